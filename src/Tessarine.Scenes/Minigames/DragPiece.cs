using Game.Core.Minigames;
using Game.Core.Minigames.Drag;
using Halvix.Engine.Content;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// A picture to drag: it comes to the front when it is picked up, and lands with a sound and sparkles. Its animator lives
/// on the picture, since a wiggle or a bounce leaves the piece where it is and ready to be picked up.
/// </summary>
internal static class DragPiece
{
    private const string LIFT_TRIGGER = "Lift";
    private const float RESTING_SCALE = 0.88f;

    public static Draggable Build(string picture, string sound, int shape = Draggable.ANY_SHAPE)
    {
        var look = Ui.Picture(picture);
        var sparkles = Effects.Sparkles(8);
        var click = new MinigameAudio { AudioClip = Catalog.Audio("audio/effects/button_ok.wav") };
        var animator = new Animator()
            .Idle(Tween.Loop(Tween.Delay(Rng.Range(0.6f, 2.4f)), Tween.Bob(look, new Vector2(0, 6), 0.35f), Tween.Delay(1)))
            .OnTrigger(LIFT_TRIGGER, Tween.Together(Tween.Call(click.PlayAudio), Tween.Wiggle(look, 14), Tween.Punch(look)))
            .OnTrigger(Draggable.ANIMATOR_TRIGGER, Tween.Together(
                Tween.Call(sparkles.Play), Tween.Punch(look, 0.3f, 0.4f), Tween.Hold));
        var piece = new Draggable { DragSpeed = 24, EndScale = Vector2.One, FinishAnimator = animator, TargetShape = shape };

        piece.PickedUp += () =>
        {
            piece.SceneObject.SetAsLastSibling();
            animator.SetTrigger(LIFT_TRIGGER);
        };
        return piece
            .With(new BoxCollider(), new DragAudio { AudioClip = MinigameStage.Sound(sound), Draggable = piece })
            .Containing(look.With(click, animator), sparkles)
            .Sized(86, 92)
            .Scaled(RESTING_SCALE);
    }
}
