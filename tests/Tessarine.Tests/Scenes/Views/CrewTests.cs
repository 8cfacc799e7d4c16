/*
 * Checks hiring managers in the shop and upgrading them in the crew screen, from the player's taps
 * to the gems and managers stored in the user. Each test opens its own map at a fixed level, sets
 * the gems that decide the case, and reads prices from the shared manager data or from the labels
 * on screen. Values that a tap will change are captured before it. The small helpers at the end
 * find a card, add one unit of a currency, and look up a manager's data.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Game.View;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Models.Managers;

namespace Tessarine.Tests.Scenes.Views;

public sealed class CrewTests
{
    private const int LEVEL = 12;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_double_click_hires_one_manager_who_then_joins_the_owned_cards(string language)
    {
        using var game = GameDriver.AtMap(user => user.Gems = 1000, LEVEL);
        game.SetLanguage(language);
        // Serves twice: the slice from this index holds only managers hired later, and the same
        // index is where the new card must stand in the crew screen.
        var owned = game.User.UserManagers.Length;

        game.Tap("ShopButton");
        // Both taps aim at the same offer. Exactly one new manager and a single deduction of the
        // price show that the second tap bought nothing.
        game.DoubleTap("Buy");
        Assert.Equal("manager_crab", Assert.Single(game.User.UserManagers[owned..]).SharedManagerId);
        Assert.Equal(1000 - Design(game, "manager_crab").PurchaseCost!.Amount, game.User.Gems);
        Assert.Empty(GameDriver.FindAll("manager_crab"));
        game.AssertAllIsWell();

        game.Tap("Close");
        game.Tap("CrewButton");
        Assert.Equal("manager_crab", SceneManager.FindAll<ManagerElement>().ElementAt(owned).SharedManager.Id);
        game.AssertAllIsWell();
    }

    [Fact]
    public void The_shop_offers_by_level_and_explains_a_price_that_is_too_high()
    {
        using var game = GameDriver.AtMap(user => user.Gems = 0, LEVEL);
        // The query is lazy and covers purchasable managers of any level; the level limit is
        // applied in the count below, where a manager at exactly LEVEL is included.
        var forSale = game.Resolve<ISharedService>().GetSharedManagers().Managers.Where(manager => manager.IsPurchasable);
        var owned = game.User.UserManagers.Length;

        game.Tap("ShopButton");
        game.Tap("Buy");

        Assert.Equal(forSale.Count(manager => manager.PurchaseLevel <= LEVEL), GameDriver.FindAll("Buy").Count());
        Assert.Contains("You don’t have enough gems.", game.VisibleTexts);
        Assert.Equal(owned, game.User.UserManagers.Length);
    }

    [Fact]
    public void Gems_that_arrive_while_the_shop_is_open_unlock_its_button_and_coins_do_not()
    {
        const string MANAGER = "manager_crab";
        using var game = GameDriver.AtMap(level: LEVEL);
        var price = Design(game, MANAGER).PurchaseCost!.Amount;
        // One gem short, so that the single unit added later decides the matter: a coin must
        // change nothing, and a gem must make the price exactly payable and leave 0.
        game.User.Gems = price - 1;
        game.Tap("ShopButton");

        Add(game, CurrencyUtility.SOFT_CURRENCY_ID);
        game.Tap("Buy");
        Assert.Contains("You don’t have enough gems.", game.VisibleTexts);
        Assert.Null(game.User.FindUserManager(MANAGER));

        Add(game, CurrencyUtility.HARD_CURRENCY_ID);
        game.Tap("Buy");
        Assert.NotNull(game.User.FindUserManager(MANAGER));
        Assert.Equal(0, game.User.Gems);
        Assert.Empty(GameDriver.FindAll(MANAGER));
    }

    [Fact]
    public void Spending_gems_on_one_manager_takes_the_upgrade_sign_off_another_and_off_the_crew_button()
    {
        using var game = GameDriver.AtMap(level: LEVEL);
        var (first, second) = (Design(game, "manager_generator_1"), Design(game, "manager_generator_2"));
        // Enough for either upgrade but not for both. With costs of 5 and 8 the player gets 8;
        // paying 5 leaves 3, which is less than the other 8, so its sign must go.
        game.User.Gems = Math.Max(Cost(first), Cost(second));
        game.Tap("CrewButton");
        Assert.True(Card(second).UpgradeSymbol.IsActive);

        game.Tap(first.Id);
        game.Tap("Upgrade");

        Assert.False(Card(second).UpgradeSymbol.IsActive);
        // The first Close leaves the upgrade view and the second the crew screen, so that the
        // button on the map can be looked at.
        game.Tap("Close");
        game.Tap("Close");
        Assert.False(SceneManager.FindAll<ManagerCollectionButtonViewComponent>().Single().HButtonSquare.IsBadgeShown);

        // Priced from the manager's current level in the user, so it has to be called before the
        // upgrade is bought.
        long Cost(SharedManager manager) => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(
            ManagerUtility.GetUserManagerUpgradeCost(game.User.FindUserManager(manager.Id)!, manager));
    }

    [Fact]
    public void An_upgrade_charges_the_price_shown_once_and_a_locked_card_opens_nothing()
    {
        using var game = GameDriver.AtMap(user => user.Gems = 1000, LEVEL);
        var manager = Design(game, "manager_generator_1");
        game.Tap("CrewButton");
        game.Run(0.5);
        // Tapped by position, because this card is expected not to react: the crew screen must
        // still be on top afterwards.
        game.Tap(GameDriver.PointOf(GameDriver.FindAll("manager_generator_9").Single()));
        Assert.IsType<ManagerCollectionState>(game.TopState);

        game.Tap(manager.Id);
        var view = SceneManager.FindFirst<ManagerUpgradeView>()!;
        // Price and promised production are read before the double tap, since the upgrade rewrites
        // these labels.
        var price = view.UpgradeCost.Text;
        var promised = view.UpgradeProduction.TextAfter.Text;
        game.DoubleTap("Upgrade");

        Assert.Equal(price, FormatUtility.TruncateValue(1000 - game.User.Gems));
        // Levels are stored from 0 and shown from 1, so a stored 1 appears as "2". What was
        // promised as the next production must now be the current one.
        Assert.Equal(
            (1, "2", promised),
            (game.User.FindUserManager(manager.Id)!.Level, view.LevelText.Text, view.UpgradeProduction.TextBefore.Text));
        game.AssertAllIsWell();
    }

    /// <summary>
    /// The first manager has no gems. The second has plenty, so only the level can be what stops
    /// the upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Not enough gems")]
    [InlineData(9, 100_000, "At the top level")]
    public void A_manager_who_cannot_be_upgraded_says_why(int managerLevel, long gems, string reason)
    {
        using var game = GameDriver.AtMap(level: LEVEL, prepare: user =>
        {
            user.Gems = gems;
            // Replaces the whole crew, so the manager under test is the only one owned.
            user.UserManagers = [new UserManager { SharedManagerId = "manager_rat", Level = managerLevel }];
        });
        var generator = game.Resolve<ISharedService>()
            .GetSharedWorld().FindGenerator(Design(game, "manager_rat").SharedGeneratorId)!;

        game.Tap("CrewButton");
        game.Tap("manager_rat");

        Assert.Contains(reason, game.VisibleTexts);
        // The invariant culture keeps the expected seconds independent of the language settings of
        // the computer that runs the test.
        Assert.Contains(
            FormattableString.Invariant($"{GeneratorUtility.GetGeneratorCooldown(generator).TotalSeconds}s"), game.VisibleTexts);
        Assert.Empty(GameDriver.FindAll("Upgrade"));
    }

    /// <summary>
    /// Single makes this fail if the manager has no card or more than one; the crew screen has to
    /// be open.
    /// </summary>
    private static ManagerElement Card(SharedManager manager) =>
        SceneManager.FindAll<ManagerElement>().Single(card => card.SharedManager == manager);

    private static void Add(GameDriver game, string currency) =>
        game.Await(game.Resolve<IUserService>().AddCurrency(new Currency { Id = currency, Amount = 1 }));

    /// <summary>
    /// The id must exist in the shared data: the null check is waived here, so a wrong id shows up
    /// only where the result is used.
    /// </summary>
    private static SharedManager Design(GameDriver game, string id) =>
        game.Resolve<ISharedService>().GetSharedManagers().FindManager(id)!;
}
