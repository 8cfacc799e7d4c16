/*
 * SaveUser only remembers the user, and Tick writes it once more than five seconds have built up
 * since the last write.
 */
using System.Text.Json;
using Game.Composition;
using Halvix.Engine;
using Tessarine.Models;

namespace Game.Services.SaveService;

/// <summary>Keeps the whole record as JSON in the stored settings, for running without a backend.</summary>
public sealed class LocalSaveLoadService : ISaveLoadService, ITickable
{
    private const string SAVE_KEY = "USER_SAVE";
    private const float SAVE_INTERVAL_SECONDS = 5;

    private User? unsavedUser;
    private float timer;

    public Task<bool> SaveUser(User user)
    {
        // Keeps the reference and not a copy, so changes made before the write are saved too.
        unsavedUser = user;
        return Task.FromResult(true);
    }

    public Task<User?> LoadUser() =>
        Task.FromResult(StoredSettings.GetString(SAVE_KEY) is { } json ? JsonSerializer.Deserialize<User>(json) : null);

    public Task DeleteUser()
    {
        // Dropped first, or the next write would bring the deleted record back.
        unsavedUser = null;
        StoredSettings.DeleteKey(SAVE_KEY);
        return Task.CompletedTask;
    }

    public void Tick()
    {
        // Runs on while nothing waits, so a save after a quiet spell is written at the next tick.
        timer += Time.DeltaTime;
        if (timer > SAVE_INTERVAL_SECONDS && unsavedUser is not null)
        {
            StoredSettings.SetString(SAVE_KEY, JsonSerializer.Serialize(unsavedUser));
            timer = 0;
            unsavedUser = null;
        }
    }
}
