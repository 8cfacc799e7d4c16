using System.Text.Json.Serialization;

namespace Tessarine.Models.Managers;

/// <summary>Every manager in the game.</summary>
public sealed class SharedManagers
{
    [JsonRequired]
    public SharedManager[] Managers { get; set; } = [];

    public SharedManager? FindManager(string? id)
    {
        foreach (var manager in Managers)
        {
            if (manager.Id == id)
            {
                return manager;
            }
        }

        return null;
    }
}
