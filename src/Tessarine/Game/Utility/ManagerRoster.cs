using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Game.Utility;

/// <summary>
/// Which of the player's managers work at each generator, with their designs, in the order the player hired them. Every
/// reward and cycle shown asks this each frame; it is worked out again when the player's list or the design's is replaced.
/// </summary>
internal sealed class ManagerRoster
{
    private readonly Dictionary<SharedGenerator, Hire[]> byGenerator = [];
    private UserManager[]? ownedList;
    private SharedManagers? design;
    private SharedManager[]? designedList;

    /// <summary>Levels and factors are read by the caller: only who works where is kept.</summary>
    public Hire[] At(SharedGenerator generator, UserManager[] owned, SharedManagers managers)
    {
        if (!ReferenceEquals(owned, ownedList) || managers != design || !ReferenceEquals(managers.Managers, designedList))
        {
            (ownedList, design, designedList) = (owned, managers, managers.Managers);
            byGenerator.Clear();
        }

        if (!byGenerator.TryGetValue(generator, out var hires))
        {
            hires = byGenerator[generator] = Find(generator, owned, managers);
        }

        return hires;
    }

    private static Hire[] Find(SharedGenerator generator, UserManager[] owned, SharedManagers managers)
    {
        List<Hire> found = [];
        foreach (var each in owned)
        {
            if (managers.FindManager(each.SharedManagerId) is { } manager && manager.SharedGeneratorId == generator.Id)
            {
                found.Add(new Hire(each, manager));
            }
        }

        return [.. found];
    }

    /// <summary>A manager the player owns, and its design.</summary>
    public readonly record struct Hire(UserManager Owned, SharedManager Manager);
}
