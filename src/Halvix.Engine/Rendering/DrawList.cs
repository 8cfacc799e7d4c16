using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A frame's drawing, written down before any pixel is touched, so that it can be held against the frame before it and
/// only what differs be drawn again.
/// </summary>
internal sealed class DrawList : IDisposable
{
    /// <summary>Opaque parts kept while looking for the steps that they hide; a few large ones hide nearly all there is.</summary>
    private const int OCCLUDERS_KEPT = 6;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<DrawOpKey, int> byKey = [];
    private readonly Stack<int> open = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint gradientPaint = new() { IsAntialias = true };
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint solidPaint = new();
    private readonly SKPaint fadePaint = new();
    private readonly SKRoundRect clipShape = new();
    private DrawOp[] ops = new DrawOp[256];
    private int[] matches = new int[256];
    private bool[] seen = new bool[256];
    private bool isKeyed;
    private readonly Stack<bool> groupsSeen = new();
    private readonly SKRectI[] occluders = new SKRectI[OCCLUDERS_KEPT];
    private Cross[] shows = new Cross[256];
    private bool[] hidden = new bool[256];
    private bool isOpaqueKnown;

    /// <summary>How many steps the list held before it was cleared, whose references are let go once it is written.</summary>
    private int stale;

    public int Count { get; private set; }

    public ref DrawOp this[int index] => ref ops[index];

    public void Clear()
    {
        // Each step added is written whole, so only those past the new end need clearing.
        stale = Math.Max(stale, Count);
        (Count, isKeyed, isOpaqueKnown) = (0, false, false);
        byKey.Clear();
        open.Clear();
    }

    /// <summary>Adds a step inside whatever group is open; a clip, fade or cover stays open until its end is added.</summary>
    public ref DrawOp Add(DrawOpKind kind, object owner, int ordinal)
    {
        if (kind == DrawOpKind.End && open.Count == 0)
        {
            // An end without a beginning would undo nothing.
            return ref Unsafe.NullRef<DrawOp>();
        }

        if (Count == ops.Length)
        {
            Array.Resize(ref ops, Count * 2);
        }

        var index = Count++;
        ref var op = ref ops[index];
        op = new DrawOp { Kind = kind, Owner = owner, Ordinal = ordinal, Parent = open.TryPeek(out var parent) ? parent : -1 };
        if (op.IsGroup)
        {
            open.Push(index);
        }
        else if (kind == DrawOpKind.End)
        {
            ops[open.Pop()].End = index;
        }

        return ref op;
    }

    /// <summary>Ends every clip, fade and cover that is still open, which finishes the list.</summary>
    public void CloseGroups()
    {
        while (open.Count > 0)
        {
            Add(DrawOpKind.End, this, -1);
        }

        if (stale > Count)
        {
            Array.Clear(ops, Count, stale - Count);
        }

        stale = 0;
    }

    /// <summary>Adds to <paramref name="damage"/> every pixel that this list draws differently from <paramref name="before"/>.</summary>
    public void CompareWith(DrawList before, Damage damage)
    {
        before.MakeKeys();
        if (matches.Length < Count)
        {
            matches = new int[ops.Length];
        }

        if (before.seen.Length < before.Count)
        {
            before.seen = new bool[before.ops.Length];
        }

        Array.Clear(before.seen, 0, before.Count);
        var latest = -1;
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (op.Kind == DrawOpKind.End)
            {
                continue;
            }

            var match = before.byKey.GetValueOrDefault(new DrawOpKey(op.Owner, op.Ordinal), -1);
            var isSame = match >= 0 && op.LooksLike(before.ops[match])
                && (op.Parent < 0 ? before.ops[match].Parent < 0 : matches[op.Parent] == before.ops[match].Parent);
            if (op.IsDrawing)
            {
                // Among steps that stayed, one that moved behind another that it was in front of changes where they overlap.
                isSame &= match > latest;
                latest = isSame ? match : latest;
                if (!isSame)
                {
                    damage.Add(op.Bounds);
                }

                if (match >= 0)
                {
                    before.seen[match] = true;
                    if (!isSame)
                    {
                        damage.Add(before.ops[match].Bounds);
                    }
                }
            }

            matches[i] = isSame ? match : -2;
        }

