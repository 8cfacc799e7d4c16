using Game.Loading;

namespace Tessarine.Scenes.Views;

/// <summary>The cover of the first frames. It needs no picture and no service, so that it can report their failure.</summary>
internal static class LoadingOverlayTemplate
{
    public static LoadingOverlay Build()
    {
        var message = Ui.Label(Lettering.Prose(20, Palette.Paper));
        var retryText = Ui.Label(Lettering.Button);
        var retry = new Button { Clicked = SceneManager.LoadFirstScene }.Named("Retry").High(Buttons.HEIGHT).Containing(
            Ui.Box(Theme.Confirm, retryText.Stretched()).Stretched());
        var failure = Ui.Column(24, message.Wide(420), retry.Wide(280)).Hidden();

        return new LoadingOverlay { FailurePanel = failure.SceneObject, FailureText = message, RetryText = retryText }
            .With(new Image { Sprite = Theme.Sea }, new PointerArea())
            .Stretched()
            .Containing(failure);
    }
}
