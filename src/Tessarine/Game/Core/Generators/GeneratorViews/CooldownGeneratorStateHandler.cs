/*
 * Fills an image as the cycle runs and, once the time is up, has the node ask for its state again.
 * If that state has changed, Generator closes this handler and opens the one that fits. An
 * automated generator can be collected and restarted during that question, and the started signal,
 * heard only between Open and Close, then sets off the animation.
 */
using Game.Commands;
using Game.Services.TimeService;
using Game.Services.TriggerService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine.Motion;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Shows how far a running generator's cycle has come, and marks each automatic collection.</summary>
public sealed class CooldownGeneratorStateHandler : WithRewardsGeneratorStateHandler
{
    public const string FINISHED_TRIGGER = "CooldownFinished";

    private IDateTimeService dateTimeService = null!;
    private OpenGeneratorCommand openGeneratorCommand = null!;
    private OnGeneratorStartedSignal onGeneratorStartedSignal = null!;
    private TriggerService triggerService = null!;

    public required Image FillImage { get; init; }

    public required Animator Animator { get; init; }

    public void Inject(
        IDateTimeService dateTimeService,
        OpenGeneratorCommand openGeneratorCommand,
        OnGeneratorStartedSignal onGeneratorStartedSignal,
        TriggerService triggerService)
    {
        this.dateTimeService = dateTimeService;
        this.openGeneratorCommand = openGeneratorCommand;
        this.onGeneratorStartedSignal = onGeneratorStartedSignal;
        this.triggerService = triggerService;
    }

    public override void Open(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        // The base call comes first because it stores the generator and record that
        // OnGeneratorStarted reads.
        base.Open(sharedGenerator, userGenerator);
        onGeneratorStartedSignal.Event += OnGeneratorStarted;
        // The start that led to this state can precede the subscription, so an automated
        // generator's mark is triggered here directly.
        OnGeneratorStarted(sharedGenerator);
        ShowProgress(userGenerator);
    }

    public override void Close()
    {
        base.Close();
        // Generator also closes handlers that were never opened; removing an absent subscription
        // does nothing.
        onGeneratorStartedSignal.Event -= OnGeneratorStarted;
    }

    /// <summary>The tutorial has the player wait out the first cycles on the map.</summary>
    public void OnStartButtonPressed()
    {
        if (triggerService.IsTriggerCompleted(TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER))
        {
            openGeneratorCommand.Execute(SharedGenerator);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (UserGenerator is null)
        {
            return;
        }

        // The check repeats each frame while the time is up; SetState returns early if the state
        // is still the same.
        if (ShowProgress(UserGenerator) <= TimeSpan.Zero)
        {
            Generator.SetState();
        }
    }

    /// <summary>Shows how far the cycle has come, and answers how long it has to run.</summary>
    private TimeSpan ShowProgress(UserGenerator entry)
    {
        var remaining = entry.CooldownReset - dateTimeService.GetTime();
        // With 4 of 10 seconds left the fill is 1 - 0.4 = 0.6. An overdue cycle has a negative
        // remainder, which gives a value above 1.
        FillImage.FillAmount = 1 - (float)(remaining / Figures.Cooldown(ReadInputs(), entry));
        return remaining;
    }

    private void OnGeneratorStarted(SharedGenerator started)
    {
        // The signal carries whichever generator started, so others are filtered out by id; one
        // started by hand gets no mark.
        if (started.Id == SharedGenerator.Id && UserGenerator is { IsAutomated: true })
        {
            Animator.SetTrigger(FINISHED_TRIGGER);
        }
    }
}
