using Tessarine.Models;
using Tessarine.Models.Shared.Levels;

namespace Game.Utility;

/// <summary>Relates experience and unlocks to player levels, which count from 1.</summary>
public static class LevelUtility
{
    public static int GetPlayerLevel(User user, SharedLevels sharedLevels) =>
        GetPlayerLevel(CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(user.Currencies), sharedLevels);

    public static int GetPlayerLevel(long xp, SharedLevels sharedLevels)
    {
        if (xp < 0)
        {
            return 0;
        }

        var levels = sharedLevels.Levels;
        var threshold = 0L;
        for (var i = 0; i < levels.Length; i++)
        {
            threshold += levels[i].XpToNextLevel;
            if (xp < threshold)
            {
                return i + 1;
            }
        }

        return levels.Length;
    }

    /// <summary>The player level that completes the first matching trigger, or 0 when no level does.</summary>
    public static int GetUnlockLevel(SharedLevels sharedLevels, Predicate<string> isTrigger)
    {
        // The entry at position 0 belongs to level 1 and applies on leaving it, that is on reaching level 2.
        var position = Array.FindIndex(sharedLevels.Levels, level => Array.Exists(level.Triggers, isTrigger));
        return position < 0 ? 0 : position + 2;
    }
}
