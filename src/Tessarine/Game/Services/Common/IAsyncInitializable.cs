namespace Game.Services.Common;

/// <summary>A service that the start-up sequence initialises and waits for.</summary>
public interface IAsyncInitializable
{
    Task<bool> Initialize();
}
