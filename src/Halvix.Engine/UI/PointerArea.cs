namespace Halvix.Engine.UI;

/// <summary>Makes an object's rectangle take the pointer. By itself it only keeps presses from what lies under it.</summary>
public class PointerArea : Component
{
    /// <summary>How far beyond the rectangle the pointer is still taken.</summary>
    public float Margin { get; init; }

    /// <summary>Whether a double click on the area counts as two clicks, and not as one.</summary>
    public bool TakesRapidClicks { get; init; } = true;

    /// <summary>Whether the cursor becomes a hand at that point of the screen.</summary>
    public virtual bool LooksPressableAt(Vector2 point) => false;

    public virtual void OnPointerDown()
    {
    }

    /// <summary>The press has ended, by a release anywhere or by turning into a drag.</summary>
    public virtual void OnPointerUp()
    {
    }

    /// <summary>The pointer went down and up on this area without dragging anything.</summary>
    public virtual void OnClick()
    {
    }
}
