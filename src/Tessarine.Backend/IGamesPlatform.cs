namespace Tessarine.Backend;

/// <summary>The games platform, whose player profile can vouch for an account.</summary>
public interface IGamesPlatform
{
    /// <summary>Makes the platform the sign-in provider; nothing else works before.</summary>
    void Activate();

    /// <summary>Signs in without the player's help; false when that is not possible.</summary>
    Task<bool> SignInAutomatically();

    /// <summary>Signs in at the player's wish; false when it fails or is declined.</summary>
    Task<bool> SignInInteractively();

    /// <summary>A code for the signed-in profile that <see cref="IAccounts.SignInWithAccessCode"/> accepts once.</summary>
    Task<string> RequestAccessCode();
}
