using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>
/// Turns a dialogue's page. It takes only a press that begins once the page has been on the screen for a moment, so that
/// presses meant for what came before, a minigame still being played or the page before, do not turn a page unread.
/// </summary>
public sealed class PageTurnButton : Button
{
    private Routine? reading;
    private bool isPressTaken;

    /// <summary>How long a page is on the screen before a press may turn it.</summary>
    public float ReadingSeconds { get; init; } = 0.5f;

    /// <summary>Whether a press that begins now turns the page.</summary>
    public bool IsReadable { get; private set; }

    /// <summary>A new page is on the screen: presses from now on wait for it to be readable.</summary>
    public void ShowPage()
    {
        reading?.Stop();
        (IsReadable, isPressTaken) = (false, false);
        if (IsLive)
        {
            reading = StartRoutine(Read());
        }
    }

    public override void OnPointerDown()
    {
        isPressTaken = IsReadable;
        base.OnPointerDown();
    }

    public override void OnClick()
    {
        if (isPressTaken)
        {
            isPressTaken = false;
            base.OnClick();
        }
    }

    // Coming back into view, after a celebration say, the page has to be found again.
    protected override void OnEnabled() => ShowPage();

    private IEnumerable<Wait> Read()
    {
        yield return Wait.Seconds(ReadingSeconds);
        IsReadable = true;
    }
}
