/*
 * Drives whole starts of the game through GameDriver, from the first questions a new player is
 * asked to the map. Two tests answer those questions by tapping buttons by name, and two reload
 * the first scene while a start is under way. Restart and Relaunch run the game again on the same
 * machine, so what an earlier run stored decides what the next one asks. After a Relaunch the test
 * itself carries the start to its end with FinishStartUp.
 */
using Game.Commands;
using Game.Loading.Installer;
using Game.Loading.LoadingSteps;
using Game.RoutedStates.States;
using Game.Services.AuthenticationService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models;

namespace Tessarine.Tests.Rules.Loading;

public sealed class StartUpTests
{
    [Theory]
    [InlineData("Confirm", typeof(GooglePlayAuthenticationService), 0)]
    [InlineData("Cancel", typeof(TokenAuthenticationService), 1)]
    public void A_new_player_accepts_both_texts_and_chooses_an_account_only_once(string choice, Type service, int reloads)
    {
        using var game = new GameDriver();
        game.Tap("ContentButton");
        game.Tap("Confirm");
        game.Tap("ContentButton");
        game.Tap("Confirm");
        game.Tap(choice);
        game.FinishStartUp();

        Assert.Equal(["terms.html", "privacy.html"], game.Machine.Device.OpenedLinks.Select(link => link.Segments[^1]));
        Assert.All(game.Machine.Device.OpenedLinks, link => Assert.True(File.Exists(link.LocalPath)));
        Assert.IsType(service, game.Resolve<IAuthenticationService>());
        // Cancel costs one cancelled loading and Confirm none, yet in both cases the installer
        // must log its finish exactly once.
        Assert.Equal(reloads, game.Machine.Log.Lines.Count(line => line == "Loading cancelled."));
        Assert.Single(game.Machine.Log.Lines, "Finish installer");
        var playerId = game.Resolve<IAuthenticationService>().GetUserId();
        game.Resolve<AddCurrencyCommand>().Execute(new Currency { Id = "hard", Amount = 7 }).Forget();

        game.Restart();

        // Nothing was tapped after the restart, so reaching GameState shows that the answers were
        // stored.
        Assert.Equal(typeof(GameState), game.Route[1]);
        Assert.Equal(playerId, game.Resolve<IAuthenticationService>().GetUserId());
        Assert.Equal(7, CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(game.User.Currencies));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_question_that_the_player_quit_on_is_asked_again()
    {
        using var game = new GameDriver();
        game.Tap("Confirm");
        game.Relaunch();

        // One of the two confirmations is not enough to be remembered, so the terms come up again.
        // Once both are given, the next launch goes on to the account choice.
        game.RunUntil(() => game.TopState is PopupState);
        Assert.Contains("Terms of use", game.VisibleTexts);
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.Relaunch();

        game.Tap("Cancel");
        game.FinishStartUp();
        Assert.IsType<TokenAuthenticationService>(game.Resolve<IAuthenticationService>());
    }

    [Fact]
    public void A_reloaded_scene_is_not_finished_until_its_own_start_up_is()
    {
        using var game = GameDriver.AtMap();
        game.Restart();
        var staleCalls = 0;
        // This handler belongs to the scene about to be replaced. If it outlived the reload, the
        // new scene's finish would raise the count above 0.
        TessarineInstaller.OnInstallFinished += () => staleCalls++;

        SceneManager.LoadFirstScene();
        game.Step();
        Assert.False(TessarineInstaller.InitializationDone);
        game.FinishStartUp();

        Assert.Equal(0, staleCalls);
        Assert.Equal(Routes.GameState, game.Route);
        Assert.Single(GameDriver.FindAll("Music"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_scene_reloaded_at_any_moment_of_its_start_up_starts_cleanly()
    {
        using var game = GameDriver.AtMap();
        game.Restart();
        // Time.Frame serves as the length of a full start. Counting down by 3 cuts the start at
        // ever earlier moments: a length of 10 would give 10, 7, 4 and 1.
        for (var frames = Time.Frame; frames > 0; frames -= 3)
        {
            game.Relaunch();
            game.Run(frames * HeadlessEngine.FRAME);
            SceneManager.LoadFirstScene();
            game.Step();
            game.FinishStartUp();

            Assert.Equal(Routes.GameState, game.Route);
            Assert.Single(GameDriver.FindAll("Music"));
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Parts are compared as numbers from the left and the last is left out: 1.10.0 beats 1.9.9
    /// because 10 &gt; 9, while 1.4.9 against 1.4.0 ends level at 1.4. A part that is no number, or
    /// an installed version of just 1, gives false and a logged error.
    /// </summary>
    [Theory]
    [InlineData("2.0.0", "1.9.0", true)]
    [InlineData("1.5.0", "2.0.0", false)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("1.4.9", "1.4.0", false)]
    [InlineData("9.9", "1.0.0", false)]
    [InlineData("1.2.3.4", "1.1.9.4", true)]
    [InlineData("1.2.3.4", "1.2.9.0", false)]
    [InlineData("2.x.0", "1.0.0", false, true)]
    [InlineData("2.0.0", "1", false, true)]
    public void Versions_compare_from_the_first_number_to_the_last_but_one(
        string required, string installed, bool needsUpdate, bool isLogged = false)
    {
        using var engine = new HeadlessEngine();

        Assert.Equal(needsUpdate, CheckClientVersionLoadingStep.IsUpdateRequired(required, installed));
        Assert.Equal(isLogged, engine.Errors.Count > 0);
    }
}
