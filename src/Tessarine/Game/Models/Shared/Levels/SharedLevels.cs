namespace Tessarine.Models.Shared.Levels;

/// <summary>The player levels, starting with level 1.</summary>
public sealed class SharedLevels
{
    public SharedLevel[] Levels { get; set; } = [];
}
