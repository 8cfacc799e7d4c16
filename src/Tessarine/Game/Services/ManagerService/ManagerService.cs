/*
 * Keeps the player's managers in the user record: a manager counts as unlocked exactly when the
 * record has an entry with its id. AddManager creates that entry, announces it and then saves.
 * UpgradeManager takes the opposite order, saving before it announces. Both leave without effect
 * when their condition does not hold.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Tessarine.Models.Managers;

namespace Game.Services.ManagerService;

/// <summary>Gives the player managers and sells their upgrades.</summary>
public sealed class ManagerService(
    IUserService userService,
    ISharedService sharedService,
    OnManagerUpgradedSignal onManagerUpgradedSignal,
    OnManagerUnlockedSignal onManagerUnlockedSignal)
{
    /// <summary>The highest level in the record, where levels count from 0.</summary>
    public const int MAX_LEVEL = 9;

    /// <summary>The player level whose trigger names the manager, as in "ManagerUnlock:id", or 0 when none does.</summary>
    public int GetManagerUnlockLevel(SharedManager sharedManager) => LevelUtility.GetUnlockLevel(
        sharedService.GetSharedLevels(),
        trigger => trigger.Split(':').Contains(sharedManager.Id, StringComparer.OrdinalIgnoreCase));

    public bool IsManagerUnlocked(SharedManager manager) => GetUserManager(manager) is not null;

    /// <summary>
    /// Null means that the player does not have this manager.
    /// </summary>
    public UserManager? GetUserManager(SharedManager manager) => userService.User.FindUserManager(manager.Id);

    public async Task AddManager(SharedManager sharedManager)
    {
        if (IsManagerUnlocked(sharedManager))
        {
            return;
        }

        var user = userService.User;
        // The array is replaced by a longer copy, so a reference to the old one does not see the
        // new manager.
        user.UserManagers = [.. user.UserManagers, new UserManager { SharedManagerId = sharedManager.Id }];
        onManagerUnlockedSignal.Trigger(sharedManager);
        await userService.SaveUser();
    }

    /// <summary>
    /// A manager that is not owned fails the pattern and gives false. Level 8 can still be raised
    /// to 9, but level 9 cannot go on.
    /// </summary>
    public bool CanAffordToUpgrade(SharedManager sharedManager) =>
        GetUserManager(sharedManager) is { Level: < MAX_LEVEL } owned
        && CurrencyUtility.CanPay(userService.User.Currencies, ManagerUtility.GetUserManagerUpgradeCost(owned, sharedManager));

    public async Task UpgradeManager(SharedManager sharedManager)
    {
        if (GetUserManager(sharedManager) is not { } owned || !CanAffordToUpgrade(sharedManager))
        {
            return;
        }

        // Asked for before the level rises, since the answer is worked out from owned, which the
        // next line changes.
        var costs = ManagerUtility.GetUserManagerUpgradeCost(owned, sharedManager);
        // Raised before the first await, so code that runs while the currencies are removed
        // already sees the new level.
        owned.Level++;
        foreach (var cost in costs)
        {
            await userService.RemoveCurrency(cost);
        }

        await userService.SaveUser();
        onManagerUpgradedSignal.Trigger(sharedManager, owned);
    }
}
