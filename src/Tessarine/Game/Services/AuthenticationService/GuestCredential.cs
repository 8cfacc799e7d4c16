using System.Security.Cryptography;
using Halvix.Engine;
using Halvix.Engine.Hosting;

namespace Game.Services.AuthenticationService;

/// <summary>
/// The secret of this device's guest account. It is kept in protected storage; one that an earlier build left in the plain
/// settings is still read, and moves into protected storage once it has opened its account.
/// </summary>
public static class GuestCredential
{
    /// <summary>Names the protected secret, and the plain setting in which earlier builds kept it.</summary>
    public const string KEY = "FIREBASE_PASSWORD";

    /// <summary>This device's credential, or null when it has never had a guest account or has deleted it.</summary>
    public static async Task<string?> Read(IProtectedStorage storage) =>
        await Frames.InBackground(() => storage.Read(KEY)) ?? StoredSettings.GetString(KEY);

    public static Task Store(IProtectedStorage storage, string credential) => Frames.InBackground(() =>
    {
        storage.Write(KEY, credential);
        return true;
    });

    /// <summary>Takes the plain copy out of the settings file once protected storage holds the same credential.</summary>
    public static async Task MoveOutOfSettings(IProtectedStorage storage, string credential)
    {
        if (StoredSettings.GetString(KEY) != credential)
        {
            return;
        }

        try
        {
            if (await Frames.InBackground(() => storage.Read(KEY)) is null)
            {
                await Store(storage, credential);
            }

            if (await Frames.InBackground(() => storage.Read(KEY)) == credential)
            {
                StoredSettings.DeleteKey(KEY);
                Log.Info("The guest credential has moved from the settings file into protected storage.");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or CryptographicException)
        {
            // The plain copy still opens the account, and the move is tried again at the next sign-in.
            Log.Warning($"The guest credential stays in the settings file for now: {failure.Message}");
        }
    }
}
