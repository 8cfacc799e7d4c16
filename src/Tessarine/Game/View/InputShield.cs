using Game.Utility;
using Halvix.Engine.UI;

namespace Game.View;

/// <summary>Keeps the pointer off the map and its frame while the game is showing something there.</summary>
public sealed class InputShield : SceneSingleton<InputShield>
{
    private int raised;

    /// <summary>Starts disabled.</summary>
    public required PointerArea Area { get; init; }

    public void Raise() => Area.Enabled = ++raised > 0;

    public void Lower() => Area.Enabled = --raised > 0;
}
