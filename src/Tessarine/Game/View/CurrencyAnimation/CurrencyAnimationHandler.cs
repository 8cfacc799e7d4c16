/*
 * Borrows ten effects from the pool and gives each two tweens that start together. Burst throws
 * the effect outwards while it grows and tilts; FlyToCounter waits for that move to end, then
 * brings the effect to the counter, hides it and returns it to the pool. The runner passed to the
 * constructor plays them all.
 */
using System.Numerics;
using Game.Configuration;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.View.ViewComponents;

/// <summary>Plays a spray: a ring of effects bursts from a point, and one after another they fly to a counter.</summary>
public sealed class CurrencyAnimationHandler(Component runner)
{
    private const int EFFECT_COUNT = 10;
    private const float MAX_TILT = 30;
    private const float MAX_DELAY_STEP = 0.1f;

    public void Execute(CurrencyAnimationArguments arguments)
    {
        var delay = 0f;
        for (var i = 0; i < EFFECT_COUNT; i++)
        {
            var effect = arguments.EffectPool.Instantiate(arguments.EffectTemplate, arguments.EffectParent, true, true);
            // A recycled effect comes back hidden, with the position and scale of its last flight,
            // so all three are set anew.
            effect.SetActive(true);
            effect.Transform.Position = arguments.From;
            effect.Transform.LocalScale = Vector2.Zero;

            var burst = Burst(effect, i, arguments);
            // The delay adds up over the loop, so effects leave in order, the last at most about
            // 10 * 0.1 = 1 second after the burst.
            delay += Rng.Range(0, MAX_DELAY_STEP);
            Tween.Together(burst, FlyToCounter(effect, delay, arguments)).Play(runner);
        }
    }

    private static Tween Burst(SceneObject effect, int index, CurrencyAnimationArguments arguments)
    {
        var settings = arguments.TweenSettings;
        // Each effect has a slot of 360 / 10 = 36 degrees and strays at most half a slot either
        // way, which keeps the ring evenly filled. Index 3 with a jitter of 0.5 points to 126
        // degrees.
        var jitter = (Rng.Value < 0.5f ? -1 : 1) * Rng.Range(0, 0.5f);
        var (sin, cos) = float.SinCos((index + jitter) * float.Tau / EFFECT_COUNT);
        // The distance comes to between 1.4 and 2.6 times ExplosionDistance.
        var offset = new Vector2(sin, cos) * 2 * Rng.Range(0.7f, 1.3f) * settings.ExplosionDistance;
        // Relative to the counter's scale, so the effect shrinks from up to 1.5 times that size as
        // it flies in.
        var peakScale = Rng.Range(1, 1.5f) * arguments.To.LocalScale;
        var tilt = Rng.Range(-MAX_TILT, MAX_TILT);
        return Tween.Together(
            Tween.MoveWorld(effect, arguments.From + offset, settings.ExplosionMoveDuration, settings.ExplosionMoveTweenType),
            Tween.Scale(effect, peakScale, settings.ExplosionScaleDuration, settings.ExplosionScaleTweenType),
            Tween.Rotate(effect, tilt, settings.ExplosionRotateDuration, settings.ExplosionRotateTweenType));
    }

    private static Tween FlyToCounter(SceneObject effect, float delay, CurrencyAnimationArguments arguments)
    {
        var (settings, to) = (arguments.TweenSettings, arguments.To);
        // The wait includes the burst's move because both tweens start at once and would otherwise
        // compete for the position. Deferring reads the counter's position when the flight begins.
        // Hiding has to be done here, since the pool does not do it.
        return Tween.Sequence(
            Tween.Delay(settings.ExplosionMoveDuration + delay),
            Tween.Defer(() => Tween.Together(
                Tween.Rotate(effect, 0, settings.MoveToIconRotateDuration, settings.MoveToIconRotateTweenType),
                Tween.MoveWorld(effect, to.Position, settings.MoveToIconMoveDuration, settings.MoveToIconMoveTweenType),
                Tween.Scale(effect, to.LocalScale, settings.MoveToIconScaleDuration, settings.MoveToIconScaleTweenType))),
            Tween.Hide(effect),
            Tween.Call(() => arguments.EffectPool.Destroy(effect, shouldCheckCallbacks: true)));
    }

    /// <summary>One spray, from a point of the screen to a counter.</summary>
    public sealed record CurrencyAnimationArguments(
        Vector2 From,
        Transform To,
        Pool EffectPool,
        Template<SceneObject> EffectTemplate,
        SceneObject EffectParent,
        TweenSettings TweenSettings);
}
