using Autofac;
using Game.Commands;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Shows a popup and ends once the player has confirmed or cancelled it and it has closed.</summary>
public sealed class ShowPopupLoadingStep(PopupData popupData) : ILoadingStep
{
    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        var answered = new TaskCompletionSource();
        popupData.OnConfirmCallback += OnAnswer;
        container.Resolve<PushPopupStateCommand>().Execute(popupData);
        await answered.Task;

        // The popup calls back first and closes afterwards.
        await Frames.End();

        void OnAnswer(bool confirmed)
        {
            popupData.OnConfirmCallback -= OnAnswer;
            answered.SetResult();
        }
    }
}
