/*
 * Builds the dialog for a find on the map. The view receives the amount label and the scene
 * objects of both the take and the done button, and a press on take runs its Activate method.
 */
using Game.View;

namespace Tessarine.Scenes.Views.Rewards;

/// <summary>The gems found in a pickup on the map.</summary>
internal static class SingleRewardBoostTemplate
{
    public static SingleRewardTimedBoostView Build()
    {
        var amount = Offers.Amount();
        var take = Offers.LessonButton(Ui.Text("UI/BUTTON_TAKE_FIND", Lettering.Button)).Named("Activate");
        var done = Buttons.Text(Theme.Neutral, "UI/BUTTON_BACK_TO_WORK").Named("Done").Popping();
        var close = Buttons.Close().Popping();
        var view = new SingleRewardTimedBoostView
        {
            AmountText = amount,
            ActiveButton = take.SceneObject,
            DisabledButton = done.SceneObject,
        };
        // The offset of -112 matches the glow in Offers.Showcase, so the gift sits in the middle
        // of the light. Each loop is one wiggle and then a rest of 1.5 seconds.
        var gift = Ui.Icon("gift", 140).At(-112, 0).Playing(self => Tween.Loop(Tween.Wiggle(self), Tween.Delay(1.5f)));

        return view.Modal(
            close.OnClick,
            Modals.Dialog(
                Ui.Text("UI/HEADER_FIND", Lettering.Title),
                Theme.Pink,
                close,
                Offers.Showcase(gift, "gem", amount),
                Offers.Page(Ui.Text("UI/CONTENT_FIND", Lettering.Body)),
                take.Running(view.Activate),
                done));
    }
}
