using System.Numerics;
using Game.Core;
using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>A button on the map. A drag or a turn of the wheel that begins on it moves the map.</summary>
public class MapButton : Button, IScrollHandler
{
    private static ScrollView? MapScrollArea => MapScroller.Instance?.ScrollArea;

    public void OnBeginDrag() => MapScrollArea?.OnBeginDrag();

    public void OnDrag(Vector2 movement) => MapScrollArea?.OnDrag(movement);

    public void OnEndDrag() => MapScrollArea?.OnEndDrag();

    public void OnWheel(float notches) => MapScrollArea?.OnWheel(notches);

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        MapScrollArea?.OnPointerDown();
    }
}
