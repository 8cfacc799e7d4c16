namespace Halvix.Engine.Rendering;

/// <summary>Makes a root object the size of the screen and draws its tree straight onto it, past any camera.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders cover lower ones. The world lies just under order 0.</summary>
    public int Order { get; init; }

    protected override void OnCreated()
    {
        Transform.Size = Screen.Size;
        Transform.LocalPosition = Screen.Size / 2;
    }
}
