using Tessarine.Models;

namespace Game.Services.SaveService;

/// <summary>Keeps the player's record between runs.</summary>
public interface ISaveLoadService
{
    /// <summary>Marks the record for saving and completes at once; the write comes later.</summary>
    Task<bool> SaveUser(User user);

    /// <summary>The stored record, or null for a new player.</summary>
    Task<User?> LoadUser();

    Task DeleteUser();
}
