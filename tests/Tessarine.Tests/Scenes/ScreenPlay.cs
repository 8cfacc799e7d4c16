using Game.RoutedStates.States;
using Game.View;
using Tessarine.Driver;

namespace Tessarine.Tests.Scenes;

/// <summary>Steps that the tests of several screens share.</summary>
internal static class ScreenPlay
{
    extension(GameDriver game)
    {
        /// <summary>Presses twice in the same place, as quickly as a hand does.</summary>
        public void DoubleTap(string name)
        {
            game.Run(0.5);
            game.Tap(name);
            game.TapAgain();
        }

        public void ReadCardToItsEnd()
        {
            Assert.IsType<RewardedTeachingCardState>(game.TopState);
            game.Run(RewardedTeachingCardView.AD_LENGTH + 0.5, step: 0.1f);
            game.Tap("Close");
        }

        public void AssertAllIsWell()
        {
            Assert.Empty(game.OverflowingLabels);
            Assert.Empty(game.Errors);
        }
    }
}
