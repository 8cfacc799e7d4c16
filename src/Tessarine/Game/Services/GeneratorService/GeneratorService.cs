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
    private readonly Dictionary<SharedGenerator, GeneratorState> generatorStates = [];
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
            UpdateGenerator(generator);
        }
    }

    public void UpdateGenerator(SharedGenerator sharedGenerator)
    {
        // A listener may ask between an automatic collection and its start, and must not cause a second start.
        if ((restarting.Count > 0 && restarting.Contains(sharedGenerator)) || userService.GetUser() is not { } user)
        {
            return;
        }

        var entry = user.GetUserGenerator(sharedGenerator.Id);
        var state = Evaluate(sharedGenerator, entry, user);
        var isDue = state == GeneratorState.ReadyToCollect && TessarineInstaller.InitializationDone;
        if (entry.IsAutomated && (isDue || state == GeneratorState.Idle))
        {
            Restart(sharedGenerator, collectFirst: isDue);
            state = GeneratorState.Cooldown;
        }

        if (state != generatorStates.GetValueOrDefault(sharedGenerator))
        {
            generatorStates[sharedGenerator] = state;
            onGeneratorStateChangedSignal.Trigger(entry);
        }
    }

    /// <summary>Updates the generator before it answers, so asking can start or collect an automated one.</summary>
    public GeneratorState GetGeneratorState(SharedGenerator sharedGenerator)
    {
        UpdateGenerator(sharedGenerator);
        return restarting.Contains(sharedGenerator)
            ? GeneratorState.Cooldown
            : generatorStates.GetValueOrDefault(sharedGenerator);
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

    private UserGenerator GetEntry(SharedGenerator generator) => userService.User.GetUserGenerator(generator.Id);

    private double GetRemainingSeconds(UserGenerator entry) => (entry.CooldownReset - dateTimeService.GetTime()).TotalSeconds;

    private GeneratorState Evaluate(SharedGenerator generator, UserGenerator entry, User user) => entry switch
    {
        _ when IsLocked(generator) => GeneratorState.NotUnlocked,
        { Level: 0 } => user.CanAffordGenerator(generator) ? GeneratorState.ReadyToBuild : GeneratorState.NotBuilt,
        { IsStarted: false } => GeneratorState.Idle,
        _ => dateTimeService.GetTime() < entry.CooldownReset ? GeneratorState.Cooldown : GeneratorState.ReadyToCollect,
    };

    private bool IsLocked(SharedGenerator generator)
    {
        var position = sharedService.GetSharedWorld().IndexOf(generator.Id);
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
}
