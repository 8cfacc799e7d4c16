namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>A boost that multiplies one balance once.</summary>
public sealed class SharedMultiplyCurrencyTimedBoost : SharedTimedBoost
{
    public float Multiplier { get; set; }

    public string CurrencyId { get; set; } = "";
}
