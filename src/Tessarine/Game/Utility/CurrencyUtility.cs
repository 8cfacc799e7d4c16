using Tessarine.Models;

namespace Game.Utility;

/// <summary>The currency ids, and lookups and arithmetic on amounts.</summary>
public static class CurrencyUtility
{
    public const string SOFT_CURRENCY_ID = "soft";
    public const string HARD_CURRENCY_ID = "hard";
    public const string XP_CURRENCY_ID = "xp";

    public static Currency? FindCurrency(Currency[] currencies, string currencyId)
    {
        foreach (var currency in currencies)
        {
            if (currency.Id == currencyId)
            {
                return currency;
            }
        }

        return null;
    }

    public static long GetCurrencyAmountFromCurrencyArray(Currency[] currencies, string currencyId) =>
        FindCurrency(currencies, currencyId)?.Amount ?? 0;

    public static long GetSoftCurrencyAmountFromCurrencyArray(Currency[] currencies) =>
        GetCurrencyAmountFromCurrencyArray(currencies, SOFT_CURRENCY_ID);

    public static long GetHardCurrencyAmountFromCurrencyArray(Currency[] currencies) =>
        GetCurrencyAmountFromCurrencyArray(currencies, HARD_CURRENCY_ID);

    public static long GetXpCurrencyAmountFromCurrencyArray(Currency[] currencies) =>
        GetCurrencyAmountFromCurrencyArray(currencies, XP_CURRENCY_ID);

    public static void SetCurrencyAmountToCurrencyArray(Currency[] currencies, string currencyId, long amount)
    {
        if (FindCurrency(currencies, currencyId) is { } currency)
        {
            currency.Amount = amount;
        }
    }

    /// <summary>Whether every cost is in a currency that the player holds, and holds enough of.</summary>
    public static bool CanPay(Currency[] currencies, Currency[] costs)
    {
        foreach (var cost in costs)
        {
            if (FindCurrency(currencies, cost.Id) is not { } held || held.Amount < cost.Amount)
            {
                return false;
            }
        }

        return true;
    }

    public static int GetLevelFromLevelArray(int[] levels, long xp) => levels.Count(threshold => threshold <= xp);

    /// <summary>Adds, stopping at the ends of the range instead of wrapping around.</summary>
    public static long SafeSum(long a, long b) => long.CreateSaturating((Int128)a + b);

    /// <summary>Multiplies, stopping at the ends of the range instead of wrapping around.</summary>
    public static long SafeProduct(long a, long b) => long.CreateSaturating((Int128)a * b);
}
