using Halvix.Engine;
using Halvix.Engine.Hosting;

namespace Game.View.ViewWidgets;

/// <summary>A held button whose clicks start slowly and speed up to its interval, with no extra one on release.</summary>
public sealed class RepeatButton : ContinuousPressButton
{
    private const float FIRST_DELAY = 0.4f;
    private const float SPEED_UP = 0.7f;

    private bool hasRepeated;

    /// <summary>Asked before each repeat; the first no ends them for this press.</summary>
    public required Func<bool> CanRepeat { get; init; }

    private bool IsUnderPointer => Runtime.Current.PointerRouter.AreaAt(Input.PointerPosition) == this;

    public override void OnClick()
    {
        if (!hasRepeated)
        {
            base.OnClick();
        }
    }

    protected override IEnumerable<Wait> ClickRoutine()
    {
        hasRepeated = false;
        return Repeat(Clicked);
    }

    // A guide borrows the click list for one click, and that press must not go on to the button's own.
    private IEnumerable<Wait> Repeat(Action? clickList)
    {
        for (var delay = FIRST_DELAY; ; delay = Math.Max(delay * SPEED_UP, PressInterval))
        {
            yield return Wait.Seconds(delay);
            if (Clicked != clickList || !IsUnderPointer || !CanRepeat())
            {
                yield break;
            }

            hasRepeated = true;
            base.OnClick();
        }
    }
}
