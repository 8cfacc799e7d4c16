using Game.Utility;
using Tessarine.Models;

namespace Tessarine.Tests;

/// <summary>Reads and sets a record's balances by the names the player knows them by.</summary>
internal static class Balances
{
    extension(User user)
    {
        public long Coins
        {
            get => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(user.Currencies);
            set => CurrencyUtility.SetCurrencyAmountToCurrencyArray(user.Currencies, CurrencyUtility.SOFT_CURRENCY_ID, value);
        }

        public long Gems
        {
            get => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(user.Currencies);
            set => CurrencyUtility.SetCurrencyAmountToCurrencyArray(user.Currencies, CurrencyUtility.HARD_CURRENCY_ID, value);
        }
    }
}
