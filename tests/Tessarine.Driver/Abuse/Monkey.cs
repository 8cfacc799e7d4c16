/*
 * Launches the game on a save made for the starting point, then has Play pick one weighted move
 * after another and check the invariants after each. The moves, their targets and the save all
 * draw from one seeded Random, so adding, removing or reordering a single draw changes everything
 * after it for a given seed. Moves note what they do in a short history, which goes into the
 * exception with the start, the seed and the action's number.
 */
using Game.Loading.Installer;
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using SkiaSharp;
using Tessarine.Driver.Minigames;

namespace Tessarine.Driver.Abuse;

/// <summary>Plays at random, the same way for the same seed, and checks the <see cref="Invariants"/> after every action.</summary>
public sealed class Monkey : IDisposable
{
    private const int REMEMBERED_ACTIONS = 30;
    private const float SLOWEST_FRAME = 0.25f;

    private readonly StartingPoint start;
    private readonly int seed;
    private readonly Random random;
    private readonly TestMachine machine;
    private readonly GameDriver game;
    private readonly Action[] repertoire;
    private readonly Queue<string> latestActions = [];
    private Renderer renderer = new();

    public Monkey(StartingPoint start, int seed)
    {
        (this.start, this.seed, random) = (start, seed, new Random(seed));
        // The language is drawn before the save is made, so this order is part of what a seed
        // means.
        machine = new TestMachine(seed) { PreferredLanguage = Pick(["en", "es"]) };
        game = RandomSave.Launch(start, machine, random);
        (Action Move, int Weight)[] habits =
        [
            (Click, 250), (DoubleClick, 50), (Hold, 15), (Drag, 40), (TurnWheel, 30), (PressKey, 5), (Wait, 60), (Win, 25),
            (Resize, 2), (Minimise, 6), (SetClock, 6), (Restart, 2), (ReturnToMap, 5),
        ];
        // Each move appears as often as its weight, so an even pick follows the weights: of 496
        // entries, 250 are clicks, about half, and 2 are restarts.
        repertoire = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Move, habit.Weight))];
    }

    /// <summary>The screens that have been on top after an action.</summary>
    public HashSet<Type> VisitedStates { get; } = [];

    /// <summary>Throws at the first fault, with what it takes to see it again.</summary>
    public void Play(int actions)
    {
        // The last action is the return to the map, so each full run also tests the way back from
        // wherever it has got to.
        for (var action = 1; action <= actions; action++)
        {
            try
            {
                (action < actions ? Pick(repertoire) : ReturnToMap)();
                Invariants.Check(game);
                // Reached only when the action and the check have both passed.
                VisitedStates.Add(game.Route.Last());
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException(
                    $"{start}, seed {seed}, action {action}: {fault.Message}\n{string.Join('\n', latestActions)}", fault);
            }
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        game.Dispose();
        machine.Dispose();
    }

    private void Click()
    {
        game.Press(Aim("Click"));
        game.Release();
        Linger();
    }

    private void DoubleClick()
    {
        // Aimed once, so the second press, 0 to 9 frames later, lands on whatever the first has
        // brought to that point.
        var point = Aim("Double-click");
        game.Tap(point);
        game.Run(random.Next(10) * HeadlessEngine.FRAME);
        game.Press(point, isRepeat: true);
        game.Release();
    }

    // Anything can happen while the button is down.
    private void Hold()
    {
        game.Press(Aim("Hold"));
        // Wait fills half the list. TurnWheel aims afresh, so the release may come somewhere other
        // than the press.
        Pick<Action>([Wait, Wait, Wait, Minimise, SetClock, TurnWheel])();
        game.Release();
    }

    private void Drag()
    {
        game.Press(Aim("Drag"));
        for (var legs = random.Next(1, 4); legs > 0; legs--)
        {
            // The points may lie up to 5% of the screen's size beyond its edges, so a drag can
            // leave the screen.
            game.MoveTo(Anywhere(), frames: random.Next(1, 5));
        }

        game.Release();
    }

    private void TurnWheel()
    {
        game.Runtime.Input.MovePointer(Aim("Wheel"));
        game.Runtime.Input.TurnWheel(random.Next(-15, 16));
        Linger();
    }

    private void PressKey()
    {
        var key = Pick(Enum.GetValues<Key>());
        Note($"Press {key}");
        game.PressKey(key);
    }

    private void Wait()
    {
        // One wait in eight lasts 17 seconds; the others stay under two.
        var seconds = random.Next(8) == 0 ? 17 : 2 * random.NextDouble();
        Note($"Wait {seconds:0.00} s");
        game.Run(seconds, SLOWEST_FRAME);
    }

    private void Win()
    {
        // With no minigame taking input, the turn goes to a plain click.
        if (MinigameManager.Instance is not { AcceptsInput: true } minigame)
        {
            Click();
            return;
        }

        Note($"Win the {minigame.SceneObject.Scene?.Name}");
        try
        {
            game.Run(1, SLOWEST_FRAME);
            // The second run just before may already have ended the minigame or stopped its input.
            // A failure is forgiven only in that case; while the minigame is live and takes input,
            // the exception goes on to Play.
            game.WinMinigame();
        }
        catch (Exception) when (minigame is not { IsLive: true, AcceptsInput: true })
        {
            Note("Be interrupted");
        }
    }

    private void Resize()
    {
        var (width, height) = (random.Next(1, 900), random.Next(1, 1200));
        Note($"Draw at {width} x {height}");
        // The picture is thrown away; what counts is that drawing at sizes as small as one pixel
        // does not fail.
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        renderer.Render(canvas, width, height);
    }

    private void Minimise()
    {
        // The exponent is drawn evenly from 0 to 6.5, so a middling draw of 0.5 gives 10^3.25,
        // about 1,778 seconds or half an hour.
        var away = AnyWhile();
        Note($"Minimise for {away}");
        game.Minimise(away);
    }

    private void SetClock()
    {
        var jump = Pick([-1, 1]) * AnyWhile();
        Note($"Move the clock by {jump}");
        machine.Clock.AdjustTime(machine.Clock.GetUtcNow() + jump);
        // One step lets the game meet the new time, which may lie in the past, before the
        // invariants are checked.
        game.Step();
    }

    private void Restart()
    {
        var away = AnyWhile();
        Note($"Restart after {away}");
        // The renderer is replaced along with the game, so each one draws only a single launch.
        renderer.Dispose();
        game.Relaunch(away);
        renderer = new Renderer();
        // At most 119 frames, which may end before loading does, so the next action can fall in
        // the middle of it.
        for (var frames = random.Next(120); frames > 0 && !TessarineInstaller.InitializationDone; frames--)
        {
            game.Step();
        }
    }

    private void ReturnToMap()
    {
        Note("Return to the map");
        game.ReturnToMap();
    }

    private void Linger() => game.Step(Pick([HeadlessEngine.FRAME, HeadlessEngine.FRAME, 0.1f, SLOWEST_FRAME]));

    /// <summary>Mostly a point on something that takes the pointer, and sometimes any point at all.</summary>
    private Vector2 Aim(string action)
    {
        var router = game.Runtime.PointerRouter;
        // One time in eight the list is left empty, which makes the point a random one.
        var areas = random.Next(8) == 0 ? [] : SceneManager.FindAll<PointerArea>().ToArray();
        random.Shuffle(areas);
        // Shuffling first makes the first match a random one. An area qualifies only if the router
        // finds it at its own point, so covered ones are passed over.
        var target = Array.Find(areas, area => IsWorthPressing(area) && router.AreaAt(GameDriver.PointOf(area)) == area);
        // Only a button that shows the hand is aimed at directly; any other target gives a random
        // point too.
        var point = target is Button { ShowsHand: true } ? GameDriver.PointOf(target) : Anywhere();
        Note($"{action} '{router.AreaAt(point)?.SceneObject.Name}' at {point:0}");
        return point;
    }

    // Left to chance alone, most runs would soon delete the very save that they were meant to try.
    private bool IsWorthPressing(PointerArea area) => area.SceneObject.Scene == SceneManager.MainScene
        && (area.SceneObject.Name != "DeleteAccount" || random.Next(20) == 0);

    /// <summary>A point of the screen, or just beside it.</summary>
    private Vector2 Anywhere() =>
        Screen.Size * ((new Vector2(random.NextSingle(), random.NextSingle()) * 1.1f) - new Vector2(0.05f));

    /// <summary>From a second to over a month, every order of magnitude as likely as the next.</summary>
    private TimeSpan AnyWhile() => TimeSpan.FromSeconds((long)Math.Pow(10, 6.5 * random.NextDouble()));

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private void Note(string action)
    {
        // The route is the one at the time of the note, which most moves write before they act, so
        // it shows where the action began.
        latestActions.Enqueue($"  [{Invariants.Describe(game.Route.Skip(1))}] {action}");
        if (latestActions.Count > REMEMBERED_ACTIONS)
        {
            latestActions.Dequeue();
        }
    }
}
