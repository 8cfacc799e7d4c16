/*
 * Alters a pose by how far one move has got at a given time. A piece applies its cues in turn to
 * the same pose, and each works from the time alone, so a clip can be drawn at any moment without
 * playing up to it. Offsets add up and scales and opacities multiply, while tracing, light and
 * picture are overwritten, so for those the later cue in the array wins.
 */
using Halvix.Engine.Motion;
using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>A move that a piece makes at a time of its shot.</summary>
internal sealed record Cue(float Start, Move Move)
{
    private const float USUAL_SECONDS = 0.45f;

    public float Seconds { get; init; } = Move is Move.Drop or Move.Trace or Move.Shake or Move.Fall or Move.FlyOff
        ? USUAL_SECONDS * 2
        : USUAL_SECONDS;

    public Vector2 Offset { get; init; }

    public Sprite? Art { get; init; }

    public void Apply(ref Pose pose, float time)
    {
        // Stays at 0 before the cue and at 1 after it, so the cue also counts outside its own
        // span: a FadeIn at 2 seconds hides the piece until then.
        var t = Math.Clamp((time - Start) / Seconds, 0, 1);
        // Runs from 1 down to 0, for moves that end in the resting pose; the arc below goes from 0
        // to 1 and back, for moves that also begin there.
        var toGo = 1 - EaseCurve.EaseOutCubic.Evaluate(t);
        var arc = float.SinPi(t);
        pose.Position += Move switch
        {
            Move.Drop => new Vector2(0, Screen.HEIGHT * (1 - EaseCurve.EaseOutBounce.Evaluate(t))),
            Move.FromLeft => new Vector2(-Screen.WIDTH * toGo, 0),
            Move.FromRight => new Vector2(Screen.WIDTH * toGo, 0),
            Move.FromBelow => new Vector2(0, -Screen.HEIGHT / 2 * toGo),
            Move.Fall => new Vector2(0, -Screen.HEIGHT * EaseCurve.EaseInBack.Evaluate(t)),
            Move.FlyOff => new Vector2(Screen.WIDTH * t, Screen.HEIGHT * EaseCurve.EaseOutQuad.Evaluate(t) / 2),
            Move.Hop => new Vector2(0, 28 * arc),
            Move.Shake => new Vector2(10 * arc * float.SinPi(t * 12), 0),
            Move.Shift => Offset * EaseCurve.EaseInOutSine.Evaluate(t),
            _ => default,
        };
        pose.Scale *= Move switch
        {
            Move.Pop => EaseCurve.EaseOutBack.Evaluate(t),
            Move.Stamp => 1 + toGo,
            Move.Shrink => 1 - EaseCurve.EaseInBack.Evaluate(t),
            Move.Pulse => 1 + (0.15f * arc),
            _ => 1,
        };
        // The entrances that only travel are hidden at 0, since their offset alone need not take
        // the piece off the screen; Fall and FlyOff are hidden at 1 for the same reason.
        pose.Alpha *= Move switch
        {
            Move.FadeIn or Move.Stamp => 1 - toGo,
            Move.FadeOut => toGo,
            Move.Drop or Move.FromLeft or Move.FromRight or Move.FromBelow when t == 0 => 0,
            Move.Fall or Move.FlyOff when t == 1 => 0,
            _ => 1,
        };
        switch (Move)
        {
            case Move.FlyOff:
                pose.Degrees -= 400 * t;
                break;
            case Move.Trace:
                pose.Traced = EaseCurve.EaseInOutSine.Evaluate(t);
                break;
            case Move.Unmask:
                pose.Light = t;
                break;
            // Progress is 0 both before the cue and at its very start, so the time itself has to
            // decide.
            case Move.Become when time >= Start:
                pose.Art = Art;
                break;
        }
    }
}
