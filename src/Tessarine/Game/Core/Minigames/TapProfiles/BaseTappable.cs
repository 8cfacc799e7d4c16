using Halvix.Engine;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>Something to tap once. Its object needs a box collider.</summary>
public abstract class BaseTappable : Component
{
    /// <summary>Whether a tap on it counts towards the win.</summary>
    public abstract bool IsTappable { get; }

    public bool IsTapped { get; protected set; }

    public Action? OnTapped { get; set; }

    public abstract void Tap();
}
