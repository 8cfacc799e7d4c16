using System.Text.Json.Serialization;

namespace Tessarine.Models.Shared.Milestones;

/// <summary>The tasks, by track and in the order they are handed out.</summary>
public sealed class SharedMilestones
{
    [JsonRequired]
    public SharedMilestone[][] Tracks { get; set; } = [];
}
