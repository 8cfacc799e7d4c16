namespace Tessarine.Models.Shared.Milestones;

/// <summary>The design of one task.</summary>
public sealed class SharedMilestone
{
    /// <summary>The kind of task, which decides what the other members mean.</summary>
    public string Id { get; set; } = "";

    public long Goal1 { get; set; }

    public long Goal2 { get; set; }

    public string? Generator { get; set; }

    public string? Manager { get; set; }

    public string? Currency { get; set; }

    public Currency[] Rewards { get; set; } = [];

    public string Icon { get; set; } = "";
}
