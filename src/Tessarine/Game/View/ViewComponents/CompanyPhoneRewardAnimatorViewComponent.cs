using Game.Utility;
using Halvix.Engine.Motion;
using Halvix.Engine.UI;

namespace Game.View.ViewComponents;

/// <summary>Shows the gems that the phone's set pays, and comes alive once they can be claimed.</summary>
public sealed class CompanyPhoneRewardAnimatorViewComponent : CompanyPhoneViewComponent
{
    public const string ALL_COMPLETED_PARAMETER = "AllCompleted";

    public required Animator Animator { get; init; }

    public required Label RewardText { get; init; }

    protected override void Refresh()
    {
        var gems = CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(CompanyPhoneService.GetRewards());
        RewardText.Text = FormatUtility.TruncateValue(gems);
        Animator.SetBool(ALL_COMPLETED_PARAMETER, CompanyPhoneService.AreAllMinigamesCompleted());
    }
}
