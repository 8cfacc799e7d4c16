/*
 * Tracks one set of minigames through the completion flags in the user's record, with prices and
 * rewards chosen by how many sets have been claimed. CompleteMinigame takes the price and sets a
 * flag; once no flag is false, ClaimRewards pays out, clears the flags and moves the tier on. Both
 * end by raising the same signal and starting a save.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.CompanyPhone;

namespace Game.Services.CompanyPhoneService;

/// <summary>The company phone: pay for each minigame of a set, claim the set's rewards, and start the next tier.</summary>
public sealed class CompanyPhoneService(
    IUserService userService,
    ISharedService sharedService,
    OnCompanyPhoneMinigameCompleted onCompanyPhoneMinigameCompleted)
{
    private UserCompanyPhone Phone => userService.User.UserCompanyPhone;

    private Currency[] Costs => GetCurrentTier(sharedService.GetSharedCompanyPhone().Costs);

    /// <summary>The price is always in soft currency, whatever the design entry names.</summary>
    public Currency[] GetMinigameCost(int index) =>
        [new() { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = Costs[index].Amount }];

    public Currency[] GetRewards() => GetCurrentTier(sharedService.GetSharedCompanyPhone().Rewards);

    public bool CanAffordMinigame(int index) =>
        CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(userService.User.Currencies) >= Costs[index].Amount;

    public bool IsMinigameCompleted(int index) => Phone.MinigamesCompleted.ElementAtOrDefault(index);

    public bool AreAllMinigamesCompleted() => !Phone.MinigamesCompleted.Contains(false);

    public int GetCompletedMinigameCount() => Phone.MinigamesCompleted.Count(true);

    public void CompleteMinigame(int index)
    {
        // The range is tested first because IsMinigameCompleted answers false for a missing index,
        // after which reading the price would throw.
        var exists = index >= 0 && index < Phone.MinigamesCompleted.Length && index < Costs.Length;
        if (!exists || IsMinigameCompleted(index) || !CanAffordMinigame(index))
        {
            return;
        }

        userService.RemoveCurrency(GetMinigameCost(index)[0]).Forget();
        Phone.MinigamesCompleted[index] = true;
        AnnounceAndSave();
    }

    public void ClaimRewards()
    {
        if (!AreAllMinigamesCompleted())
        {
            return;
        }

        // The rewards are read before TimesCompleted goes up, since that count picks the tier; the
        // other order would pay the next tier's.
        foreach (var reward in GetRewards())
        {
            userService.AddCurrency(reward).Forget();
        }

        Array.Clear(Phone.MinigamesCompleted);
        Phone.TimesCompleted++;
        AnnounceAndSave();
    }

    /// <summary>
    /// The last tier repeats once the list runs out: with three tiers, counts 0, 1 and 2 pick their
    /// own, and 5 still picks index 2.
    /// </summary>
    private Currency[] GetCurrentTier(Currency[][] tiers) => tiers[Math.Min(Phone.TimesCompleted, tiers.Length - 1)];

    private void AnnounceAndSave()
    {
        onCompanyPhoneMinigameCompleted.Trigger(Phone);
        userService.SaveUser().Forget();
    }
}
