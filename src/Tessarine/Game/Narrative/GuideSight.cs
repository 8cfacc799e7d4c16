using System.Numerics;
using Game.RoutedStates.States;
using Game.View;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Halvix.RoutedStates.States;
using Tessarine.Models.Narrative;

namespace Game.Narrative;

/// <summary>
/// Whether the player can see and press what a guide points at: the element is shown, on the screen that lies right under
/// the guide, its middle is on the screen and a press there reaches it.
/// </summary>
public static class GuideSight
{
    /// <summary>The element a guide with this id points at: the earliest made of those that bear it.</summary>
    public static NarrativeGuideElement? Find(string id) => NarrativeGuideElement.Elements.FirstOrDefault(each => each.Id == id);

    /// <summary>
    /// Whether a guide pushed now could point at once, or ends at once because there is no such element. A map element may lie
    /// out of view, since the guide scrolls to it, but not in view under something else.
    /// </summary>
    public static bool CanBeShownAbove(NarrativeGuideSequence guide, IReadOnlyList<IState> route)
    {
        if (Find(guide.GuideElementId) is not { } element)
        {
            return true;
        }

        return IsOnScreenAt(element, route, route.Count - 1)
            && (CanBeReached(element, IsPressed(guide)) || (!element.IsScreenSpace && !IsInView(ScreenRect(element).Center)));
    }

    /// <summary>Whether the player is to press the element; a timed guide only shows it, and takes no press.</summary>
    public static bool IsPressed(NarrativeGuideSequence guide) => !guide.Cooldown.UseCooldown;

    /// <summary>Whether the element is shown on the screen of that place of the route.</summary>
    public static bool IsOnScreenAt(NarrativeGuideElement element, IReadOnlyList<IState> route, int place) =>
        element.IsLive && place >= 0 && place < route.Count
        && route[place].GetType() == (element.GetComponentInParent<BaseView>()?.StateType ?? typeof(GameState));

    /// <summary>Whether the element's middle lies on the screen and, for a button to press, a press there reaches it.</summary>
    public static bool CanBeReached(NarrativeGuideElement element, bool isPressed)
    {
        var rect = ScreenRect(element);
        return rect is { Width: > 0, Height: > 0 } && IsInView(rect.Center)
            && (!isPressed || element.GetComponent<Button>() is not { } button
                || Runtime.Current.PointerRouter.AreaAt(rect.Center) == button);
    }

    /// <summary>The element's rectangle on the screen, or its graphic's when it has one.</summary>
    public static Rect ScreenRect(NarrativeGuideElement element)
    {
        var rect = (element.Graphic?.Transform ?? element.Transform).WorldRect;
        return !element.IsScreenSpace && Camera.Main is { } camera
            ? new Rect(camera.WorldToScreenPoint(rect.Min), camera.WorldToScreenPoint(rect.Max))
            : rect;
    }

    private static bool IsInView(Vector2 point) => new Rect(default, Screen.Size).Contains(point);
}
