namespace Halvix.Engine.Motion;

/// <summary>What moves a thing: it can say whether the thing is still on its way somewhere, or stands in its place.</summary>
public interface IMotion
{
    /// <summary>True while a change plays; an idle loop or a hold is no change.</summary>
    bool IsMoving { get; }

    /// <summary>Whether nothing on the object, or on any object that holds it, is moving it.</summary>
    static bool IsInPlace(SceneObject target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.Components.Any(static component => component is IMotion { IsMoving: true } && component.IsLive))
            {
                return false;
            }
        }

        return true;
    }
}
