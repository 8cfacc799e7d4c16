using Halvix.Engine.Motion.Tracks;

namespace Halvix.Engine.Motion;

/// <summary>
/// A description of a movement, from one step to a whole animation. It can be played any number of times, and each step
/// starts from the values it finds when its turn comes. A step of no seconds sets its value at once.
/// </summary>
public sealed class Tween
{
    private const EaseCurve DEFAULT_EASE = EaseCurve.EaseOutQuad;

    private readonly Func<Track> createTrack;

    private Tween(Func<Track> createTrack) => this.createTrack = createTrack;

    public static Tween None { get; } = Delay(0);

    /// <summary>Never ends, so an animator's state that closes with it does not go back to idling.</summary>
    public static Tween Hold { get; } = Delay(float.MaxValue);

    /// <summary>Moves to a local position.</summary>
    public static Tween Move(EngineObject target, Vector2 to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => target.Transform.LocalPosition, value => target.Transform.LocalPosition = value, _ => to, seconds, ease);

    public static Tween MoveBy(EngineObject target, Vector2 offset, float seconds = 0, EaseCurve ease = DEFAULT_EASE) => Blend(
        () => target.Transform.LocalPosition, value => target.Transform.LocalPosition = value, at => at + offset, seconds, ease);

    public static Tween MoveWorld(EngineObject target, Vector2 to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => target.Transform.Position, value => target.Transform.Position = value, _ => to, seconds, ease);

