/*
 * Reads part of a card's title key out of the completed trigger, returns to the game state and
 * opens that card.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Models.RewardedVideo;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Shows the teaching card named by a trigger "UpgradeInterstitial#any text#part of a title key".</summary>
public sealed class GeneratorUpgradeInterstitialListener(
    ISharedService sharedService,
    OpenTeachingCardInterstitialCommand openTeachingCardInterstitialCommand,
    PopStatesUntilCommand popStatesUntilCommand,
    OnTriggerCompletedSignal signal)
    : SignalListenerWithParameter<OnTriggerCompletedSignal, string>(signal)
{
    public const string TRIGGER_PREFIX = "UpgradeInterstitial#";

    public void OnTrigger(string trigger)
    {
        // "UpgradeInterstitial#abc#BOOST" leaves "abc" and "BOOST", and the second is searched
        // for. Further parts are joined without the '#', so "abc#A#B" searches for "AB". Fewer
        // than two parts, or no matching card, means nothing is shown.
        if (trigger.Contains(TRIGGER_PREFIX, StringComparison.Ordinal)
            && trigger.Replace(TRIGGER_PREFIX, "", StringComparison.Ordinal).Split('#') is [_, _, ..] parts
            && FindCard(string.Concat(parts[1..])) is { } card)
        {
            Show(card).Forget();
        }
    }

    protected override void OnSignal(string value) => OnTrigger(value);

    private SharedRewardedTeachingCard? FindCard(string keyPart) => sharedService.GetSharedTeachingCards().Cards
        .Find(card => card.TitleLocalizationKey.Contains(keyPart, StringComparison.Ordinal));

    private async Task Show(SharedRewardedTeachingCard card)
    {
        // Awaited first, or the card could be closed together with the screens above the game
        // state.
        await popStatesUntilCommand.Execute(typeof(GameState));
        openTeachingCardInterstitialCommand.Execute(card);
    }
}
