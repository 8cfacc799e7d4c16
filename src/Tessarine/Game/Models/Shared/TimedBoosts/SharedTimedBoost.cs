namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>An offer that can be taken again after a cooldown.</summary>
public class SharedTimedBoost
{
    public string Id { get; set; } = "";

    public float CooldownHours { get; set; }
}
