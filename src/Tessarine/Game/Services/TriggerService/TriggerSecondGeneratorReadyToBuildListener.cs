/*
 * Check runs whenever currency is added or a level is gained, and completes one trigger if all its
 * conditions hold at that moment. Nothing is remembered between calls: when the map is not the top
 * state, the next of these signals tests everything again.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.RoutedStates;
using Tessarine.Models;

namespace Game.Services.TriggerService;

/// <summary>Notices when the player, looking at the map, could build the second generator.</summary>
public sealed class TriggerSecondGeneratorReadyToBuildListener
{
    /// <summary>
    /// The index counts from zero, so 1 is the second generator, the same one that the list pattern
    /// in Check picks.
    /// </summary>
    private static readonly string UnlockTrigger = TriggerUtility.GetGeneratorUnlockTrigger(1);

    private readonly StateManager stateManager;
    private readonly IUserService userService;
    private readonly TriggerService triggerService;
    private readonly ISharedService sharedService;

    public TriggerSecondGeneratorReadyToBuildListener(
        StateManager stateManager,
        IUserService userService,
        TriggerService triggerService,
        OnCurrencyAddedSignal onCurrencyAddedSignal,
        OnLevelUpSignal onLevelUpSignal,
        ISharedService sharedService)
    {
        this.stateManager = stateManager;
        this.userService = userService;
        this.triggerService = triggerService;
        this.sharedService = sharedService;
        onCurrencyAddedSignal.Event += OnCurrencyAdded;
        onLevelUpSignal.Event += OnLevelUp;
    }

    public void OnCurrencyAdded(Currency currency) => Check();

    public void OnLevelUp() => Check();

    /// <summary>
    /// A world with fewer than two generators fails the pattern, and level 0 means that the
    /// generator is in the record but not built. Repeated calls after success do no harm, since
    /// CompleteTrigger ignores a trigger that is already completed.
    /// </summary>
    public void Check()
    {
        var user = userService.User;
        if (sharedService.GetSharedWorld().Generators is [_, var second, ..]
            && user.FindUserGenerator(second.Id) is { Level: 0 }
            && triggerService.IsTriggerCompleted(UnlockTrigger)
            && user.CanAffordGenerator(second)
            && StateUtility.GetTopState(stateManager.CurrentRoute) == typeof(GameState))
        {
            triggerService.CompleteTrigger(TriggerUtility.GENERATOR2_READY_TO_BUILD);
        }
    }
}
