using Tessarine.Models;

namespace Game.Signals;

/// <summary>An amount was taken from a balance.</summary>
public sealed class OnCurrencyRemovedSignal : Signal<Currency>;
