/*
 * Flies as a pooled object that waits inactive, is activated when taken out, and deactivates
 * itself on its first trigger contact. Launch comes after activation and gives it its push, its
 * icon and a size of zero, from which Update grows it.
 */
using System.Numerics;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.Physics;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;

namespace Game.Core.Minigames.FinalBoss;

/// <summary>A piece of evidence in flight. It grows in, and is spent on the first thing it touches.</summary>
public sealed class FinalBossProjectile : Component, IPoolable, ITriggerListener
{
    public Action? OnHit { get; set; }

    public required Body2D Rb { get; init; }

    public required Image IconRenderer { get; init; }

    public float ScaleSpeed { get; init; } = 2;

    public void Launch(Vector2 direction, float force, Sprite icon)
    {
        Rb.AddImpulse(direction * force);
        // Update only ever moves the scale towards one, so a reused projectile must be shrunk here
        // to grow in again.
        Transform.LocalScale = Vector2.Zero;
        IconRenderer.Sprite = icon;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        OnHit?.Invoke();
        SceneObject.SetActive(false);
    }

    void IPoolable.OnInstantiated() => SceneObject.SetActive(true);

    void IPoolable.OnDestroyed() => SceneObject.SetActive(false);

    void IPoolable.OnPopulated() => SceneObject.SetActive(false);

    /// <summary>
    /// Each frame closes a share of the remaining gap: at speed 2, a frame of 0.1 seconds closes a
    /// fifth. The clamp keeps a frame longer than half a second from overshooting full size.
    /// </summary>
    protected override void Update() =>
        Transform.LocalScale = Vector2.Lerp(Transform.LocalScale, Vector2.One, Math.Clamp(Time.DeltaTime * ScaleSpeed, 0, 1));
}
