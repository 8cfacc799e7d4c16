using Tessarine.Models.Managers;

namespace Game.Signals;

/// <summary>A manager gained a level.</summary>
public sealed class OnManagerUpgradedSignal : Signal<SharedManager, UserManager>;
