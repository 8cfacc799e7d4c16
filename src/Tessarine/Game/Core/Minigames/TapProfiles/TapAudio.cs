using Halvix.Engine;
using Halvix.Engine.Audio;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>The sound of a tap, with a second one after it if the scene wants one.</summary>
public sealed class TapAudio : MinigameAudio
{
    public required SimpleTappable SimpleSwipeable { get; init; }

    public AudioClip? DelayedAudioClip { get; init; }

    /// <summary>In seconds.</summary>
    public float DelayAmount { get; init; } = 1;

    public override void PlayAudio()
    {
        base.PlayAudio();
        if (DelayedAudioClip is { } clip)
        {
            StartRoutine(PlayLater(clip));
        }
    }

    protected override void OnStart() => SimpleSwipeable.OnTapped += PlayAudio;

    protected override void OnDestroyed() => SimpleSwipeable.OnTapped -= PlayAudio;

    private IEnumerable<Wait> PlayLater(AudioClip clip)
    {
        yield return Wait.Seconds(DelayAmount);
        Play(clip);
    }
}
