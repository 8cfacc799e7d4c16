using Game.Commands;
using Game.DataHandler;
using Game.Services.CompanyPhoneService;

namespace Game.Actions;

/// <summary>Completes a minigame of the company phone.</summary>
public sealed class CompleteCompanyPhoneMinigameAction : BaseAction<CompleteCompanyPhoneMinigameCommand, int>
{
    /// <summary>Completes the one whose screen was opened last.</summary>
    public void ExecuteWithData() => Execute(DataHandler<CompanyPhoneMinigameData>.GetData().Index);
}
