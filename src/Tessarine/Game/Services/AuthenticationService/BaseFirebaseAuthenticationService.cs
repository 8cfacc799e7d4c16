/*
 * Wraps the SignIn step that a derived class supplies: Authenticate turns its exception into false
 * and keeps it in LastFailure for the caller to inspect. Account lookups and deletion go through
 * the shared IAccounts.
 */
using Halvix.Engine;
using Tessarine.Backend;

namespace Game.Services.AuthenticationService;

/// <summary>What all ways of signing in to a backend account share.</summary>
public abstract class BaseFirebaseAuthenticationService(IAccounts accounts) : IAuthenticationService
{
    public Exception? LastFailure { get; private set; }

    protected IAccounts Accounts { get; } = accounts;

    public async Task<bool> Authenticate()
    {
        try
        {
            await SignIn();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Sign-in failed: {failure.Message}", failure);
            LastFailure = failure;
            return false;
        }
    }

    /// <summary>
    /// With nobody signed in, this completes at once without calling the backend.
    /// </summary>
    public Task DeleteUser() => Accounts.CurrentUserId is null ? Task.CompletedTask : Accounts.DeleteCurrentUser();

    /// <summary>
    /// Call only after a sign-in; without a current user it throws.
    /// </summary>
    public string GetUserId() => Accounts.CurrentUserId ?? throw new InvalidOperationException("Nobody is signed in.");

    protected abstract Task SignIn();
}
