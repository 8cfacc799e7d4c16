namespace Tessarine.Models.Shared;

/// <summary>A manager listed in a generator's design.</summary>
public sealed class SharedGenetatorManager
{
    public string Id { get; set; } = "";
}
