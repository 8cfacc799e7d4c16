using Game.Commands;
using Game.Core;
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Driver.Abuse;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Tessarine.Benchmarks;

/// <summary>A player past the ending, whose operations are all built high and run by themselves, and what that player does.</summary>
internal static class LateGame
{
    private const int PLAYER_LEVEL = 25;
    private const int GENERATOR_LEVEL = 100;

    /// <summary>How long a screen may keep its way out hidden: a lesson card shows its Close once its bar is full.</summary>
    private const double PATIENCE_SECONDS = 60;

    public static GameDriver Launch(TestMachine? machine = null) => GameDriver.AtMap(Furnish, PLAYER_LEVEL, machine);

    private static void Furnish(User user)
    {
        List<string> triggers =
        [
            TriggerUtility.AUTOMATION_TUTORIAL,
            TriggerUtility.LAST_GENERATOR_STARTED_TRIGGER,
            TriggerUtility.LAST_GENERATOR_STARTED_SECOND_TIME_TRIGGER,
            TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER,
        ];
        foreach (var entry in user.UserGenerators)
        {
            var generator = new SharedGenerator { Id = entry.SharedGeneratorId };
            (entry.Level, entry.IsAutomated) = (GENERATOR_LEVEL, true);
            triggers.Add(TriggerUtility.GetGeneratorBuiltTrigger(generator));
            triggers.Add(TriggerUtility.GetGeneratorModelOpenedTrigger(generator));
            triggers.Add(TriggerUtility.GetGeneratorAutomationTutorialTrigger(generator));
        }

        user.CompletedTriggers = [.. user.CompletedTriggers.Union(triggers)];
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(user.Currencies, CurrencyUtility.SOFT_CURRENCY_ID, 1_000_000_000_000);
    }

    extension(GameDriver game)
    {
        public SharedGenerator[] Generators => game.Resolve<ISharedService>().GetSharedWorld().Generators;

        /// <summary>Scrolls to an operation and collects it by hand, which sends its coins flying.</summary>
        public void Collect(SharedGenerator generator)
        {
            var entry = game.User.GetUserGenerator(generator.Id);
            (entry.IsAutomated, entry.IsStarted, entry.CooldownReset) = (false, true, game.Machine.Clock.GetUtcNow().UtcDateTime);
            game.Await(MapScroller.Instance!.ScrollTo(generator));
            game.Tap("Collect");
            entry.IsAutomated = true;
        }

        public void OpenMinigame(SharedGenerator generator)
        {
            var entry = game.User.GetUserGenerator(generator.Id);
            (entry.IsAutomated, entry.IsStarted, entry.CooldownReset) = (false, false, DateTime.MinValue);
            game.Resolve<OpenGeneratorCommand>().Execute(generator);
        }

        /// <summary>
        /// Leaves whatever is open as a player would, through each screen's own way out, and sets every operation running
        /// again. A cut back to the map would not do: the game puts back a screen the player is still owed. Throws if an
        /// error has been logged, or the map is not reached.
        /// </summary>
        public void BackToIdleMap()
        {
            // What comes while the map settles (a welcome back, a dialogue) is answered in its turn.
            var end = Time.Now + PATIENCE_SECONDS;
            do
            {
                while (game.TopState is not GameState && Time.Now < end)
                {
                    game.TakeExit();
                }

                Array.ForEach(game.User.UserGenerators, entry => entry.IsAutomated = true);
                game.Run(0.1);
            }
            while (game.TopState is not GameState && Time.Now < end);
            if (game.Errors.Count > 0 || game.TopState is not GameState)
            {
                throw new InvalidOperationException($"{game.TopState} is on top. Errors:\n{string.Join('\n', game.Errors)}");
            }
        }
    }
}
