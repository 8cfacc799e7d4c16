namespace Halvix.Engine.Physics;

/// <summary>A component that is told when the collider on its object begins a trigger contact.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider2D other);
}
