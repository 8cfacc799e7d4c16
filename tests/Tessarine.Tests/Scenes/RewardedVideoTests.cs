/*
 * Checks when the rewarded video screen offers to skip or claim, what it pays and how it treats
 * clips that fail or arrive late. Each test gets its own game at the map, and most open the screen
 * through Open, which sets the rewards and collects the outcome in answers. Offered and Balance
 * are then read on either side of the time limits. The video button's test goes through the map
 * instead, so its reward comes from the game.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.ViewService;
using Game.Utility;
using Game.View;
using Halvix.Engine;
using Halvix.Engine.Clips;
using Halvix.Engine.Content;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Models.RewardedVideo;

namespace Tessarine.Tests.Scenes;

public sealed class RewardedVideoTests : IDisposable
{
    private const string CLIP = "clips/bank_text.clip.json";

    private readonly GameDriver game = GameDriver.AtMap();
    /// <summary>
    /// Holds one entry for each call of OnVideoFinished: true after a claim, false after a skip.
    /// Comparing the whole list therefore also catches a second call.
    /// </summary>
    private readonly List<bool> answers = [];

    /// <summary>
    /// Single throws when the screen is closed or open twice, so a test that needs the view after
    /// closing must keep it beforehand.
    /// </summary>
    private static RewardedVideoView View => SceneManager.FindAll<RewardedVideoView>().Single();

    private static (bool Skip, bool Claim) Offered => (View.SkipButton.IsActive, View.ClaimBackground.IsActive);

    private (long Coins, long Gems) Balance => (Amount("soft"), Amount("hard"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_video_watched_for_thirty_seconds_pays_every_reward_once(string language)
    {
        game.SetLanguage(language);
        var (coins, gems) = Balance;
        Open(CLIP);

        // The two runs stop at 29.8 and about 30.4 seconds, just before and just after the claim
        // replaces the skip.
        game.Run(29.8);
        Assert.Equal((Skip: true, Claim: false), Offered);
        Assert.Empty(game.OverflowingLabels);
        game.Run(0.6);
        Assert.Equal((Skip: false, Claim: true), Offered);
        Assert.Empty(game.OverflowingLabels);

        var view = View;
        game.Tap("ClaimVideo");
        // A second claim on the view kept from before the tap; the balance and the single answer
        // below show that it pays nothing more.
        view.OnClaim();
        game.Run(0.2);

        Assert.Equal((coins + 100, gems + 5), Balance);
        Assert.Equal([true], answers);
        Assert.IsType<GameState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_video_button_plays_a_shipped_clip_that_pays_by_the_players_level()
    {
        var (coins, gems) = Balance;

        game.Tap("VideoButton");
        game.Run(30.5, step: 0.1f);
        Assert.NotNull(View.VideoPlayer.Clip);
        game.Tap("ClaimVideo");
        game.Run(0.2);

        Assert.Equal((coins + 100, gems), Balance);
        Assert.IsType<GameState>(game.TopState);
        game.AssertAllIsWell();
    }

    [Fact]
    public void A_video_can_be_skipped_after_three_seconds_for_nothing_and_the_next_starts_afresh()
    {
        var before = Balance;
        Open(CLIP);
        // 2.8 seconds is just short of the three after which skipping is offered; 20 more stay
        // well short of the claim.
        game.Run(2.8);
        Assert.Equal((Skip: false, Claim: false), Offered);
        game.Run(20);
        game.Tap("Skip");
        game.Run(0.2);

        Assert.Equal(before, Balance);
        Assert.Equal([false], answers);
        Assert.IsType<GameState>(game.TopState);

        Open(CLIP);
        game.Run(2);
        // This showing is closed after two seconds without an answer. If its time carried over,
        // the next would stand at four seconds after two more and already offer the skip.
        game.Await(game.Resolve<PopStateCommand>().Execute());
        Open(CLIP);
        game.Run(2);
        Assert.Equal((Skip: false, Claim: false), Offered);
        game.Run(10);
        Assert.Equal((Skip: true, Claim: false), Offered);
        Assert.Equal(12, View.VideoPlayer.Time, 0.2);
    }

    [Fact]
    public void A_clip_that_cannot_be_loaded_can_be_left_at_once_and_never_pays()
    {
        Open("clips/lost.clip.json");
        game.Run(0.2);
        Assert.Equal((Skip: true, Claim: false), Offered);
        Assert.Contains("lost.clip.json", Assert.Single(game.Errors));

        // Goes past the thirty seconds that would earn a claim, to show that waiting without a
        // clip earns nothing.
        game.Run(31);
        Assert.Equal((Skip: true, Claim: false), Offered);
        game.Tap("Skip");
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_clip_that_arrives_after_its_screen_has_closed_is_released_unplayed()
    {
        var held = game.Await(Catalog.LoadAsync<Storyboard>(CLIP));
        Open(CLIP);
        // The player is kept because View cannot find the screen once it has closed.
        var player = View.VideoPlayer;
        game.Await(game.Resolve<PopStateCommand>().Execute());
        game.Run(0.2);

        Assert.Null(player.Clip);
        // A new load that returns another object shows that the catalog has let go of the earlier
        // clip.
        Assert.NotSame(held, game.Await(Catalog.LoadAsync<Storyboard>(CLIP)));
    }

    private long Amount(string id) => CurrencyUtility.GetCurrencyAmountFromCurrencyArray(game.User.Currencies, id);

    private void Open(string key) => game.Resolve<ScreenQueue>().Open<RewardedVideoState, RewardedVideoData>(new RewardedVideoData
    {
        AssetKey = key,
        Rewards = [new Currency { Id = "soft", Amount = 100 }, new Currency { Id = "hard", Amount = 5 }],
        OnVideoFinished = answers.Add,
    });
}
