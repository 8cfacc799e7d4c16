/*
 * Builds one view with two layers, the offer and the thanks, each holding a dialog of its own. The
 * view receives both layers and the labels in them, and its PlayAd and Close methods answer the
 * buttons.
 */
using Game.View;

namespace Tessarine.Scenes.Views.Rewards;

/// <summary>The earnings of the time away with the offer to double them, and the thanks that follow.</summary>
internal static class WelcomeBackTemplate
{
    public static WelcomeBackView Build()
    {
        var message = Ui.Label(Lettering.Body);
        var (earned, earnedAgain) = (Offers.Amount(), Offers.Amount());
        // The layers are created empty and filled after the view exists, because the view needs
        // them at construction while the buttons inside them need the view's methods.
        var (offer, thanks) = (Ui.Layer(), Ui.Layer());
        var view = new WelcomeBackView
        {
            AdModal = offer,
            RewardModal = thanks,
            AdModalText = message,
            RewardText = earned,
            RewardTextAfter = earnedAgain,
        };

        offer.Containing(Modals.Dialog(
            Ui.Text("UI/HEADER_WELCOME_BACK", Lettering.Title),
            Theme.Gold,
            Buttons.Close().Running(view.Close),
            Offers.Showcase(Offers.Portrait("img_manager_phishing"), "coin", earned),
            Offers.Page(message),
            Offers.LessonButton(Ui.Text("UI/BUTTON_DOUBLE_IT", Lettering.Button)).Named("Double").Running(view.PlayAd),
            Buttons.Text(Theme.Neutral, "UI/BUTTON_NO_THANKS").Named("Decline").Sized(260, 58).Running(view.Close)));
        thanks.Containing(Modals.Dialog(
            Ui.Text("UI/HEADER_DOUBLED", Lettering.Title),
            Theme.Gold,
            close: null,
            Offers.Showcase(Offers.Portrait("img_FTUE_boss1"), "double", earnedAgain),
            Offers.Page(Ui.Text("UI/CONTENT_DOUBLED", Lettering.Body)),
            Buttons.Text(Theme.Confirm, "UI/BUTTON_BACK_TO_WORK").Named("Close").Running(view.Close)));
        // A press outside does nothing here, so the player leaves through a button; the thanks
        // dialog has no close cross and offers only the one at its foot.
        return view.Modal(onPressOutside: null, offer, thanks);
    }
}
