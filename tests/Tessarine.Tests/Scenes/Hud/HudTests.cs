/*
 * Checks the counters, experience bar, task tracks, locked buttons and badges that lie over the
 * map. A test starts a game at a chosen level or with prepared user data, changes it mostly
 * through Add, and reads the result from the labels and objects in the scene. Find and Texts look
 * these up by name at the moment they are used, so an assertion sees the state after the latest
 * change. Tests that cross a level add exactly the experience which the shared design asks for.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Game.Services.MilestoneService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Game.View.Tooltip;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;
using Game.View.Widgets;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Driver;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Tests.Scenes.Hud;

public sealed class HudTests
{
    private static IEnumerable<SceneObject> Flying => Find("Sprays").Children.Where(effect => effect.IsActive);

    [Fact]
    public void Only_a_rise_that_the_player_caused_sprays_and_the_coins_land_on_their_counter()
    {
        using var game = GameDriver.AtMap(user => user.Coins = 500);
        Assert.Equal(["500"], Texts("Coins"));

        // These 1000 coins arrive while the animation is off, so they must not spray later. Build
        // then costs 1, and the counter has to show 500 + 1000 - 1 = 1499 with nothing flying.
        CurrencyAnimationController.Instance!.Disable();
        Add(game, "soft", 1000);
        CurrencyAnimationController.Instance.Enable();
        game.Tap("Build");
        Assert.Equal([FormatUtility.TruncateValue(1499)], Texts("Coins"));
        Assert.Empty(Flying);

        Add(game, "hard", 7);
        // Flying is worked out again at each use, and is empty once the gems have landed. The list
        // keeps hold of the ten effects so that their last places can be checked.
        var gems = Flying.ToList();
        Assert.Equal(["7"], Texts("Gems"));
        Assert.Equal(Enumerable.Repeat("gem", 10), gems.Select(effect => effect.Name));

        game.Run(2.3);
        var counter = Find("Gems").Parent!.Parent!.Transform.WorldRect;
        Assert.Empty(Flying);
        Assert.All(gems, effect => Assert.True(counter.Contains(effect.Transform.Position)));
    }

    /// <summary>
    /// The first level takes 20 points and the second 40. With 30 points, 20 go to the first level
    /// and 10 are left over, which gives level 2, 10/40 and a fill of 0.25. A null level stands for
    /// the last one in the design.
    /// </summary>
    [Theory]
    [InlineData(19, "1", "19/20", 0.95f)]
    [InlineData(20, "2", "0/40", 0)]
    [InlineData(30, "2", "10/40", 0.25f)]
    [InlineData(1_000_000_000, null, "Top level", 1)]
    public void The_experience_bar_shows_the_way_through_the_level(long xp, string? level, string text, float fill)
    {
        using var game = GameDriver.AtMap();
        Add(game, "xp", xp);

        var bar = SceneManager.FindFirst<XpGraphViewComponent>()!;
        level ??= $"{game.Resolve<ISharedService>().GetSharedLevels().Levels.Length}";
        Assert.Equal((level, text, fill), (bar.LevelText.Text, bar.XpText.Text, bar.FillImage.FillAmount));
    }

    [Fact]
    public void Claiming_pays_once_brings_the_next_task_and_opens_the_next_track()
    {
        using var game = GameDriver.AtMap(user => user.UserGenerators[0].Level = 2);
        Add(game, "xp", 10);
        Assert.Equal(["Run 3 scams"], Texts("Task"));
        Assert.Contains("Unlocks at level 2", game.VisibleTexts);
        Assert.Empty(GameDriver.FindAll("Claim"));

        game.Resolve<MilestoneService>().CompleteMilestoneAtTrack(0);
        game.Step();
        // The player has 10 of the 20 points that level 1 takes, and the claim brings the 10
        // missing, so the bar reads 0/40. A second payment would show there as 10/40, and as a
        // second collect sound.
        game.DoubleTap("Claim");

        Assert.Equal(["0/40"], Texts("Xp"));
        Assert.Equal(["2/5", "0/3"], Texts("Progress"));
        Assert.Single(game.PlayedClips, clip => clip.Contains("collect", StringComparison.Ordinal));

        game.SetLanguage("es");
        Assert.Equal(["Sube la Choza del Phishing a nivel\u00a05", "Cobra 3 veces"], Texts("Task"));
        Assert.Contains(game.VisibleTexts, text => text.EndsWith("nivel 4", StringComparison.Ordinal));
    }

    // The task before it is claimed, so the track's next task is open a level before what it names; until then its slot
    // says at which level it comes, not that the track is done.
    [Theory]
    [InlineData(1, 6, 5, "Upgrade Fake Shop 3 times")]
    [InlineData(2, 4, 8, "Get Vic Faux to level\u00a02")]
    public void A_task_shows_once_what_it_names_is_open(int track, int index, int opensAt, string text)
    {
        using var game = GameDriver.AtMap(
            user => user.UserMilestones =
            [
                .. Enumerable.Range(0, index).Select(done => new UserMilestone
                {
                    SharedTrack = track, SharedIndex = done, Completed = true, Claimed = true,
                }),
            ],
            level: opensAt - 1);
        // Counted before the level is reached, because other tracks show cards too. The track
        // under test must add exactly one when its note gives way to a task.
        var card = GameDriver.FindAll("Task").Count();
        Assert.DoesNotContain(text, Texts("Task"));
        Assert.Equal([$"Next task at level {opensAt}"], SlotNote(track));

        // Levels count from 0 here, so the entry at opensAt - 2 belongs to the level before: for
        // opensAt 5 it is entry 3, level 4, and its points lead just to level 5.
        Add(game, "xp", game.Resolve<ISharedService>().GetSharedLevels().Levels[opensAt - 2].XpToNextLevel);
        Assert.Contains(text, Texts("Task"));
        Assert.Equal(card + 1, GameDriver.FindAll("Task").Count());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_note_fits_its_slot(string language)
    {
        // The money track waits for the Fake Shop, so its slot shows the note of a task to come.
        using var game = GameDriver.AtMap(
            user => user.UserMilestones =
            [
                .. Enumerable.Range(0, 6).Select(done => new UserMilestone
                {
                    SharedTrack = 1, SharedIndex = done, Completed = true, Claimed = true,
                }),
            ],
            level: 4);
        game.SetLanguage(language);
        var note = Assert.Single(GameDriver.FindAll("NextTask")).RequireComponent<Label>();
        var localization = game.Resolve<ILocalizationService>();
        var top = game.Resolve<ISharedService>().GetSharedLevels().Levels.Length;
        // The note on show, then the others that a slot can hold. The level note is given the
        // highest level there is, as its number takes the most room.
        string[] notes =
        [
            note.Text,
            localization.Format("HUD/NEXT_TASK_AT_LEVEL", top),
            localization.Format("HUD/NEXT_TASK_SOON"),
            localization.Format("HUD/TASKS_DONE"),
        ];

        foreach (var text in notes)
        {
            // All the notes go through the one label in its real slot, with a frame after each
            // before the overflow is read.
            note.Text = text;
            game.Step();
            Assert.Empty(game.OverflowingLabels);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_task_fits_its_card(string language)
    {
        using var game = GameDriver.AtMap();
        game.SetLanguage(language);
        var card = SceneManager.FindFirst<MilestoneElement>()!;

        foreach (var task in game.Resolve<ISharedService>().GetSharedMilestones().Tracks.SelectMany(track => track))
        {
            // One short of the goal, so that the card shows an unfinished task with figures about
            // as long as they get: a goal of 3 gives a progress of 2.
            game.Await(card.Set(new() { Progress = task.Goal1 - 1 }, task));
            Assert.NotNull(card.IconImage.Sprite);
            Assert.Empty(game.OverflowingLabels);
        }
    }

    [Theory]
    [InlineData("Crew", 4, typeof(ManagerCollectionState))]
    [InlineData("Shop", 4, typeof(ShopState))]
    [InlineData("Boost", 7, typeof(GeneratorBoostState))]
    [InlineData("Phone", 11, typeof(CompanyPhoneState))]
    public void A_button_names_its_level_until_that_is_reached(string name, int level, Type screen)
    {
        using var game = GameDriver.AtMap(level: level - 1);
        game.Tap($"{name}Locked");
        Assert.IsType<GameState>(game.TopState);
        Assert.Equal($"Unlocks at level {level}", game.Resolve<TooltipManager>().TooltipText.Text);

        Add(game, "xp", game.Resolve<ISharedService>().GetSharedLevels().Levels[level - 2].XpToNextLevel);
        // Whatever the new level brought up is played through and closed, so that the button is
        // tapped from the map itself.
        game.FollowTutorial();
        game.Await(game.Resolve<PopStatesUntilCommand>().Execute(typeof(GameState)));

        game.Tap($"{name}Button");
        Assert.IsType(screen, game.TopState);
    }

    [Theory]
    [InlineData("CrewButton", "hard")]
    [InlineData("PhoneButton", "soft")]
    public void A_badge_shows_while_there_is_something_to_buy(string button, string currency)
    {
        // Both buttons are unlocked at level 11, the phone's being the later, so only the money is
        // missing at first.
        using var game = GameDriver.AtMap(level: 11);
        var badge = Find(button).RequireComponent<HButtonSquare>().Badge;
        Assert.False(badge.IsActive);

        Add(game, currency, 1_000_000_000);
        Assert.True(badge.IsActive);
    }

    // What the track's slot says under its card: when its next task comes, or that all are done.
    private static IEnumerable<string> SlotNote(int track)
    {
        // Tracks count from 0 but their slots are named from 1, so track 1 is found in Track2. The
        // notes have the same names in all slots, hence the search through their ancestors.
        var slot = Find($"Track{track + 1}");
        return new[] { "NextTask", "TasksDone" }.SelectMany(GameDriver.FindAll)
            .Where(note => Lineage(note).Contains(slot))
            .Select(note => note.RequireComponent<Label>().Text);
    }

    /// <summary>
    /// Nearest parent first and the root last, without the node itself.
    /// </summary>
    private static IEnumerable<SceneObject> Lineage(SceneObject node) =>
        node.Parent is { } parent ? Lineage(parent).Prepend(parent) : [];

    /// <summary>
    /// Throws when there is none or more than one, so it suits only names that are unique at that
    /// moment.
    /// </summary>
    private static SceneObject Find(string name) => GameDriver.FindAll(name).Single();

    /// <summary>
    /// Gives an empty sequence when nothing has the name, so a test can also check that a text is
    /// absent.
    /// </summary>
    private static IEnumerable<string> Texts(string name) =>
        GameDriver.FindAll(name).Select(found => found.RequireComponent<Label>().Text);

    private static void Add(GameDriver game, string currency, long amount) =>
        game.Await(game.Resolve<IUserService>().AddCurrency(new() { Id = currency, Amount = amount }));
}
