namespace Game.Composition;

/// <summary>A service that the container updates once a frame.</summary>
public interface ITickable
{
    void Tick();
}
