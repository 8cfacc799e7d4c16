/*
 * Answers which managers belong to a generator, what a manager's next level costs and whether a
 * player can automate a generator. The lookups read the designs from the shared service at each
 * call, so SetServices has to run before them; the price is worked out from its arguments alone.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Services.SharedService;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Game.Utility;

/// <summary>Finds a generator's managers and prices their upgrades.</summary>
public static class ManagerUtility
{
    private static readonly RunLocal<ISharedService?> shared = new();

    private static SharedManagers Design =>
        (shared.Value ?? throw new InvalidOperationException("The manager rules have no services yet.")).GetSharedManagers();

    public static void SetServices(ISharedService sharedService) => shared.Value = sharedService;

    /// <summary>Finds the generator's primary manager.</summary>
    public static bool TryGetSharedManagerForGenerator(
        SharedGenerator sharedGenerator, [NotNullWhen(true)] out SharedManager? sharedManager)
    {
        // If several primary managers name the generator, the first in the design's order is
        // taken.
        sharedManager = Array.Find(Design.Managers, each => each.IsPrimary && each.SharedGeneratorId == sharedGenerator.Id);
        return sharedManager is not null;
    }

    public static bool TryGetAllSharedManagersForGenerator(SharedGenerator sharedGenerator, out SharedManager[] sharedManagers)
    {
        // Without a match this is an empty array, not null, and the method answers false.
        sharedManagers = Array.FindAll(Design.Managers, manager => manager.SharedGeneratorId == sharedGenerator.Id);
        return sharedManagers.Length > 0;
    }

    public static Currency[] GetUserManagerUpgradeCost(UserManager userManager, SharedManager sharedManager)
    {
        // The cast drops the fraction after multiplying: a multiplier of 1.5 at level 2 gives 1.5
        // * 3 = 4.5, so 4 units.
        var units = (long)(sharedManager.CostMultiplier * (userManager.Level + 1));
        var amount = CurrencyUtility.SafeProduct(sharedManager.BaseCost, units);
        return [new() { Id = CurrencyUtility.HARD_CURRENCY_ID, Amount = amount }];
    }

    public static bool CanGeneratorBeAutomated(string generatorId, User user)
    {
        foreach (var owned in user.UserManagers)
        {
            // An owned manager whose design is not found is passed over.
            if (Design.FindManager(owned.SharedManagerId) is { AllowsAutomation: true } manager
                && manager.SharedGeneratorId == generatorId)
            {
                return true;
            }
        }

        return false;
    }
}
