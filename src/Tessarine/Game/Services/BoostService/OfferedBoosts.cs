using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.BoostService;

/// <summary>The boosts that the screens and the map offer by id, each with the kind of boost that its offer pays out as.</summary>
public static class OfferedBoosts
{
    public const string GENERATOR_AD = "generator_ad_boost";
    public const string DOUBLE_COINS = "double_coins_boost";
    public const string BOTTLE = "bottle_boost";
    public const string CRATE = "crate_boost";
    public const string CHEST = "chest_boost";

    public static IReadOnlyDictionary<string, Type> Kinds { get; } = new Dictionary<string, Type>
    {
        [GENERATOR_AD] = typeof(SharedRewardMultiplierTimedBoost),
        [DOUBLE_COINS] = typeof(SharedMultiplyCurrencyTimedBoost),
        [BOTTLE] = typeof(SharedSingleRewardTimedBoost),
        [CRATE] = typeof(SharedSingleRewardTimedBoost),
        [CHEST] = typeof(SharedSingleRewardTimedBoost),
    };
}
