namespace Game.Core.Minigames.Drag;

/// <summary>The sound of a draggable being placed.</summary>
public sealed class DragAudio : MinigameAudio
{
    public required Draggable Draggable { get; init; }

    protected override void OnStart() => Draggable.OnDragged += PlayAudio;

    protected override void OnDestroyed() => Draggable.OnDragged -= PlayAudio;
}
