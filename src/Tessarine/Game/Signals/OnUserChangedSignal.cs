using Tessarine.Models;

namespace Game.Signals;

/// <summary>The player's record changed.</summary>
public sealed class OnUserChangedSignal : Signal<User>;
