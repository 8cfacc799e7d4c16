/*
 * Identifies a task by its track and index together, and keeps its progress beside two separately
 * stored flags.
 */
namespace Tessarine.Models.UserMilestones;

/// <summary>The saved state of one task.</summary>
public sealed class UserMilestone
{
    public int SharedTrack { get; set; }

    public int SharedIndex { get; set; }

    public long Progress { get; set; }

    public bool Claimed { get; set; }

    public bool Completed { get; set; }
}
