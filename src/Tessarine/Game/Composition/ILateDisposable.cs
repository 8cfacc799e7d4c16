namespace Game.Composition;

/// <summary>A service that the container tears down after the ordinary disposables.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
