/*
 * Each start of a generator is held against the first trigger of a fixed chain that is not yet
 * completed, and completes that one if the generator qualifies. The progress lives in the
 * completed triggers themselves, so this class keeps no counter. Once the chain is done, starts
 * have no effect here.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.SignalListeners;
using Game.Signals;
using Game.Utility;
using Tessarine.Models.Shared;

namespace Game.Services.TriggerService;

/// <summary>Counts the first three runs, which the tutorial follows, then the last generator's, which end the story.</summary>
public sealed class TriggerFirstGeneratorStartedListener(
    TriggerService triggerService,
    OnGeneratorStartedSignal onGeneratorStartedSignal,
    ISharedService sharedService,
    IUserService userService)
    : SignalListenerWithParameter<OnGeneratorStartedSignal, SharedGenerator>(onGeneratorStartedSignal)
{
    /// <summary>
    /// The order is the rule: a trigger is considered only when those before it are completed.
    /// While the second is open, starting the last generator does not count towards the fourth.
    /// </summary>
    private static readonly string[] Chain =
    [
        TriggerUtility.GENERATOR_STARTED_TRIGGER,
        TriggerUtility.GENERATOR_STARTED_SECOND_TIME_TRIGGER,
        TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER,
        TriggerUtility.LAST_GENERATOR_STARTED_TRIGGER,
        TriggerUtility.LAST_GENERATOR_STARTED_SECOND_TIME_TRIGGER,
        TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER,
    ];

    public void OnGeneratorStarted(SharedGenerator sharedGenerator)
    {
        // At most one trigger is completed per start, so a single run cannot count twice.
        if (FindNextTrigger() is { } trigger && CountsTowards(trigger, sharedGenerator))
        {
            triggerService.CompleteTrigger(trigger);
        }
    }

    protected override void OnSignal(SharedGenerator value) => OnGeneratorStarted(value);

    private string? FindNextTrigger()
    {
        foreach (var trigger in Chain)
        {
            if (!triggerService.IsTriggerCompleted(trigger))
            {
                return trigger;
            }
        }

        return null;
    }

    private bool CountsTowards(string trigger, SharedGenerator generator)
    {
        // The first and third runs accept any generator, the second only the world's first one,
        // and the remaining three only its last.
        var world = sharedService.GetSharedWorld().Generators;
        return trigger switch
        {
            TriggerUtility.GENERATOR_STARTED_TRIGGER or TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER => true,
            TriggerUtility.GENERATOR_STARTED_SECOND_TIME_TRIGGER =>
                generator.Id == world.FirstOrDefault()?.Id && PaysForFirstUpgrade(generator),
            _ => generator.Id == world.LastOrDefault()?.Id,
        };
    }

    // The tutorial goes on to a guide that only a press on the upgrade button ends.
    private bool PaysForFirstUpgrade(SharedGenerator generator)
    {
        // The run's reward is not in the balance yet, so it is added in advance: 4 coins held and
        // a reward of 6 meet an upgrade cost of 10, but not one of 11.
        var user = userService.User;
        var coins = CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(user.Currencies);
        var reward = GeneratorUtility.GetGeneratorSoftCurrencyReward(user, 1, generator);
        return CurrencyUtility.SafeSum(coins, reward) >= GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(1, generator);
    }
}
