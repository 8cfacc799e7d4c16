using Game.Services.SharedService;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Game.Utility;

/// <summary>
/// What the generator rules are read from, as far as telling that none of it has changed: the count of changes made to the
/// records, the live player's record and the design's world and managers, any of which a new save or a new design replaces.
/// Boosts and the clock are not in it: what depends on them is read afresh.
/// </summary>
public readonly record struct RuleInputs(long Changes, User? User, SharedWorld World, SharedManagers Managers)
{
    public static RuleInputs Read(User? user, ISharedService design)
    {
        // The count comes first, so that a change made while the rest is read shows as a change.
        var changes = RecordChanges.Count;
        return new RuleInputs(changes, user, design.GetSharedWorld(), design.GetSharedManagers());
    }

    // Compared by identity: a record is the same only when it is the very one read from before.
    public bool Equals(RuleInputs other) =>
        Changes == other.Changes
        && ReferenceEquals(User, other.User)
        && ReferenceEquals(World, other.World)
        && ReferenceEquals(Managers, other.Managers);

    public override int GetHashCode() => Changes.GetHashCode();
}
