using Game.Commands;

namespace Game.Actions;

/// <summary>Activates the currency-multiplying boost with an id.</summary>
public sealed class ActivateMultipleCurrencyTimedBoosterAction : BaseAction<ActivateMultiplyCurrencyTimedBoosterCommand, string>;
