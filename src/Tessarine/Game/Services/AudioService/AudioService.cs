/*
 * Loads the configured clips at start and plays them through two sources, one for effects and one
 * for looping music. Initialize must finish first, as it supplies the clips, the real volumes and
 * the sources' place in the scene. Each switch is kept in StoredSettings as 1 or 0 and takes
 * effect through the source's volume. As a state listener, the service also pauses the music while
 * a rewarded clip is on.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Composition;
using Game.Configuration;
using Game.RoutedStates.States;
using Game.Services.AssetService;
using Game.Services.Common;
using Halvix.Engine;
using Halvix.Engine.Audio;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;

namespace Game.Services.AudioService;

/// <summary>Plays the effects and the music, and remembers the player's switch for each.</summary>
public sealed class AudioService : IAsyncInitializable, ILateDisposable, IStateListener
{
    public const string MUSIC_ENABLED_SETTINGS_KEY = "MusicEnabled";
    public const string SFX_ENABLED_SETTINGS_KEY = "SfxEnabled";

    private readonly IAssetService assetService;
    private readonly Dictionary<AudioType, AudioClip?> audioClips = [];
    private readonly AudioSource sfxAudioSource = new();
    private readonly AudioSource musicAudioSource = new() { Loop = true };
    private AudioSettings audioSettings = new();

    public AudioService(IAssetService assetService, StateManager stateManager)
    {
        this.assetService = assetService;
        stateManager.AddListener(this);
    }

    public async Task<bool> Initialize()
    {
        // The instances must be loaded before GetInstance can fetch the settings that name all the
        // clips.
        await SingletonAsset.LoadInstances();
        audioSettings = SingletonAsset.GetInstance<AudioSettings>();
        // ToList runs the query now, so all effects start loading together and the music loads
        // alongside them.
        var effects = audioSettings.AudioReferences
            .Select(reference => (reference.AudioType, assetService.LoadAsset<AudioClip>(reference.AudioPath)))
            .ToList();
        musicAudioSource.Clip = await assetService.LoadAsset<AudioClip>(audioSettings.MusicAudioPath);
        foreach (var (audioType, loading) in effects)
        {
            // Add throws on a repeated key, so each audio type may be listed only once in the
            // settings.
            audioClips.Add(audioType, await loading);
        }

        SceneManager.MainScene.Add(sfxAudioSource.Named("Effects").SceneObject, musicAudioSource.Named("Music").SceneObject);
        // Writing back the value just read looks idle, but the setter also applies the configured
        // volume. On a first run it stores the default, on.
        SetMusicEnabled(GetMusicEnabled());
        musicAudioSource.Play();
        SetSfxEnabled(GetSfxEnabled());
        return true;
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Read through the service, like its setter.")]
    public bool GetMusicEnabled() => StoredSettings.GetInt(MUSIC_ENABLED_SETTINGS_KEY, 1) == 1;

    [SuppressMessage("Performance", "CA1822", Justification = "Read through the service, like its setter.")]
    public bool GetSfxEnabled() => StoredSettings.GetInt(SFX_ENABLED_SETTINGS_KEY, 1) == 1;

    public void SetMusicEnabled(bool enabled)
    {
        StoredSettings.SetInt(MUSIC_ENABLED_SETTINGS_KEY, enabled ? 1 : 0);
        // Music that is switched off plays on at volume 0, so switching it on needs no restart.
        musicAudioSource.Volume = enabled ? audioSettings.MusicVolume : 0;
    }

    public void SetSfxEnabled(bool enabled)
    {
        StoredSettings.SetInt(SFX_ENABLED_SETTINGS_KEY, enabled ? 1 : 0);
        sfxAudioSource.Volume = enabled ? audioSettings.SfxVolume : 0;
    }

    /// <summary>
    /// A type with no clip, or one whose clip loaded as null, plays nothing. PlayOneShot lets
    /// effects overlap.
    /// </summary>
    public void PlayAudio(AudioType audioType)
    {
        if (audioClips.GetValueOrDefault(audioType) is { } clip)
        {
            sfxAudioSource.PlayOneShot(clip);
        }
    }

    public void OnStateEnter(IState state)
    {
        if (state is RewardedVideoState)
        {
            musicAudioSource.Pause();
        }
    }

    /// <summary>
    /// Resumes what OnStateEnter paused. The volume is untouched, so music switched off stays
    /// silent.
    /// </summary>
    public void OnStateExit(IState state)
    {
        if (state is RewardedVideoState)
        {
            musicAudioSource.Play();
        }
    }

    /// <summary>
    /// Destroys the scene objects that carry the two sources.
    /// </summary>
    public void LateDispose()
    {
        sfxAudioSource.SceneObject.Destroy();
        musicAudioSource.SceneObject.Destroy();
    }
}
