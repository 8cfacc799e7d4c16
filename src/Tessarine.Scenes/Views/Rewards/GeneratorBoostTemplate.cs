/*
 * Builds the boost dialog in code: Build makes the modal and stacks two offers in it, both laid
 * out by the shared Offer helper. Each offer first creates its labels and buttons, then hands the
 * same instances to the layout and to a view component, which can so reach what is on screen. The
 * buttons run an action with the boost id of the view component that belongs to their offer.
 */
using Game.Actions;
using Game.View;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views.Rewards;

/// <summary>The two boosts on offer: higher rewards for a while, and twice the coins in hand.</summary>
internal static class GeneratorBoostTemplate
{
    public static GeneratorBoostView Build()
    {
        // The one button does two jobs: it is drawn in the dialog, and its OnClick is also what a
        // press outside the dialog triggers, so both ways out act alike.
        var close = Buttons.Close().Popping();
        return new GeneratorBoostView().Modal(
            close.OnClick,
            Modals.Dialog(Ui.Text("UI/HEADER_BOOSTS", Lettering.Title), Theme.Gold, close, RewardBoost(), DoubleCoins()));
    }

    private static ColumnLayout RewardBoost()
    {
        var description = Ui.Label(Description);
        var caption = Ui.Label(Lettering.Button);
        var button = Offers.LessonButton(caption).Named("ActivateBoost")
            .Running(
                new ActivateMultiplyRewardsTimedBoostAction(), action => action.Execute(GeneratorBoostViewComponent.BOOST_ID));
        var fill = Controls.Fill(Palette.Amber);
        var time = Ui.Label(Lettering.Outlined(22)).Stretched();
        // The time label is a child of the bar and stretched, so it is laid over the fill and not
        // beside it.
        var progress = Ui.Row(10, Ui.Icon("clock", 42), Controls.Bar(38, fill, time)).Wide(Sizing.Fill).High(Buttons.HEIGHT);
        var offer = Offer("boost", Palette.Amber, "UI/HEADER_REWARD_BOOST", description, button, progress);
        return offer.With(new GeneratorBoostViewComponent
        {
            TimeText = time,
            ContentText = description,
            ButtonText = caption,
            EnabledButton = button.SceneObject,
            ProgressContainer = progress.SceneObject,
            ProgressBar = fill,
        });
    }

    private static ColumnLayout DoubleCoins()
    {
        var description = Ui.Label(Description);
        var ready = Offers.LessonButton(Ui.Text("UI/BUTTON_DOUBLE_COINS", Lettering.Button));
        var time = Ui.Label(Lettering.Button);
        // Starts hidden, so the offer opens with the ready button alone; the cooldown component
        // below receives both buttons.
        var cooling = Buttons.Wide(Theme.Disabled, Ui.Icon("clock", 36), time).Hidden();
        foreach (var button in new[] { ready, cooling })
        {
            // Pressed while it cools down, the boost says when it is ready again.
            button.Named("DoubleCoins")
                .Running(
                    new ActivateMultipleCurrencyTimedBoosterAction(),
                    action => action.Execute(DoubleCoinsOfferViewComponent.BOOST_ID));
        }

        var offer = Offer("double", Palette.Violet, "UI/HEADER_DOUBLE_COINS", description, ready, cooling);
        return offer
            .With(new BoostCooldownViewComponent
            {
                BoostId = DoubleCoinsOfferViewComponent.BOOST_ID,
                ReadyButton = ready.SceneObject,
                CoolingButton = cooling.SceneObject,
                TimeText = time,
            })
            .With(new DoubleCoinsOfferViewComponent { ContentText = description });
    }

    private static TextStyle Description => Lettering.Prose(18, Palette.Ink).Aligned(Anchor.TopLeft);

    /// <summary>
    /// The controls are spliced in under the row of medallion and words in the order they are
    /// passed, so the argument order is the order down the page.
    /// </summary>
    private static ColumnLayout Offer(
        string icon, Color color, string titleKey, Label description, params EngineObject[] controls)
    {
        var medallion = Ui.Box(Theme.Outlined(color, 22), Ui.Icon(icon, 80)).Sized(112, 112);
        var title = Ui.Text(titleKey, Lettering.Dark(24).Aligned(Anchor.Left)).Wide(Sizing.Fill);
        var words = Ui.Column(2, title, description.Wide(Sizing.Fill)).Wide(Sizing.Fill);
        return Modals.Page([Ui.Row(16, medallion, words).Wide(Sizing.Fill), .. controls]).Padded(18, 20);
    }
}
