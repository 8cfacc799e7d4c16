using Halvix.Engine.Rendering;

namespace Halvix.Engine.Clips;

/// <summary>How a piece stands at one moment.</summary>
internal record struct Pose(Sprite? Art, Vector2 Position, float Scale, float Degrees)
{
    public float Alpha { get; set; } = 1;

    /// <summary>From 0 for a silhouette to 1 for full colour.</summary>
    public float Light { get; set; } = 1;

    /// <summary>How much of the way round the piece has been drawn.</summary>
    public float Traced { get; set; } = 1;

    public readonly bool IsVisible => Alpha > 0 && Scale > 0 && Traced > 0;

    public readonly Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Degrees))
        * Matrix3x2.CreateTranslation(Position);

    public void Apply(Idle idle, float time)
    {
        // Neighbours that idle alike must not do it in step.
        var phase = time + (Position.X * 0.013f);
        switch (idle)
        {
            case Idle.Bob:
                Position += new Vector2(0, 4 * float.SinPi(phase * 1.1f));
                break;
            case Idle.Drift:
                Position += new Vector2(14 * float.SinPi(phase * 0.4f), 8 * float.SinPi(phase * 0.7f));
                break;
            case Idle.Sway:
                Degrees += 6 * float.SinPi(phase * 1.2f);
                break;
            case Idle.Throb:
                Scale *= 1 + (0.07f * float.SinPi(phase * 2.4f));
                break;
            case Idle.Buzz when time % 1.2f < 0.6f:
                Degrees += 8 * float.SinPi(time * 20);
                break;
        }
    }
}
