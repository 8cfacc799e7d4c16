using System.Text.Json.Serialization;

namespace Tessarine.Models.Shared;

/// <summary>The generators, in map order.</summary>
public sealed class SharedWorld
{
    [JsonRequired]
    public SharedGenerator[] Generators { get; set { field = value; RecordChanges.Note(); } } = [];

    public SharedGenerator? FindGenerator(string? id) => IndexOf(id) is >= 0 and var index ? Generators[index] : null;

    /// <summary>The generator's position on the map, or -1 when there is none with that id.</summary>
    public int IndexOf(string? id)
    {
        for (var i = 0; i < Generators.Length; i++)
        {
            if (Generators[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
