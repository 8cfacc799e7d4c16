using System.Numerics;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Physics;
using Halvix.Engine.Rendering;

namespace Game.Core.Minigames.FinalBoss;

/// <summary>The boss, who circles clockwise on an ellipse from its top and flinches when he is hit.</summary>
public sealed class FinalBossPather : Component, ITriggerListener
{
    public const string HIT_TRIGGER = "Hit";

    private Vector2 origin;
    private float time;

    public Action? OnHit { get; set; }

    /// <summary>In radians a second.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>Half the ellipse's width, in world units.</summary>
    public float XScale { get; init; } = 2;

    public float YScale { get; init; } = 1;

    public required Animator Animator { get; init; }

    public required ParticleSystem HitParticles { get; init; }

    public void OnTriggerEnter(Collider2D other)
    {
        Animator.SetTrigger(HIT_TRIGGER);
        HitParticles.Play();
        OnHit?.Invoke();
    }

    protected override void OnStart() => origin = Transform.Position;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var (sin, cos) = float.SinCos(time * Speed);
        Transform.Position = origin + new Vector2(sin * XScale, cos * YScale);
    }
}
