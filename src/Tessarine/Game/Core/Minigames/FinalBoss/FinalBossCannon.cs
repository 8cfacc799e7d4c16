using System.Numerics;
using Game.Core.Minigames.TapProfiles;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;

namespace Game.Core.Minigames.FinalBoss;

/// <summary>Fires at each tap, and counts as tapped once one of its projectiles has hit.</summary>
public sealed class FinalBossCannon : BaseTappable
{
    public const string LAUNCH_TRIGGER = "Launch";

    private const int IDLE_PROJECTILES = 3;
    private const float PROJECTILE_SECONDS = 3;
    private const float HEALTH_PER_HIT = 0.33333f;

    private readonly Pool pool = new();
    private readonly List<(FinalBossProjectile Projectile, double LaunchTime)> projectiles = [];
    private double lastLaunchTime = double.NegativeInfinity;

    public required Template<FinalBossProjectile> ProjectileTemplate { get; init; }

    /// <summary>Holds the projectiles, so that they are drawn in the minigame and go away with it.</summary>
    public required SceneObject ProjectileParent { get; init; }

    /// <summary>Shown once the cannon has hit.</summary>
    public required SceneObject Disabled { get; init; }

    public required IReadOnlyList<Sprite> Icons { get; init; }

    public required ParticleSystem LaunchParticles { get; init; }

    public required Animator Animator { get; init; }

    public required FinalBossHealthBar HealthBar { get; init; }

    public float Force { get; init; } = 10;

    /// <summary>How far a shot may go sideways for each unit that it goes up.</summary>
    public float Arc { get; init; } = 10;

    /// <summary>The fewest seconds between two shots.</summary>
    public float Cooldown { get; init; } = 0.15f;

    /// <summary>The direction of the last shot.</summary>
    public Vector2 Aim { get; private set; } = Vector2.UnitY;

    public override bool IsTappable => true;

    public override void Tap()
    {
        if (Time.Now - lastLaunchTime < Cooldown)
        {
            return;
        }

        lastLaunchTime = Time.Now;
        Aim = Vector2.Normalize(new Vector2(Rng.Range(-Arc, Arc), 1));
        var projectile = pool.Instantiate(
            ProjectileTemplate, Transform.Position, 0, ProjectileParent, shouldCheckCallbacks: true);
        projectiles.Add((projectile, lastLaunchTime));
        projectile.Launch(Aim, Force, Rng.Pick(Icons));
        projectile.OnHit += OnHit;
        LaunchParticles.Play();
        Animator.SetTrigger(LAUNCH_TRIGGER);
    }

    public void OnHit()
    {
        if (IsTapped)
        {
            return;
        }

        IsTapped = true;
        HealthBar.AddHealth(HEALTH_PER_HIT);
        Disabled.SetActive(true);
        OnTapped?.Invoke();
    }

    protected override void OnStart() =>
        pool.PopulatePool(ProjectileTemplate, IDLE_PROJECTILES, ProjectileParent, shouldCheckCallbacks: true);

    protected override void Update()
    {
        while (projectiles is [var (oldest, launchTime), ..] && Time.Now - launchTime >= PROJECTILE_SECONDS)
        {
            oldest.OnHit -= OnHit;
            pool.Destroy(oldest, shouldCheckCallbacks: true);
            projectiles.RemoveAt(0);
        }
    }
}
