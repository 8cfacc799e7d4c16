namespace Tessarine.Models;

/// <summary>The saved state of one generator.</summary>
public sealed class UserGenerator
{
    public string SharedGeneratorId { get; set { field = value; RecordChanges.Note(); } } = "";

    /// <summary>0 until the generator is built.</summary>
    public int Level { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>When the running cycle ends (UTC), or the minimum time if none was ever started.</summary>
    public DateTime CooldownReset { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>A cycle was started and has not been collected.</summary>
    public bool IsStarted { get; set { field = value; RecordChanges.Note(); } }

    public bool IsAutomated { get; set { field = value; RecordChanges.Note(); } }
}
