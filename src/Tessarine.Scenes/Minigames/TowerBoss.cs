/*
 * Assembles the boss for one round and supplies his animations. The constructor groups flame,
 * shark, pod and cage into one craft and hangs it on a FinalBossPather, which carries it along its
 * path. Hits play the animator from Flinching, while the owner of the scene plays Defeat, which
 * switches the pather off and ends in Fall or Arrest. Rounds beyond the last also end in Arrest.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.FinalBoss;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Big Boss in his golden getaway pod: faster and more battered in each round, and caged after the third.</summary>
internal sealed class TowerBoss
{
    /// <summary>
    /// Must cover the whole of Defeat. The reel takes 0.55 seconds; Fall adds 0.4 + 0.6, making
    /// 1.55, and Arrest adds 0.22 + 0.8, making 1.57. Lengthen this when those tweens grow.
    /// </summary>
    public const float DEFEAT_SECONDS = 1.6f;

    private readonly int round;
    private readonly Image shark;
    private readonly Image flame = TowerScene.Picture("flame").Pivoted(Anchor.Top).At(0, -56);
    private readonly Image cage = TowerScene.Picture("cage").Hidden();
    private readonly SceneObject craft;
    private readonly MinigameAudio thud = new() { AudioClip = MinigameStage.Sound("tower_hit") };
    private readonly ParticleSystem loot = Coins(40, 520);

    public TowerBoss(int round, string tauntKey)
    {
        this.round = round;
        shark = TowerScene.Picture($"boss_{round}").At(0, 24);
        flame.Playing(self => Tween.Loop(Tween.Pulse(self, 0.25f, 0.18f)));
        craft = Ui.Node(flame, shark, TowerScene.Picture("pod").At(0, -36), cage);
        var spill = Coins(9, 320);
        // Has to come after shark and craft are set, because Flinching reads the shark's sprite
        // and builds its tweens on both at once.
        var animator = Flinching();
        Pather = new FinalBossPather
        {
            Speed = 1.2f + (0.25f * Math.Min(round, TowerScene.ROUNDS)),
            XScale = 1.55f,
            YScale = 0.3f,
            Animator = animator,
            HitParticles = spill,
        };
        Pather.With(new CircleCollider2D { Radius = 44, IsTrigger = true }, animator, thud)
            .Containing(craft, spill, loot, Taunt(tauntKey))
            .At(0, 56);
    }

    public FinalBossPather Pather { get; }

    /// <summary>He reels to the middle and drops his loot; then he falls, or in the last round the cage does.</summary>
    public Tween Defeat() => Tween.Sequence(
        Tween.Set(() => Pather.Enabled = false),
        Tween.Hide(flame),
        Tween.Together(
            Tween.Move(Pather, new Vector2(0, 46), 0.55f, EaseCurve.EaseOutCubic),
            Tween.Spin(craft, 0.55f),
            Tween.Scale(craft, 1.3f, 0.55f)),
        Tween.Set(() => shark.Sprite = Art.Picture("minigames/tower/boss_hit")),
        round < TowerScene.ROUNDS ? Fall() : Arrest());

    private static ParticleSystem Coins(int count, float speed) => new()
    {
        Burst = count,
        Sprites = [Art.Icon("coin"), Art.Icon("coin"), Art.Icon("sparkle")],
        ParticleSize = new Vector2(24),
        Speed = (speed / 3, speed),
        Gravity = 700,
    };

    private static RowLayout Taunt(string key) => Ui.Row(0, Ui.Text(key, Lettering.Dark(15)))
        .Padded(12, 0)
        .On(Theme.Outlined(Color.White, 14))
        .High(32)
        .At(0, -84)
        .Playing(self => Tween.Sequence(
            Tween.Scale(self, 0.3f),
            Tween.Scale(self, 1, 0.25f, EaseCurve.EaseOutBack),
            Tween.Delay(1.4f),
            Tween.Scale(self, 0, 0.15f)));

    private Animator Flinching()
    {
        // The usual face is remembered now, before any hit can change it. After a flinch it
        // returns only while the pather is enabled; without that check, a flinch still running
        // when Defeat begins would wipe the dazed face away. Pather is unset at this point, but
        // the lambda reads it only when played.
        var (usual, dazed) = (shark.Sprite, Art.Picture("minigames/tower/boss_hit"));
        return new Animator()
            .Idle(Tween.Loop(Tween.Bob(shark, new Vector2(0, 3), 0.6f)))
            .OnTrigger(FinalBossPather.HIT_TRIGGER, Tween.Sequence(
                Tween.Call(thud.PlayAudio),
                Tween.Set(() => shark.Sprite = dazed),
                Tween.Together(Tween.Wiggle(craft, 20, 0.5f), Tween.Punch(craft, -0.2f)),
                Tween.Set(() => shark.Sprite = Pather.Enabled ? usual : dazed)));
    }

    /// <summary>
    /// Only the craft drops. The loot belongs to the pather, so its coins burst where he was and
    /// don't tumble with him.
    /// </summary>
    private Tween Fall() => Tween.Sequence(
        Tween.Call(loot.Play),
        Tween.Call(thud.PlayAudio),
        Tween.Shake(craft, 9, 0.4f),
        Tween.Together(
            Tween.Move(craft, new Vector2(50, -440), 0.6f, EaseCurve.EaseInBack),
            Tween.Rotate(craft, -50, 0.6f, EaseCurve.EaseInQuad)));

    /// <summary>
    /// The cage is lifted before it is shown, so it is never seen at its resting place first. It is
    /// part of the craft, so the last bob and wiggle shake cage and boss together.
    /// </summary>
    private Tween Arrest() => Tween.Sequence(
        Tween.Move(cage, new Vector2(0, 300)),
        Tween.Show(cage),
        Tween.Move(cage, new Vector2(0, 12), 0.22f, EaseCurve.EaseInQuad),
        Tween.Call(loot.Play),
        Tween.Call(thud.PlayAudio),
        Tween.Together(Tween.Bob(craft, new Vector2(0, -18), 0.25f), Tween.Wiggle(craft, 7, 0.8f)));
}
