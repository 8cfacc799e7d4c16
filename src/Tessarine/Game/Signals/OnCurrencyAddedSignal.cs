using Tessarine.Models;

namespace Game.Signals;

/// <summary>An amount was added to a balance that the player already held.</summary>
public sealed class OnCurrencyAddedSignal : Signal<Currency>;
