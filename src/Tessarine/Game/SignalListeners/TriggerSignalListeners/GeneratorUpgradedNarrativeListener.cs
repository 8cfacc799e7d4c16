using Game.Commands;
using Game.Composition;
using Game.Core;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Signals;
using Game.Utility;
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
    private const string TRIGGER_PREFIX = "UpgradeNarrative";
    private const int NARRATIVE_DIGIT_POSITION = 16;
    private const int GENERATOR_DIGIT_POSITION = 26;
    private const double ANIMATION_SECONDS = 1.5;

    public void Tick()
    {
        if (Input.DevelopmentKeyPressed(Key.Space))
        {
            OnSignal("UpgradeNarrative1Generator1");
        }
    }

    protected override void OnSignal(string value)
    {
        if (value.Contains(TRIGGER_PREFIX, StringComparison.Ordinal)
            && ReadDigit(value, NARRATIVE_DIGIT_POSITION) is { } narrative
            && ReadDigit(value, GENERATOR_DIGIT_POSITION) is { } number
            && sharedService.GetSharedWorld().Generators.ElementAtOrDefault(number - 1) is { } generator)
        {
            Play(generator, FindPages(narrative, number)).Forget();
        }
    }

    private static int? ReadDigit(string text, int position) =>
        position < text.Length && char.IsAsciiDigit(text[position]) ? text[position] - '0' : null;

    private string[] FindPages(int narrative, int generatorNumber) =>
    [
        .. Enumerable.InfiniteSequence(1, 1)
            .Select(page => $"NARRATIVE/NARRATIVE_GENERATOR_UPGRADED_{narrative}_{page}_GENERATOR_{generatorNumber}")
            .TakeWhile(key => localizationService.TryGetLocalization(key, out _)),
    ];

    private async Task Play(SharedGenerator generator, string[] pages)
    {
        await popStatesUntilCommand.Execute(typeof(GameState));
        if (MapScroller.Instance is { } scroller)
        {
            await scroller.ScrollTo(generator);
        }

        gameMap.GetGeneratorAssetHandler(generator).PlayAnimation(generator);
        await Frames.Delay(ANIMATION_SECONDS);
        if (pages.Length > 0 && ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager))
        {
            openNarrativeCommand.Execute(Narrator.Of(manager).Says(pages).Opening);
        }
    }
}
