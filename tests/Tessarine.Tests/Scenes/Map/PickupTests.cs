/*
 * Plays the map in a simulated game and checks its boost pickups. Tapping one must open an offer
 * whose data carries that pickup's own id. A pickup that has been used stays hidden until its
 * cooldown is over, also when the game restarts and spends the time minimised.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.BoostService;
using Tessarine.Models.TimedBoost;
using static Tessarine.Tests.Scenes.Map.MapPlay;

namespace Tessarine.Tests.Scenes.Map;

public sealed class PickupTests
{
    [Theory]
    [InlineData("bottle_boost", 1)]
    [InlineData("crate_boost", 4)]
    [InlineData("chest_boost", 7)]
    public void A_pickup_opens_its_own_offer(string boostId, int nearOperation)
    {
        using var game = WithLevels([1]);
        game.Await(Scroller.ScrollTo(game.Design(nearOperation)));

        game.Tap(boostId);

        Assert.IsType<SingleRewardBoostState>(game.TopState);
        Assert.Equal(boostId, DataHandler<SingleRewardTimedBoostData>.GetData().Id);
    }

    [Fact]
    public void A_taken_pickup_returns_after_its_cooldown_even_if_that_passes_in_the_background()
    {
        using var game = WithLevels([1]);
        game.Run(1.1);

        game.Resolve<BoostService>().ActivateBoost("bottle_boost");
        Assert.Equal((false, true), (IsShown("bottle_boost"), IsShown("crate_boost")));

        game.Restart();
        // The time away uses up all but two seconds of the cooldown. The pickup must still be
        // hidden after 2.8 seconds of play and be back by 3.2.
        game.Minimise(game.Resolve<BoostService>().GetTimeUntilBoostReady("bottle_boost") - TimeSpan.FromSeconds(2));
        game.Run(2.8);
        Assert.False(IsShown("bottle_boost"));
        game.Run(0.4);
        Assert.True(IsShown("bottle_boost"));
    }
}
