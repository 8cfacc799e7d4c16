/*
 * Builds the full-screen clip view from parts that are created first, handed to the view, and then
 * layered. Claim and skip presses go straight to methods of the view, which also holds the player,
 * the image, the progress fill and the reward label.
 */
using Game.Configuration;
using Game.View;
using Halvix.Engine.Clips;

namespace Tessarine.Scenes.Views.Rewards;

/// <summary>A clip over the whole screen, with its progress and the way out above it and at last the reward below.</summary>
internal static class RewardedVideoTemplate
{
    public static RewardedVideoView Build()
    {
        var player = new ClipPlayer();
        // The player is attached to the image itself, and the view is given both.
        var picture = new RawImage().With(player).Stretched();
        var progress = Controls.Fill(Palette.Coin);
        var reward = Ui.Label(Lettering.Outlined(28));
        EngineObject[] skipFace = [Ui.Text("UI/BUTTON_SKIP_VIDEO", Lettering.Button), Ui.Icon("skip", 28)];
        var skip = new Button().Skinned(Theme.Neutral, skipFace, AudioType.ButtonClickCancel).Named("Skip");
        var claim = Buttons.Wide(Theme.Confirm, Ui.Text("UI/BUTTON_CLAIM_VIDEO", Lettering.Title), Ui.Amount("coin", reward))
            .Named("ClaimVideo");
        var claimPanel = Ui.Column(12, Ui.Text("UI/TEXT_VIDEO_WATCHED", Lettering.Light(21)).Wide(Sizing.Fill), claim)
            .Padded(26, 22)
            .Wide(Modals.DIALOG_WIDTH)
            .On(Theme.Panel);
        var view = new RewardedVideoView
        {
            VideoPlayer = player,
            VideoImage = picture,
            ClaimBackground = claimPanel.SceneObject,
            SkipButton = skip.SceneObject,
            ProgressFillImage = progress,
            RewardText = reward,
        };

        // The handlers can only be attached here: the view needs the button objects to be
        // constructed, and the buttons need the view's methods.
        claim.Clicked += view.OnClaim;
        skip.Clicked += view.Skip;
        // Order matters among these children: the flat backdrop comes first so that it lies behind
        // the picture, and the controls follow the picture so that they stay above it.
        return view.Stretched().Containing(
            Ui.Box(Theme.Flat(Palette.Ink)).With(new PointerArea()).Stretched(),
            picture,
            Controls.Bar(22, progress).Pinned(Anchor.TopLeft, 16, -25).Wide(320),
            Ui.Icon("coin", 40).Pinned(Anchor.TopLeft, 314, -16),
            skip.Pinned(Anchor.TopRight, -14, -10).Sized(150, 56).PoppingIn(),
            claimPanel.Pinned(Anchor.Bottom, 0, 18).PoppingIn());
    }
}
