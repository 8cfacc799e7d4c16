using Tessarine.Models.Managers;

namespace Game.Signals;

/// <summary>The player gained a manager.</summary>
public sealed class OnManagerUnlockedSignal : Signal<SharedManager>;
