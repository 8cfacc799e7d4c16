/*
 * Gives map tests a prepared player, and finds the parts of an operation by its number. WithLevels
 * starts the game; the other members read the scene of the game now running, so they need that
 * call or another start first. Stage and Control look only at active objects, so what they return
 * changes as the operation moves on and should be fetched again after each step.
 */
using Game.Core;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Tessarine.Tests.Scenes.Map;

/// <summary>Sets up and reads the map of a running game. Operations are numbered from 1.</summary>
internal static class MapPlay
{
    /// <summary>
    /// An operation shows exactly one of these at a time; Control throws if it finds none or two.
    /// </summary>
    private static readonly string[] controls = ["Locked", "Price", "Build", "Start", "Running", "Collect"];

    /// <summary>A player whose first operations are built to these levels, and whom no dialogue will interrupt.</summary>
    public static GameDriver WithLevels(int[] levels, Action<User>? prepare = null, TestMachine? machine = null) =>
        GameDriver.AtMap(machine: machine, prepare: user =>
        {
            List<string> triggers = [TriggerUtility.AUTOMATION_TUTORIAL];
            foreach (var (index, level) in levels.Index())
            {
                // The index counts from 0, so levels[0] is operation 1. A level of 0 leaves the
                // operation unlocked but not built, and those beyond the array get no unlock
                // trigger.
                user.UserGenerators[index].Level = level;
                triggers.Add(TriggerUtility.GetGeneratorUnlockTrigger(index));
            }

            foreach (var generator in user.UserGenerators.Select(entry => new SharedGenerator { Id = entry.SharedGeneratorId }))
            {
                triggers.Add(TriggerUtility.GetGeneratorBuiltTrigger(generator));
                triggers.Add(TriggerUtility.GetGeneratorModelOpenedTrigger(generator));
            }

            user.CompletedTriggers = [.. user.CompletedTriggers.Union(triggers)];
            user.Coins = 0;
            // Runs last, so a test can replace the coins and triggers set above.
            prepare?.Invoke(user);
        });

    public static SceneObject Node(int number) => GameDriver.FindAll($"generator_{number}").Single();

    public static SceneObject Control(int number) => Below(Node(number)).Single(shown => controls.Contains(shown.Name));

    /// <summary>The look that an operation's model shows.</summary>
    public static SceneObject Stage(int number) =>
        GameDriver.FindAll($"generator_{number} model").Single().Children.Last(look => look.IsActive);

    public static Vector2 BuildingPoint(int number) =>
        GameDriver.PointOf(Below(Stage(number)).Single(part => part.Name == "Building"));

    public static bool IsShown(string name) => GameDriver.FindAll(name).Any();

    public static MapScroller Scroller => MapScroller.Instance!;

    public static float ScrollPosition => Scroller.ScrollArea.NormalizedPosition;

    /// <summary>
    /// An inactive child is left out together with all that is under it.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject root) =>
        root.Children.Where(child => child.IsActive).SelectMany(child => Below(child).Prepend(child));

    extension(GameDriver game)
    {
        public SharedGenerator Design(int number) => game.Resolve<ISharedService>().GetSharedWorld().Generators[number - 1];
    }
}
