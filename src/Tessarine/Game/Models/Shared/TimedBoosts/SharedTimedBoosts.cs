namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>Every timed boost, of mixed kinds.</summary>
public sealed class SharedTimedBoosts
{
    public SharedTimedBoost[] TimedBoosts { get; set; } = [];
}
