using System.Numerics;
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.Drag;

/// <summary>A thing that eases after the pointer, and from there into a slot or back home.</summary>
public sealed class Draggable : Component, IMotion
{
    public const int ANY_SHAPE = -1;
    public const string ANIMATOR_TRIGGER = "Finish";

    /// <summary>In world units: nearer than that to its target, it has arrived.</summary>
    private const float ARRIVED = 0.005f;

    private Vector2 origin;
    private Vector2 startScale;
    private Vector2 targetPosition;
    private Vector2 targetScale;

    public event Action? PickedUp;

    /// <summary>Raised when it is placed for good.</summary>
    public event Action? OnDragged;

    public required float DragSpeed { get; init; }

    /// <summary>Its scale while it is held and once it is placed.</summary>
    public required Vector2 EndScale { get; init; }

    /// <summary>Without one, it can be taken out of its slot again.</summary>
    public Animator? FinishAnimator { get; init; }

    public int TargetShape { get; init; } = ANY_SHAPE;

    public bool Finished { get; private set; }

    /// <summary>True while it eases toward the pointer, a slot or home.</summary>
    public bool IsMoving => Vector2.Distance(Transform.Position, targetPosition) > ARRIVED
        || Vector2.Distance(Transform.LocalScale, targetScale) > ARRIVED;

    public void PickUp() => PickedUp?.Invoke();

    public void OnDrag(Vector2 position)
    {
        if (!Finished)
        {
            (targetPosition, targetScale) = (position, EndScale);
        }
    }

    public void CancelDrag() => (targetPosition, targetScale) = (origin, startScale);

    public void FinishDrag(Vector2 position)
    {
        (targetPosition, targetScale) = (position, EndScale);
        if (FinishAnimator is not null)
        {
            FinishAnimator.SceneObject.SetActive(true);
            FinishAnimator.SetTrigger(ANIMATOR_TRIGGER);
            OnDragged?.Invoke();
            Finished = true;
        }
    }

    protected override void OnStart()
    {
        origin = targetPosition = Transform.Position;
        startScale = targetScale = Transform.LocalScale;
    }

    protected override void LateUpdate()
    {
        var fraction = Math.Clamp(DragSpeed * Time.DeltaTime, 0, 1);
        Transform.Position = Vector2.Lerp(Transform.Position, targetPosition, fraction);
        Transform.LocalScale = Vector2.Lerp(Transform.LocalScale, targetScale, fraction);
    }
}
