using Game.Core;
using Game.Loading.Installer;
using Game.RoutedStates.States;
using Halvix.Engine;

namespace Tessarine.Driver.Abuse;

/// <summary>Leaves whatever is open as a sensible player would, with the pointer alone.</summary>
public static class WayBack
{
    private const double PATIENCE_SECONDS = 600;
    private const float GLANCE_SECONDS = 0.25f;

    private static readonly string[] Exits = ["NextPage", "Close", "Cancel", "Decline", "Skip", "ClaimVideo", "Done", "Confirm"];

    /// <summary>Ends on a map that scrolls and whose buttons answer, and throws when there is no getting there.</summary>
    public static void ReturnToMap(this GameDriver game)
    {
        for (var end = Time.Now + PATIENCE_SECONDS; !IsOnMap(game) || !Scrolls(game) || !OpensSettings(game); TakeExit(game))
        {
            if (Time.Now > end)
            {
                throw new TimeoutException($"There is no way from [{Invariants.Describe(game.Route)}] to a usable map.");
            }
        }

        game.Run(GLANCE_SECONDS);
        TakeExit(game);
    }

    private static bool IsOnMap(GameDriver game) => TessarineInstaller.InitializationDone && game.TopState is GameState;

    private static bool Scrolls(GameDriver game)
    {
        var map = MapScroller.Instance!.ScrollArea;
        var (before, middle) = (map.NormalizedPosition, Screen.Size / 2);
        game.Drag(middle, middle + new Vector2(0, before > 0.5f ? 100 : -100));
        return map.NormalizedPosition != before && IsOnMap(game);
    }

    private static bool OpensSettings(GameDriver game) => game.TryTap("SettingsButton") && game.TopState is SettingsState;

    /// <summary>
    /// Leaves the screen on top through its own way out (a page turned, a guide followed, a close, claim or skip), or waits
    /// a glance for one to show.
    /// </summary>
    public static void TakeExit(this GameDriver game)
    {
        if (game.TopState is NarrativeGuideState)
        {
            game.TakeTutorialStep();
        }
        else if (!Exits.Any(game.TryTap))
        {
            game.Step(GLANCE_SECONDS);
        }
    }
}
