using Game.Services.AudioService;
using Halvix.Engine;
using Halvix.Engine.Audio;

namespace Game.Core.Minigames;

/// <summary>A sound of a minigame, which stays silent while effects are switched off.</summary>
public class MinigameAudio : Component
{
    public required AudioClip AudioClip { get; init; }

    private AudioSource Source => field ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent(new AudioSource());

    public virtual void PlayAudio() => Play(AudioClip);

    protected void Play(AudioClip clip)
    {
        if (StoredSettings.GetInt(AudioService.SFX_ENABLED_SETTINGS_KEY, 1) == 1)
        {
            Source.PlayOneShot(clip);
        }
    }
}
