using Autofac;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Tells a player whose settings file was damaged why their choices are gone, once.</summary>
public sealed class ReportDamagedSettingsLoadingStep : ILoadingStep
{
    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        if (StoredSettings.HasKey(StoredSettings.DAMAGED_FILE_KEY))
        {
            var notice = FailurePopup.AboutFiles("UI/CONTENT_SETTINGS_DAMAGED").AsNotice("UI/HEADER_SETTINGS_DAMAGED");
            await new ShowPopupLoadingStep(notice).Load(container, cancellation);
            StoredSettings.DeleteKey(StoredSettings.DAMAGED_FILE_KEY);
        }
    }
}
