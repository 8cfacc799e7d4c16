/*
 * Checks what the player is given: lessons, boosts, pickups and income earned while away. Several
 * rewards are paid only after a teaching card has been read, so those tests tap the offer, call
 * ReadCardToItsEnd and then look at the user and the visible texts. Amounts are recorded before
 * the reward so that the gain can be compared exactly, and passing time is simulated with Minimise
 * or Relaunch.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.BoostService;
using Game.Services.IdleService;
using Game.Services.LocalizationService;
using Game.Services.MilestoneService;
using Game.Services.SharedService;
using Game.Utility;
using Game.View;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Views;

public sealed class RewardTests
{
    private const int LEVEL = 12;

    [Fact]
    public void A_lesson_is_typed_out_cannot_be_left_early_and_pays_once()
    {
        // Starting from 0 makes the final total equal to the payment, so a second payment would
        // show as 1200.
        using var game = GameDriver.AtMap(user => user.Coins = 0, level: 5);
        game.Tap("LessonButton");
        var card = SceneManager.FindFirst<RewardedTeachingCardView>()!;

        game.Run(1);
        // The whole text is in the label from the start. What has not been typed yet sits inside
        // the white tag: after one second 10 to 40 characters are out and at least 80 are still to
        // come.
        Assert.Matches("^.{10,40}<color=\"white\">.{80,}</color>$", card.ContentText.Text);
        // Brings the time to 7.8 seconds, when the bar must not be live yet. The next run ends at
        // 15.8, with the white part empty and the bar live.
        game.Run(6.8);
        Assert.False(card.InfoBarFader.IsLive);
        game.Run(8);
        Assert.EndsWith("<color=\"white\"></color>", card.ContentText.Text);
        Assert.True(card.InfoBarFader.IsLive);
        Assert.Empty(GameDriver.FindAll("Close"));

        game.DoubleTap("Close");
        Assert.Equal(600, game.User.Coins);
        Assert.IsType<GameState>(game.TopState);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_card_fits_its_paper_and_shows_its_picture(string language)
    {
        using var game = GameDriver.AtMap();
        game.SetLanguage(language);
        foreach (var card in game.Resolve<ISharedService>().GetSharedTeachingCards().Cards)
        {
            game.Resolve<OpenTeachingCardInterstitialCommand>().Execute(card);
            // Seventeen seconds are enough for the card to be typed out and closed; steps of a
            // whole second keep the loop over all cards quick.
            game.Run(17, step: 1);
            // The first argument is the expected part: the sprite's name must occur in the card's
            // address, so a picture from another card fails.
            Assert.Contains(SceneManager.FindFirst<RewardedTeachingCardView>()!.Image.Sprite!.Name, card.ImageAddress);
            game.AssertAllIsWell();
            game.Tap("Close");
        }
    }

    [Fact]
    public void A_card_without_its_picture_is_logged_and_still_runs_to_its_end()
    {
        using var game = GameDriver.AtMap();
        // The address leads to no picture. The card must still be readable to its end, and the
        // only error logged must name the missing file.
        game.Resolve<OpenTeachingCardInterstitialCommand>().Execute(new SharedRewardedTeachingCard { ImageAddress = "lost.svg" });

        game.ReadCardToItsEnd();

        Assert.IsType<GameState>(game.TopState);
        Assert.Contains("lost.svg", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_reward_boost_raises_rewards_counts_down_and_is_offered_again_when_it_ends()
    {
        using var game = GameDriver.AtMap(level: LEVEL);
        var boost = (SharedRewardMultiplierTimedBoost)game.Resolve<BoostService>().GetBoost("generator_ad_boost")!;
        // Measured before the boost is active, as the base for both later comparisons.
        var plain = Reward();

        game.Tap("BoostButton");
        game.Tap("ActivateBoost");
        game.ReadCardToItsEnd();
        // Leaves 90.5 seconds of the boost. The extra half second absorbs the time the game takes
        // to come back, so the display still reads 00:01:30.
        game.Minimise(TimeSpan.FromHours(boost.CooldownHours) - TimeSpan.FromSeconds(90.5));
        Assert.Equal((long)(plain * boost.Multiplier), Reward());
        Assert.Contains("00:01:30", game.VisibleTexts);
        Assert.Empty(GameDriver.FindAll("ActivateBoost"));

        game.Minimise(TimeSpan.FromSeconds(91));
        Assert.Equal(plain, Reward());
        Assert.Single(GameDriver.FindAll("ActivateBoost"));
        game.AssertAllIsWell();

        // Worked out anew from the user at each call, so it reflects whether the boost is active
        // at that moment.
        long Reward() => GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, 1, game.Design(1));
    }

    [Fact]
    public void Coins_are_doubled_once_and_then_the_boost_says_when_it_is_ready_again()
    {
        using var game = GameDriver.AtMap(user => user.Coins = 1500, LEVEL);
        game.Tap("BoostButton");
        game.Tap("DoubleCoins");
        game.ReadCardToItsEnd();
        Assert.Contains("20:00:00", game.VisibleTexts);
        Assert.DoesNotContain("Double my coins", game.VisibleTexts);
        // Tapped again while the boost is recovering. The total must stay at 3000, where a second
        // doubling would give 6000.
        game.Tap("DoubleCoins");

        Assert.Equal(3000, game.User.Coins);
        Assert.IsType<GeneratorBoostState>(game.TopState);
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("Boost ready in ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected fragments contain the factor, the duration and the recovery time, so a sentence
    /// that loses a number or puts it in the wrong place fails in either language.
    /// </summary>
    [Theory]
    [InlineData("en", "2 times as much for 1 h", "by 2. Save up first: the ink takes 20 hours")]
    [InlineData("es", "durante 1 h, cada operación pagará 2 veces", "multiplica por 2 las monedas que tienes. Ahorra antes: la tinta tarda 20 horas")]
    public void The_boosts_say_from_their_data_how_much_they_give_and_when_they_come_back(
        string language, string overtime, string cookTheBooks)
    {
        using var game = GameDriver.AtMap(level: LEVEL);
        game.SetLanguage(language);
        game.Tap("BoostButton");

        Assert.Contains(game.VisibleTexts, text => text.Contains(overtime, StringComparison.Ordinal));
        Assert.Contains(game.VisibleTexts, text => text.Contains(cookTheBooks, StringComparison.Ordinal));
        game.AssertAllIsWell();
    }

    [Theory]
    [InlineData("en", "Boost for 1.5 h", "Collect 1.5K coins")]
    [InlineData("es", "Activar por 1,5 h", "Consigue 1,5K monedas")]
    public void A_number_inside_a_sentence_is_written_as_its_language_writes_it(string language, string hours, string task)
    {
        using var game = GameDriver.AtMap();
        game.SetLanguage(language);
        // A goal of 1500 is shortened to thousands with one decimal, which tells the languages
        // apart: 1.5K in English and 1,5K in Spanish. The services are asked directly, so no
        // screen is needed.
        var collect = new SharedMilestone { Id = "CollectCurrency", Goal1 = 1500, Currency = "soft" };

        Assert.Equal(hours, game.Resolve<ILocalizationService>().Format("UI/BUTTON_ADD_HOURS", 1.5f));
        Assert.Equal(task, game.Resolve<MilestoneService>().GetMilestoneLocalizedDescription(collect));
    }

    [Fact]
    public void A_pickup_pays_the_gems_it_shows_and_is_then_gone()
    {
        using var game = GameDriver.AtMap();
        game.Tap("bottle_boost");
        // Read before activation, while the offer is still on screen. The later comparison also
        // relies on the player having had no gems before.
        var shown = SceneManager.FindFirst<SingleRewardTimedBoostView>()!.AmountText.Text;
        game.Tap("Activate");
        game.ReadCardToItsEnd();
        game.Tap("Done");

        Assert.Equal(shown, FormatUtility.TruncateValue(game.User.Gems));
        Assert.IsType<GameState>(game.TopState);
        Assert.Empty(GameDriver.FindAll("bottle_boost"));
        game.AssertAllIsWell();
    }

    /// <summary>
    /// The expected times leave out the last digit, which allows for a few seconds: 26:00:00 to
    /// 26:00:09 with the stamp, 25:59:50 to 25:59:59 without it.
    /// </summary>
    [Theory]
    [InlineData("en", false, "26:00:0")]
    [InlineData("es", true, "25:59:5")]
    public void Hours_away_are_paid_on_return_and_paid_again_for_a_lesson(string language, bool losesStamp, string timeAway)
    {
        using var game = MapPlay.WithLevels([3], user => user.UserGenerators[0].IsAutomated = true);
        game.SetLanguage(language);
        game.Run(0.1);
        game.Relaunch(away: TimeSpan.FromHours(26));
        if (losesStamp)
        {
            // Deleted after the relaunch but before start-up finishes, so the time away has to be
            // worked out without this stamp. The result may then fall just short of 26 hours, but
            // the pay must not be lost.
            StoredSettings.DeleteKey(IdleService.LAST_PLAYER_FOCUS_SETTINGS_KEY);
        }

        game.FinishStartUp();
        var earned = game.User.Coins;

        Assert.IsType<WelcomeBackState>(game.TopState);
        Assert.Contains(FormatUtility.TruncateValue(earned), SceneManager.FindFirst<WelcomeBackView>()!.RewardText.Text);
        Assert.Contains(game.VisibleTexts, text => text.Contains(timeAway, StringComparison.Ordinal));
        game.AssertAllIsWell();

        // Stops the automated income, so no coins are added while the lesson is read and the total
        // can be compared with exactly twice the earnings.
        game.User.UserGenerators[0].IsAutomated = false;
        game.Tap("Double");
        game.ReadCardToItsEnd();
        Assert.Equal(earned * 2, game.User.Coins);
        Assert.Empty(GameDriver.FindAll("Double"));
        game.AssertAllIsWell();
        game.Tap("Close");
        // Checks the whole route, so the welcome screen may not linger beneath another state
        // either.
        Assert.DoesNotContain(typeof(WelcomeBackState), game.Route);
    }
}
