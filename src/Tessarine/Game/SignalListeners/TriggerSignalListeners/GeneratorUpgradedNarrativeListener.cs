/*
 * Parses a narrative number and a generator number out of a completed trigger, then plays the
 * upgrade scene in a fixed order. Screens above the game state are closed, the map scrolls to the
 * generator and animates it behind an input shield, and last its manager speaks. The spoken pages
 * are found by probing localization keys. A trigger of another shape, or one naming no generator,
 * is ignored.
 */
using System.Globalization;
using Game.Commands;
using Game.Composition;
using Game.Core;
using Game.Loading.Installer;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Signals;
using Game.Utility;
using Game.View;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Shows a building grow on the map, then lets its manager talk about it.</summary>
public sealed class GeneratorUpgradedNarrativeListener(
    ILocalizationService localizationService,
    ISharedService sharedService,
    OpenNarrativeCommand openNarrativeCommand,
    PopStatesUntilCommand popStatesUntilCommand,
    OnTriggerCompletedSignal signal,
    GameMap gameMap)
    : SignalListenerWithParameter<OnTriggerCompletedSignal, string>(signal), ITickable
{
    public const string TRIGGER_PREFIX = "UpgradeNarrative";
    private const string UPGRADE_NARRATIVE_TRIGGER = "UpgradeNarrative{0}Generator{1}";
    private const string NARRATIVE_LOCALIZATION_FORMAT = "NARRATIVE/NARRATIVE_GENERATOR_UPGRADED_{0}_{1}_GENERATOR_{2}";
    /// <summary>
    /// In "UpgradeNarrative2Generator3" the 16 letters of the prefix fill 0 to 15, so the 2 is at
    /// 16 and, after the nine letters of "Generator", the 3 is at 26. Both numbers must have a
    /// single digit.
    /// </summary>
    private const int NARRATIVE_DIGIT_POSITION = 16;
    private const int GENERATOR_DIGIT_POSITION = 26;
    private const double ANIMATION_SECONDS = 1.5;

    public void Tick()
    {
        if (Input.DevelopmentKeyPressed(Key.Space) && TessarineInstaller.InitializationDone)
        {
            OnTrigger(Fill(UPGRADE_NARRATIVE_TRIGGER, 1, 1));
        }
    }

    public void OnTrigger(string trigger)
    {
        // Generators are numbered from 1, so 0 becomes index -1 and finds nothing.
        if (trigger.Contains(TRIGGER_PREFIX, StringComparison.Ordinal)
            && ReadDigit(trigger, NARRATIVE_DIGIT_POSITION) is { } narrative
            && ReadDigit(trigger, GENERATOR_DIGIT_POSITION) is { } number
            && sharedService.GetSharedWorld().Generators.ElementAtOrDefault(number - 1) is { } generator)
        {
            Play(generator, FindPages(narrative, number)).Forget();
        }
    }

    protected override void OnSignal(string value) => OnTrigger(value);

    private static string Fill(string format, params object[] numbers) =>
        string.Format(CultureInfo.InvariantCulture, format, numbers);

    private static int? ReadDigit(string text, int position) =>
        position < text.Length && char.IsAsciiDigit(text[position]) ? text[position] - '0' : null;

    /// <summary>
    /// Counts pages up from 1 and stops at the first key without a text, so a gap hides the pages
    /// after it. Narrative 2 of generator 3 starts with "..._UPGRADED_2_1_GENERATOR_3".
    /// </summary>
    private string[] FindPages(int narrative, int generatorNumber) =>
    [
        .. Enumerable.InfiniteSequence(1, 1)
            .Select(page => Fill(NARRATIVE_LOCALIZATION_FORMAT, narrative, page, generatorNumber))
            .TakeWhile(key => localizationService.TryGetLocalization(key, out _)),
    ];

    private async Task Play(SharedGenerator generator, string[] pages)
    {
        await popStatesUntilCommand.Execute(typeof(GameState));
        await ShowGrowth(generator);
        // Without pages the growth is still shown, only nobody speaks.
        if (pages.Length > 0 && ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager))
        {
            openNarrativeCommand.Execute(Narrator.Of(manager).Says(pages).Opening);
        }
    }

    // The player was clicking Upgrade a moment ago, and one more click would open whatever now lies in its place.
    private async Task ShowGrowth(SharedGenerator generator)
    {
        var shield = InputShield.Instance;
        shield?.Raise();
        try
        {
            if (MapScroller.Instance is { } scroller)
            {
                await scroller.ScrollTo(generator);
            }

            gameMap.GetGeneratorAssetHandler(generator).PlayAnimation(generator);
            await Frames.Delay(ANIMATION_SECONDS);
        }
        finally
        {
            // Runs even if scrolling or the animation throws, or the shield would stay up.
            shield?.Lower();
        }
    }
}
