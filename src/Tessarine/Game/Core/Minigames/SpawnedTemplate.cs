/*
 * Keeps a pooled body below a top speed while it is active, and deactivates it when it enters the
 * trigger of the object that has the drain's name. Contacts with other triggers are ignored.
 */
using System.Numerics;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames;

/// <summary>A spawned body with a speed limit, which vanishes down the drain.</summary>
public sealed class SpawnedTemplate : Component, IPoolable, ITriggerListener
{
    /// <summary>The name of the drain's object.</summary>
    public const string DESTROY_TRIGGER = "MINIGAME_EXTRA_2";

    public required Body2D Body { get; init; }

    public float MaxVelocity { get; init; } = 5;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Name == DESTROY_TRIGGER)
        {
            SceneObject.SetActive(false);
        }
    }

    void IPoolable.OnInstantiated()
    {
        // Clears the speed left from the body's previous use, which would otherwise carry over.
        Body.Velocity = default;
        SceneObject.SetActive(true);
    }

    void IPoolable.OnDestroyed() => SceneObject.SetActive(false);

    void IPoolable.OnPopulated() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (Body.Velocity.Length() > MaxVelocity)
        {
            // Keeps the direction and cuts the length: with a limit of 5, a velocity of (6, 8)
            // becomes (3, 4).
            Body.Velocity = Vector2.Normalize(Body.Velocity) * MaxVelocity;
        }
    }
}
