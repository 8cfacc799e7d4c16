using System.Security.Cryptography;

namespace Tessarine.Backend.Embedded;

/// <summary>The games platform of a desktop: one profile in the database, made by the first interactive sign-in.</summary>
internal sealed class LocalProfile(Worker worker, Database database) : IGamesPlatform
{
    private const int TOKEN_LENGTH = 32;

    // Touched by the worker thread alone.
    private readonly Dictionary<string, string> profileIdsByAccessCode = [];
    private string? signedInProfileId;

    private volatile bool isActive;

    public void Activate() => isActive = true;

    public Task<bool> SignInAutomatically() => SignIn(mayCreateProfile: false);

    public Task<bool> SignInInteractively() => SignIn(mayCreateProfile: true);

    public Task<string> RequestAccessCode() => worker.Start(() =>
    {
        var code = RandomNumberGenerator.GetHexString(TOKEN_LENGTH);
        profileIdsByAccessCode[code] = signedInProfileId ?? throw new BackendException("No profile is signed in.");
        return code;
    });

    /// <summary>Spends an access code and answers the id of the profile that it was given to.</summary>
    public string Redeem(string accessCode) => profileIdsByAccessCode.Remove(accessCode, out var profileId)
        ? profileId
        : throw new BackendException("The access code is unknown or has been used.");

    private Task<bool> SignIn(bool mayCreateProfile) => worker.Start(() =>
    {
        if (!isActive)
        {
            throw new BackendException("The games platform has not been activated.");
        }

        signedInProfileId = database.Transact(connection =>
        {
            var id = (string?)connection.Scalar("SELECT id FROM profile");
            if (id is null && mayCreateProfile)
            {
                id = RandomNumberGenerator.GetHexString(TOKEN_LENGTH);
                connection.Execute("INSERT INTO profile VALUES (@p1)", id);
            }

            return id;
        });
        return signedInProfileId is not null;
    });
}
