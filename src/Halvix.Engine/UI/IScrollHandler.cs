namespace Halvix.Engine.UI;

/// <summary>Takes the drags and wheel turns that begin on its own object's pointer area or on one below it.</summary>
public interface IScrollHandler
{
    void OnBeginDrag();

    /// <summary>Called every frame of a drag with the pointer's movement in canvas units.</summary>
    void OnDrag(Vector2 movement);

    void OnEndDrag();

    void OnWheel(float notches);
}
