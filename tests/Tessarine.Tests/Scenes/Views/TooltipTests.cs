/*
 * Checks where a hint appears, what it says and which animation it starts. The first test presses
 * real buttons and compares rectangles on the screen; the second calls the TooltipManager directly
 * and follows its text, overlay and last trigger from one hint to the next.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.View.Tooltip;
using Halvix.Engine;
using Tessarine.Driver;

namespace Tessarine.Tests.Scenes.Views;

public sealed class TooltipTests
{
    [Theory]
    [InlineData(1, "CrewLocked")]
    [InlineData(1, "BoostLocked")]
    [InlineData(12, "DoubleCoins")]
    public void A_hint_stands_by_the_button_whose_press_it_answers(int level, string button)
    {
        using var game = GameDriver.AtMap(user => user.Coins = 1500, level);
        var tooltip = game.Resolve<TooltipManager>();
        if (button == "DoubleCoins")
        {
            // DoubleCoins answers with a hint only once its offer has been used, so the card is
            // read to its end before the press that counts.
            game.Tap("BoostButton");
            game.Tap(button);
            game.ReadCardToItsEnd();
        }

        game.Tap(button);
        game.Run(0.5);

        var pressed = GameDriver.FindAll(button).Single().Transform.WorldRect;
        var bubble = tooltip.Bubble.Transform.WorldRect;
        Assert.Equal(TooltipManager.SHOW_TRIGGER, tooltip.Animator.LastTrigger);
        // The bubble has to start beyond the button's upper Y bound, by no more than 20 units and
        // without overlapping it.
        Assert.InRange(bubble.Min.Y - pressed.Max.Y, 0, 20);
        Assert.InRange(pressed.Center.X, bubble.Min.X, bubble.Max.X);
        Assert.True(new Rect(default, Screen.Size).Contains(bubble), $"{bubble} leaves the screen");
    }

    [Fact]
    public void A_promotion_is_celebrated_until_a_plain_hint_replaces_it_and_an_unknown_key_changes_nothing_else()
    {
        using var game = GameDriver.AtMap(level: 4);
        var tooltip = game.Resolve<TooltipManager>();
        // The list counts from zero, so index 3 is level 4, and exactly its XpToNextLevel is
        // enough to reach level 5.
        var xp = game.Resolve<ISharedService>().GetSharedLevels().Levels[3].XpToNextLevel;

        game.Await(game.Resolve<IUserService>().AddCurrency(new() { Id = "xp", Amount = xp }));

        Assert.Equal("Promoted!\nLevel 5", tooltip.TooltipText.Text);
        Assert.True(tooltip.Overlay.IsActive);
        Assert.True(tooltip.ConfettiParticles.ParticleCount > 0);
        Assert.Equal(TooltipManager.SHOW_WITH_OVERLAY_TRIGGER, tooltip.Animator.LastTrigger);

        // An unknown key still takes the overlay away, but the old text and the old trigger stay
        // and one error is logged.
        tooltip.ShowTooltip("TOOLTIPS/NO_SUCH_HINT");
        Assert.False(tooltip.Overlay.IsActive);
        Assert.Equal("Promoted!\nLevel 5", tooltip.TooltipText.Text);
        Assert.Equal(TooltipManager.SHOW_WITH_OVERLAY_TRIGGER, tooltip.Animator.LastTrigger);
        Assert.Equal("No localization found for key TOOLTIPS/NO_SUCH_HINT", Assert.Single(game.Errors));

        tooltip.ShowTooltip("TOOLTIPS/TOOLTIP_NEED_TO_COMPLETE_MINIGAMES");
        Assert.Equal("Finish all six apps to claim the reward.", tooltip.TooltipText.Text);
        Assert.Equal(TooltipManager.SHOW_TRIGGER, tooltip.Animator.LastTrigger);
    }
}
