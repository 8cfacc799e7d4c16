using Game.RoutedStates.States;
using Game.Services.CompanyPhoneService;
using Halvix.Engine;

namespace Game.Commands;

/// <summary>Pays for a phone minigame and goes back to the phone, whether or not the player could pay.</summary>
public sealed class CompleteCompanyPhoneMinigameCommand(
    CompanyPhoneService companyPhoneService,
    PopStatesUntilCommand popStatesUntilCommand) : Command<int>
{
    public override void Execute(int value)
    {
        companyPhoneService.CompleteMinigame(value);
        popStatesUntilCommand.Execute(typeof(CompanyPhoneState)).Forget();
    }
}
