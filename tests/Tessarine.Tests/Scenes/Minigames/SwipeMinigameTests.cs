/*
 * Plays the minigames that are won by strokes: the phone depot, the mule maze and the fake shop.
 * Strokes are made by Press, MoveTo with a number of frames, and Release, so the same path can be
 * tested slowly or within a single frame. The maze tests read the dealt layout through Maze and
 * Accounts, and open a fresh deal with OpenMaze on each round.
 */
using Game.Core.Minigames.Swipe;
using Game.Core.Minigames.Swipe.PathSolving;
using Game.Services.AudioService;
using Halvix.Engine;
using Tessarine.Driver.Minigames;
using Tessarine.Scenes.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class SwipeMinigameTests : GeneratorScreenTest
{
    private static SwipeManager Maze => (SwipeManager)Minigame;

    private static IReadOnlyList<Node> Accounts => Maze.RequireComponent<SwipePathFinder>().Nodes;

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void A_sweep_within_one_frame_reaches_each_phone_on_its_way_and_only_once(bool effectsOn, int buzzes)
    {
        Play.Resolve<AudioService>().SetSfxEnabled(effectsOn);
        OpenFromMap(GeneratorOf("TextDepotMinigame"));
        var phones = Minigame.GetComponentsInChildren<SimpleSwipeable>();
        // The pointer first rests on the last phone without pressing. If the later press counted
        // the jump from there to the first phone as a stroke, phones beyond the first four would
        // be swiped and the comparison would fail.
        Play.MoveTo(Minigame.PointAt(phones[^1]));

        Play.Press(Minigame.PointAt(phones[0]));
        // Three passes there and back cross the same four phones six times, yet the expected
        // number of buzzes stays at four, one for each phone.
        for (var passes = 0; passes < 3; passes++)
        {
            Play.MoveTo(Minigame.PointAt(phones[3]), frames: 1);
            Play.MoveTo(Minigame.PointAt(phones[0]), frames: 1);
        }

        Assert.Equal(phones[..4], phones.Where(phone => phone.IsSwiped));
        Assert.Equal(buzzes, Play.PlayedClips.Count(clip => clip == "texts"));
        Assert.False(Minigame.IsWon);
    }

    [Fact]
    public void The_depot_rolls_in_load_after_load_so_that_even_the_quickest_strokes_take_seconds_to_win()
    {
        OpenFromMap(GeneratorOf("TextDepotMinigame"));
        var phones = Minigame.GetComponentsInChildren<SimpleSwipeable>();
        var start = Time.Now;

        Play.WinMinigame();

        Assert.InRange(Time.Now - start, 3, 8);
        Assert.All(phones, phone => Assert.True(phone.IsSwiped));
        Assert.Equal(36, phones.Count);
    }

    [Theory]
    [InlineData("TextDepotMinigame", 8)]
    [InlineData("TextDepotMinigame", 1)]
    [InlineData("MuleMinigame", 8)]
    [InlineData("FakeShopMinigame", 1)]
    public void A_stroke_that_begins_beside_the_stage_sends_the_hand_away(string scene, int frames)
    {
        OpenFromMap(GeneratorOf(scene));
        var hand = Minigame.GetComponentInChildren<GestureHint>()!;
        var stage = Minigame.SceneObject.Children.Single(part => part.Name == "Stage").Transform.WorldRect;
        // This is 0.6 of the stage's width, so both ends lie a tenth of the width outside. On a
        // stage 10 wide, the stroke runs from 6 left of the centre to 6 right of it, 1 beyond each
        // edge.
        var beside = new Vector2(stage.Width / 2 * 1.2f, 0);

        Play.Press(Minigame.MinigameToScreenPoint(stage.Center - beside));
        // The press alone must leave the hand in place, so that its going can be put down to the
        // stroke across the stage.
        Assert.True(hand.IsLive);
        Play.MoveTo(Minigame.MinigameToScreenPoint(stage.Center + beside), frames);
        Play.Release();

        Assert.False(hand.IsLive);
    }

    [Fact]
    public void Every_maze_that_is_dealt_can_be_won_and_they_differ()
    {
        HashSet<string> plans = [];
        for (var deals = 0; deals < 30; deals++)
        {
            OpenMaze();
            Assert.Equal([Maze.StartSwipeable], Accounts.Select(node => node.Swipeable).Where(cell => cell.Filled));
            // The plan joins the number of connections of each node, so counts of 1, 2 and 1 give
            // "121". Different mazes may share a plan, so the set can only understate how many
            // differ.
            plans.Add(string.Concat(Accounts.Select(node => node.Connections.Count)));

            Play.WinMinigame();
            Play.Tap("Close");
            Play.Run(0.2);
            // The generator is marked as not started again, so that the next round can ask for
            // another deal.
            EntryOf(GeneratorOf("MuleMinigame")).IsStarted = false;
        }

        Assert.True(plans.Count >= 6);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    public void Tracing_a_street_at_any_pace_drives_to_its_end_and_back_again(int frames)
    {
        for (var deals = 0; deals < 8; deals++)
        {
            OpenMaze();
            var (start, end) = (Accounts[0], Accounts[0].Connections[0]);
            var step = end.Position - start.Position;
            // Follows the street in the direction of its first step until no connected node lies
            // one equal step ahead. From (0,0) by way of (1,0) it goes on to (2,0) and (3,0), and
            // stops where the street turns or ends. The small tolerance absorbs rounding in the
            // positions.
            while (end.Connections.Find(next => Vector2.Distance(next.Position, end.Position + step) < 0.01f) is { } onward)
            {
                end = onward;
            }

            Trace(start, end);
            Assert.Same(end.Swipeable, Maze.StartSwipeable);
            Trace(end, start);
            Assert.NotSame(end.Swipeable, Maze.StartSwipeable);
            Play.Tap("Close");
        }

        // With one frame the pointer leaps the whole street at once, so the cells between must be
        // worked out from the line; with 40 it creeps along.
        void Trace(Node from, Node to)
        {
            Play.Press(Maze.MinigameToScreenPoint(from.Position));
            Play.MoveTo(Maze.MinigameToScreenPoint(to.Position), frames);
            Play.Release();
        }
    }

    private void OpenMaze()
    {
        Request(GeneratorOf("MuleMinigame"));
        Play.Run(0.5);
    }
}
