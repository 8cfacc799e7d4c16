/*
 * Checks that a start refuses a broken design text, names the fault in the error log and recovers
 * once the text is mended. The constructor plays a first run on a machine with its own content,
 * which leaves a stored player with a level 3 generator. xUnit builds a new instance for each
 * case, so damage done by one case does not reach the next. Each test edits a JSON file in that
 * content before it starts another game on the same machine.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.UserService;
using Tessarine.Driver;
using Tessarine.Tests.Scenes;

namespace Tessarine.Tests.Rules.Loading;

/// <summary>Starts of a known player on design texts that someone edited by hand, each with one fault.</summary>
public sealed class UntunedDesignTests : IDisposable
{
    private readonly TestMachine machine = new TestMachine().WithOwnContent();

    /// <summary>
    /// Disposing the driver ends this run but leaves the machine usable, with the stored player
    /// that the tests start from.
    /// </summary>
    public UntunedDesignTests() =>
        GameDriver.AtMap(user => user.UserGenerators[0].Level = 3, machine: machine).Dispose();

    public void Dispose() => machine.Dispose();

    /// <summary>
    /// Each row swaps one piece of text in one file and gives two fragments that a single error
    /// must hold. The second row closes Levels as an empty list and moves the old entries to a
    /// member named Unread, so the JSON stays valid and it is the lack of levels that gets refused.
    /// </summary>
    [Theory]
    [InlineData("generators", @"""Generators"":", @"""Generator"":", "'generators' cannot be read", "'Generators'")]
    [InlineData("shared_levels", @"""Levels"": [", @"""Levels"": [], ""Unread"": [", "'shared_levels'", "Levels: there is no level")]
    [InlineData("generators", @"""Generators"": [", @"""Generators"": [null, ", "'generators'", "Generators[0]: the entry is empty")]
    [InlineData("shared_managers", @"""Id"": ""manager_generator_2""", @"""Id"": ""manager_generator_1""", "'shared_managers'",
        @"Managers[1].Id: ""manager_generator_1"" is given twice")]
    [InlineData("shared_managers", @"""Rarity"": ""Common""", @"""Rarity"": 15", "'shared_managers'", "Managers[0].Rarity")]
    [InlineData("shared_milestones", @"""Generator"": ""generator_1""", @"""Generator"": ""generator_99""", "'shared_milestones'",
        @"].Generator: there is no generator ""generator_99""")]
    [InlineData("shared_managers", @"""SharedGeneratorId"": ""generator_1""", @"""SharedGeneratorId"": ""generator_0""",
        "'shared_managers'", "Managers[0].SharedGeneratorId")]
    [InlineData("shared_levels", @"""ManagerUnlock:manager_generator_1""", @"""ManagerUnlock:manager_nobody""", "'shared_levels'",
        @"Levels[2].Triggers[0]: there is no manager ""manager_nobody""")]
    [InlineData("shared_levels", @"""Generator2Unlock"", ", "", "'shared_levels'", @"no level gives ""Generator2Unlock""")]
    [InlineData("shared_timed_boosts", @"""$type"": ""Tessarine.Models.Shared.TimedBoosts.SharedSingleRewardTimedBoost, Tessarine"",",
        "", "'shared_timed_boosts'", @"""bottle_boost"" as a SharedSingleRewardTimedBoost, but it has no ""$type""")]
    [InlineData("teaching_cards", "art/cards/tower_fact.svg", "art/cards/tower_facts.svg", "'teaching_cards'", "Cards[0].ImageAddress")]
    [InlineData("generators", @"""icon_generator_1""", @"""icon_generator_one""", "'generators'", "Generators[0].GeneratorIcon")]
    [InlineData("generators", @"""PhishingMinigame""", @"""PhishMinigame""", "'generators'", "Generators[0].MinigameScene")]
    public void A_design_that_cannot_make_a_coherent_game_is_refused_by_name_until_it_is_mended(
        string key, string original, string damage, string text, string member)
    {
        var file = Path.Combine(machine.ContentFolder, "remote-config", $"{key}.json");
        var sound = File.ReadAllText(file);
        // Just the first occurrence is damaged. A row whose text is no longer in the design would
        // damage nothing, so it fails here with a clear message.
        var at = sound.IndexOf(original, StringComparison.Ordinal);
        Assert.True(at >= 0, $"'{original}' is not in {key}.json");
        File.WriteAllText(file, string.Concat(sound.AsSpan(0, at), damage, sound.AsSpan(at + original.Length)));

        using var game = new GameDriver(machine);
        game.RunUntil(() => GameDriver.FindAll("Confirm").Any());
        Assert.Contains("Something went wrong", game.VisibleTexts);
        Assert.Contains(game.VisibleTexts, shown => shown.StartsWith("The game could not finish that step.", StringComparison.Ordinal));
        Assert.Contains("Try again", game.VisibleTexts);
        Assert.Contains(game.Errors, error => error.Contains(text, StringComparison.Ordinal)
            && error.Contains(member, StringComparison.Ordinal));
        // A refused design must not be left half in place: the shared world is still empty and no
        // player is loaded.
        Assert.Empty(game.Resolve<ISharedService>().GetSharedWorld().Generators);
        Assert.Null(game.Resolve<IUserService>().GetUser());

        // The file is put back while the game runs, so the retry has to read it again rather than
        // reuse the refused text. Finding level 3 at the end shows that the failed start did not
        // overwrite the stored player.
        File.WriteAllText(file, sound);
        game.Tap("Confirm");
        game.FinishStartUp();
        Assert.Equal(Routes.GameState, game.Route);
        Assert.Equal(3, game.User.UserGenerators[0].Level);
    }

    [Fact]
    public void A_boost_kind_is_read_whatever_the_letter_case_of_its_tag_and_pays_out()
    {
        var file = Path.Combine(machine.ContentFolder, "remote-config", "shared_timed_boosts.json");
        // Changes the case of the tag in all boosts of the file. A reader that compared the name
        // exactly would find no tag, and the start would be refused.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"$type\"", "\"$Type\"", StringComparison.Ordinal));

        using var game = GameDriver.AtMap(machine: machine);
        var gems = game.User.Gems;
        game.Tap("bottle_boost");
        game.Tap("Activate");
        game.ReadCardToItsEnd();
        game.Tap("Done");

        Assert.Equal(gems + 5, game.User.Gems);
        Assert.Empty(game.Errors);
    }
}
