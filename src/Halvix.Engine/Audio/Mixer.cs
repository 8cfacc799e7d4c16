using Microsoft.Extensions.Logging;

namespace Halvix.Engine.Audio;

/// <summary>Sums what the run's sources play. The host may pull the sound from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SAMPLE_RATE = 44100;
    public const int CHANNELS = 2;

    private const int MAX_VOICES = 32;
    private const float LIMITER_KNEE = 0.8f;

    private readonly ILogger logger;
    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly float[] scratch = new float[2048];

    internal Mixer(ILogger logger) => this.logger = logger;

    /// <summary>Raised on the frame thread for each clip that a source starts, however loud.</summary>
    public event Action<AudioSource, AudioClip>? ClipStarted;

    /// <summary>Set by a host that calls <see cref="Pull"/>. Until then sounds run their course in game time.</summary>
    public bool IsPulled { get; set; }

    /// <summary>Fills <paramref name="mix"/> with the next samples, left and right in turn, all between -1 and 1.</summary>
    public void Pull(Span<float> mix)
    {
        mix.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                Add(voice, mix);
            }
        }

        foreach (ref var sample in mix)
        {
            sample = Limit(sample);
        }
    }

    internal void Advance(float deltaTime)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.Skip(IsPulled ? 0 : (long)MathF.Round(deltaTime * SAMPLE_RATE));
            }

            voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    internal void Start(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count >= MAX_VOICES && voices.Find(static other => other.IsOneShot) is { } oldest)
            {
                voices.Remove(oldest);
            }

            voices.Add(voice);
        }

        ClipStarted?.Invoke(voice.Source, voice.Clip);
    }

    internal void Stop(Predicate<Voice> which)
    {
        lock (gate)
        {
            voices.RemoveAll(which);
        }
    }

    internal bool IsSounding(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && voice is { IsPaused: false, IsFinished: false })
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static float Limit(float sample)
    {
        const float ROOM = 1 - LIMITER_KNEE;
        var excess = MathF.Abs(sample) - LIMITER_KNEE;
        return excess <= 0 ? sample : MathF.CopySign(LIMITER_KNEE + (ROOM * MathF.Tanh(excess / ROOM)), sample);
    }

    private void Add(Voice voice, Span<float> mix)
    {
        try
        {
            voice.AddTo(mix, scratch);
        }
        catch (Exception exception)
        {
            voice.Finish();
            logger.LogError(exception, "The sound '{Name}' could not be decoded.", voice.Clip.Name);
        }
    }
}
