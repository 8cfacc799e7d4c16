namespace Game.Services.AuthenticationService;

/// <summary>A player who is always signed in, for running without accounts.</summary>
public sealed class DummyAuthenticationService : IAuthenticationService
{
    public Task<bool> Authenticate() => Task.FromResult(true);

    public Task DeleteUser() => Task.CompletedTask;

    public string GetUserId() => Guid.Empty.ToString();
}
