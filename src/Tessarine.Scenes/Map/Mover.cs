using Tessarine.Scenes.Map.Buildings;

namespace Tessarine.Scenes.Map;

/// <summary>Keeps an object in an endless movement. On a building, it is as lively as the building is busy.</summary>
internal sealed class Mover(Movement movement, float amount, float period) : Component
{
    private const float RESTING_PACE = 0.3f;
    private const float WORKING_PACE = 1.5f;
    private const float RESTING_REACH = 0.4f;
    private const float WORKING_REACH = 1.2f;

    private BuildingSite? site;
    private Vector2 home;
    private Vector2 scale;
    private float phase;

    protected override void OnCreated()
    {
        site = GetComponentInParent<BuildingSite>();
        (home, scale) = (Transform.LocalPosition, Transform.LocalScale);

        // Taken from where it stands, so that neighbours are out of step.
        phase = Math.Abs((Transform.Position.X * 0.137f) + (Transform.Position.Y * 0.071f)) % 1;
    }

    protected override void OnEnabled() => Pose();

    protected override void Update()
    {
        var pace = site is null ? 1 : float.Lerp(RESTING_PACE, WORKING_PACE, site.Effort);

        // The same as the remainder of a division by one, which goes out to the C library, and exactly: the phase only
        // grows, and a whole number taken from a number at least as large as it leaves an exact fraction.
        phase += Time.DeltaTime * pace / period;
        phase -= MathF.Truncate(phase);
        Pose();
    }

    private void Pose()
    {
        // The swing is worked out only for the movements that use it: waves and sparkles, most of the movers, do not.
        var reach = site is null ? 1 : float.Lerp(RESTING_REACH, WORKING_REACH, site.Effort);
        switch (movement)
        {
            case Movement.Sway:
                Transform.Rotation = Swing(reach);
                break;
            case Movement.Spin:
                Transform.Rotation = -amount * phase;
                break;
            case Movement.Bob:
                Shift(0, Swing(reach));
                break;
            case Movement.Drift:
                Shift(Swing(reach), 0);
                break;
            case Movement.Patrol:
                Shift(Swing(reach), 0);
                Transform.LocalScale = scale with { X = float.CosPi(2 * phase) < 0 ? -scale.X : scale.X };
                break;
            case Movement.Cross:
                Shift(amount * (phase - 0.5f), 0);
                break;
            case Movement.Ripple:
                Shift(amount * (phase - 0.5f), 0);
                SceneObject.Alpha = Presence();
                break;
            case Movement.Rise:
                Shift(0, amount * phase);
                SceneObject.Alpha = Presence() * (site?.Effort ?? 1);
                break;
            case Movement.Blink:
                SceneObject.Alpha = 1 - (amount * Math.Min(reach, 1) * (1 + float.SinPi(2 * phase)) / 2);
                break;
            case Movement.Pulse:
                Transform.LocalScale = scale * (1 + Swing(reach));
                break;
        }
    }

    private float Swing(float reach) => amount * reach * float.SinPi(2 * phase);

    private void Shift(float x, float y) => Transform.LocalPosition = home + new Vector2(x, y);

    private float Presence() => Math.Min(1, 1.6f * float.SinPi(phase));
}
