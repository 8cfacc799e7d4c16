using System.Text.Json.Serialization;

namespace Tessarine.Models.Managers;

/// <summary>Every manager in the game.</summary>
public sealed class SharedManagers
{
    private Index? index;

    [JsonRequired]
    public SharedManager[] Managers { get; set { field = value; RecordChanges.Note(); } } = [];

    /// <summary>The first manager with that id. Rewards and cycles ask for each owned manager several times a frame.</summary>
    public SharedManager? FindManager(string? id)
    {
        if (id is not null && IndexOfList().ById is { } byId)
        {
            return byId.GetValueOrDefault(id);
        }

        foreach (var manager in Managers)
        {
            if (manager.Id == id)
            {
                return manager;
            }
        }

        return null;
    }

    // Made again whenever the list is replaced; a list with a gap or a manager without an id is searched as it stands.
    private Index IndexOfList()
    {
        if (index is { } current && current.List == Managers)
        {
            return current;
        }

        var list = Managers;
        Dictionary<string, SharedManager>? byId = [];
        foreach (var manager in list)
        {
            if (manager?.Id is not { } id)
            {
                byId = null;
                break;
            }

            byId.TryAdd(id, manager);
        }

        return index = new Index(list, byId);
    }

    private sealed record Index(SharedManager[] List, Dictionary<string, SharedManager>? ById);
}
