using Game.Services.CompanyPhoneService;

namespace Game.Commands;

/// <summary>Pays the phone's rewards, or says that there are minigames left.</summary>
public sealed class ClaimCompanyPhoneRewardsCommand(
    CompanyPhoneService companyPhoneService,
    ShowTooltipCommand showTooltipCommand) : Command
{
    public override void Execute()
    {
        if (companyPhoneService.AreAllMinigamesCompleted())
        {
            companyPhoneService.ClaimRewards();
        }
        else
        {
            showTooltipCommand.Execute("TOOLTIPS/TOOLTIP_NEED_TO_COMPLETE_MINIGAMES");
        }
    }
}
