namespace Game.Core.Minigames.Swipe;

/// <summary>The sound of a swipeable being filled.</summary>
public sealed class SwipeAudio : MinigameAudio
{
    public required SimpleSwipeable SimpleSwipeable { get; init; }

    protected override void OnStart() => SimpleSwipeable.OnSwipe += PlayAudio;

    protected override void OnDestroyed() => SimpleSwipeable.OnSwipe -= PlayAudio;
}
