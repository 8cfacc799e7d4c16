using Game.Commands;
using Game.Composition;
using Game.Loading.Installer;
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Services.GeneratorService;

/// <summary>Works out each generator's state, announces its changes, and starts and collects the automated ones.</summary>
public sealed class GeneratorService(
    IUserService userService,
    IDateTimeService dateTimeService,
    ISharedService sharedService,
    TriggerService.TriggerService triggerService,
    OnGeneratorStateChangedSignal onGeneratorStateChangedSignal,
    StartGeneratorCommand startGeneratorCommand,
    ClaimGeneratorRewardsCommand claimGeneratorRewardsCommand,
    StateManager stateManager) : ITickable
{
    // The place of every generator asked of in this run, by identity. The map's few are found by a look along the list
    // faster than through a hash.
    private readonly List<Place> places = [];
    private readonly Dictionary<int, string> unlockTriggers = [];
    private readonly HashSet<SharedGenerator> restarting = [];

    public void Tick()
    {
        var topState = StateUtility.GetTopState(stateManager.CurrentRoute);
        if (topState == typeof(LoadingState) || topState == typeof(RootState))
        {
            return;
        }

        foreach (var generator in sharedService.GetSharedWorld().Generators)
        {
            Update(generator);
        }
    }

    public void UpdateGenerator(SharedGenerator sharedGenerator) => Update(sharedGenerator);

    /// <summary>Updates the generator before it answers, so asking can start or collect an automated one.</summary>
    public GeneratorState GetGeneratorState(SharedGenerator sharedGenerator)
    {
        var place = Update(sharedGenerator);
        return IsRestarting(sharedGenerator)
            ? GeneratorState.Cooldown
            : (place ?? FindPlace(sharedGenerator))?.State ?? GeneratorState.NotBuilt;
    }

    /// <summary>Whole seconds until the cycle ends; negative once it has.</summary>
    public long GetCooldownSeconds(SharedGenerator sharedGenerator, UserGenerator userGenerator) =>
        (long)GetRemainingSeconds(userGenerator);

    public long GetCooldownSeconds(SharedGenerator sharedGenerator) =>
        GetCooldownSeconds(sharedGenerator, GetEntry(sharedGenerator));

    /// <summary>How far the cycle has run, from 0 to 1.</summary>
    public float GetGeneratorCooldownNormalized(SharedGenerator sharedGenerator)
    {
        var entry = GetEntry(sharedGenerator);
        var cooldown = (float)GeneratorUtility.GetGeneratorCooldown(entry).TotalSeconds;
        return 1 - Math.Clamp((float)GetRemainingSeconds(entry) / cooldown, 0, 1);
    }

    /// <summary>The time left, counting the second that is running.</summary>
    public string GetGeneratorFormattedCooldownTime(SharedGenerator sharedGenerator, UserGenerator userGenerator) =>
        FormatUtility.FormatTime(TimeSpan.FromSeconds(Math.Max(GetCooldownSeconds(sharedGenerator, userGenerator) + 1, 0)));

    public string GetGeneratorFormattedCooldownTime(SharedGenerator sharedGenerator) =>
        GetGeneratorFormattedCooldownTime(sharedGenerator, GetEntry(sharedGenerator));

    /// <summary>The generator's place, or null when there is nothing to update it from yet.</summary>
    private Place? Update(SharedGenerator sharedGenerator)
    {
        // A listener may ask between an automatic collection and its start, and must not cause a second start.
        if (IsRestarting(sharedGenerator) || userService.GetUser() is not { } user)
        {
            return null;
        }

        var place = PlaceOf(sharedGenerator);
        var (entry, state) = Evaluate(place, sharedGenerator, user);
        var isDue = state == GeneratorState.ReadyToCollect && TessarineInstaller.InitializationDone;
        if (entry.IsAutomated && (isDue || state == GeneratorState.Idle))
        {
            Restart(sharedGenerator, collectFirst: isDue);
            state = GeneratorState.Cooldown;
        }

        if (state != place.State)
        {
            place.State = state;
            onGeneratorStateChangedSignal.Trigger(entry);
        }

        return place;
    }

    private UserGenerator GetEntry(SharedGenerator generator) => userService.User.GetUserGenerator(generator.Id);

    private double GetRemainingSeconds(UserGenerator entry) => (entry.CooldownReset - dateTimeService.GetTime()).TotalSeconds;

    private bool IsRestarting(SharedGenerator generator) => restarting.Count > 0 && restarting.Contains(generator);

    private Place PlaceOf(SharedGenerator generator)
    {
        if (FindPlace(generator) is { } place)
        {
            return place;
        }

        places.Add(place = new Place(generator));
        return place;
    }

    private Place? FindPlace(SharedGenerator generator)
    {
        // From the newest, so that the generators of a design put in place of another are found first.
        for (var i = places.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(places[i].Generator, generator))
            {
                return places[i];
            }
        }

        return null;
    }

    // All but a running cycle's end is read from the records, the design and the triggers done, which are kept with the
    // answer; the end is a moment, so the clock is read every time.
    private (UserGenerator Entry, GeneratorState State) Evaluate(Place place, SharedGenerator generator, User user)
    {
        var inputs = RuleInputs.Read(user, sharedService);
        if (place.Entry is not { } entry || place.From is not { } from || !from.Equals(inputs))
        {
            entry = user.GetUserGenerator(generator.Id);
            place.Settled = entry switch
            {
                _ when IsLocked(generator, inputs.World) => GeneratorState.NotUnlocked,
                { Level: 0 } => user.CanAffordGenerator(generator) ? GeneratorState.ReadyToBuild : GeneratorState.NotBuilt,
                { IsStarted: false } => GeneratorState.Idle,
                _ => null,
            };
            (place.Entry, place.From) = (entry, inputs);
        }

        return (entry, place.Settled ?? (dateTimeService.GetTime() < entry.CooldownReset
            ? GeneratorState.Cooldown
            : GeneratorState.ReadyToCollect));
    }

    private bool IsLocked(SharedGenerator generator, SharedWorld world)
    {
        var position = world.IndexOf(generator.Id);
        if (position <= 0)
        {
            return false;
        }

        if (!unlockTriggers.TryGetValue(position, out var trigger))
        {
            trigger = unlockTriggers[position] = TriggerUtility.GetGeneratorUnlockTrigger(position);
        }

        return !triggerService.IsTriggerCompleted(trigger);
    }

    private void Restart(SharedGenerator generator, bool collectFirst)
    {
        restarting.Add(generator);
        CurrencyAnimationController.Instance?.Disable();
        try
        {
            if (collectFirst)
            {
                claimGeneratorRewardsCommand.Execute(generator).Forget();
            }

            startGeneratorCommand.Execute(generator);
        }
        finally
        {
            // One collection can set off another through its listeners; the coins stay still until the last is done.
            restarting.Remove(generator);
            if (restarting.Count == 0)
            {
                CurrencyAnimationController.Instance?.Enable();
            }
        }
    }

    /// <summary>A generator's last state, and what the next one was worked out from, short of the clock.</summary>
    private sealed class Place(SharedGenerator generator)
    {
        public SharedGenerator Generator { get; } = generator;

        public GeneratorState State { get; set; }

        public UserGenerator? Entry { get; set; }

        /// <summary>The state, unless it is a running cycle that the clock decides.</summary>
        public GeneratorState? Settled { get; set; }

        public RuleInputs? From { get; set; }
    }
}
