namespace Tessarine.Models.Shared;

/// <summary>The generators, in map order.</summary>
public sealed class SharedWorld
{
    public SharedGenerator[] Generators { get; set; } = [];
}
