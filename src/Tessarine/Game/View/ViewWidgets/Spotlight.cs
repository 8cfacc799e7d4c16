using System.Numerics;
using Halvix.Engine;

namespace Game.View.ViewWidgets;

/// <summary>Dims the screen and keeps the pointer from it, but for one rectangle.</summary>
public sealed class Spotlight : Component
{
    /// <summary>Covers the whole screen while there is no cutout.</summary>
    public required SceneObject Curtain { get; init; }

    public required SceneObject Mask { get; init; }

    public required Transform Left { get; init; }

    public required Transform Right { get; init; }

    public required Transform Top { get; init; }

    public required Transform Bottom { get; init; }

    /// <summary>The lit part of the screen, if any.</summary>
    public Rect? Cutout
    {
        get;
        set
        {
            field = value;
            var (min, max) = (value.GetValueOrDefault().Min / Screen.Size, value.GetValueOrDefault().Max / Screen.Size);
            Place(Left, Vector2.Zero, new Vector2(min.X, 1));
            Place(Right, new Vector2(max.X, 0), Vector2.One);
            Place(Top, new Vector2(min.X, max.Y), new Vector2(max.X, 1));
            Place(Bottom, new Vector2(min.X, 0), new Vector2(max.X, min.Y));
            Place(Mask.Transform, min, max);
            Curtain.SetActive(value is null);
            Mask.SetActive(value is not null);
        }
    }

    private static void Place(Transform panel, Vector2 min, Vector2 max) => (panel.AnchorMin, panel.AnchorMax) = (min, max);
}
