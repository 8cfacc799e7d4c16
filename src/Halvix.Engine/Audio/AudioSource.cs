using Halvix.Engine.Hosting;

namespace Halvix.Engine.Audio;

/// <summary>Plays its clip, and any number of one-shots over it. It sounds only while its object is active in a scene.</summary>
public sealed class AudioSource : Component
{
    private Voice? main;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1. It also applies to what is already playing.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Whether the clip or a one-shot is playing, however loud.</summary>
    public bool IsPlaying => Mixer.IsSounding(this);

    private static Mixer Mixer => Runtime.Current.Mixer;

    /// <summary>Plays the clip from where it was paused, or else from its start.</summary>
    public void Play()
    {
        if (main is { IsPaused: true, IsFinished: false } && main.Clip == Clip)
        {
            main.IsPaused = false;
            return;
        }

        Mixer.Stop(voice => voice == main);
        main = Clip is null ? null : Start(Clip, isOneShot: false);
    }

    /// <summary>Holds the clip where it is; one-shots play on.</summary>
    public void Pause() => main?.IsPaused = true;

    public void PlayOneShot(AudioClip clip) => Start(clip, isOneShot: true);

    public void Stop()
    {
        Mixer.Stop(voice => voice.Source == this);
        main = null;
    }

    protected override void OnDisabled() => Stop();

    // A sound that cannot be read must not break off whatever it was to accompany.
    private Voice? Start(AudioClip clip, bool isOneShot)
    {
        Voice? voice = null;
        if (Enabled && !IsDestroyed && SceneObject.IsActiveInHierarchy)
        {
            Guard.Run(() => Mixer.Start(voice = new Voice(this, clip, isOneShot)));
        }

        return voice;
    }
}
