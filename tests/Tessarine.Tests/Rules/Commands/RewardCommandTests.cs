/*
 * Runs the commands and actions behind rewards, cards, boosts, managers and the company phone in a
 * game at level 5, and checks what the player gains or pays. Coins and Gems read and write the
 * user's currencies directly, so a test can set a balance without a command. Commands that open a
 * teaching card leave its state on top; CloseCard then plays the reader, reports whether the card
 * was read and pops the state. A reward that hangs on a card is therefore checked only after
 * CloseCard.
 */
using Game.Actions;
using Game.Commands;
using Game.Composition;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.BoostService;
using Game.Services.SharedService;
using Game.Utility;
using Game.View.Tooltip;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Tests.Rules.Commands;

public sealed class RewardCommandTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtMap(level: 5);

    private long Coins
    {
        get => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(game.User.Currencies);
        set => CurrencyUtility.SetCurrencyAmountToCurrencyArray(game.User.Currencies, "soft", value);
    }

    private long Gems
    {
        get => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(game.User.Currencies);
        set => CurrencyUtility.SetCurrencyAmountToCurrencyArray(game.User.Currencies, "hard", value);
    }

    /// <summary>
    /// Gives the list the commands draw from, so removing cards here changes what they can show.
    /// </summary>
    private List<SharedRewardedTeachingCard> Cards => game.Resolve<ISharedService>().GetSharedTeachingCards().Cards;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_rotate_from_the_second_and_an_interstitial_does_not_count()
    {
        Cards.RemoveRange(3, Cards.Count - 3);
        // The interstitial is handed its card, so the rotation stays where it was: the first
        // rotated card is still index 1, then 2, and after the wrap 0 and 1. Closing a card unread
        // moves the rotation on as well.
        game.Resolve<OpenTeachingCardInterstitialCommand>().Execute(Cards[2]);
        List<int> shown = [CloseCard(wasRead: true)];
        for (var opened = 0; opened < 4; opened++)
        {
            game.Resolve<OpenTeachingCardCommand>().Execute(new());
            shown.Add(CloseCard(wasRead: false));
        }

        Assert.Equal([2, 1, 2, 0, 1], shown);

        // With no cards left the command logs one error and the route stays where it was, with no
        // empty card opened.
        Cards.Clear();
        game.Resolve<OpenTeachingCardCommand>().Execute(new());
        Assert.Equal(Routes.GameState, game.Route);
        Assert.Single(game.Errors);
    }

    [Fact]
    public void The_default_card_and_video_pay_by_level()
    {
        Coins = 0;
        foreach (var wasRead in new[] { false, true })
        {
            game.Resolve<OpenDefaultTeachingCardCommand>().Execute();
            CloseCard(wasRead);
        }

        game.Resolve<PlayDefaultRewardedVideoCommand>().Execute();

        // The 600 coins are the sum after the default card was closed unread, closed read, and the
        // video played; the 500 is the reward the video's data holds for this level.
        Assert.Equal(600, Coins);
        Assert.Equal(500, Assert.Single(DataHandler<RewardedVideoData>.GetData().Rewards).Amount);
    }

    /// <summary>
    /// A float cannot hold 16,777,217 and rounds it to 16,777,216, so doubling gives 33,554,432,
    /// two short of the exact result. Near the top of long the result stops at long.MaxValue
    /// instead of wrapping to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(1500, 3000)]
    [InlineData(16_777_217, 33_554_432)]
    [InlineData(long.MaxValue - 5, long.MaxValue)]
    public void Doubling_coins_works_in_single_precision_and_saturates(long held, long expected)
    {
        Coins = held;
        game.Resolve<ActivateMultiplyCurrencyTimedBoosterCommand>().Execute("double_coins_boost");
        CloseCard(wasRead: true);

        Assert.Equal(expected, Coins);
    }

    [Fact]
    public void A_boost_pays_for_a_card_read_to_its_end_and_then_says_when_it_is_ready_again()
    {
        var boost = (SharedSingleRewardTimedBoost)game.Resolve<BoostService>().GetBoost("bottle_boost")!;
        var activate = game.Resolve<ActivateSingleRewardTimedBoostCommand>();
        activate.Execute(boost.Id);
        // Closing the card early pays nothing and does not start the wait, so the same boost can
        // be activated again at once.
        CloseCard(wasRead: false);
        Assert.Equal(0, Gems);

        activate.Execute(boost.Id);
        CloseCard(wasRead: true);
        // The restart shows that the wait is stored with the player. The command is resolved again
        // afterwards, since the earlier one belongs to the game before the restart.
        game.Restart();
        game.Resolve<ActivateSingleRewardTimedBoostCommand>().Execute(boost.Id);

        // Checked after the third activation, so it also shows that the reward was paid once and
        // not twice.
        Assert.Equal(boost.Reward.Amount, Gems);
        Assert.DoesNotContain(typeof(RewardedTeachingCardState), game.Route);
        Assert.StartsWith("Boost ready in 0", game.Resolve<TooltipManager>().TooltipText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_boost_of_another_kind_is_logged_and_opens_nothing()
    {
        game.Resolve<ActivateMultiplyRewardsTimedBoostCommand>().Execute("bottle_boost");

        Assert.Equal(Routes.GameState, game.Route);
        Assert.Equal(["Boost is not SharedRewardMultiplierTimedBoost"], game.Errors);
    }

    /// <summary>
    /// One gem short buys nothing, the exact price buys and leaves 0, and a second purchase of the
    /// same manager leaves the full balance untouched.
    /// </summary>
    [Fact]
    public void A_manager_is_bought_once_and_only_at_the_full_price()
    {
        var manager = game.Resolve<ISharedService>().GetSharedManagers().Managers.First(each => each.IsPurchasable);
        var purchase = game.Resolve<PurchaseManagerCommand>();
        var price = manager.PurchaseCost!.Amount;

        Gems = price - 1;
        purchase.Execute(manager);
        Assert.Null(game.User.FindUserManager(manager.Id));

        Gems = price;
        purchase.Execute(manager);
        Assert.NotNull(game.User.FindUserManager(manager.Id));
        Assert.Equal(0, Gems);

        Gems = price;
        purchase.Execute(manager);
        Assert.Equal(price, Gems);
    }

    [Fact]
    public void The_phone_completes_the_minigame_opened_last_and_pays_only_for_a_full_set()
    {
        Coins = 1_000_000_000;
        var claim = Injected(new ClaimCompanyPhoneRewardsAction());
        Injected(new PushCompanyPhoneStateAction()).Execute();
        // Minigame 1 is opened and left unfinished so that two have been opened; completing must
        // then mark index 4, the later one, and leave index 1 false.
        Injected(new PushCompanyPhoneMinigameStateAction { Data = new() { Index = 1 } }).Execute();
        Injected(new PopStateAction()).Execute();
        Injected(new PushCompanyPhoneMinigameStateAction { Data = new() { Index = 4 } }).Execute();
        Injected(new CompleteCompanyPhoneMinigameAction()).ExecuteWithData();
        claim.Execute();

        Assert.IsType<CompanyPhoneState>(game.TopState);
        Assert.Equal([false, false, false, false, true, false], game.User.UserCompanyPhone.MinigamesCompleted);
        Assert.Equal("Finish all six apps to claim the reward.", game.Resolve<TooltipManager>().TooltipText.Text);

        // Filling the set directly spares playing the other minigames. The count of 1 afterwards
        // shows that the refused claim above was not counted.
        Array.Fill(game.User.UserCompanyPhone.MinigamesCompleted, true);
        claim.Execute();
        Assert.Equal(1, game.User.UserCompanyPhone.TimesCompleted);
    }

    /// <summary>
    /// Actions are components created here with new, so the injector has to supply their
    /// dependencies before they run. The same instance comes back, ready for a chained call.
    /// </summary>
    private T Injected<T>(T action)
        where T : Component
    {
        game.Resolve<Injector>().Inject(action);
        return action;
    }

    /// <returns>The position of the card in the design data.</returns>
    private int CloseCard(bool wasRead)
    {
        Assert.IsType<RewardedTeachingCardState>(game.TopState);
        // The data is read while the card is still open, and its callback is told of the reading
        // before the state is popped. A card without a callback is closed all the same.
        var shown = DataHandler<RewardedTeachingCardData>.GetData();
        shown.OnCardFinished?.Invoke(wasRead);
        game.Resolve<PopStateCommand>().Execute().Forget();
        // Cards are matched by title key. One that is not in the list, as after Cards is cleared,
        // gives -1.
        return Cards.FindIndex(card => card.TitleLocalizationKey == shown.TitleLocalizationKey);
    }
}
