namespace Tessarine.Models.Managers;

/// <summary>Every manager in the game.</summary>
public sealed class SharedManagers
{
    public SharedManager[] Managers { get; set; } = [];
}
