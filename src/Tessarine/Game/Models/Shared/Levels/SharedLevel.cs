namespace Tessarine.Models.Shared.Levels;

/// <summary>What it takes to leave a player level, and what leaving it brings.</summary>
public sealed class SharedLevel
{
    public int XpToNextLevel { get; set; }

    public string[] Triggers { get; set; } = [];

    public Currency[] Rewards { get; set; } = [];
}
