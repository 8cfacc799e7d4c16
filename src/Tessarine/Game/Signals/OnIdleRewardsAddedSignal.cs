using Tessarine.Models.Idle;

namespace Game.Signals;

/// <summary>The player was paid for time away.</summary>
public sealed class OnIdleRewardsAddedSignal : Signal<IdleData>;
