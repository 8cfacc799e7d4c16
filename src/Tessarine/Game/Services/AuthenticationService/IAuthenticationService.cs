namespace Game.Services.AuthenticationService;

/// <summary>Signs the player in, and knows the user id that keys their saved progress.</summary>
public interface IAuthenticationService
{
    /// <summary>What stopped the latest sign-in that failed.</summary>
    Exception? LastFailure => null;

    /// <summary>True once signed in; false after a failure, which is logged and may be retried.</summary>
    Task<bool> Authenticate();

    /// <summary>Deletes the signed-in account, if there is one.</summary>
    Task DeleteUser();

    /// <exception cref="InvalidOperationException">Nobody is signed in.</exception>
    string GetUserId();
}
