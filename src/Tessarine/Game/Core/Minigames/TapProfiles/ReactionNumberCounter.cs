/*
 * Runs a label from Start to End in a routine that advances once a frame, and writes the text only
 * when the rounded number changes.
 */
using System.Globalization;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>A number that runs from one value to another.</summary>
public sealed class ReactionNumberCounter : Component
{
    private int? shown;

    public required Label Text { get; init; }

    public int Start { get; set; }

    public int End { get; set; }

    /// <summary>In seconds.</summary>
    public float CountdownDuration { get; init; }

    /// <summary>Replaces a count that is still running.</summary>
    public void StartCountdown()
    {
        StopAllRoutines();
        StartRoutine(Count());
    }

    private IEnumerable<Wait> Count()
    {
        // A duration of zero skips the loop, so nothing is divided by zero and End shows
        // immediately. From 0 to 100 in 2 seconds, the label reads 25 after half a second.
        for (var elapsed = 0f; elapsed < CountdownDuration; elapsed += Time.DeltaTime)
        {
            Show((int)MathF.Round(float.Lerp(Start, End, elapsed / CountdownDuration)));
            yield return Wait.NextFrame;
        }

        // The last frame rarely falls exactly on the duration, so the end value is set here.
        Show(End);
    }

    private void Show(int value)
    {
        if (value != shown)
        {
            shown = value;
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
