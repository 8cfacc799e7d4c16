namespace Game.Composition;

/// <summary>A service that the container initialises once everything is bound.</summary>
public interface IInitializable
{
    void Initialize();
}
