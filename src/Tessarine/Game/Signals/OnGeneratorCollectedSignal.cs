using Tessarine.Models.Shared;

namespace Game.Signals;

/// <summary>One cycle of a generator was collected, in play or for time away.</summary>
public sealed class OnGeneratorCollectedSignal : Signal<SharedGenerator>;
