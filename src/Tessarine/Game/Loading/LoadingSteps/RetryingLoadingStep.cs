using Autofac;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>A step that answers every failure with the error popup, and tries again when the player asks.</summary>
public abstract class RetryingLoadingStep : ILoadingStep
{
    private PopupData? explanation;

    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        PopupData? previous = null;
        var tries = 0;
        while (!await Succeeds(container, cancellation))
        {
            var popup = explanation ?? PopupData.ErrorPopupData;
            tries = IsSameFailure(popup, previous) ? tries + 1 : 1;
            previous = popup;
            if (tries > 1)
            {
                // The same words again would look as if the press had done nothing.
                popup.HeaderLocalizationKey = "UI/HEADER_STILL_FAILING";
                popup.HeaderArguments = [tries];
            }

            await new ShowPopupLoadingStep(popup).Load(container, cancellation);
        }
    }

    /// <summary>Does the step's work. It fails by throwing, or by answering false once the cause has been logged.</summary>
    protected abstract Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation);

    /// <summary>The answer of an attempt that knows why it failed.</summary>
    protected bool Fail(PopupData popup)
    {
        explanation = popup;
        return false;
    }

    private static bool IsSameFailure(PopupData popup, PopupData? previous) =>
        previous is not null
        && popup.ContentLocalizationKey == previous.ContentLocalizationKey
        && popup.ContentArguments.SequenceEqual(previous.ContentArguments);

    // A disposed container means that the scene is gone, and with it anyone to ask.
    private async Task<bool> Succeeds(IComponentContext container, CancellationTokenSource cancellation)
    {
        explanation = null;
        try
        {
            return await Attempt(container, cancellation);
        }
        catch (Exception exception) when (exception is not ObjectDisposedException)
        {
            Log.Error(exception);
            return Fail(FailurePopup.For(exception));
        }
    }
}
