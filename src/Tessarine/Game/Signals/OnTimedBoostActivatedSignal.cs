using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Signals;

/// <summary>A timed boost was activated.</summary>
public sealed class OnTimedBoostActivatedSignal : Signal<SharedTimedBoost>;
