using System.Runtime.InteropServices;
using Halvix.Engine.UI;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Draws the current frame onto a canvas of any size, with the portrait column as large as fits and centred. Each frame is
/// written down first; on a canvas that still holds the frame before, only the pixels that differ are drawn again, and a
/// scroll moves the pixels that the canvas holds instead of drawing them again.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Of the canvas. Past this, drawing everything costs less than cutting the changes out of it.</summary>
    private const float MOST_DAMAGED_SHARE = 0.6f;

    /// <summary>Of the pixels moved in a scroll: moving them costs about as much as drawing this share of them again.</summary>
    private const float MOVE_COST = 0.125f;

    /// <summary>
    /// Of a tree that a cover hides wholly: it is walked once in so many frames, to find what comes near the screen, and
    /// in the frames between, what it asked for in its last walk is asked for again.
    /// </summary>
    private const int FRAMES_BETWEEN_HIDDEN_WALKS = 30;

    private readonly Painter painter = new();
    private readonly List<Layer> layers = [];
    private readonly Damage damage = new();
    private readonly Damage scrolledDamage = new();
    private readonly SKPaint movePaint = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The pixels of the surface being drawn on, kept from frame to frame.</summary>
    private readonly SKPixmap surfacePixels = new();

    /// <summary>Where each tree on the screen lay between whole pixels on the first frame that showed it.</summary>
    private readonly Dictionary<SceneObject, (Vector2 Phase, long Frame)> phases = [];

    /// <summary>
    /// Of each tree that a cover hides wholly: the paintings it asked for in its last walk, the frame of that walk, where
    /// the tree lay in pixels then, and the last frame in which it was hidden.
    /// </summary>
    private readonly Dictionary<SceneObject, (RasterCache.Requests Asked, long Walked, Matrix3x2 Placed, long Hidden)> hidden = [];

    private DrawList written = new();
    private DrawList shown = new();
    private (SKCanvas? Canvas, int Width, int Height) target;

    /// <summary>Where the written frame's column begins among its steps, and the whole pixels inside the column.</summary>
    private (int Clip, SKRectI Pixels) column;

    private long frames;

    /// <summary>The colour beside the column, and under everything in it.</summary>
    public Color Surround { get; init; } = Color.Hex(0x1B1638);

    /// <summary>Waits for every picture instead of leaving it out of the frames it takes to paint; for still pictures.</summary>
    public bool IsPatient
    {
        get => painter.Rasters.IsPatient;
        init => painter.Rasters.IsPatient = value;
    }

    /// <summary>How many paintings of pictures and texts are being kept.</summary>
    public int RasterCount => painter.Rasters.Count;

    /// <summary>Whether the last frame had all of its pictures, with none left out while it is being painted.</summary>
    public bool IsComplete => painter.IsComplete;

    /// <summary>What the last frame drew.</summary>
    public FrameReport LastFrame { get; private set; }

    /// <summary>
    /// Waits until every picture that is being painted on another thread is painted, so that the next frame can show it
    /// however busy the machine is: for a game run on a clock of its own, which frames pass the quicker for.
    /// </summary>
    public void AwaitPaintings() => painter.Rasters.AwaitPaintings();

    /// <summary>A point of a window, measured from its top left, in canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 point, Vector2 windowSize)
    {
        Matrix3x2.Invert(ScreenToPixels(windowSize), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Draws the whole frame.</summary>
    public void Render(SKCanvas canvas, int width, int height)
    {
        Write(width, height);
        damage.Clear();
        damage.Add(new SKRectI(0, 0, width, height));
        Show(canvas, width, height, damage, Draw(canvas, damage, wholly: true, pixels: null));
    }

    /// <summary>
    /// Draws only what differs from the frame that this renderer last drew on the same canvas at the same size, which the
    /// canvas must still hold; anywhere else, the whole frame. A bare canvas cannot have its pixels moved, so a scroll
    /// draws everything that it moved again.
    /// </summary>
    /// <returns>The pixels drawn again; none when the frame is the same as the one before.</returns>
    public Damage RenderChanges(SKCanvas canvas, int width, int height) => RenderChanges(canvas, null, width, height);

    /// <summary>
    /// As the same on the surface's canvas, except that when the screen scrolled, the pixels that the surface holds are
    /// first moved with it, in memory or on the graphics card, and only what the move uncovered or left behind is drawn.
    /// </summary>
    /// <returns>The pixels drawn again, and those moved; none when the frame is the same as the one before.</returns>
    public Damage RenderChanges(SKSurface surface, int width, int height) =>
        RenderChanges(surface.Canvas, surface, width, height);

    public void Dispose()
    {
        painter.Dispose();
        movePaint.Dispose();
        surfacePixels.Dispose();
        written.Dispose();
        shown.Dispose();
    }

    private static Matrix3x2 ScreenToPixels(Vector2 size)
    {
        var scale = Math.Min(size.X / Screen.WIDTH, size.Y / Screen.HEIGHT);
        var margin = Vector2.Round((size - (Screen.Size * scale)) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, margin.X, margin.Y + (Screen.HEIGHT * scale));
    }

    private Damage RenderChanges(SKCanvas canvas, SKSurface? surface, int width, int height)
    {
        Write(width, height);
        var chosen = damage;
        chosen.Clear();
        var whole = new SKRectI(0, 0, width, height);
        SKPointI? offset = null;
        var moving = SKRectI.Empty;
        if (target != (canvas, width, height))
        {
            chosen.Add(whole);
        }
        else
        {
            offset = written.FindMove(shown);
            if (offset is { } moved && surface is not null && !column.Pixels.IsEmpty)
            {
                scrolledDamage.Clear();
                moving = written.CompareWith(shown, scrolledDamage, column.Clip, column.Pixels, moved);
                var moveCost = (long)(column.Pixels.Width * column.Pixels.Height * MOVE_COST);
                var cost = scrolledDamage.Area + moveCost;

                // Drawn without the move, what moved with it would be drawn again, which in most scrolls settles it unseen.
                var isMoveCheaper = written.NotesMoreThan(shown, whole, cost);
                if (!isMoveCheaper)
                {
                    written.CompareWith(shown, chosen);
                    isMoveCheaper = cost < chosen.Area;
                }

                chosen = isMoveCheaper ? scrolledDamage : chosen;
            }
            else
            {
                written.CompareWith(shown, chosen);
            }

            written.Enclose(chosen);
        }

        var isMostly = chosen.Area >= (long)width * height * MOST_DAMAGED_SHARE;
        if (isMostly)
        {
            chosen = damage;
            chosen.Clear();
            chosen.Add(whole);
        }
        else if (chosen == scrolledDamage && offset is { } moved)
        {
            Move(surface!, moving, moved);
            chosen.Shift(moving, moved);
        }

        var pixels = surface is not null && surface.PeekPixels(surfacePixels) ? surfacePixels : null;
        Show(canvas, width, height, chosen, chosen.IsEmpty ? 0 : Draw(canvas, chosen, wholly: isMostly, pixels));
        return chosen;
    }

    /// <summary>Writes the frame down, fetching the pixels of its pictures and texts but drawing nothing.</summary>
    private void Write(int width, int height)
    {
        Layout.Flush();
        var size = new Vector2(width, height);
        var screenToPixels = ScreenToPixels(size);
        painter.BeginFrame(written, size);
        painter.Matrix = screenToPixels;
        if (Margin.Current is { } margin)
        {
            painter.Own(margin);
            margin.Draw(painter, size / screenToPixels.M11);
            painter.Own(painter, firstOrdinal: 1);
        }

        // A scale worked out in floats can leave the column's edge a hair short of a whole pixel that it fills.
        var inside = new Rect(default, Screen.Size).Transformed(screenToPixels).Inflate(1f / 1024);
        var pixels = new SKRectI(
            (int)MathF.Ceiling(inside.Min.X),
            (int)MathF.Ceiling(inside.Min.Y),
            (int)MathF.Floor(inside.Max.X),
            (int)MathF.Floor(inside.Max.Y));
        column = (written.Count, SKRectI.Intersect(pixels, new SKRectI(0, 0, width, height)));
        painter.BeginClip(new Rect(default, Screen.Size));
        Layer.Collect(layers);
        frames++;
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i] = layers[i] with { ToScreen = InWholePixels(layers[i], screenToPixels) };
        }

        var cover = Cover.Find(layers, screenToPixels);
        painter.DrawAround(cover);
        var hiding = cover is { } found && painter.HidesAll ? found : (Cover?)null;
        for (var i = 0; i < layers.Count; i++)
        {
            var toPixels = layers[i].ToScreen * screenToPixels;
            if (i < hiding?.Layer)
            {
                DrawHidden(layers[i].Root, toPixels, default);
            }
            else if (i == hiding?.Layer)
            {
                DrawAroundCover(layers[i].Root, toPixels, hiding.Value.Graphic.SceneObject);
            }
            else
            {
                TreePainter.Draw(painter, layers[i].Root, toPixels, default);
            }
        }

        foreach (var (root, (_, frame)) in phases)
        {
            if (frame != frames)
            {
                phases.Remove(root);
            }
        }

        foreach (var (root, (_, _, _, frame)) in hidden)
        {
            if (frame != frames)
            {
                hidden.Remove(root);
            }
        }

        written.CloseGroups();
    }

    /// <summary>
    /// Draws a tree that the cover hides wholly, which writes no step that shows but asks for the paintings of what lies
    /// on or near the screen, to keep them ready for when the cover goes. What moves in it moves by a fraction of a pixel
    /// and asks for the same paintings frame after frame, so most frames only ask again for what its last walk asked for.
    /// A tree that moves as one, as the map does when it is scrolled under the cover, or that the window scales, brings
    /// other things near the screen or needs other paintings, so it is walked again as soon as it has moved.
    /// </summary>
    private void DrawHidden(SceneObject root, in Matrix3x2 parentToPixels, in Rect parentRect)
    {
        ref var tree = ref CollectionsMarshal.GetValueRefOrAddDefault(hidden, root, out var wasHidden);
        var placed = root.Transform.LocalMatrix(parentRect) * parentToPixels;
        var isWalked = !wasHidden || tree.Hidden != frames - 1 || frames - tree.Walked >= FRAMES_BETWEEN_HIDDEN_WALKS
            || !LiesAsWalked(placed, tree.Placed);
        tree.Hidden = frames;
        if (!isWalked)
        {
            painter.Rasters.Renew(tree.Asked);
            return;
        }

        tree.Asked ??= new RasterCache.Requests();
        (tree.Walked, tree.Placed) = (frames, placed);
        painter.Rasters.Note(tree.Asked);
        try
        {
            TreePainter.Draw(painter, root, parentToPixels, parentRect);
        }
        finally
        {
            painter.Rasters.EndNoting();
        }
    }

    /// <summary>Whether a tree is scaled and turned as it was and lies less than a pixel from where it lay.</summary>
    private static bool LiesAsWalked(in Matrix3x2 placed, in Matrix3x2 walked) =>
        (placed.M11, placed.M12, placed.M21, placed.M22) == (walked.M11, walked.M12, walked.M21, walked.M22)
        && Vector2.DistanceSquared(placed.Translation, walked.Translation) < 1;

    /// <summary>
    /// Draws the layer whose graphic covers the whole screen. What its root holds before the branch of the cover, such as
    /// what a screen opened over it covers, is drawn as a tree that the cover hides.
    /// </summary>
    private void DrawAroundCover(SceneObject root, in Matrix3x2 parentToPixels, SceneObject covering)
    {
        var branch = covering;
        while (branch.Parent is { } parent && parent != root)
        {
            branch = parent;
        }

        // A root that fades, clips or draws something itself is drawn as a whole.
        if (branch.Parent != root || !root.IsActive || root.Alpha < 1 || root.Mask is not null || !root.Graphics.IsEmpty)
        {
            TreePainter.Draw(painter, root, parentToPixels, default);
            return;
        }

        var rect = root.Transform.RectIn(default);
        var toPixels = root.Transform.LocalMatrix(default) * parentToPixels;
        var isHidden = true;
        foreach (var child in root.DrawnChildren)
        {
            isHidden &= child != branch;
            if (isHidden)
            {
                DrawHidden(child, toPixels, rect);
            }
            else
            {
                TreePainter.Draw(painter, child, toPixels, rect);
            }
        }
    }

    /// <summary>
    /// Moves a tree by less than a pixel, so that it always lies a whole number of pixels away from where it first showed: a
    /// tree that moves as one, such as a scrolled map, then draws the very pixels that it drew before, only elsewhere.
    /// </summary>
    /// <returns>The layer's matrix to the screen, so moved.</returns>
    private Matrix3x2 InWholePixels(in Layer layer, in Matrix3x2 screenToPixels)
    {
        var place = (layer.Root.Transform.LocalMatrix(default) * layer.ToScreen * screenToPixels).Translation;
        if (!float.IsFinite(place.X) || !float.IsFinite(place.Y))
        {
            return layer.ToScreen;
        }

        var phase = phases.TryGetValue(layer.Root, out var known) ? known.Phase : place - Vector2.Round(place);
        phases[layer.Root] = (phase, frames);
        var nudge = Vector2.Round(place - phase) + phase - place;

        // The screen's matrix to pixels only scales and moves, so a move in pixels is one in the screen's units too.
        return layer.ToScreen * Matrix3x2.CreateTranslation(nudge.X / screenToPixels.M11, nudge.Y / screenToPixels.M22);
    }

    /// <summary>Moves the pixels in <paramref name="area"/> by the offset, leaving what the move uncovers alone.</summary>
    private void Move(SKSurface surface, SKRectI area, SKPointI offset)
    {
        var to = SKRectI.Intersect(area, new SKRectI(
            area.Left + offset.X, area.Top + offset.Y, area.Right + offset.X, area.Bottom + offset.Y));
        if (to.IsEmpty)
        {
            return;
        }

        var from = new SKRectI(to.Left - offset.X, to.Top - offset.Y, to.Right - offset.X, to.Bottom - offset.Y);
        using var pixels = surface.PeekPixels();
        if (pixels is null)
        {
            // On a graphics card the pixels are copied out and drawn back, moved.
            using var moved = surface.Snapshot(from);
            var canvas = surface.Canvas;
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(moved, to.Left, to.Top, SKSamplingOptions.Default, movePaint);
            canvas.RestoreToCount(saved);
            return;
        }

        var memory = pixels.GetPixelSpan();
        var (rowBytes, pixelBytes) = (pixels.RowBytes, pixels.BytesPerPixel);
        for (var i = 0; i < to.Height; i++)
        {
            // Rows go in the order in which each is read before the move writes over it.
            var row = offset.Y > 0 ? to.Bottom - 1 - i : to.Top + i;
            var source = memory.Slice(((row - offset.Y) * rowBytes) + (from.Left * pixelBytes), to.Width * pixelBytes);
            source.CopyTo(memory[((row * rowBytes) + (to.Left * pixelBytes))..]);
        }
    }

    /// <returns>How many steps were drawn.</returns>
    /// <param name="pixels">The canvas's own pixels, where pictures may be laid straight into them.</param>
    private int Draw(SKCanvas canvas, Damage drawn, bool wholly, SKPixmap? pixels)
    {
        if (wholly)
        {
            return DrawIn(canvas, null, pixels);
        }

        // Skia clips to one rectangle at a time far faster than to a region of many.
        var played = 0;
        for (var i = 0; i < drawn.Rectangles.Count; i++)
        {
            played += DrawIn(canvas, drawn.Rectangles[i], pixels);
        }

        return played;
    }

    private int DrawIn(SKCanvas canvas, SKRectI? rectangle, SKPixmap? pixels)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        if (rectangle is { } clip)
        {
            canvas.ClipRect(clip);
        }

        var played = written.Replay(canvas, rectangle ?? canvas.DeviceClipBounds, Surround.ToSkia(), pixels);
        canvas.RestoreToCount(saved);
        canvas.ResetMatrix();
        return played;
    }

    /// <summary>Remembers the frame as the one that the canvas holds.</summary>
    private void Show(SKCanvas canvas, int width, int height, Damage drawn, int played)
    {
        var pixels = (float)Math.Max(1L, (long)width * height);
        var moved = (long)drawn.Shifted.Width * drawn.Shifted.Height / pixels;
        LastFrame = new FrameReport(
            written.Count, played, Math.Min(1, drawn.Area / pixels), painter.Rasters.PaintedThisFrame, moved);
        (written, shown) = (shown, written);
        target = (canvas, width, height);
    }
}
