using Game.Services.CompanyPhoneService;
using Game.Utility;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>The way to the company phone; its badge says that one of its minigames can be paid for.</summary>
public sealed class CompanyPhoneButtonViewComponent() : BadgedButtonViewComponent(TriggerUtility.COMPANY_PHONE_UNLOCK)
{
    private CompanyPhoneService companyPhoneService = null!;

    public void Inject(CompanyPhoneService companyPhoneService) => this.companyPhoneService = companyPhoneService;

    protected override bool HasSomethingToDo(User user) => Enumerable.Range(0, user.UserCompanyPhone.MinigamesCompleted.Length)
        .Any(index => !companyPhoneService.IsMinigameCompleted(index) && companyPhoneService.CanAffordMinigame(index));
}
