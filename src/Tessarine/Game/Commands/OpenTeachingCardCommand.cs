/*
 * Steps through the shared teaching cards in order, keeping its place in StoredSettings, and opens
 * each through ScreenQueue with the caller's data filled from the card.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.ViewService;
using Halvix.Engine;
using Tessarine.Models.RewardedVideo;

namespace Game.Commands;

/// <summary>Opens the next teaching card of the rotation, with the caller's finish callback.</summary>
public sealed class OpenTeachingCardCommand(ScreenQueue screenQueue, ISharedService sharedService)
    : Command<RewardedTeachingCardData>
{
    public const string LAST_INDEX_SETTINGS_KEY = "LastTeachingCardIndex";

    public override void Execute(RewardedTeachingCardData value)
    {
        var cards = sharedService.GetSharedTeachingCards().Cards;
        if (cards.Count == 0)
        {
            Log.Error("The design data holds no teaching card.");
            return;
        }

        var last = StoredSettings.GetInt(LAST_INDEX_SETTINGS_KEY);
        // With 3 cards, a stored 0 gives 1, 1 gives 2 and 2 wraps to 0; a stored index outside the
        // list also restarts at 0.
        var index = last >= 0 && last < cards.Count - 1 ? last + 1 : 0;
        // Stored on opening, so a card left unread is still passed over next time.
        StoredSettings.SetInt(LAST_INDEX_SETTINGS_KEY, index);
        screenQueue.Open<RewardedTeachingCardState, RewardedTeachingCardData>(value.FillFrom(cards[index]));
    }
}
