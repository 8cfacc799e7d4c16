using Tessarine.Models.Shared;

namespace Game.Signals;

/// <summary>A generator began a cycle.</summary>
public sealed class OnGeneratorStartedSignal : Signal<SharedGenerator>;
