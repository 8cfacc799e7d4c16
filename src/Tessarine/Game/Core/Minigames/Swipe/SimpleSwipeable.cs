using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.Swipe;

/// <summary>A thing that fills once, when the held pointer passes over it.</summary>
public sealed class SimpleSwipeable : Component
{
    public const string FILL_TRIGGER = "Fill";

    public event Action? OnSwipe;

    public required Animator Animator { get; init; }

    public bool IsSwipeable { get; } = true;

    public bool IsSwiped { get; private set; }

    public void Swipe()
    {
        if (IsSwiped)
        {
            return;
        }

        IsSwiped = true;
        Animator.SetTrigger(FILL_TRIGGER);
        OnSwipe?.Invoke();
    }
}
