/*
 * Checks that the names written in code and data lead to something real: texts, files, template
 * elements, clips, models and minigame scenes. The text-based tests collect names with a regular
 * expression through Shipped.Mentions and subtract what exists, so that whatever is left over is
 * the failure and shows in its message. The last two tests start the game and load the assets
 * themselves. A pattern that has stopped matching would leave nothing to check, which is why
 * several tests first assert that something was found.
 */
using System.Text.RegularExpressions;
using Game.Commands;
using Game.Services.SharedService;
using Halvix.Engine;
using Halvix.Engine.Content;
using Tessarine.Driver;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Tessarine.Tests.Content;

public sealed partial class ReferenceTests
{
    private const string MINIGAME_PREFIX = @"""(MINIGAMES/[A-Z]+)""";

    /// <summary>
    /// Read once for the class. A key given twice in the English files makes Texts throw, which
    /// fails the tests that use this field.
    /// </summary>
    private static readonly Dictionary<string, string> English = Shipped.Texts("en");

    [Fact]
    public void Spanish_has_every_text_that_English_has_with_the_same_placeholders()
    {
        var spanish = Shipped.Texts("es");

        // Both differences are joined, so a key that only one of the languages has is reported
        // whichever language lacks it.
        Assert.Empty(English.Keys.Except(spanish.Keys).Concat(spanish.Keys.Except(English.Keys)));
        Assert.DoesNotContain(English.Concat(spanish), text => string.IsNullOrWhiteSpace(text.Value));
        // The lookup in English cannot miss, because the first assertion has already shown that
        // both languages have the same keys.
        Assert.DoesNotContain(spanish, text => PlaceholdersOf(text.Value) != PlaceholdersOf(English[text.Key]));
    }

    [Fact]
    public void Every_key_written_in_code_or_data_has_a_text()
    {
        // The last character must be a letter or a digit, so a literal that ends in an underscore,
        // as a stem to be completed at run time does, is not taken for a key.
        var keys = Shipped.Mentions("""
            "((?:[A-Z_]{2,}/|UI_TEXT_)[A-Z0-9_]*[A-Z0-9])"
            """);

        // One key that is known to be in use proves that the search works; with no keys found, the
        // next assertion would pass without checking anything.
        Assert.Contains("NARRATIVE/NARRATIVE_GAME_END_5", keys);
        // A minigame prefix looks like a whole key but is only the start of one. The keys made
        // from it are checked in the next test.
        Assert.Empty(keys.Except(English.Keys).Except(Shipped.Mentions(MINIGAME_PREFIX)));
    }

    [Fact]
    public void Every_key_put_together_at_run_time_has_a_text()
    {
        var generators = Shipped.Design<SharedWorld>("generators").Generators;
        var leaders = Shipped.Design<SharedManagers>("shared_managers").Managers.Where(manager => manager.IsPrimary);
        // The tower has texts for each of four rounds, so its prefix becomes MINIGAMES/TOWER_1 to
        // MINIGAMES/TOWER_4, and with the endings below MINIGAMES/TOWER_1_HINT and so on. Other
        // prefixes take the endings directly.
        var stages = Shipped.Mentions(MINIGAME_PREFIX)
            .SelectMany(prefix => prefix == "MINIGAMES/TOWER" ? Each("1 2 3 4", round => $"{prefix}_{round}") : [prefix]);
        string[] keys =
        [
            .. generators.Select(it => $"FACTORIES/{it.LocalizationKey}"),
            .. generators.SelectMany(it => Each("1 2", page => $"NARRATIVE/NARRATIVE_AUTOMATED_{page}_{it.Id}")),
            .. generators.SelectMany(it => Each("1 2", stage => $"NARRATIVE/NARRATIVE_GENERATOR_UPGRADED_{stage}_1_{it.Id}")),
            .. leaders.SelectMany(it => Each("1 2 3", page => $"NARRATIVE/NARRATIVE_INTRODUCE{page}_{it.Id}")),
            .. stages.SelectMany(prefix => Each("HINT SIGN WON", text => $"{prefix}_{text}")),
            .. Each("soft hard xp", currency => $"CURRENCIES/{currency}"),
            .. Each("D1 D3 D7 COOLDOWN_FINISHED_1", name => $"NOTIFICATIONS/NOTIFICATION_TITLE_{name}"),
            .. Each("D1 D3 D7 COOLDOWN_FINISHED_1", name => $"NOTIFICATIONS/NOTIFICATION_CONTENT_{name}"),
        ];

        // Some parts are in lower case, so the comparison is made in capitals: CURRENCIES/soft is
        // looked up as CURRENCIES/SOFT.
        Assert.Empty(keys.Select(key => key.ToUpperInvariant()).Except(English.Keys));
    }

    [Theory]
    [InlineData(@"""((?:art|audio|clips|configuration|legal)/[\w/]*(?:/|\.\w+))""", "*")]
    [InlineData(@"""(icon_\w*[a-z0-9])""", "art/icons/*.svg")]
    [InlineData(@"""(img_\w*[a-z0-9])""", "art/portraits/*.svg")]
    [InlineData(@"\b(?:Art|Ui)\.Picture\(""([\w/]+)""\)", "art/*.svg")]
    [InlineData(@"\b(?:Icon|Amount)\((?:Theme\.\w+, )?""(\w+)""[,)]", "art/icons/icon_*.svg")]
    [InlineData(@"""picture"": ""(generator_[\w.]+)""", "art/buildings/*")]
    public void Every_file_named_in_code_or_data_exists(string mention, string path)
    {
        var paths = Shipped.Mentions(mention).ConvertAll(name => path.Replace("*", name, StringComparison.Ordinal));

        Assert.NotEmpty(paths);
        Assert.DoesNotContain(paths, each => !Shipped.Has(each));
    }

    [Fact]
    public void Every_element_that_a_script_points_at_is_named_by_a_template()
    {
        var pointedAt = Shipped.Mentions(@"PointsAt\(""(\w+)""");

        Assert.NotEmpty(pointedAt);
        // The lookbehind skips a name that stands right after PointsAt( or is the value of a
        // string constant, since otherwise each name pointed at would vouch for itself.
        Assert.Empty(pointedAt.Except(Shipped.Mentions(@"(?<!PointsAt\(|const string \w+ = )""([A-Z_]+)""")));
    }

    [Fact]
    public void Every_clip_loads()
    {
        using var game = GameDriver.AtMap();

        Assert.All(PlayRewardedVideoCommand.Videos, key => game.Await(Catalog.LoadAsync<object>(key)));
    }

    [Fact]
    public void Every_generator_has_its_model_and_its_minigame()
    {
        using var game = GameDriver.AtMap();

        foreach (var generator in game.Resolve<ISharedService>().GetSharedWorld().Generators)
        {
            game.Await(Catalog.LoadAsync<object>(generator.GeneratorAssetName));
            // Each minigame is loaded beside the map and unloaded before the next generator's
            // turn, so the scenes do not pile up.
            game.Await(SceneManager.LoadSceneAsync(generator.MinigameScene, LoadSceneMode.Additive));
            game.Await(SceneManager.UnloadSceneAsync(generator.MinigameScene));
        }

        Assert.Empty(game.Errors);
    }

    private static IEnumerable<string> Each(string words, Func<string, string> key) => words.Split(' ').Select(key);

    /// <summary>
    /// Sorting lets a translation change the word order: "{0} of {1}" and "{1}: {0}" both give
    /// "{0}{1}". A placeholder used twice counts twice.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();
}
