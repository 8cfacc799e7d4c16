/*
 * Sets up a game at the map for tests of the generator screen and the minigame it hosts. The
 * constructor prepares the player and begins recording start signals; derived tests then open a
 * screen, either by pressing its button on the map or by command, and let frames run. Disposal
 * ends the game and then checks the log.
 */
using Game.Commands;
using Game.Core;
using Game.Services.GeneratorService;
using Game.Services.MinigameService;
using Game.Services.SharedService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine.UI;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Models.Narrative;
using Tessarine.Models.Shared;

namespace Tessarine.Tests.Scenes.Minigames;

/// <summary>A test of a player who has built every generator and has no crew. It fails if an error is logged.</summary>
public abstract class GeneratorScreenTest : IDisposable
{
    /// <summary>
    /// Held here rather than left to the driver, so that its log can be read once the game is gone.
    /// </summary>
    private readonly TestMachine machine = new();

    protected GeneratorScreenTest()
    {
        Play = GameDriver.AtMap(BuildEverything, machine: machine);
        Play.Resolve<OnGeneratorStartedSignal>().Event += Started.Add;
    }

    protected GameDriver Play { get; }

    /// <summary>
    /// Filled by the start signal in order, repeats included, so comparing the whole list also
    /// catches a second start.
    /// </summary>
    protected List<SharedGenerator> Started { get; } = [];

    protected SharedGenerator[] Generators => Play.Resolve<ISharedService>().GetSharedWorld().Generators;

    protected static MinigameManager Minigame => MinigameManager.Instance!;

    public void Dispose()
    {
        Play.Dispose();
        machine.Dispose();
        GC.SuppressFinalize(this);
        // Comes last so that errors logged while shutting down count too, and a failure here
        // cannot skip the cleanup.
        Assert.Empty(machine.Log.Errors);
    }

    protected SharedGenerator GeneratorOf(string scene) => Generators.Single(generator => generator.MinigameScene == scene);

    protected UserGenerator EntryOf(SharedGenerator generator) => Play.User.GetUserGenerator(generator.Id);

    protected GeneratorState StateOf(SharedGenerator generator) => Play.Resolve<GeneratorService>().GetGeneratorState(generator);

    /// <summary>Asks for the generator's screen, and runs no frame.</summary>
    protected void Request(SharedGenerator generator) => Play.Resolve<OpenGeneratorCommand>().Execute(generator);

    protected void OpenFromMap(SharedGenerator generator)
    {
        // The node has to be scrolled into view before it can be pressed, and the short run after
        // it lets the map settle.
        Play.Await(MapScroller.Instance!.ScrollTo(generator));
        Play.Run(0.3);

        var node = GameDriver.FindAll(generator.Id).Single();
        Play.Tap(GameDriver.PointOf(node.GetComponentsInChildren<Button>().Single(IsOpener)));
        Play.Run(0.5);

        // The button that opens the screen has one name while the generator waits and another
        // while it runs.
        static bool IsOpener(Button button) => button.SceneObject.Name is "Start" or "Running";
    }

    protected void ShowGuide(string element)
    {
        Play.Resolve<OpenNarrativeGuideCommand>().Execute(new NarrativeGuideSequence { GuideElementId = element });
        Play.Run(0.5);
    }

    private static void BuildEverything(User user)
    {
        // Starts at 1 because the first generator needs no unlock: nine entries give the numbers 1
        // to 8. The union keeps triggers the user already has.
        var unlocks = Enumerable.Range(1, user.UserGenerators.Length - 1).Select(TriggerUtility.GetGeneratorUnlockTrigger);
        user.CompletedTriggers = [.. user.CompletedTriggers.Union(unlocks)];
        Array.ForEach(user.UserGenerators, entry => entry.Level = 1);
    }
}
