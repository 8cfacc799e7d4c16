using Game.Services.CompanyPhoneService;
using Game.Signals;
using Tessarine.Models.CompanyPhone;

namespace Game.View.ViewComponents;

/// <summary>A part of the phone screen, refreshed when it is shown, when an app is completed and when a set is claimed.</summary>
public abstract class CompanyPhoneViewComponent : ViewComponent
{
    private OnCompanyPhoneMinigameCompleted onCompanyPhoneMinigameCompleted = null!;

    protected CompanyPhoneService CompanyPhoneService { get; private set; } = null!;

    public void Inject(CompanyPhoneService companyPhoneService, OnCompanyPhoneMinigameCompleted onCompanyPhoneMinigameCompleted)
    {
        CompanyPhoneService = companyPhoneService;
        this.onCompanyPhoneMinigameCompleted = onCompanyPhoneMinigameCompleted;
    }

    public sealed override void Enable()
    {
        onCompanyPhoneMinigameCompleted.Event += OnPhoneChanged;
        Refresh();
    }

    public sealed override void Disable() => onCompanyPhoneMinigameCompleted.Event -= OnPhoneChanged;

    protected abstract void Refresh();

    private void OnPhoneChanged(UserCompanyPhone phone) => Refresh();
}
