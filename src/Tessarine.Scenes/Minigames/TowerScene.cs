/*
 * Sets up the boss fight: three cannons on a roof, three health bars and a TowerBoss for the
 * current round. Build derives the round from the stored count of wins, and the round then chooses
 * the backdrop, the weather, the highlighted bar and the boss. Cannon ties each cannon to the
 * shared bars and to the node that holds the shots, so both are made first. The boss's OnHit event
 * jolts the roof and bars, and a TapAnimationListener over the cannons holds the animator for the
 * finale.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.FinalBoss;
using Game.Core.Minigames.TapProfiles;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Boss's Tower: three cannons of evidence on the roof, three rounds, and a drill for ever after.</summary>
internal static class TowerScene
{
    public const int ROUNDS = 3;

    private const string KEY = "MINIGAMES/TOWER";
    private const int PROJECTILE_LAYER = 1;
    private const float CANNON_SPACING = 152;

    private static readonly string[] Cannons = ["keep", "bank", "report"];

    public static SceneObject[] Build()
    {
        // No wins gives round 1 and two wins round 3. Three or more give round 4, the repeatable
        // drill, which needs its own texts and boss picture just as the others do.
        var round = Math.Min(FinalBossMinigameManager.StoredCompletedCount, ROUNDS) + 1;
        var stage = new MinigameStage($"{KEY}_{round}", Art.Picture($"minigames/tower/{(round > ROUNDS ? "dawn" : "storm")}"));
        var manager = new FinalBossMinigameManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = TowerBoss.DEFEAT_SECONDS,
        };
        var bars = Bars(round);
        var shots = Ui.Node();
        // The array matters: the same cannons go on the roof and to the listener below, and a lazy
        // sequence would create a new set for each.
        var cannons = Cannons.Select((name, i) => Cannon(name, shots, bars).At((i - 1) * CANNON_SPACING, -142)).ToArray();
        var roof = Ui.Node([Picture("parapet").At(0, -182), .. cannons]);
        var flash = Ui.Box(Theme.Flat(Color.White)).Stretched().Hidden();
        var boss = new TowerBoss(round, $"{KEY}_{round}_TAUNT");
        var jolt = new Animator().OnTrigger(FinalBossPather.HIT_TRIGGER, Tween.Together(
            Tween.Shake(roof, 5),
            Tween.Punch(bars, 0.06f)));
        boss.Pather.OnHit += () => jolt.SetTrigger(FinalBossPather.HIT_TRIGGER);
        // Boss and flash start together. The white sheet fades from 0.6 to 0 in 0.35 seconds and
        // is then hidden, well before the defeat ends.
        var finale = new Animator().OnTrigger(TapAnimationListener.ANIMATION_TRIGGER, Tween.Together(
            boss.Defeat(),
            Tween.Sequence(Tween.Show(flash), Tween.Value(0.6f, 0, flash.SetAlpha, 0.35f), Tween.Hide(flash))));
        shots.With(jolt);
        roof.With(finale, new TapAnimationListener { Tappables = cannons, Animator = finale });
        // Both ends are the same point, so the hint shows no drag, only a spot on the middle
        // cannon.
        var hint = GestureHint.Between(new Vector2(0, -126), new Vector2(0, -126));
        return stage.Build(manager, [.. round > ROUNDS ? [] : Storm(round), boss.Pather, shots, roof, bars, hint, flash]);
    }

    public static Image Picture(string name) => Ui.Picture($"minigames/tower/{name}");

    /// <summary>Rain and lightning, which grow wilder with each round.</summary>
    private static EngineObject[] Storm(int round)
    {
        // The emitter is as wide as the stage but has no height and sits on its top edge, so drops
        // start there. The rate is 22, 44 or 66 in rounds 1 to 3.
        var rain = new ParticleSystem
        {
            PlaysWhenEnabled = true,
            Rate = 22 * round,
            Sprites = [Theme.Flat(Palette.Lavender.WithAlpha(0.4f))],
            ParticleSize = new Vector2(2, 18),
            Speed = (620, 760),
            Direction = 180,
            Spread = 0,
            Lifetime = (0.6f, 0.7f),
        };
        var bolt = Picture("lightning").Hidden();
        // Defer draws a new pause for every strike; a plain Delay would fix one random length for
        // the whole loop. Dividing by the round shortens it, from 2 to 5 seconds in round 1 to
        // about 0.7 to 1.7 in round 3. The bolt is moved while hidden, so it never jumps in view.
        var strikes = Tween.Loop(
            Tween.Defer(() => Tween.Delay(Rng.Range(2f, 5f) / round)),
            Tween.Set(() => bolt.At(Rng.Range(-200f, 200f), 70)),
            Tween.Show(bolt),
            Tween.Value(1, 0, bolt.SetAlpha, 0.45f, EaseCurve.EaseInQuad),
            Tween.Hide(bolt));
        return [Ui.Node(bolt).With(new AutoTween(strikes)), rain.Sized(MinigameStage.WIDTH, 0).At(0, MinigameStage.HEIGHT / 2)];
    }

    private static FinalBossHealthBar Bars(int round)
    {
        Image[] fills = [Controls.Fill(Palette.Coin), Controls.Fill(Palette.Xp), Controls.Fill(Palette.Stop)];
        var bars = fills.Select((fill, i) =>
        {
            // The current round's bar gets the white rim. In round 4 no bar matches, so all three
            // stay slate.
            var rim = i + 1 == round ? Color.White : Palette.Slate;
            var name = Ui.Text($"{KEY}_BAR_{i + 1}", Lettering.Outlined(15)).Stretched(8, 0, 8, 0);
            return Ui.Box(Theme.Pill(rim), Ui.Box(Theme.Track, fill, name).Stretched(2)).Sized(144, 30).At((i - 1) * 150, 0);
        });
        return new FinalBossHealthBar { Images = fills }.Containing(bars).At(0, MinigameStage.TOP - 14);
    }

    private static FinalBossCannon Cannon(string name, SceneObject shots, FinalBossHealthBar bars)
    {
        var smoke = new ParticleSystem
        {
            Burst = 7,
            Sprites = [Art.Picture("minigames/tower/puff")],
            ParticleSize = new Vector2(26),
            Speed = (70, 240),
            Spread = 130,
            Drag = 4,
            Lifetime = (0.3f, 0.55f),
        };
        // The blast is a child of the barrel, so it turns and recoils with it.
        var blast = Picture("blast").Pinned(Anchor.Top, 0, 38).Hidden();
        var barrel = Picture($"barrel_{name}").Pivoted(new Vector2(0.5f, 0.25f)).Containing(blast).At(0, -4);
        var plate = Ui.Box(Theme.Gold, Ui.Text($"{KEY}_{name.ToUpperInvariant()}", Lettering.Dark(15)).Stretched(8, 2, 8, 8))
            .Sized(144, 36)
            .At(0, -51);
        var seal = Ui.Box(Theme.Outlined(Palette.Go, 30), Ui.Icon("check", 34)).Sized(52, 52).At(0, 8).Hidden();
        // The recolouring hangs on the seal, which starts hidden and is given to the cannon as
        // Disabled, so plate and barrel change along with it.
        seal.PoppingIn(from: 2).Playing(_ => Tween.Set(() => (plate.Sprite, barrel.Color) = (Theme.Confirm, Palette.Lavender)));
        var boom = new MinigameAudio { AudioClip = MinigameStage.Sound("tower_fire") };
        var animator = new Animator().Idle(Tween.Loop(Tween.Sway(barrel, 3, Rng.Range(1.6f, 2.2f))));
        var cannon = new FinalBossCannon
        {
            ProjectileTemplate = new(Projectile),
            ProjectileParent = shots,
            Disabled = seal.SceneObject,
            Icons = [Art.Picture($"minigames/tower/shot_{name}_1"), Art.Picture($"minigames/tower/shot_{name}_2")],
            LaunchParticles = smoke,
            Animator = animator,
            HealthBar = bars,
            Force = 5.3f,
            Arc = 0.3f,
        };
        // Added after the cannon exists, and as a function, so that Aim is read at each launch.
        // The arcsine turns the sideways part of the aim into an angle: 0.5 gives 30 degrees,
        // negated to lean the barrel right. Aim.X has to stay within -1 and 1, or the result is
        // NaN.
        animator.OnTrigger(FinalBossCannon.LAUNCH_TRIGGER, _ => Tween.Sequence(
            Tween.Call(boom.PlayAudio),
            Tween.Rotate(barrel, float.RadiansToDegrees(-MathF.Asin(cannon.Aim.X))),
            Tween.Show(blast),
            Tween.Scale(barrel, new Vector2(1.2f, 0.78f), 0.07f),
            Tween.Hide(blast),
            Tween.Scale(barrel, 1, 0.45f, EaseCurve.EaseOutElastic)));
        // The barrel recoils by itself, so that the cannon stands in its place and takes the next press at once.
        return cannon.With(new BoxCollider(), boom)
            .Containing(barrel.With(animator), Picture("carriage").At(0, -14), plate, seal, smoke.At(0, 66))
            .Sized(CANNON_SPACING - 4, 144);
    }

    private static FinalBossProjectile Projectile()
    {
        var body = new Body2D { GravityScale = 0.5f };
        var icon = Ui.Slot(46, 46).Playing(self => Tween.Loop(Tween.Spin(self, 0.9f)));
        // Shots share a layer that they also ignore, so they pass through one another in flight.
        // The radius of 12 is about half that of the 46 point icon, so a shot has to overlap its
        // target visibly before it touches.
        var collider = new CircleCollider2D { Radius = 12, Layer = PROJECTILE_LAYER, IgnoredLayers = [PROJECTILE_LAYER] };
        return new FinalBossProjectile { Rb = body, IconRenderer = icon, ScaleSpeed = 12 }.With(body, collider).Containing(icon);
    }
}