    public static Tween Scale(EngineObject target, float to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Scale(target, new Vector2(to), seconds, ease);

    public static Tween Scale(EngineObject target, Vector2 to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => target.Transform.LocalScale, value => target.Transform.LocalScale = value, _ => to, seconds, ease);

    /// <summary>Turns to an angle in degrees anticlockwise.</summary>
    public static Tween Rotate(EngineObject target, float to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => target.Transform.Rotation, value => target.Transform.Rotation = value, to, seconds, ease);

    /// <summary>Changes the opacity of the whole object.</summary>
    public static Tween Fade(EngineObject target, float to, float seconds = 0, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => target.SceneObject.Alpha, value => target.SceneObject.Alpha = Math.Clamp(value, 0, 1), to, seconds, ease);

    public static Tween Value(float from, float to, Action<float> write, float seconds, EaseCurve ease = DEFAULT_EASE) =>
        Blend(() => from, write, to, seconds, ease);

    /// <summary>Shakes sideways and dies down. Like the six below, it leaves the transform's own values alone.</summary>
    public static Tween Shake(EngineObject target, float distance = 8, float seconds = 0.35f) =>
        Overlay(target, new(Offset: new(distance, 0)), static t => float.SinPi(7 * t) * (1 - t), seconds);

    /// <summary>Rocks about the pivot and dies down.</summary>
    public static Tween Wiggle(EngineObject target, float degrees = 10, float seconds = 0.5f) =>
        Overlay(target, new(Degrees: degrees), static t => float.SinPi(5 * t) * (1 - t), seconds);

    /// <summary>Swells by about that fraction and springs back; a negative amount squeezes.</summary>
    public static Tween Punch(EngineObject target, float amount = 0.15f, float seconds = 0.3f) =>
        Overlay(target, new(Growth: amount), static t => 1.6f * float.SinPi(2 * t) * (1 - t) * (1 - t), seconds);

    /// <summary>Drifts out by the offset and back, smoothly enough to loop.</summary>
    public static Tween Bob(EngineObject target, Vector2 offset, float seconds) =>
        Overlay(target, new(Offset: offset), OutAndBack, seconds);

    /// <summary>
    /// Drifts out by the offset and back as <see cref="Bob"/> does, but a whole unit at a time along the offset's longer
    /// side, holding still in between. For small endless bobs: one that passed between pixels would be drawn again every
    /// frame, while the pictures it carries, which are drawn on whole pixels, would step all the same.
    /// </summary>
    public static Tween BobInSteps(EngineObject target, Vector2 offset, float seconds)
    {
        var steps = Math.Max(1, MathF.Round(Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y))));
        return Overlay(target, new(Offset: offset), t => MathF.Round(OutAndBack(t) * steps) / steps, seconds);
    }

    /// <summary>Swells by that fraction and shrinks back, smoothly enough to loop.</summary>
    public static Tween Pulse(EngineObject target, float amount, float seconds) =>
        Overlay(target, new(Growth: amount), OutAndBack, seconds);

    /// <summary>Leans one way and then the other, smoothly enough to loop.</summary>
    public static Tween Sway(EngineObject target, float degrees, float seconds) =>
        Overlay(target, new(Degrees: degrees), static t => float.SinPi(2 * t), seconds);

    /// <summary>Makes one full turn at an even pace.</summary>
    public static Tween Spin(EngineObject target, float seconds, bool clockwise = true) =>
        Overlay(target, new(Degrees: clockwise ? -360 : 360), static t => t, seconds);

    public static Tween Delay(float seconds) => new(() => new TimedTrack(seconds));

    /// <summary>Calls out when its turn comes. A tween that is cut short leaves its calls out.</summary>
    public static Tween Call(Action action) => new(() => new InstantTrack(action, runsWhenCutShort: false));

    /// <summary>Changes how something looks, such as its sprite or colour. Unlike a call, it is never left out.</summary>
    public static Tween Set(Action change) => new(() => new InstantTrack(change, runsWhenCutShort: true));

    public static Tween Show(EngineObject target) => Set(() => target.SceneObject.SetActive(true));

    public static Tween Hide(EngineObject target) => Set(() => target.SceneObject.SetActive(false));

    /// <summary>A step that is worked out only when its turn comes.</summary>
    public static Tween Defer(Func<Tween> create) => new(() => new DeferredTrack(() => create().createTrack()));

    public static Tween Sequence(params Tween[] steps) => new(() => new SequenceTrack(CreateTracks(steps)));

    public static Tween Together(params Tween[] tweens) => new(() => new TogetherTrack(CreateTracks(tweens)));

    /// <summary>Plays the steps in order, for ever.</summary>
    public static Tween Loop(params Tween[] steps) => new(() => new LoopTrack(new SequenceTrack(CreateTracks(steps))));

    /// <summary>Plays as a routine of <paramref name="owner"/>. When that is stopped, things stay where they are.</summary>
    public Routine Play(Component owner) => owner.StartRoutine(Run(createTrack(), endsWhenStopped: false));

    internal Track CreateTrack() => createTrack();

    internal static IEnumerable<Wait> Run(Track track, bool endsWhenStopped)
    {
        var isWaiting = false;
        try
        {
            for (var seconds = 0f; track.Advance(seconds) == Track.RUNNING; seconds = Time.DeltaTime)
            {
                isWaiting = true;
                yield return Wait.NextFrame;
                isWaiting = false;
            }
        }
        finally
        {
            if (isWaiting && endsWhenStopped)
            {
                track.Advance(Track.TO_THE_END);
            }
            else
            {
                track.Abandon();
            }
        }
    }

    private static Track[] CreateTracks(Tween[] tweens) => Array.ConvertAll(tweens, static tween => tween.createTrack());

    private static Tween Blend(Func<float> read, Action<float> write, float to, float seconds, EaseCurve ease) =>
        new(() => new BlendTrack<float>(read, write, _ => to, float.Lerp, seconds, ease));

    private static Tween Blend(
        Func<Vector2> read, Action<Vector2> write, Func<Vector2, Vector2> targetFrom, float seconds, EaseCurve ease) =>
        new(() => new BlendTrack<Vector2>(read, write, targetFrom, Vector2.Lerp, seconds, ease));

    private static Tween Overlay(EngineObject target, Flourish peak, Func<float, float> wave, float seconds) =>
        new(() => new FlourishTrack(target.Transform, peak, wave, seconds));

    private static float OutAndBack(float t) => (1 - float.CosPi(2 * t)) / 2;
}
