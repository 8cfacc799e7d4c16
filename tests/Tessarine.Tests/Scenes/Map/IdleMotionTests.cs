using Game.Services.MilestoneService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Driver;
using static Tessarine.Tests.Scenes.Map.MapPlay;

namespace Tessarine.Tests.Scenes.Map;

public sealed class IdleMotionTests
{
    private const float RESTING_FRAME = 1 / 24f;

    /// <summary>Each something on the map or the HUD that bobs for as long as it is shown.</summary>
    public static TheoryData<string> Bobbing => ["Claim", "UpgradeBadge", "Collect"];

    [Theory]
    [MemberData(nameof(Bobbing))]
    public void An_endless_bob_moves_a_whole_unit_at_a_time_and_holds_still_in_between(string name)
    {
        using var game = Showing(name);
        var shown = GameDriver.FindAll(name).First();
        var parts = Below(shown).Prepend(shown).ToArray();
        var starts = Array.ConvertAll(parts, PlaceOf);
        List<float> heights = [];
        var (frames, still) = (0, 0);
        for (var last = Array.ConvertAll(parts, PlaceOf); frames < 72; frames++)
        {
            game.Step(RESTING_FRAME);
            var places = Array.ConvertAll(parts, PlaceOf);
            for (var i = 0; i < parts.Length; i++)
            {
                var moved = places[i] - starts[i];
                Assert.True(
                    IsWhole(moved.X) && IsWhole(moved.Y), $"{parts[i].Name} of {name} is {moved} from where it started.");
            }

            heights.Add(MathF.Round(places[^1].Y - starts[^1].Y));
            still += places.AsSpan().SequenceEqual(last) ? 1 : 0;
            last = places;
        }

        // It still bobs, over more than a unit; many frames find all of it where the one before left it (where a bob
        // between pixels leaves no frame still, and a bob inside a bob still leaves a quarter).
        Assert.True(heights.Max() - heights.Min() >= 2, $"{name} went no further than {heights.Min()} to {heights.Max()}.");
        Assert.True(still > frames / 4, $"{name} held still in only {still} of {frames} frames.");
    }

    private static GameDriver Showing(string name)
    {
        var game = name switch
        {
            "Claim" => GameDriver.AtMap(user => user.UserGenerators[0].Level = 10, level: 12),
            "Collect" => WithLevels([5], user => user.UserGenerators[0].IsStarted = true),
            _ => WithLevels([5]),
        };

        if (name == "Claim")
        {
            game.Resolve<MilestoneService>().CompleteMilestoneAtTrack(0);
        }
        else
        {
            game.User.Coins = GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(5, game.Design(1));
        }

        game.Run(1);
        Assert.True(IsShown(name), $"No {name} is shown.");
        return game;
    }

    private static Vector2 PlaceOf(SceneObject shown) => shown.Transform.LocalToWorld.Translation;

    private static bool IsWhole(float units) => Math.Abs(units - MathF.Round(units)) < 1e-3f;

    private static IEnumerable<SceneObject> Below(SceneObject root) =>
        root.Children.Where(child => child.IsActive).SelectMany(child => Below(child).Prepend(child));
}
