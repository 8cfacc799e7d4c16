/*
 * Runs a click routine from pointer down to pointer up.
 */
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>A button that clicks again and again while it is held.</summary>
public class ContinuousPressButton : Button
{
    public float PressInterval { get; init; } = 0.1f;

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        StartRoutine(ClickRoutine());
    }

    public override void OnPointerUp()
    {
        base.OnPointerUp();
        StopAllRoutines();
    }

    protected virtual IEnumerable<Wait> ClickRoutine()
    {
        while (true)
        {
            // The wait comes first, so a press released within PressInterval gets no click from
            // this routine. The loop has no exit of its own; OnPointerUp stops it.
            yield return Wait.Seconds(PressInterval);
            Clicked?.Invoke();
        }
    }
}
