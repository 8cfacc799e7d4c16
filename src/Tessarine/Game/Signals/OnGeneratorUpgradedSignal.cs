using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Signals;

/// <summary>A generator gained a level.</summary>
public sealed class OnGeneratorUpgradedSignal : Signal<SharedGenerator, UserGenerator>;
