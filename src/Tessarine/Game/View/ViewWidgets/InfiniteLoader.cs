using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Slides a bar through its container from left to right, over and over.</summary>
public sealed class InfiniteLoader : Component
{
    /// <summary>Passes a second.</summary>
    public float Speed { get; init; } = 1;

    public required Transform Container { get; init; }

    public required Transform Loader { get; init; }

    protected override void Update()
    {
        var (track, width) = (Container.Rect, Loader.Size.X);
        var x = float.Lerp(track.Min.X - width, track.Max.X + width, (float)(Time.Now * Speed % 1));
        Loader.LocalPosition = Loader.LocalPosition with { X = x };
    }
}
