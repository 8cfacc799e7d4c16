using Game.Services.SaveService;
using Tessarine.Models;

namespace Tessarine.Driver.Economy;

/// <summary>Keeps the record in memory and counts the requests to save it.</summary>
public sealed class MemorySaveLoadService(User? stored) : ISaveLoadService
{
    public int SaveRequests { get; private set; }

    public Task<bool> SaveUser(User user)
    {
        stored = user;
        SaveRequests++;
        return Task.FromResult(true);
    }

    public Task<User?> LoadUser() => Task.FromResult(stored);

    public Task DeleteUser()
    {
        stored = null;
        return Task.CompletedTask;
    }
}