        for (var i = 0; i < before.Count; i++)
        {
            if (before.ops[i].IsDrawing && !before.seen[i])
            {
                damage.Add(before.ops[i].Bounds);
            }
        }
    }

    /// <summary>Widens the damage until no smooth-edged step is cut by its edge.</summary>
    public void Enclose(Damage damage)
    {
        for (var isWidened = true; isWidened && !damage.IsEmpty;)
        {
            isWidened = false;
            for (var i = 0; i < Count; i++)
            {
                if (ops[i].IsSmoothEdged && damage.Touches(ops[i].Bounds))
                {
                    isWidened |= damage.Enclose(ops[i].Bounds, ops[i].Calm, ops[i].CalmToo);
                }
            }
        }
    }

    /// <summary>
    /// Draws the steps that can be seen in <paramref name="area"/>, over <paramref name="background"/> where anything of it
    /// can be seen. A step that lies wholly under an opaque step drawn after it is left out, and so is a group whose steps
    /// all are.
    /// </summary>
    /// <returns>How many steps were drawn.</returns>
    public int Replay(SKCanvas canvas, SKRectI area, SKColor background)
    {
        if (hidden.Length < Count)
        {
            hidden = new bool[ops.Length];
        }

        if (!isOpaqueKnown)
        {
            FindOpaque();
        }

        if (!HideCovered(area))
        {
            canvas.Clear(background);
        }

        var played = 0;
        for (var i = 0; i < Count; i++)
        {
            if (hidden[i])
            {
                // A group that is left out is left out from its beginning to its end, which leaves the canvas as it was.
                i = ops[i].IsGroup ? Math.Max(i, ops[i].End) : i;
                continue;
            }

            Play(canvas, ops[i]);
            played++;
        }

        return played;
    }

    public void Dispose()
    {
        IDisposable[] owned = [shapePaint, strokePaint, gradientPaint, imagePaint, solidPaint, fadePaint, clipShape];
        Array.ForEach(owned, resource => resource.Dispose());
    }

    private void Play(SKCanvas canvas, in DrawOp op)
    {
        switch (op.Kind)
        {
            case DrawOpKind.Fill:
                shapePaint.Color = op.Color;
                shapePaint.IsAntialias = op.IsAntialiased;
                canvas.SetMatrix(op.Matrix);
                canvas.DrawRoundRect(op.Rect, op.RadiusX, op.RadiusY, shapePaint);
                break;
            case DrawOpKind.Stroke:
                strokePaint.Color = op.Color;
                strokePaint.IsAntialias = op.IsAntialiased;
                strokePaint.StrokeWidth = op.StrokeWidth;
                canvas.SetMatrix(op.Matrix);
                canvas.DrawRoundRect(op.Rect, op.RadiusX, op.RadiusY, strokePaint);
                break;
            case DrawOpKind.Shade:
                gradientPaint.Shader = op.Shader;
                gradientPaint.Color = op.Color;
                canvas.SetMatrix(op.Matrix);
                canvas.DrawRoundRect(op.Rect, op.RadiusX, op.RadiusY, gradientPaint);
                gradientPaint.Shader = null;
                break;
            case DrawOpKind.Copy when op.Solid.Alpha == 255:
                // The inside of a painted box is one colour, which is filled far faster than it is blended; only its
                // smooth rim is copied.
                canvas.ResetMatrix();
                (solidPaint.Color, imagePaint.Color, imagePaint.ColorFilter) = (op.Solid, op.Color, null);
                canvas.Save();
                foreach (var inside in (ReadOnlySpan<SKRectI>)[op.Opaque, op.OpaqueToo])
                {
                    if (Area(inside) > 0)
                    {
                        canvas.DrawRect(RectOf(inside), solidPaint);
                        canvas.ClipRect(RectOf(inside), SKClipOperation.Difference);
                    }
                }

                canvas.DrawImage(op.Image, op.Rect.Left, op.Rect.Top, SKSamplingOptions.Default, imagePaint);
                canvas.Restore();
                break;
            case DrawOpKind.Copy:
                PrepareImagePaint(op);
                canvas.ResetMatrix();
                canvas.DrawImage(op.Image, op.Rect.Left, op.Rect.Top, SKSamplingOptions.Default, imagePaint);
                break;
            case DrawOpKind.Resample:
                PrepareImagePaint(op);
                canvas.SetMatrix(op.Matrix);
                canvas.DrawImage(op.Image, 0, 0, smooth, imagePaint);
                break;
            case DrawOpKind.Clip:
                canvas.Save();
                canvas.SetMatrix(op.Matrix);
                clipShape.SetRect(op.Rect, op.RadiusX, op.RadiusY);
                canvas.ClipRoundRect(
                    clipShape, op.IsOutside ? SKClipOperation.Difference : SKClipOperation.Intersect, op.IsAntialiased);
                break;
            case DrawOpKind.Fade:
                canvas.ResetMatrix();
                fadePaint.Color = op.Color;
                canvas.SaveLayer(op.Rect, fadePaint);
                break;
            case DrawOpKind.Cover:
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(op.Rect, SKClipOperation.Difference);
                break;
            case DrawOpKind.End:
                canvas.Restore();
                break;
        }
    }

    /// <summary>
    /// Works out where each step's opaque pixels come out on the canvas, once its clips, fades and covers are taken into
    /// account, and for each group where what it holds can show at all.
    /// </summary>
    private void FindOpaque()
    {
        if (shows.Length < Count)
        {
            shows = new Cross[ops.Length];
        }

        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            var within = op.Parent < 0 ? Cross.Everywhere : shows[op.Parent];
            shows[i] = op.Kind switch
            {
                DrawOpKind.End => Cross.Nowhere,
                DrawOpKind.Clip when op.IsOutside => Cross.Nowhere,
                DrawOpKind.Clip => within.Within(ClipInside(op)),

                // A fading group draws nothing opaque, whatever it holds.
                DrawOpKind.Fade => Cross.Nowhere,
                DrawOpKind.Cover => within.Without(RectI(op.Rect)),
                _ => within.Within(new Cross(op.Opaque, op.OpaqueToo)),
            };
        }

        isOpaqueKnown = true;
    }

    /// <summary>The whole pixels that a clip surely lets through.</summary>
    private static Cross ClipInside(in DrawOp op)
    {
        if (op.IsAntialiased)
        {
            return new Cross(op.Calm, op.CalmToo);
        }

        if (op.Matrix is not { SkewX: 0, SkewY: 0 })
        {
            return Cross.Nowhere;
        }

        // A clip with hard edges holds the pixels whose centres lie inside it.
        var rect = op.Matrix.MapRect(op.Rect);
        var inside = new SKRectI(
            (int)MathF.Ceiling(rect.Left - 0.5f),
            (int)MathF.Ceiling(rect.Top - 0.5f),
            (int)MathF.Floor(rect.Right + 0.5f),
            (int)MathF.Floor(rect.Bottom + 0.5f));
        return new Cross(inside, SKRectI.Empty);
    }

    private static SKRect RectOf(SKRectI rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    private static SKRectI RectI(SKRect rect) =>
        new((int)MathF.Ceiling(rect.Left), (int)MathF.Ceiling(rect.Top), (int)MathF.Floor(rect.Right), (int)MathF.Floor(rect.Bottom));

    /// <summary>
    /// Marks the steps that nothing of can be seen in <paramref name="area"/>: those outside it, and those under the opaque
    /// pixels of steps drawn after them. Going from the last step back, it keeps the largest opaque parts met so far.
    /// </summary>
    /// <returns>Whether the area is covered whole, so that nothing under the first step shows.</returns>
    private bool HideCovered(SKRectI area)
    {
        var (isCovered, kept) = (false, 0);
        groupsSeen.Clear();
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var op = ref ops[i];
            if (op.Kind == DrawOpKind.End)
            {
                // Whether everything in the group is hidden, learnt on the way to its beginning.
                groupsSeen.Push(true);
                continue;
            }

            var seen = SKRectI.Intersect(op.Bounds, area);
            var isHidden = Area(seen) == 0;
            if (op.IsGroup)
            {
                // What covers a group's bounds may lie inside it, so a group is hidden only when all it holds is.
                isHidden |= groupsSeen.Pop();
                hidden[op.End] = isHidden;
            }
            else
            {
                isHidden |= isCovered;
                for (var k = 0; k < kept && !isHidden; k++)
                {
                    isHidden = occluders[k].Contains(seen);
                }

                foreach (var part in (ReadOnlySpan<SKRectI>)[shows[i].Rect, shows[i].RectToo])
                {
                    var covered = SKRectI.Intersect(part, area);
                    isCovered |= covered == area;
                    kept = Keep(covered, kept);
                }
            }

            hidden[i] = isHidden;
            if (!isHidden && groupsSeen.Count > 0)
            {
                groupsSeen.Pop();
                groupsSeen.Push(false);
            }
        }

        return isCovered;
    }

    /// <summary>Keeps an opaque part among the largest few.</summary>
    /// <returns>How many are kept now.</returns>
    private int Keep(SKRectI part, int kept)
    {
        if (Area(part) == 0)
        {
            return kept;
        }

        var smallest = 0;
        for (var k = 0; k < kept; k++)
        {
            if (occluders[k].Contains(part))
            {
                return kept;
            }

            smallest = Area(occluders[k]) < Area(occluders[smallest]) ? k : smallest;
        }

        if (kept < occluders.Length)
        {
            occluders[kept] = part;
            return kept + 1;
        }

        occluders[smallest] = Area(part) > Area(occluders[smallest]) ? part : occluders[smallest];
        return kept;
    }

    /// <returns>None for a rectangle turned inside out.</returns>
    private static long Area(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? (long)rect.Width * rect.Height : 0;

    private void PrepareImagePaint(in DrawOp op)
    {
        imagePaint.Color = op.Color;
        imagePaint.ColorFilter = op.Filter;
    }

    private void MakeKeys()
    {
        if (isKeyed)
        {
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            if (ops[i].Kind != DrawOpKind.End)
            {
                // Should an owner be drawn twice, its second showing finds no match, and so is always drawn again.
                byKey.TryAdd(new DrawOpKey(ops[i].Owner, ops[i].Ordinal), i);
            }
        }

        isKeyed = true;
    }
    /// <summary>Up to two rectangles of whole pixels, mostly the two bars of a rounded box's cross.</summary>
    private readonly record struct Cross(SKRectI Rect, SKRectI RectToo)
    {
        public static Cross Everywhere { get; } = new(new SKRectI(-FAR, -FAR, FAR, FAR), SKRectI.Empty);

        private const int FAR = 1 << 28;

        public static Cross Nowhere { get; } = new(SKRectI.Empty, SKRectI.Empty);

        /// <summary>The largest two of the pieces where both hold.</summary>
        public Cross Within(Cross other) => Largest(
            SKRectI.Intersect(Rect, other.Rect),
            SKRectI.Intersect(Rect, other.RectToo),
            SKRectI.Intersect(RectToo, other.Rect),
            SKRectI.Intersect(RectToo, other.RectToo));

        /// <summary>The largest two of the bands that lie clear of <paramref name="hole"/>.</summary>
        public Cross Without(SKRectI hole)
        {
            var (a, b) = (Bands(Rect, hole), Bands(RectToo, hole));
            var first = Largest(a.Top, a.Bottom, a.Left, a.Right);
            var second = Largest(b.Top, b.Bottom, b.Left, b.Right);
            return Largest(first.Rect, first.RectToo, second.Rect, second.RectToo);
        }

        private static (SKRectI Top, SKRectI Bottom, SKRectI Left, SKRectI Right) Bands(SKRectI rect, SKRectI hole)
        {
            if (!rect.IntersectsWith(hole))
            {
                return (rect, SKRectI.Empty, SKRectI.Empty, SKRectI.Empty);
            }

            return (
                rect with { Bottom = Math.Min(rect.Bottom, hole.Top) },
                rect with { Top = Math.Max(rect.Top, hole.Bottom) },
                rect with { Right = Math.Min(rect.Right, hole.Left) },
                rect with { Left = Math.Max(rect.Left, hole.Right) });
        }

        private static Cross Largest(SKRectI a, SKRectI b, SKRectI c, SKRectI d)
        {
            Span<SKRectI> pieces = [a, b, c, d];
            var (first, second) = (SKRectI.Empty, SKRectI.Empty);
            foreach (var piece in pieces)
            {
                if (Area(piece) > Area(first))
                {
                    (first, second) = (piece, first);
                }
                else if (Area(piece) > Area(second))
                {
                    second = piece;
                }
            }

            return new Cross(first, second);
        }
    }
}
