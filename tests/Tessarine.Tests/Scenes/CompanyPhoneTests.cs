/*
 * Plays the company phone through the game driver, from opening it to a set that is paid for and
 * claimed. A new game is made for each test, with the trigger that unlocks the phone already
 * completed, and disposed after it. OpenPhone sets the coins and comes before anything else;
 * Complete then buys apps by index and checks each charge. Prices and rewards are read from the
 * shared design rather than written out here.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.Engine.Content;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Models.CompanyPhone;

namespace Tessarine.Tests.Scenes;

public sealed class CompanyPhoneTests : IDisposable
{
    private static readonly string[] Apps = ["Mail", "Chat", "Social", "Market", "Calls", "Games"];

    private readonly GameDriver game =
        GameDriver.AtMap(user => user.CompletedTriggers = [.. user.CompletedTriggers, TriggerUtility.COMPANY_PHONE_UNLOCK]);

    private SharedCompanyPhone Design => game.Resolve<ISharedService>().GetSharedCompanyPhone();

    private long Coins => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(game.User.Currencies);

    private long Gems => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(game.User.Currencies);

    private static List<CompanyPhoneMinigameButtonViewComponent> Launchers =>
        [.. SceneManager.FindAll<CompanyPhoneMinigameButtonViewComponent>()];

    private static IEnumerable<bool> Markers =>
        SceneManager.FindFirst<CompanyPhoneProgressViewComponent>()!.CompleteObjects.Select(marker => marker.IsActive);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Finishing_a_set_charges_each_price_and_claiming_pays_once_and_starts_the_next()
    {
        // Six prices and 7 over: once all six apps are paid for, exactly 7 must remain, so a price
        // that is skipped or charged twice shows.
        OpenPhone(coins: Design.Costs[0].Sum(cost => cost.Amount) + 7);
        var gems = Gems;

        Complete(4, 0);
        Assert.Equal([true, false, false, false, true, false], Launchers.Select(app => app.CompletedContainer.IsActive));
        // The launchers above mark the apps that were done, 0 and 4, while the markers only count:
        // two done light the first two.
        Assert.Equal([true, true, false, false, false, false], Markers);
        game.Tap("Claim");
        Assert.Contains("Finish all six apps to claim the reward.", game.VisibleTexts);
        Assert.Equal(gems, Gems);

        Complete(1, 2, 3, 5);
        Assert.Equal(7, Coins);
        DoubleClick("Claim");

        Assert.Equal(gems + Design.Rewards[0][0].Amount, Gems);
        Assert.DoesNotContain(true, Markers);
        game.Tap("MailApp");
        Assert.Contains(FormatUtility.TruncateValue(Design.Costs[1][0].Amount), game.VisibleTexts);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_who_is_one_coin_short_is_told_so_and_can_pay_as_soon_as_it_comes()
    {
        var price = Design.Costs[0][1].Amount;
        OpenPhone(coins: price - 1);
        // The coins stop one short of the second price, so only the first app is badged.
        Assert.Equal([true, false, false, false, false, false], Launchers.Select(app => app.Badge.IsActive));

        game.Tap("ChatApp");
        game.Tap("CannotPay");
        Assert.Contains("You don’t have enough coins.", game.VisibleTexts);
        Assert.Empty(GameDriver.FindAll("Complete"));
        Assert.Equal(price - 1, Coins);

        // The app is not tapped again: its window is still open, and Complete has to appear there
        // once the coin comes.
        game.Await(game.Resolve<IUserService>().AddCurrency(new Currency { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = 1 }));
        game.Tap("Complete");
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Each_app_shows_its_own_message_alone_and_fits_in_every_language()
    {
        OpenPhone(coins: 0);
        foreach (var (language, app) in Languages.All.SelectMany(language => Apps.Select(app => (language, app))))
        {
            game.SetLanguage(language.Code);
            game.Tap($"{app}App");

            Assert.Equal([app], Apps.Where(IsExplained));
            Assert.Empty(game.OverflowingLabels);
            game.Tap("Back");
        }

        Assert.Empty(game.Errors);

        // Mail becomes the key PHONE/MAIL_SAFE. A key that is not found counts as not explained,
        // which fails the comparison above.
        bool IsExplained(string app) =>
            Languages.TryGet($"PHONE/{app.ToUpperInvariant()}_SAFE", out var advice) && game.VisibleTexts.Contains(advice);
    }

    private void OpenPhone(long coins)
    {
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(game.User.Currencies, CurrencyUtility.SOFT_CURRENCY_ID, coins);
        game.Tap("PhoneButton");
        game.Run(0.5);
    }

    private void Complete(params int[] apps)
    {
        foreach (var index in apps)
        {
            // Worked out before the tap and from the first set's prices, so this helper serves
            // only until that set is claimed.
            var left = Coins - Design.Costs[0][index].Amount;
            game.Tap($"{Apps[index]}App");
            DoubleClick("Complete");
            Assert.Equal(left, Coins);
            Assert.IsType<CompanyPhoneState>(game.TopState);
        }
    }

    private void DoubleClick(string name)
    {
        game.Run(0.3);
        // The place is read once, so that the second click lands there even if the first has taken
        // the button away.
        var point = GameDriver.PointOf(GameDriver.FindAll(name).Last());
        game.Tap(point);
        game.TapAgain();
    }
}
