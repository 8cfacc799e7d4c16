/*
 * The listener registers itself with the state manager and reacts only to states being entered.
 * The map completes its trigger directly, while a generator's screen goes through
 * OnGeneratorOpened, which chooses between the first opening and the automation tutorial. Repeated
 * visits are harmless because TriggerService ignores completed triggers.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.UserService;
using Game.Utility;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Models.Shared;

namespace Game.Services.TriggerService;

/// <summary>Notices the first sight of the map, of a generator's screen, and of a generator that could be automated.</summary>
public sealed class TriggerStateListener : IStateListener
{
    private readonly TriggerService triggerService;
    private readonly IUserService userService;

    public TriggerStateListener(TriggerService triggerService, IUserService userService, StateManager stateManager)
    {
        this.triggerService = triggerService;
        this.userService = userService;
        stateManager.AddListener(this);
    }

    public void OnStateEnter(IState state)
    {
        if (state is GameState)
        {
            triggerService.CompleteTrigger(TriggerUtility.FIRST_START_TRIGGER);
        }
        else if (state is GeneratorState)
        {
            // The generator comes from the shared DataHandler and not from the state, so it has to
            // be set there before the state is entered.
            OnGeneratorOpened(DataHandler<SharedGenerator>.GetData());
        }
    }

    public void OnStateExit(IState state)
    {
    }

    private void OnGeneratorOpened(SharedGenerator generator)
    {
        // The very first opening completes two triggers and skips the automation test, which is
        // first made on a later opening.
        if (!triggerService.IsTriggerCompleted(TriggerUtility.FIRST_GENERATOR_MODAL_OPENED_TRIGGER))
        {
            triggerService.CompleteTrigger(TriggerUtility.FIRST_GENERATOR_MODAL_OPENED_TRIGGER);
            triggerService.CompleteTrigger(TriggerUtility.GetGeneratorModelOpenedTrigger(generator));
        }
        else if (AwaitsAutomation(generator))
        {
            triggerService.CompleteTrigger(TriggerUtility.GetGeneratorAutomationTutorialTrigger(generator));
        }
    }

    /// <summary>
    /// True only if the player has the generator, has not automated it, and already has its
    /// manager, who must allow automation.
    /// </summary>
    private bool AwaitsAutomation(SharedGenerator generator) =>
        userService.User.FindUserGenerator(generator.Id) is { IsAutomated: false }
        && ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager)
        && manager.AllowsAutomation
        && userService.User.FindUserManager(manager.Id) is not null;
}
