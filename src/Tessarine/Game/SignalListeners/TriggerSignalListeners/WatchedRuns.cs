using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.UserService;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Models.Narrative;
using Tessarine.Models.Shared;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>
/// The runs that the tutorial asks the player to watch. The dialogue that asks is said while the run goes on behind it, and
/// may be read for longer than the run lasts; so the run starts over as that dialogue leaves for the guide that points at its
/// bar, and the guide ends with it. The player watches the whole run, however long the reading took.
/// </summary>
public sealed class WatchedRuns : IStateListener
{
    private const string BAR = "GENERATOR_COOLDOWN";

    private readonly IUserService userService;
    private readonly Dictionary<NarrativeGuideSequence, SharedGenerator> watched = [];

    public WatchedRuns(IUserService userService, StateManager stateManager)
    {
        this.userService = userService;
        stateManager.AddListener(this);
    }

    /// <summary>A guide that points at the generator's bar from the start of a run to its end.</summary>
    public NarrativeGuideSequence Guide(SharedGenerator generator)
    {
        var guide = new NarrativeGuideSequence
        {
            GuideElementId = BAR,
            Cooldown = new() { UseCooldown = true, CooldownTime = EndOfRun(generator) },
        };
        watched[guide] = generator;
        return guide;
    }

    public void OnStateEnter(IState state)
    {
    }

    // The guide reads its time once it is shown, which is just after its dialogue has left. A dialogue cut short comes
    // again, and starting the run over then as well does no harm.
    public void OnStateExit(IState state)
    {
        if (state is NarrativeState
            && DataHandler<NarrativeSequence>.GetData().FollowingGuideSequence is { } guide
            && watched.TryGetValue(guide, out var generator))
        {
            userService.SetGeneratorOnCooldown(generator);
            guide.Cooldown.CooldownTime = EndOfRun(generator);
        }
    }

    private DateTime EndOfRun(SharedGenerator generator) => userService.User.GetUserGenerator(generator.Id).CooldownReset;
}
