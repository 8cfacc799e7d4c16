using Game.RoutedStates.States;
using Game.Services.AuthenticationService;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Loading;

public sealed class StartUpTests
{
    [Fact]
    public void A_second_start_goes_straight_to_the_same_player()
    {
        using var game = GameDriver.AtMap(user => user.Currencies[0].Amount = 4321);
        var playerId = game.Resolve<IAuthenticationService>().GetUserId();

        game.Restart();

        Assert.IsType<GameState>(game.TopState);
        Assert.Equal(playerId, game.Resolve<IAuthenticationService>().GetUserId());
        Assert.Equal(4321, game.User.Currencies.Single(currency => currency.Id == "soft").Amount);
        Assert.Empty(game.Errors);
    }
}
