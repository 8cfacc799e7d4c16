/*
 * Plays random sessions from three starting points, each with a fresh monkey and the next seed,
 * then prints the names of the states visited; the test asserts nothing itself, so a failure has
 * to come out of the monkey as an exception.
 */
using System.Globalization;
using Tessarine.Driver.Abuse;
using Xunit.Abstractions;

namespace Tessarine.Tests.Abuse;

/// <summary>Short by default. MONKEY_ACTIONS sets the length from each starting point, and MONKEY_SEED the first seed.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int ACTIONS_A_SEED = 2000;

    [Theory]
    [InlineData(StartingPoint.FirstLaunch)]
    [InlineData(StartingPoint.MidGame)]
    [InlineData(StartingPoint.Finished)]
    public void Random_play_breaks_nothing_and_can_always_get_back_to_the_map(StartingPoint start)
    {
        var seed = Setting("MONKEY_SEED", 1);
        HashSet<Type> visited = [];
        // The default of 400 makes one short session; 4500 makes sessions of 2000, 2000 and 500.
        for (var left = Setting("MONKEY_ACTIONS", 400); left > 0; left -= ACTIONS_A_SEED)
        {
            using var monkey = new Monkey(start, seed++);
            monkey.Play(Math.Min(left, ACTIONS_A_SEED));
            visited.UnionWith(monkey.VisitedStates);
        }

        output.WriteLine($"Visited {string.Join(", ", visited.Select(state => state.Name).Order())}");
    }

    private static int Setting(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : usual;
}
