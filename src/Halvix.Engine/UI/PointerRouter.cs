using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;

namespace Halvix.Engine.UI;

/// <summary>
/// Hands each press to the topmost pointer area under it, and to that one only. The second half of a double click never
/// reaches whatever the first half uncovered or brought up.
/// </summary>
public sealed class PointerRouter
{
    private const float DRAG_THRESHOLD = 10;
    private const int FRAMES_BETWEEN_HOVER_CHECKS = 8;

    private readonly List<Layer> layers = [];
    private PointerArea? pressed;
    private PointerArea? justClicked;
    private IScrollHandler? dragged;
    private Vector2 pressedAt;
    private Vector2 previous;
    private (Rect OnScreen, long Frame)? lastClick;

    /// <summary>Whether the pointer is over something that can be pressed.</summary>
    public bool ShowsHand { get; private set; }

    /// <summary>Where the area clicked in this frame is on the screen, so that what answers the click can stand by it.</summary>
    public Rect? ClickedThisFrame => lastClick is { } click && click.Frame == Time.Frame ? click.OnScreen : null;

    /// <summary>The area that a press at that point of the screen would go to.</summary>
    public PointerArea? AreaAt(Vector2 point)
    {
        // A window of another shape has room beside the screen, where the world goes on unseen.
        if (!new Rect(default, Screen.Size).Contains(point))
        {
            return null;
        }

        Layer.Collect(layers);
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (Find(layers[i].Root, layers[i].ToScreen, default, point) is { } area)
            {
                return area;
            }
        }

        return null;
    }

    internal void Update()
    {
        var point = Input.PointerPosition;
        var movement = point - previous;
        previous = point;
        if (movement != default || Time.Frame % FRAMES_BETWEEN_HOVER_CHECKS == 0)
        {
            ShowsHand = AreaAt(point)?.LooksPressableAt(point) == true;
        }

        if (Input.Wheel != 0)
        {
            AreaAt(point)?.GetComponentInParent<IScrollHandler>()?.OnWheel(Input.Wheel);
        }

        if (Input.PointerPressed)
        {
            Press(point);
        }
        else if (Input.PointerHeld)
        {
            Hold(point, movement);
        }
        else if (Input.PointerReleased)
        {
            Release(point);
        }
    }

    private static PointerArea? Find(SceneObject target, in Matrix3x2 parentToScreen, in Rect parentRect, Vector2 point)
    {
        if (!target.IsActive || target.AreasBelow == 0)
        {
            return null;
        }

        var rect = target.Transform.RectIn(parentRect);
        var toScreen = target.Transform.LocalMatrix(parentRect) * parentToScreen;
        var (mask, area) = (target.Mask, target.PointerArea);
        if (!TryPlace(point, toScreen, needsPlace: mask is not null || area is not null, out var local))
        {
            return null;
        }

        if (mask is null || rect.Contains(local))
        {
            for (var i = target.Children.Length - 1; i >= 0; i--)
            {
                if (Find(target.Children[i], toScreen, rect, point) is { } above)
                {
                    return above;
                }
            }
        }

        return area is { Enabled: true } && rect.Inflate(area.Margin).Contains(local) ? area : null;
    }

    /// <summary>
    /// Whether the object has a space of its own, which one scaled to nothing has not, and where the point lies in it. Only
    /// a mask or an area asks where; for most objects the inverse, whose determinant tells the same, is never worked out.
    /// </summary>
    private static bool TryPlace(Vector2 point, in Matrix3x2 toScreen, bool needsPlace, out Vector2 local)
    {
        local = default;
        if (!needsPlace)
        {
            return !(MathF.Abs(toScreen.GetDeterminant()) < float.Epsilon);
        }

        if (!Matrix3x2.Invert(toScreen, out var fromScreen))
        {
            return false;
        }

        local = Vector2.Transform(point, fromScreen);
        return true;
    }

    private void Press(Vector2 point)
    {
        var (area, earlier) = (AreaAt(point), justClicked);
        justClicked = null;
        if (Runtime.Current.Input.IsRepeat
            && earlier is not null
            && Vector2.Distance(point, pressedAt) <= DRAG_THRESHOLD
            && (area != earlier || !earlier.TakesRapidClicks))
        {
            Runtime.Current.Input.DropPress();
            return;
        }

        (pressed, pressedAt) = (area, point);
        pressed?.OnPointerDown();
    }

    private void Hold(Vector2 point, Vector2 movement)
    {
        if (pressed is { IsLive: true } area
            && Vector2.Distance(point, pressedAt) > DRAG_THRESHOLD
            && area.GetComponentInParent<IScrollHandler>() is { } handler)
        {
            (pressed, dragged, movement) = (null, handler, point - pressedAt);
            area.OnPointerUp();
            handler.OnBeginDrag();
        }

        dragged?.OnDrag(movement);
    }

    private void Release(Vector2 point)
    {
        var (area, handler) = (pressed, dragged);
        (pressed, dragged, justClicked) = (null, null, area);
        handler?.OnEndDrag();
        area?.OnPointerUp();
        if (area is { IsLive: true } && AreaAt(point) == area)
        {
            lastClick = (OnScreen(area) ?? Rect.Around(point, default), Time.Frame);
            area.OnClick();
        }
    }

    /// <summary>The area's rectangle on the screen, from the layers that the last look under the pointer collected.</summary>
    private Rect? OnScreen(PointerArea area)
    {
        var root = area.SceneObject;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        foreach (var layer in layers)
        {
            if (layer.Root == root)
            {
                return area.Transform.WorldRect.Transformed(layer.ToScreen);
            }
        }

        return null;
    }
}
