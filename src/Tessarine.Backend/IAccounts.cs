namespace Tessarine.Backend;

/// <summary>Player accounts. Creating an account or signing in answers its user id and makes it the current user.</summary>
public interface IAccounts
{
    string? CurrentUserId { get; }

    Task<string> CreateWithEmailAndPassword(string email, string password);

    Task<string> SignInWithEmailAndPassword(string email, string password);

    /// <summary>Spends an access code of the games platform. A profile's first sign-in creates its account.</summary>
    Task<string> SignInWithAccessCode(string accessCode);

    /// <summary>Deletes the account, and the games-platform profile that it belongs to.</summary>
    Task DeleteCurrentUser();
}
