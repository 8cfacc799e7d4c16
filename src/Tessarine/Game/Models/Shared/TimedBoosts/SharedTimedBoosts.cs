/*
 * Holds the designed boosts in one array and finds one by scanning from the front, so a repeated
 * id gives the first match.
 */
using System.Text.Json.Serialization;

namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>Every timed boost, of mixed kinds.</summary>
public sealed class SharedTimedBoosts
{
    [JsonRequired]
    public SharedTimedBoost[] TimedBoosts { get; set; } = [];

    public SharedTimedBoost? FindBoost(string? id)
    {
        foreach (var boost in TimedBoosts)
        {
            if (boost.Id == id)
            {
                return boost;
            }
        }

        return null;
    }
}
