/*
 * Shows the amount of one boost's reward and lets the player activate it. Enabling looks the boost
 * up by the id in Data, and Activate passes that same id to the command. The active button then
 * gives way to the disabled one until the view is enabled again.
 */
using System.Globalization;
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.BoostService;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Shared.TimedBoosts;
using Tessarine.Models.TimedBoost;

namespace Game.View;

/// <summary>Offers the one reward of a pickup on the map.</summary>
public sealed class SingleRewardTimedBoostView : BaseViewWithData<SingleRewardTimedBoostData>
{
    private BoostService boostService = null!;
    private ActivateSingleRewardTimedBoostCommand activateCommand = null!;

    public override Type StateType => typeof(SingleRewardBoostState);

    public required Label AmountText { get; init; }

    public required SceneObject ActiveButton { get; init; }

    public required SceneObject DisabledButton { get; init; }

    public void Inject(BoostService boostService, ActivateSingleRewardTimedBoostCommand activateCommand)
    {
        this.boostService = boostService;
        this.activateCommand = activateCommand;
    }

    public void Activate()
    {
        activateCommand.Execute(Data.Id);
        // The swap follows at once, so the active button is gone before it can be pressed again in
        // this showing.
        ShowButton(isActive: false);
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        ShowButton(isActive: true);
        // The lookup can yield nothing or another kind of boost, and only a single reward has the
        // amount shown here. The other two cases are logged with the id and write no amount.
        switch (boostService.GetBoost(Data.Id))
        {
            case SharedSingleRewardTimedBoost boost:
                AmountText.Text = boost.Reward.Amount.ToString(CultureInfo.InvariantCulture);
                break;
            case null:
                Log.Error($"Boost with id {Data.Id} not found");
                break;
            default:
                Log.Error($"Boost with id {Data.Id} is not a single reward timed boost");
                break;
        }
    }

    /// <summary>
    /// Keeps exactly one of the two buttons visible.
    /// </summary>
    private void ShowButton(bool isActive)
    {
        ActiveButton.SetActive(isActive);
        DisabledButton.SetActive(!isActive);
    }
}
