using Tessarine.Models.Shared;

namespace Game.Signals;

/// <summary>A generator was built.</summary>
public sealed class OnGeneratorBuiltSignal : Signal<SharedGenerator>;
