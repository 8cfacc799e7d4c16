using Autofac;
using Game.Services.SharedService;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Holds the player on a popup while the maintenance flag is set, fetching the flag again at each try.</summary>
public sealed class CheckMaintenanceLoadingStep : ILoadingStep
{
    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        var popup = new PopupData
        {
            HeaderLocalizationKey = "UI/HEADER_MAINTENANCE",
            ContentLocalizationKey = "UI/CONTENT_MAINTENANCE",
            ConfirmButtonTextLocalizationKey = "UI/TRY_AGAIN",
            ShowConfirmButton = true,
        };

        while (container.Resolve<ISharedService>().GetIsMaintenance())
        {
            await Loader.LoadAll(container, new ShowPopupLoadingStep(popup), new RemoteConfigLoadingStep());
        }
    }
}
