namespace Tessarine.Models.Shared;

/// <summary>A reward step that applies from a generator level on.</summary>
public sealed class SharedGeneratorRewardMultiplier
{
    public int MinLevel { get; set { field = value; RecordChanges.Note(); } }

    public float Multiplier { get; set { field = value; RecordChanges.Note(); } }
}
