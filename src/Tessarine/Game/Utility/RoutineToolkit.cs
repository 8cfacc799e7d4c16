/*
 * Starts routines on a shared host object, which is made on first use and made again if it has
 * been destroyed. The layout refresh and the image fade can run on a caller's component instead,
 * and both wait one frame before changing anything.
 */
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.Utility;

/// <summary>Runs routines for code without a component of its own, and offers two that screens share.</summary>
public static class RoutineToolkit
{
    /// <summary>
    /// Summed frame times can fall just short of the duration through rounding; a gap this small
    /// counts as finished.
    /// </summary>
    private const double ROUNDING_SECONDS = 1e-6;

    private static readonly RunLocal<RoutineHost?> host = new();

    private static RoutineHost Host => host.Value is { IsDestroyed: false } existing ? existing : host.Value = CreateHost();

    public static Routine RunRoutine(IEnumerable<Wait> routine) => Host.StartRoutine(routine);

    /// <summary>Lays the groups out afresh on the next frame.</summary>
    public static Routine RefreshLayoutGroups(Component runner, params LayoutGroup[] layoutGroups) =>
        runner.StartRoutine(RefreshLayout(layoutGroups));

    public static Routine RefreshLayoutGroups(params LayoutGroup[] layoutGroups) => RunRoutine(RefreshLayout(layoutGroups));

    /// <summary>
    /// A runner that is missing or already destroyed is replaced by the shared host.
    /// </summary>
    public static Routine FadeImage(Image image, float targetAlpha, float duration, Component? runner = null) =>
        (runner is { IsDestroyed: false } ? runner : Host).StartRoutine(Fade(image, targetAlpha, duration));

    private static RoutineHost CreateHost()
    {
        var created = new RoutineHost();
        SceneManager.MainScene.Add(new SceneObject("Routine Host", created));
        return created;
    }

    private static IEnumerable<Wait> RefreshLayout(LayoutGroup[] layoutGroups)
    {
        yield return Wait.NextFrame;
        Layout.Flush();
        foreach (var group in layoutGroups)
        {
            // Each group ends up enabled, even one that was disabled before.
            group.Enabled = false;
            group.Enabled = true;
        }
    }

    private static IEnumerable<Wait> Fade(Image image, float targetAlpha, float duration)
    {
        var startAlpha = image.Color.A;
        yield return Wait.NextFrame;
        // A duration of 1 with frames of 0.25 sets the blend at 0.25, 0.5 and 0.75, and the line
        // after the loop sets the exact target. A duration of 0 skips the loop.
        for (double elapsed = Time.DeltaTime; elapsed < duration - ROUNDING_SECONDS; elapsed += Time.DeltaTime)
        {
            image.SetAlpha(float.Lerp(startAlpha, targetAlpha, (float)elapsed / duration));
            yield return Wait.NextFrame;
        }

        image.SetAlpha(targetAlpha);
    }
}
