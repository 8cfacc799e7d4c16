/*
 * Asks the boost service each frame for the time left and swaps two buttons accordingly, but
 * touches the scene only when the whole second changes.
 */
using Game.Services.BoostService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View.ViewComponents;

/// <summary>Shows a boost's button as it stands: ready to take, or cooling down with the time until it is ready again.</summary>
public sealed class BoostCooldownViewComponent : ViewComponent
{
    private BoostService boostService = null!;
    private long? shownSeconds;

    public required string BoostId { get; init; }

    public required SceneObject ReadyButton { get; init; }

    public required SceneObject CoolingButton { get; init; }

    public required Label TimeText { get; init; }

    public void Inject(BoostService boostService) => this.boostService = boostService;

    /// <summary>
    /// Null equals no number, so the next LateUpdate is sure to write the buttons and the label.
    /// </summary>
    public override void Enable() => shownSeconds = null;

    protected override void LateUpdate()
    {
        var remaining = boostService.GetTimeUntilBoostReady(BoostId);
        // Rounding up keeps the boost cooling until no time is left: 0.4 seconds counts as 1, and
        // only zero shows the ready button.
        var seconds = (long)Math.Ceiling(remaining.TotalSeconds);
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        ReadyButton.SetActive(seconds == 0);
        CoolingButton.SetActive(seconds > 0);
        TimeText.Text = FormatUtility.FormatTime(remaining);
    }
}
