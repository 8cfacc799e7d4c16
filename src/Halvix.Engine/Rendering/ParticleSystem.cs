namespace Halvix.Engine.Rendering;

/// <summary>Confetti, sparks and puffs. They start anywhere in the object's rectangle and move in its own space.</summary>
public sealed class ParticleSystem : Graphic
{
    private const int MAX_PARTICLES = 500;

    private static readonly Sprite speck = new BoxSprite(new BoxStyle { Fill = Color.White, Radius = 3 });

    private readonly List<Particle> particles = [];
    private float particlesOwed;

    /// <summary>How many particles each <see cref="Play"/> sends out at once.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public float Rate { get; init; }

    public bool PlaysWhenEnabled { get; init; }

    /// <summary>Each particle picks one of these, and one of the <see cref="Colors"/>.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [speck];

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Vector2 ParticleSize { get; init; } = new(12);

    public (float Min, float Max) Speed { get; init; } = (100, 250);

    /// <summary>Degrees anticlockwise from straight up.</summary>
    public float Direction { get; init; }

    /// <summary>The width in degrees of the fan around the direction.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The pull downwards, in units a second each second.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle; at 1 it loses about two thirds of its speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turning either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>In seconds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);

    /// <summary>The last fraction of its life, over which a particle fades away.</summary>
    public float Fade { get; init; } = 0.4f;

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    public void Play()
    {
        IsEmitting = Rate > 0;
        Emit(Burst);
    }

    /// <summary>Sends out no more; those on their way live on.</summary>
    public void Stop() => IsEmitting = false;

    public override void Draw(Painter painter, Rect rect)
    {
        var toPixels = painter.Matrix;
        painter.IsInFlight = true;
        foreach (var particle in particles)
        {
            var matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            matrix.Translation = particle.Position;
            painter.Matrix = matrix * toPixels;
            var lifeLeft = 1 - (particle.Age / particle.Lifetime);
            var alpha = lifeLeft < Fade ? lifeLeft / Fade : 1;
            painter.Draw(particle.Sprite, Rect.Around(default, ParticleSize), particle.Color.WithAlpha(particle.Color.A * alpha));
        }

        painter.IsInFlight = false;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var seconds = Time.DeltaTime;
        var speedKept = MathF.Exp(-Drag * seconds);
        var alive = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * seconds)) * speedKept;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
            {
                particles[alive++] = particle;
            }
        }

        particles.RemoveRange(alive, particles.Count - alive);
        if (IsEmitting)
        {
            particlesOwed += Rate * seconds;
            Emit((int)particlesOwed);
            particlesOwed %= 1;
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        particles.Clear();
    }

    private void Emit(int count)
    {
        for (; count > 0 && particles.Count < MAX_PARTICLES; count--)
        {
            var area = Transform.Rect;
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Direction + Rng.Range(-Spread / 2, Spread / 2)));
            particles.Add(new Particle(Rng.Pick(Sprites), Rng.Pick(Colors), Rng.Range(Lifetime.Min, Lifetime.Max))
            {
                Position = area.Min + (area.Size * new Vector2(Rng.Value, Rng.Value)),
                Velocity = new Vector2(-sin, cos) * Rng.Range(Speed.Min, Speed.Max),
                Spin = Rng.Range(-Spin, Spin),
            });
        }
    }

    private record struct Particle(Sprite Sprite, Color Color, float Lifetime)
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Spin { get; init; }

        public float Age { get; set; }
    }
}
