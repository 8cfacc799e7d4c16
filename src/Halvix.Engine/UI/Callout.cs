namespace Halvix.Engine.UI;

/// <summary>
/// Stands its object by a rectangle of the screen, such as a button just pressed: centred above it where there is room,
/// else below it, and never past the screen's edges. There it is as wide as its content, up to the width it was built with.
/// </summary>
public sealed class Callout : Component
{
    private (Vector2 Position, Vector2 Size)? home;

    /// <summary>The room between the rectangle and the object.</summary>
    public float Gap { get; init; }

    /// <summary>The room kept between the object and the screen's edges.</summary>
    public float Margin { get; init; }

    public void StandBy(Rect target)
    {
        var (_, widest) = Home();
        var content = SceneObject.GetComponent<ILayoutContent>();
        var width = MathF.Min(widest.X, content?.MeasureWidth() ?? widest.X);
        var size = new Vector2(width, content?.MeasureHeight(width) ?? widest.Y);
        var above = target.Max.Y + Gap + (size.Y / 2);
        var y = above + (size.Y / 2) <= Screen.HEIGHT - Margin ? above : target.Min.Y - Gap - (size.Y / 2);
        var leftmost = Margin + (width / 2);
        var x = Math.Clamp(target.Center.X, leftmost, MathF.Max(leftmost, Screen.WIDTH - leftmost));

        Transform.Size = size;
        Transform.Position = new Vector2(x, y);
    }

    /// <summary>Goes back to the place and the width that it was built with.</summary>
    public void StandAtHome() => (Transform.LocalPosition, Transform.Size) = Home();

    private (Vector2 Position, Vector2 Size) Home() => home ??= (Transform.LocalPosition, Transform.Size);
}
