using Tessarine.Models;

namespace Game.Signals;

/// <summary>A generator's automation was switched on or off.</summary>
public sealed class OnGeneratorAutomatedSignal : Signal<UserGenerator>;
