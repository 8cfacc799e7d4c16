using Game.Services.SharedService;
using Game.Services.TriggerService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared.Levels;

namespace Game.SignalListeners;

/// <summary>Applies the triggers and rewards of every level that a gain of experience leaves behind.</summary>
public sealed class LevelUpSignalListener(
    OnCurrencyAddedSignal signal,
    IUserService userService,
    ISharedService sharedService,
    OnLevelUpSignal onLevelUpSignal,
    TriggerService triggerService)
    : SignalListenerWithParameter<OnCurrencyAddedSignal, Currency>(signal)
{
    // A reward of experience comes back here while earlier levels still wait; sharing one queue keeps them in order.
    private readonly Queue<SharedLevel> levelsLeft = [];

    protected override void OnSignal(Currency value)
    {
        if (value.Id != CurrencyUtility.XP_CURRENCY_ID)
        {
            return;
        }

        var design = sharedService.GetSharedLevels();
        var xp = CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(userService.User.Currencies);
        var oldLevel = Math.Max(LevelUtility.GetPlayerLevel(xp - value.Amount, design), 1);
        var newLevel = LevelUtility.GetPlayerLevel(xp, design);
        if (newLevel <= oldLevel)
        {
            return;
        }

        for (var level = oldLevel; level < newLevel; level++)
        {
            levelsLeft.Enqueue(design.Levels[level - 1]);
        }

        while (levelsLeft.TryDequeue(out var entry))
        {
            Array.ForEach(entry.Triggers, triggerService.CompleteTrigger);
            Array.ForEach(entry.Rewards, reward => userService.AddCurrency(reward).Forget());
        }

        onLevelUpSignal.Trigger();
    }
}
