using System.Globalization;
using Autofac;
using Game.Commands;
using Game.Configuration;
using Game.Services.SharedService;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Stops a game that is older than the required version, on a popup that only links to the update.</summary>
public sealed class CheckClientVersionLoadingStep : ILoadingStep
{
    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        if (IsUpdateRequired(container.Resolve<ISharedService>().GetClientVersion(), Application.Version))
        {
            // With neither a confirm nor a cancel button, this popup's step never ends.
            await Loader.LoadAll(container, new ShowPopupLoadingStep(new PopupData
            {
                HeaderLocalizationKey = "UI/HEADER_NEW_VERSION",
                ContentLocalizationKey = "UI/CONTENT_NEW_VERSION",
                ContentButton = new()
                {
                    TextLocalizationKey = "UI/BUTTON_UPDATE",
                    OnPressedCallback = () => container.Resolve<OpenLinkCommand>().Execute(Links.UPDATE),
                },
            }));
        }
    }

    /// <summary>Compares all numbers but the last. A required version of fewer than three numbers asks nothing.</summary>
    public static bool IsUpdateRequired(string required, string installed)
    {
        var count = required.Count('.');
        if (count < 2)
        {
            return false;
        }

        if (ReadNumbers(required, count) is { } wanted && ReadNumbers(installed, count) is { } present)
        {
            return present.SequenceCompareTo(wanted) < 0;
        }

        Log.Error($"The required version '{required}' cannot be compared with the installed version '{installed}'.");
        return false;
    }

    private static int[]? ReadNumbers(string version, int count)
    {
        var parts = version.Split('.');
        var numbers = new int[count];
        for (var index = 0; index < count; index++)
        {
            if (!int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out numbers[index]))
            {
                return null;
            }
        }

        return numbers;
    }
}
