namespace Halvix.Engine.Rendering;

/// <summary>Decorates the part of a window that the portrait column does not fill.</summary>
/// <param name="Motif">Is scattered as a <see cref="Wallpaper"/> does.</param>
/// <param name="Frame">Lies behind the column, and shows by <paramref name="FrameWidth"/> all round it.</param>
public sealed record Margin(Sprite Motif, Sprite Frame, float FrameWidth)
{
    private static readonly RunLocal<Margin?> current = new();

    public static Margin? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    internal void Draw(Painter painter, Vector2 windowSize)
    {
        var column = new Rect(default, Screen.Size);
        if (windowSize.X < column.Width + 1 && windowSize.Y < column.Height + 1)
        {
            return;
        }

        painter.BeginClip(column, outside: true);
        Wallpaper.Scatter(painter, Motif, Rect.Around(column.Center, windowSize));
        painter.Draw(Frame, column.Inflate(FrameWidth));
        painter.End();
    }
}
