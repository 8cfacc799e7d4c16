/*
 * Swaps a locked and an unlocked object according to one trigger, and words the condition for
 * opening it. Enable, a completed trigger and a change of language all lead to Refresh, which asks
 * the trigger service for the state instead of keeping its own copy. DescribeCondition supplies
 * both the optional label and the tooltip shown on a press.
 */
using System.Globalization;
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Services.TriggerService;
using Game.Signals;
using Game.Utility;
using Game.View.Tooltip;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.UI;

namespace Game.View.ViewComponents;

/// <summary>Shows a locked stand-in until a progress trigger is completed, and can say what it waits for.</summary>
public class TriggerLockViewComponent(string trigger) : ViewComponent
{
    private TriggerService triggerService = null!;
    private ISharedService sharedService = null!;
    private ILocalizationService localizationService = null!;
    private TooltipManager tooltipManager = null!;
    private OnTriggerCompletedSignal onTriggerCompletedSignal = null!;

    public required SceneObject Unlocked { get; init; }

    public required SceneObject Locked { get; init; }

    public Label? ConditionText { get; init; }

    public void Inject(
        TriggerService triggerService,
        ISharedService sharedService,
        ILocalizationService localizationService,
        TooltipManager tooltipManager,
        OnTriggerCompletedSignal onTriggerCompletedSignal)
    {
        this.triggerService = triggerService;
        this.sharedService = sharedService;
        this.localizationService = localizationService;
        this.tooltipManager = tooltipManager;
        this.onTriggerCompletedSignal = onTriggerCompletedSignal;
    }

    public override void Enable()
    {
        onTriggerCompletedSignal.Event += TriggerCompleted;
        Languages.Changed += Refresh;
        // Catches up with triggers completed and languages changed while the component was
        // disabled and not subscribed.
        Refresh();
    }

    public override void Disable()
    {
        onTriggerCompletedSignal.Event -= TriggerCompleted;
        Languages.Changed -= Refresh;
    }

    public void OnLockedPressed() => tooltipManager.ShowTooltipWithoutLocalization(DescribeCondition());

    protected override void OnDestroyed() => Disable();

    /// <summary>
    /// The completed trigger's name is not compared, because Refresh looks up this component's own
    /// trigger anyway.
    /// </summary>
    private void TriggerCompleted(string completed) => Refresh();

    private void Refresh()
    {
        var isUnlocked = triggerService.IsTriggerCompleted(trigger);
        Unlocked.SetActive(isUnlocked);
        Locked.SetActive(!isUnlocked);
        ConditionText?.Text = DescribeCondition();
    }

    // A trigger that no level completes is one of the tutorial's.
    private string DescribeCondition()
    {
        // The trigger's own Equals serves as the test for a match; a result of 0 or less selects
        // the tutorial text.
        var level = LevelUtility.GetUnlockLevel(sharedService.GetSharedLevels(), trigger.Equals);
        localizationService.TryGetLocalization(level > 0 ? "UI/TEXT_UNLOCKS_IN" : "HUD/UNLOCKS_AFTER_TUTORIAL", out var pattern);
        // The level fills {0} in the pattern. A pattern without a placeholder comes out unchanged,
        // as Format ignores spare arguments.
        return string.Format(CultureInfo.InvariantCulture, pattern, level);
    }
}
