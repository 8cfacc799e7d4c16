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

    /// <summary>How far, in pixels, a step may lie from another moved by whole pixels and still draw the same pixels.</summary>
    private const float SAME_PLACE = 1f / 1024;

    /// <summary>
    /// A move is looked into only when at least this many steps made it, and one in this many of all: a few things
    /// moving alike, such as a wave and a gull, are cheaper drawn again where they were and are.
    /// </summary>
    private const int LEAST_MOVED = 4;

    private const int LEAST_MOVED_SHARE = 8;

    /// <summary>How many steps an owner may begin later or earlier in a scroll, leaving out what went off the screen.</summary>
    private const int RENUMBERED = 3;

    /// <summary>How far from where the steps before it put it a step is looked for, before the steps are keyed.</summary>
    private const int NEAR = 2;

    /// <summary>In pixels. Below this, clipping the rim out of the inside costs more than blending the inside saves.</summary>
    private const int LEAST_FILLED_INSIDE = 4096;

    /// <summary>In pixels. A larger picture that is copied again from other pixels costs more to hold against the one before than to draw.</summary>
    private const int LARGEST_COMPARED = 1 << 16;

    /// <summary>
    /// Neighbouring steps are passed over this many at a time where none of them reaches a rectangle being drawn, so that
    /// each rectangle reads little more than the steps near it.
    /// </summary>
    private const int STEPS_IN_RUN = 8;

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
    private readonly TurnedSampler turned = new();
    private readonly PictureBlend blend = new();

    /// <summary>The pixels of the canvas being drawn on, where they can be written straight; null where they cannot.</summary>
    private SKPixmap? canvasPixels;

    /// <summary>
    /// How many of the groups open while a rectangle is drawn narrow its clip or draw into a layer: while none is, the
    /// canvas is clipped to the rectangle alone and a picture can be laid straight into <see cref="canvasPixels"/>.
    /// </summary>
    private int narrowing;

    /// <summary>For each group being drawn, whether it counts in <see cref="narrowing"/>.</summary>
    private bool[] narrows = new bool[256];
    private readonly SKPixmap pixelsNow = new();
    private readonly SKPixmap pixelsBefore = new();
    private DrawOp[] ops = new DrawOp[256];
    private int[] matches = new int[256];
    private bool[] seen = new bool[256];
    private Look[] looks = new Look[256];
    private bool[] stayed = new bool[256];
    private bool[] holdsMoved = new bool[256];
    private int[] found = new int[256];

    /// <summary>For each step, the step of <see cref="comparedWith"/> with its owner and ordinal, as the plain comparison found it.</summary>
    private int[] foundPlainly = new int[256];
    private DrawList? comparedWith;

    /// <summary>Whether the steps were last found by the comparison with a move, as it sees them.</summary>
    private bool isMatched;

    /// <summary>For each row of the canvas, the widest step that the plain comparison surely notes in it.</summary>
    private int[] widest = [];

    /// <summary>Opaque parts of steps that stayed, which may hide what the plain comparison notes under them.</summary>
    private (SKRectI Pixels, int Index)[] leastCovers = new (SKRectI, int)[64];
    private readonly Moves moves = new();
    private bool isKeyed;
    private readonly Keeper occluders = new(OCCLUDERS_KEPT);
    private Cross[] shows = new Cross[256];
    private Step[] steps = new Step[256];
    private bool[] hidden = new bool[256];

    /// <summary>For each clip being drawn, whether it cuts with a smooth edge in the rectangle being drawn.</summary>
    private bool[] isCutSmoothly = new bool[256];

    /// <summary>How many of the clips open while a rectangle is drawn cut with a smooth edge.</summary>
    private int smoothCuts;
    private bool[] allHidden = new bool[16];
    private int[] runFrom = new int[256];
    private SKRectI[] runBounds = new SKRectI[256];
    private Run[] runs = new Run[16];
    private bool isOpaqueKnown;
    private readonly Keeper covers = new(OCCLUDERS_KEPT);
    private Pending[] pending = new Pending[64];

    /// <summary>Whether the canvas being drawn on keeps its pixels in memory, rather than on a graphics card.</summary>
    private bool isInMemory;
    private int pendingCount;

    /// <summary>How many steps the list held before it was cleared, whose references are let go once it is written.</summary>
    private int stale;

    public int Count { get; private set; }

    public ref DrawOp this[int index] => ref ops[index];

    public void Clear()
    {
        // Each step added is written whole, so only those past the new end need clearing.
        stale = Math.Max(stale, Count);
        if (isKeyed)
        {
            byKey.Clear();
        }

        (Count, isKeyed, isOpaqueKnown, comparedWith, isMatched) = (0, false, false, null, false);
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

        // Cleared in place and filled in field by field: a whole step built aside would be copied over with a barrier
        // for each of its references.
        op = default;
        (op.Kind, op.Owner, op.Ordinal, op.Parent) = (kind, owner, ordinal, open.TryPeek(out var parent) ? parent : -1);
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

    /// <summary>
    /// Finds for each step the step of <paramref name="before"/> with its owner and ordinal, and tallies the moves by
    /// whole pixels of those that moved.
    /// </summary>
    /// <returns>The move by whole pixels that most of the steps which moved made, if enough of them did.</returns>
    public SKPointI? FindMove(DrawList before)
    {
        Prepare(before);
        moves.Clear();
        var (shift, previous, previousMatch) = (0, 0, -1);
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (op.Kind == DrawOpKind.End)
            {
                continue;
            }

            var match = before.Find(op, i + shift, ops[previous], previousMatch);
            (shift, previous, previousMatch, foundPlainly[i]) = (match >= 0 ? match - i : shift, i, match, match);
            if (op.IsDrawing && match >= 0)
            {
                // A step that looks as it did made no move, and is not counted.
                moves.Count(op, before.ops[match]);
            }
        }

        (comparedWith, isMatched) = (before, false);
        return moves.Most(Math.Max(LEAST_MOVED, Count / LEAST_MOVED_SHARE));
    }

    /// <summary>Adds to <paramref name="damage"/> every pixel that this list draws differently from <paramref name="before"/>.</summary>
    public void CompareWith(DrawList before, Damage damage)
    {
        if (comparedWith != before)
        {
            FindMove(before);
        }

        Prepare(before);
        BeginCovers(before);
        var latest = -1;
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (op.Kind == DrawOpKind.End)
            {
                continue;
            }

            var match = foundPlainly[i];
            var isInPlace = match >= 0
                && (op.Parent < 0 ? before.ops[match].Parent < 0 : matches[op.Parent] == before.ops[match].Parent);
            var isSame = isInPlace && op.LooksLike(before.ops[match]);
            if (op.IsDrawing)
            {
                // Among steps that stayed, one that moved behind another that it was in front of changes where they overlap.
                isInPlace &= match > latest;
                isSame &= isInPlace;
                var isPartly = !isSame && isInPlace && DeferChangedRows(before, i, match);
                latest = isSame || isPartly ? match : latest;
                if (!isSame && !isPartly)
                {
                    Defer(op.Bounds, i, match);
                }

                if (match >= 0)
                {
                    before.seen[match] = true;
                    if (!isSame)
                    {
                        Defer(isPartly ? default : before.ops[match].Bounds, i, match);
                    }
                }

                KeepCover(before, isSame, i, match, SKRectI.Empty);
            }

            matches[i] = isSame ? match : -2;
        }

        for (var i = 0; i < before.Count; i++)
        {
            if (before.ops[i].IsDrawing && !before.seen[i])
            {
                Defer(before.ops[i].Bounds, -1, i);
            }
        }

        AddUncovered(damage);
    }

    /// <summary>
    /// Whether the plain comparison with <paramref name="before"/> surely notes more than <paramref name="least"/> pixels
    /// inside <paramref name="canvas"/>, as the comparison with a move last found the steps: every step that neither stayed
    /// nor can be held against the step before it row by row is noted where it is, whole unless an opaque step that stayed
    /// is drawn over it there; and of each row, the rectangles noted hold at least the widest such step.
    /// </summary>
    /// <returns>False also where the comparison with a move did not find the steps.</returns>
    public bool NotesMoreThan(DrawList before, SKRectI canvas, long least)
    {
        if (!isMatched || comparedWith != before || !MayNoteMoreThan(before, canvas, least))
        {
            return false;
        }

        if (widest.Length < canvas.Height)
        {
            widest = new int[canvas.Height];
        }

        Array.Clear(widest, 0, canvas.Height);
        var coverCount = 0;
        for (var i = 0; i < Count; i++)
        {
            if (ops[i].IsDrawing && stayed[i] && !shows[i].IsNone)
            {
                // What it may hide of the steps under it, as the plain comparison would weigh it.
                var inBoth = shows[i].Within(before.shows[found[i]]);
                foreach (var part in (ReadOnlySpan<SKRectI>)[inBoth.Rect, inBoth.RectToo])
                {
                    if (Area(part) > 0)
                    {
                        if (coverCount == leastCovers.Length)
                        {
                            Array.Resize(ref leastCovers, coverCount * 2);
                        }

                        leastCovers[coverCount++] = (part, i);
                    }
                }
            }
        }

        var area = 0L;
        for (var i = 0; i < Count && area <= least; i++)
        {
            ref readonly var op = ref ops[i];
            if (!op.IsDrawing || stayed[i])
            {
                continue;
            }

            var bounds = SKRectI.Intersect(op.Bounds, canvas);
            var isNoted = IsNotedWhole(before, i, bounds);
            for (var k = 0; k < coverCount && isNoted; k++)
            {
                ref readonly var cover = ref leastCovers[k];
                isNoted = cover.Index < i || !Damage.Meet(bounds, cover.Pixels);
            }

            for (var y = bounds.Top; isNoted && y < bounds.Bottom; y++)
            {
                ref var row = ref widest[y - canvas.Top];
                area += Math.Max(0, bounds.Width - row);
                row = Math.Max(row, bounds.Width);
            }
        }

        return area > least;
    }

    /// <summary>
    /// Whether the steps that the plain comparison surely notes whole, as <see cref="NotesMoreThan"/> finds them, hold
    /// more than <paramref name="least"/> pixels between them at all, before any cover is weighed: where most steps
    /// stayed, they seldom do.
    /// </summary>
    private bool MayNoteMoreThan(DrawList before, SKRectI canvas, long least)
    {
        var most = 0L;
        for (var i = 0; i < Count && most <= least; i++)
        {
            if (ops[i].IsDrawing && !stayed[i])
            {
                var bounds = SKRectI.Intersect(ops[i].Bounds, canvas);
                most += IsNotedWhole(before, i, bounds) ? Area(bounds) : 0;
            }
        }

        return most > least;
    }

    /// <summary>Whether the plain comparison notes all of a step that did not stay, unless a cover hides some of it.</summary>
    private bool IsNotedWhole(DrawList before, int index, SKRectI bounds) =>
        Area(bounds) > 0 && !(foundPlainly[index] >= 0 && AreCopiesAlike(ops[index], before.ops[foundPlainly[index]]));

    /// <summary>
    /// Adds to <paramref name="damage"/> every pixel that this list draws differently from <paramref name="before"/>, once
    /// the pixels that the group at <paramref name="scrolled"/> shows have been moved by <paramref name="offset"/>. Only
    /// that group may draw in <paramref name="area"/>, and it draws nowhere else but along the area's edge.
    /// </summary>
    /// <remarks>
    /// A step that moved by the offset keeps its moved pixels; one that stayed, or moved otherwise, is drawn again where
    /// the move took its old pixels and where it is now; a clip or fade that stayed while what it holds moved is drawn
    /// again along its edge. Bands across the top and bottom of the area that a solid step which stays hides, such as
    /// the bars of a screen over a scrolled map, keep their pixels, unmoved: there, only what is drawn over the step and
    /// changed is drawn again.
    /// </remarks>
    /// <returns>The pixels to move, all inside the area; what the move uncovers is in the damage.</returns>
    public SKRectI CompareWith(DrawList before, Damage damage, int scrolled, SKRectI area, SKPointI offset)
    {
        Prepare(before);
        var scrolledBefore = FoundBefore(before, scrolled);
        if (scrolledBefore < 0 || !ops[scrolled].LooksLike(before.ops[scrolledBefore]))
        {
            damage.Add(ops[scrolled].Bounds);
            CompareWith(before, damage);
            return SKRectI.Empty;
        }

        var (end, endBefore) = (ops[scrolled].End, before.ops[scrolledBefore].End);
        Match(before, scrolled, end, offset);
        isMatched = comparedWith == before;
        var (top, bottom) = (FindBand(scrolled, end, area, atTop: true), FindBand(scrolled, end, area, atTop: false));
        var moving = new SKRectI(area.Left, top.Pixels.Bottom, area.Right, bottom.Pixels.Top);
        var (topBefore, bottomBefore) = (top.Step < 0 ? -1 : found[top.Step], bottom.Step < 0 ? -1 : found[bottom.Step]);
        var (latest, latestMoved) = (-1, -1);
        BeginCovers(before);
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (!op.IsDrawing)
            {
                continue;
            }

            var match = found[i];
            var isInside = i > scrolled && i < end;

            // Among steps that stayed, one that moved behind another that it was in front of changes where they overlap.
            var isSame = stayed[i] && match > latest;
            latest = isSame ? match : latest;
            var isMoved = isInside && looks[i] == Look.Moved && match > latestMoved;
            latestMoved = isMoved ? match : latestMoved;
            if (match >= 0)
            {
                before.seen[match] = true;
            }

            // What stayed hides what changed under it, as in a frame without a move, but not among the moved pixels:
            // there it is drawn again itself, and only where something says so.
            KeepCover(before, isSame && !isInside, i, match, moving);
            if (!isInside)
            {
                if (!isSame)
                {
                    Defer(op.Bounds, i, match);
                    Defer(match >= 0 ? before.ops[match].Bounds : default, i, match);
                }

                continue;
            }

            if (isMoved)
            {
                for (var parent = op.Parent; parent >= 0 && !holdsMoved[parent]; parent = ops[parent].Parent)
                {
                    holdsMoved[parent] = true;
                }
            }
            else
            {
                damage.Add(SKRectI.Intersect(op.Bounds, moving));
                damage.Add(match >= 0 ? SKRectI.Intersect(Offset(before.ops[match].Bounds, offset), moving) : default);
            }

            // Under the step that hides a band, nothing shows; over it, only what changed.
            if (!isSame)
            {
                AddInBand(damage, top, i, op.Bounds, match, topBefore, before);
                AddInBand(damage, bottom, i, op.Bounds, match, bottomBefore, before);
            }
        }

        for (var i = 0; i < before.Count; i++)
        {
            if (!before.ops[i].IsDrawing || before.seen[i])
            {
                continue;
            }

            var bounds = before.ops[i].Bounds;
            if (i > scrolledBefore && i < endBefore)
            {
                damage.Add(SKRectI.Intersect(Offset(bounds, offset), moving));
                damage.Add(i > topBefore && topBefore >= 0 ? SKRectI.Intersect(bounds, top.Pixels) : default);
                damage.Add(i > bottomBefore && bottomBefore >= 0 ? SKRectI.Intersect(bounds, bottom.Pixels) : default);
            }
            else
            {
                Defer(bounds, -1, i);
            }
        }

        AddUncovered(damage);
        for (var i = scrolled + 1; i < end; i++)
        {
            if (holdsMoved[i] && looks[i] == Look.Stayed)
            {
                AddEdges(damage, ops[i], moving, offset);
            }
        }

        // What the move uncovers, and the column's own edge, where it fills only part of a pixel.
        AddOutside(damage, moving, Offset(moving, offset));
        AddOutside(damage, ops[scrolled].Bounds, area);
        return moving;
    }

    /// <summary>
    /// Notes, of a copy that lies among the same steps as before but copies other pixels or copies them elsewhere up or
    /// down, only the rows in which it draws other pixels than the copy before it, found by holding the two copies' pixels
    /// against each other. A painted box that floats by a fraction of a pixel changes only the rows of its rounded ends,
    /// and a text painted again alike changes none.
    /// </summary>
    /// <returns>Whether the rows could be told apart; if not, nothing was noted.</returns>
    private bool DeferChangedRows(DrawList before, int index, int match)
    {
        ref readonly var op = ref ops[index];
        ref readonly var old = ref before.ops[match];
        if (!AreCopiesAlike(op, old) || !op.Image!.PeekPixels(pixelsNow) || !old.Image!.PeekPixels(pixelsBefore))
        {
            return false;
        }

        var (info, infoBefore) = (pixelsNow.Info, pixelsBefore.Info);
        if (info.ColorType != infoBefore.ColorType || info.Width != infoBefore.Width)
        {
            return false;
        }

        var pixels = new Pixels(
            pixelsNow.GetPixelSpan(), pixelsNow.RowBytes, pixelsBefore.GetPixelSpan(), pixelsBefore.RowBytes, info.BytesPerPixel);
        var (now, then) = (new Placed(op), new Placed(old));
        var (top, bottom) = (Math.Min(now.Top, then.Top), Math.Max(now.Bottom, then.Bottom));
        if (op.Solid.Alpha == 255)
        {
            // Between a box's rounded ends every row is shaded alike, so one row tells for all of them; the ends are
            // taken to have changed.
            var straight = (
                Top: Math.Max(Math.Max(now.StraightTop, then.StraightTop), Math.Max(now.Top, then.Top)),
                Bottom: Math.Min(Math.Min(now.StraightBottom, then.StraightBottom), Math.Min(now.Bottom, then.Bottom)));
            if (straight.Top >= straight.Bottom || !pixels.AreAlike(now, then, straight.Top))
            {
                return false;
            }

            Defer(new SKRectI(op.Bounds.Left, top, op.Bounds.Right, straight.Top), index, match);
            Defer(new SKRectI(op.Bounds.Left, straight.Bottom, op.Bounds.Right, bottom), index, match);
            return true;
        }

        var changedFrom = -1;
        for (var y = top; y <= bottom; y++)
        {
            var isChanged = y < bottom && !pixels.AreAlike(now, then, y);
            if (isChanged && changedFrom < 0)
            {
                changedFrom = y;
            }
            else if (!isChanged && changedFrom >= 0)
            {
                Defer(new SKRectI(op.Bounds.Left, changedFrom, op.Bounds.Right, y), index, match);
                changedFrom = -1;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether two copies lie across the same columns and copy their pixels alike, so that one row of the one can be held
    /// against the same row of the other; and whether doing so costs little beside drawing them again.
    /// </summary>
    private static bool AreCopiesAlike(in DrawOp op, in DrawOp old) =>
        op is { Kind: DrawOpKind.Copy, Image: { Handle: not 0 } image }
        && old is { Kind: DrawOpKind.Copy, Image: { Handle: not 0 } oldImage }
        && image.Width == oldImage.Width
        && (op.Rect.Left, op.Rect.Right, op.Bounds.Left, op.Bounds.Right) == (old.Rect.Left, old.Rect.Right, old.Bounds.Left, old.Bounds.Right)
        && (op.Color, op.Solid) == (old.Color, old.Solid)
        && ReferenceEquals(op.Filter, old.Filter)
        && (op.Slice.At.X, op.Slice.Stretch.Width, op.Slice.IsHollow) == (old.Slice.At.X, old.Slice.Stretch.Width, old.Slice.IsHollow)

        // Within a painted box's solid inside only the edges of a row need holding against each other; a picture is held
        // whole, and so only when it lies where it lay and is small.
        && (op.Solid.Alpha == 255 || (op.Rect == old.Rect && image.Width * image.Height <= LARGEST_COMPARED));

    /// <summary>
    /// Which column or row of a painting is copied to a place so far along its copy: the one at <paramref name="at"/>
    /// stands for that many more.
    /// </summary>
    private static int Source(int at, int more, int along) =>
        more == 0 || along <= at ? along : along <= at + more ? at : along - more;

    /// <summary>Starts a comparison with no opaque steps that stayed, and no changed bounds waiting for them.</summary>
    private void BeginCovers(DrawList before)
    {
        if (!isOpaqueKnown)
        {
            FindOpaque();
        }

        if (!before.isOpaqueKnown)
        {
            before.FindOpaque();
        }

        covers.Clear();
        pendingCount = 0;
    }

    /// <summary>
    /// Keeps the opaque pixels of a step that stayed, where it is opaque in both frames, among the largest few: what
    /// changed under it there does not show. Pixels that were moved show nothing of the frame before, and so are left out.
    /// </summary>
    private void KeepCover(DrawList before, bool isSame, int index, int match, SKRectI moved)
    {
        // Most steps have no opaque pixels at all, and most frames move none.
        if (!isSame || shows[index].IsNone)
        {
            return;
        }

        var inBoth = shows[index].Within(before.shows[match]);
        if (Area(moved) == 0)
        {
            covers.Offer(inBoth.Rect, index, match);
            covers.Offer(inBoth.RectToo, index, match);
            return;
        }

        var (first, second) = (new Cross(inBoth.Rect, SKRectI.Empty).Without(moved), new Cross(inBoth.RectToo, SKRectI.Empty).Without(moved));
        foreach (var part in (ReadOnlySpan<SKRectI>)[first.Rect, first.RectToo, second.Rect, second.RectToo])
        {
            covers.Offer(part, index, match);
        }
    }

    /// <summary>
    /// Notes changed bounds of the step at <paramref name="index"/>, or at <paramref name="indexBefore"/> in the frame
    /// before (-1 where it is not in that frame), until the steps drawn over it are known.
    /// </summary>
    private void Defer(SKRectI bounds, int index, int indexBefore)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (pendingCount == pending.Length)
        {
            Array.Resize(ref pending, pendingCount * 2);
        }

        pending[pendingCount++] = new Pending(bounds, index, indexBefore);
    }

    /// <summary>
    /// Adds the bounds noted, less what an opaque step that stayed covers wholly: one drawn over the changed step in both
    /// frames, so that the pixels there show that step in both.
    /// </summary>
    private void AddUncovered(Damage damage)
    {
        for (var p = 0; p < pendingCount; p++)
        {
            var (bounds, index, indexBefore) = pending[p];
            for (var k = 0; k < covers.Count && !bounds.IsEmpty; k++)
            {
                ref readonly var cover = ref covers[k];
                var isOver = (index < 0 || cover.Index > index) && (indexBefore < 0 || cover.IndexBefore > indexBefore);
                bounds = isOver ? Damage.Outside(bounds, cover.Pixels) : bounds;
            }

            damage.Add(bounds);
        }

        pendingCount = 0;
    }

    /// <summary>Adds the pixels of <paramref name="whole"/> that lie outside <paramref name="inner"/>.</summary>
    private static void AddOutside(Damage damage, SKRectI whole, SKRectI inner)
    {
        inner = SKRectI.Intersect(inner, whole);
        if (inner.IsEmpty)
        {
            damage.Add(whole);
            return;
        }

        damage.Add(new SKRectI(whole.Left, whole.Top, whole.Right, inner.Top));
        damage.Add(new SKRectI(whole.Left, inner.Bottom, whole.Right, whole.Bottom));
        damage.Add(new SKRectI(whole.Left, inner.Top, inner.Left, inner.Bottom));
        damage.Add(new SKRectI(inner.Right, inner.Top, whole.Right, inner.Bottom));
    }

    /// <summary>Adds what a step that is not the same drew, and draws, in a band over the step that hides it.</summary>
    private static void AddInBand(
        Damage damage, (int Step, SKRectI Pixels) band, int index, SKRectI bounds, int match, int bandBefore, DrawList before)
    {
        if (band.Step < 0)
        {
            return;
        }

        damage.Add(index > band.Step ? SKRectI.Intersect(bounds, band.Pixels) : default);
        damage.Add(match > bandBefore ? SKRectI.Intersect(before.ops[match].Bounds, band.Pixels) : default);
    }

    /// <summary>
    /// Finds for each step in the group the step of <paramref name="before"/> that it continues, and how it looks beside
    /// it. A step that moved may continue another of its owner's steps: an owner that leaves out what is off the screen
    /// numbers its steps from the first one it draws.
    /// </summary>
    private void Match(DrawList before, int scrolled, int end, SKPointI offset)
    {
        Array.Clear(holdsMoved, 0, Count);
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (op.Kind == DrawOpKind.End)
            {
                continue;
            }

            var isInside = i > scrolled && i < end;
            var match = InSameGroup(before, op, FoundBefore(before, i));
            var look = match < 0 ? Look.Changed
                : op.LooksLike(before.ops[match]) ? Look.Stayed
                : isInside && IsMovedBy(op, before.ops[match], offset) ? Look.Moved
                : Look.Changed;
            for (var step = 1; look == Look.Changed && isInside && op.IsDrawing && step <= RENUMBERED * 2; step++)
            {
                var other = Corresponding(before, op, op.Ordinal + (step % 2 == 1 ? (step + 1) / 2 : -step / 2));
                (match, look) = other >= 0 && IsMovedBy(op, before.ops[other], offset) ? (other, Look.Moved) : (match, look);
            }

            var parentLook = op.Parent < 0 ? Look.Stayed : looks[op.Parent];
            looks[i] = parentLook == Look.Changed ? Look.Changed : look;
            stayed[i] = looks[i] == Look.Stayed && (op.Parent < 0 || stayed[op.Parent]);
            found[i] = match;
            matches[i] = match >= 0 ? match : -2;
        }
    }

    /// <summary>The step of <paramref name="before"/> with this owner and ordinal, if it lies in the same group.</summary>
    private int Corresponding(DrawList before, in DrawOp op, int ordinal) =>
        InSameGroup(before, op, before.IndexOf(op.Owner, ordinal));

    /// <summary>
    /// The step of <paramref name="before"/> with the owner and ordinal of the step at <paramref name="index"/>: as the
    /// plain comparison with the same frame found it, which comes first in each frame, or else looked up.
    /// </summary>
    private int FoundBefore(DrawList before, int index) => comparedWith == before
        ? foundPlainly[index]
        : before.IndexOf(ops[index].Owner, ops[index].Ordinal);

    /// <summary><paramref name="match"/>, if it lies in the same group as <paramref name="op"/>, else -1.</summary>
    private int InSameGroup(DrawList before, in DrawOp op, int match)
    {
        var isInSameGroup = match >= 0
            && (op.Parent < 0 ? before.ops[match].Parent < 0 : matches[op.Parent] == before.ops[match].Parent);
        return isInSameGroup ? match : -1;
    }

    /// <summary>
    /// The tallest band across the whole of the area, at its top or bottom, that a solid, sharp-edged box which stayed
    /// covers, drawn straight onto the canvas through no more than plain clips.
    /// </summary>
    /// <returns>Where the box is among the steps, or -1 with an empty band at the area's edge.</returns>
    private (int Step, SKRectI Pixels) FindBand(int scrolled, int end, SKRectI area, bool atTop)
    {
        var band = (Step: -1, Pixels: atTop ? area with { Bottom = area.Top } : area with { Top = area.Bottom });
        for (var i = scrolled + 1; i < end; i++)
        {
            ref var op = ref ops[i];
            if (op is not { Kind: DrawOpKind.Fill, IsAntialiased: false, Matrix: { SkewX: 0, SkewY: 0 }, Color.Alpha: 255 }
                || !stayed[i])
            {
                continue;
            }

            var covered = SKRectI.Intersect(Inward(op.Matrix.MapRect(op.Rect)), area);
            for (var parent = op.Parent; parent != scrolled && !covered.IsEmpty; parent = ops[parent].Parent)
            {
                ref var clip = ref ops[parent];
                var isPlain = clip is
                { Kind: DrawOpKind.Clip, IsOutside: false, IsAntialiased: false, Matrix: { SkewX: 0, SkewY: 0 } };
                covered = isPlain ? SKRectI.Intersect(covered, Inward(clip.Matrix.MapRect(clip.Rect))) : SKRectI.Empty;
            }

            var isAcross = covered.Left == area.Left && covered.Right == area.Right && !covered.IsEmpty;
            if (isAcross && atTop && covered.Top == area.Top && covered.Bottom > band.Pixels.Bottom)
            {
                band = (i, covered);
            }
            else if (isAcross && !atTop && covered.Bottom == area.Bottom && covered.Top < band.Pixels.Top)
            {
                band = (i, covered);
            }
        }

        return band;
    }

    /// <summary>Widens the damage until no smooth-edged step is cut by its edge, but where a clip clips as its rectangle.</summary>
    public void Enclose(Damage damage)
    {
        for (var isWidened = true; isWidened && !damage.IsEmpty;)
        {
            isWidened = false;
            for (var i = 0; i < Count; i++)
            {
                ref readonly var op = ref ops[i];
                if (op.IsSmoothEdged && damage.Touches(op.Bounds))
                {
                    var (calm, calmToo) = op is { Kind: DrawOpKind.Clip, IsOutside: false, Matrix: { SkewX: 0, SkewY: 0 } }
                        ? BetweenCorners(op)
                        : (op.Calm, op.CalmToo);
                    isWidened |= damage.Enclose(op.Bounds, calm, calmToo);
                }
            }
        }
    }

    /// <summary>
    /// The rows and the columns of a rounded clip that its corners leave alone, out to its edge: a rectangle drawn again
    /// within either is clipped as by the clip's plain rectangle, which Skia shades alike however it is cut.
    /// </summary>
    private static (SKRectI Rows, SKRectI Columns) BetweenCorners(in DrawOp clip) => (
        clip.Calm.IsEmpty ? SKRectI.Empty : clip.Bounds with { Top = clip.Calm.Top, Bottom = clip.Calm.Bottom },
        clip.CalmToo.IsEmpty ? SKRectI.Empty : clip.Bounds with { Left = clip.CalmToo.Left, Right = clip.CalmToo.Right });

    /// <summary>
    /// Draws the steps that can be seen in <paramref name="area"/>, over <paramref name="background"/> where anything of it
    /// can be seen. A step that lies wholly under an opaque step drawn after it is left out, and so is a group whose steps
    /// all are.
    /// </summary>
    /// <returns>How many steps were drawn.</returns>
    /// <param name="pixels">
    /// The canvas's own pixels, clipped to <paramref name="area"/> alone, where pictures may be laid straight into them;
    /// null to leave every step to the canvas.
    /// </param>
    public int Replay(SKCanvas canvas, SKRectI area, SKColor background, SKPixmap? pixels = null)
    {
        if (hidden.Length < Count)
        {
            (hidden, isCutSmoothly, narrows) = (new bool[ops.Length], new bool[ops.Length], new bool[ops.Length]);
        }

        if (!isOpaqueKnown)
        {
            FindOpaque();
        }

        isInMemory = TurnedSampler.IsSupported && canvas.Context is null;
        (canvasPixels, narrowing) = (PictureBlend.IsSupported && canvas.Context is null ? pixels : null, 0);
        if (!HideCovered(area))
        {
            canvas.Clear(background);
        }

        var played = 0;
        smoothCuts = 0;
        for (var i = 0; i < Count; i++)
        {
            if (hidden[i])
            {
                // A group that is left out is left out from its beginning to its end, which leaves the canvas as it was.
                i = ops[i].IsGroup ? Math.Max(i, ops[i].End) : i;
                continue;
            }

            Play(canvas, i, area);
            played++;
        }

        return played;
    }

    public void Dispose()
    {
        IDisposable[] owned = [shapePaint, strokePaint, gradientPaint, imagePaint, solidPaint, fadePaint, clipShape, turned, blend, pixelsNow, pixelsBefore];
        Array.ForEach(owned, resource => resource.Dispose());
    }

    private void Play(SKCanvas canvas, int index, SKRectI area)
    {
        ref readonly var op = ref ops[index];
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
            case DrawOpKind.Copy when op.Slice.Stretch != default:
                canvas.ResetMatrix();
                (solidPaint.Color, imagePaint.Color, imagePaint.ColorFilter) = (op.Solid, op.Color, null);
                DrawSliced(canvas, op, area);
                break;
            case DrawOpKind.Copy when op.Solid.Alpha == 255 && smoothCuts == 0
                && Area(SKRectI.Intersect(op.Opaque, area)) >= LEAST_FILLED_INSIDE:
                // The inside of a painted box is one colour, which is filled far faster than it is blended; only its
                // smooth rim is copied. Under a smooth-edged clip, cutting the rim out costs more than the fill saves.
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
            case DrawOpKind.Copy when op.Pieces is { } pieces:
                PrepareImagePaint(op);
                canvas.ResetMatrix();
                DrawPieces(canvas, op, pieces, area);
                break;
            case DrawOpKind.Copy when IsLaidStraight(op)
                && blend.Over(canvasPixels!, op.Image!, new SKPointI((int)op.Rect.Left, (int)op.Rect.Top), area):
                break;
            case DrawOpKind.Copy:
                PrepareImagePaint(op);
                canvas.ResetMatrix();
                canvas.DrawImage(op.Image, op.Rect.Left, op.Rect.Top, SKSamplingOptions.Default, imagePaint);
                break;
            case DrawOpKind.Resample:
                PrepareImagePaint(op);
                if (!isInMemory || op.Image is not { } picture || !Sample(canvas, picture, op, area))
                {
                    canvas.SetMatrix(op.Matrix);
                    canvas.DrawImage(op.Image, 0, 0, smooth, imagePaint);
                }

                break;
            case DrawOpKind.Clip when op is { IsAntialiased: true, IsOutside: false } && ClipsAsItsRectangle(op, area) is var (needsCut, pixels)
                && !HoldsSmoothEdgeIn(index, area):
                // Where its rounded corners lie outside the rectangle, a rounded clip lets through exactly the pixels
                // that its plain rectangle does, which Skia clips to several times faster.
                canvas.Save();
                canvas.ResetMatrix();
                if (needsCut)
                {
                    canvas.ClipRect(pixels, SKClipOperation.Intersect, antialias: true);
                }

                isCutSmoothly[index] = needsCut && !IsWhole(pixels);
                smoothCuts += isCutSmoothly[index] ? 1 : 0;
                narrows[index] = needsCut && !pixels.Contains(RectOf(area));
                narrowing += narrows[index] ? 1 : 0;
                break;
            case DrawOpKind.Clip:
                canvas.Save();
                canvas.SetMatrix(op.Matrix);
                clipShape.SetRect(op.Rect, op.RadiusX, op.RadiusY);
                canvas.ClipRoundRect(
                    clipShape, op.IsOutside ? SKClipOperation.Difference : SKClipOperation.Intersect, op.IsAntialiased);
                isCutSmoothly[index] = op.IsAntialiased;
                smoothCuts += isCutSmoothly[index] ? 1 : 0;
                narrows[index] = !ContainsPlainly(op, area);
                narrowing += narrows[index] ? 1 : 0;
                break;
            case DrawOpKind.Fade:
                (narrows[index], narrowing) = (true, narrowing + 1);
                canvas.ResetMatrix();
                fadePaint.Color = op.Color;
                canvas.SaveLayer(op.Rect, fadePaint);
                break;
            case DrawOpKind.Cover:
                (narrows[index], narrowing) = (true, narrowing + 1);
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(op.Rect, SKClipOperation.Difference);
                break;
            case DrawOpKind.End:
                canvas.Restore();
                smoothCuts -= ops[op.Parent].Kind == DrawOpKind.Clip && isCutSmoothly[op.Parent] ? 1 : 0;
                narrowing -= narrows[op.Parent] ? 1 : 0;
                break;
        }
    }

    /// <summary>Samples a turned or scaled picture in memory, where it can be sampled here; otherwise draws nothing.</summary>
    /// <returns>Whether it was drawn.</returns>
    private bool Sample(SKCanvas canvas, SKImage picture, in DrawOp op, SKRectI area)
    {
        var part = SKRectI.Intersect(op.Bounds, area);
        return op.Matrix is { SkewX: 0, SkewY: 0 }
            ? turned.DrawScaled(canvas, picture, op.Matrix, part, imagePaint)
            : turned.Draw(canvas, picture, op.Matrix, part, imagePaint);
    }

    /// <summary>
    /// Whether a rounded clip's corners lie outside <paramref name="area"/>, so that there it clips as its rectangle does;
    /// and whether it cuts the area at all, or lets all of it through.
    /// </summary>
    /// <returns>None where a rounded corner reaches into the area.</returns>
    private static (bool NeedsCut, SKRect Pixels)? ClipsAsItsRectangle(in DrawOp clip, SKRectI area)
    {
        // The calm cross lies inside the edge, between the corners; its bars, stretched out to the edge, are the rows and
        // columns that the corners leave alone.
        if (clip.Calm.Contains(area) || clip.CalmToo.Contains(area))
        {
            return (false, default);
        }

        var inside = SKRectI.Intersect(area, clip.Bounds);
        var isBetweenCorners = inside.IsEmpty
            || (!clip.Calm.IsEmpty && inside.Top >= clip.Calm.Top && inside.Bottom <= clip.Calm.Bottom)
            || (!clip.CalmToo.IsEmpty && inside.Left >= clip.CalmToo.Left && inside.Right <= clip.CalmToo.Right);
        return isBetweenCorners && clip.Matrix is { SkewX: 0, SkewY: 0 } ? (true, clip.Matrix.MapRect(clip.Rect)) : null;
    }

    /// <summary>
    /// Whether a shape with smooth edges is drawn in <paramref name="area"/> inside the clip that begins at
    /// <paramref name="clip"/>. Skia shades such edges another way under a shaped clip than under none or a plain rectangle
    /// on whole pixels, so where one is drawn the clip stays the shape it is, as it is when the frame is drawn whole.
    /// </summary>
    private bool HoldsSmoothEdgeIn(int clip, SKRectI area)
    {
        for (var i = clip + 1; i < ops[clip].End; i++)
        {
            ref readonly var op = ref ops[i];
            if (op.IsSmoothEdged && op.Kind != DrawOpKind.Clip && !hidden[i] && area.IntersectsWith(op.Bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a clip is a plain upright rectangle that holds the whole of <paramref name="area"/>, which it leaves as it is.</summary>
    private static bool ContainsPlainly(in DrawOp clip, SKRectI area) =>
        clip is { IsOutside: false, RadiusX: 0, RadiusY: 0, Matrix: { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } }
        && clip.Matrix.MapRect(clip.Rect).Contains(RectOf(area));

    /// <summary>Whether a rectangle's edges all lie on whole pixels, where Skia clips to it with hard edges.</summary>
    private static bool IsWhole(SKRect rect) =>
        rect.Left == MathF.Round(rect.Left) && rect.Top == MathF.Round(rect.Top)
        && rect.Right == MathF.Round(rect.Right) && rect.Bottom == MathF.Round(rect.Bottom);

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

        if (steps.Length < Count)
        {
            steps = new Step[ops.Length];
        }

        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            steps[i] = new Step(op.Bounds, op.Kind, op.Kind == DrawOpKind.End ? op.Parent : op.End);
            var within = op.Parent < 0 ? Cross.Everywhere : shows[op.Parent];
            shows[i] = op.Kind switch
            {
                DrawOpKind.End => Cross.Nowhere,
                DrawOpKind.Clip when op.IsOutside => Cross.Nowhere,
                DrawOpKind.Clip => within.Within(ClipInside(op)),

                // A fading group draws nothing opaque, whatever it holds.
                DrawOpKind.Fade => Cross.Nowhere,
                DrawOpKind.Cover => within.Without(RectI(op.Rect)),
                DrawOpKind.Fill when op is { IsAntialiased: false, Color.Alpha: 255, Matrix: { SkewX: 0, SkewY: 0 } } =>
                    within.Within(new Cross(SharpInside(op), SKRectI.Empty)),
                _ => within.Within(new Cross(op.Opaque, op.OpaqueToo)),
            };
        }

        FindRuns();
        isOpaqueKnown = true;
    }

    /// <summary>
    /// Gathers neighbouring steps of the same group, each with all that it holds, into runs, and notes at the last step
    /// of each run where it begins and the rectangle around all it draws.
    /// </summary>
    private void FindRuns()
    {
        if (runFrom.Length < Count)
        {
            (runFrom, runBounds) = (new int[ops.Length], new SKRectI[ops.Length]);
        }

        var depth = 0;
        runs[0] = default;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var op = ref ops[i];
            runFrom[i] = -1;
            if (op.Kind == DrawOpKind.End)
            {
                // The group's own run ends inside it; the group as a whole belongs to the run around it.
                EndRun(depth--);
                runs[depth] = runs[depth] with { Last = i };
                continue;
            }

            if (runs[depth].Steps == STEPS_IN_RUN)
            {
                EndRun(depth);
            }

            ref var run = ref runs[depth];
            var bounds = op.Bounds;
            run = run.Steps == 0 ? new Run(i, i, 1, bounds) : run with
            {
                Last = i,
                Steps = run.Steps + 1,
                Bounds = new SKRectI(
                    Math.Min(run.Bounds.Left, bounds.Left),
                    Math.Min(run.Bounds.Top, bounds.Top),
                    Math.Max(run.Bounds.Right, bounds.Right),
                    Math.Max(run.Bounds.Bottom, bounds.Bottom)),
            };
            if (op.IsGroup)
            {
                if (++depth == runs.Length)
                {
                    Array.Resize(ref runs, depth * 2);
                }

                runs[depth] = default;
            }
        }

        EndRun(depth);
    }

    private void EndRun(int depth)
    {
        ref var run = ref runs[depth];
        if (run.Steps > 1)
        {
            (runFrom[run.Last], runBounds[run.Last]) = (run.First, run.Bounds);
        }

        run = default;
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

    /// <summary>
    /// The whole pixels that an upright box with hard edges fills, rounded as Skia rounds them: boxes that meet edge to
    /// edge share out the pixels along their edge between them without a gap, even where it runs through their middles.
    /// </summary>
    private static SKRectI SharpInside(in DrawOp op)
    {
        var rect = op.Matrix.MapRect(op.Rect);
        var inside = new SKRectI(
            Whole(MathF.Floor(rect.Left + 0.5f)),
            Whole(MathF.Floor(rect.Top + 0.5f)),
            Whole(MathF.Floor(rect.Right + 0.5f)),
            Whole(MathF.Floor(rect.Bottom + 0.5f)));
        return inside is { Width: > 0, Height: > 0 } ? inside : SKRectI.Empty;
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
        var (isCovered, depth) = (false, 0);
        var across = (Top: 0, Bottom: 0);
        occluders.Clear();
        for (var i = Count - 1; i >= 0; i--)
        {
            var from = runFrom[i];
            if (from >= 0 && !area.IntersectsWith(runBounds[i]))
            {
                // A run of steps none of which reaches the area hides nothing in it, and nothing of it is seen.
                hidden.AsSpan(from, i - from + 1).Fill(true);
                i = from;
                continue;
            }

            ref readonly var step = ref steps[i];
            bool isHidden;
            if (step.Kind == DrawOpKind.End && (isCovered || !area.IntersectsWith(steps[step.Link].Bounds)))
            {
                // A group that lies outside the area, or under what covers it, is passed over whole.
                (hidden[step.Link], hidden[i]) = (true, true);
                i = step.Link;
                continue;
            }
            else if (step.Kind == DrawOpKind.End)
            {
                // Whether everything in the group is hidden, learnt on the way to its beginning.
                if (depth == allHidden.Length)
                {
                    Array.Resize(ref allHidden, depth * 2);
                }

                allHidden[depth++] = true;
                continue;
            }
            else if (step.Kind is DrawOpKind.Clip or DrawOpKind.Fade or DrawOpKind.Cover)
            {
                // What covers a group's bounds may lie inside it, so a group is hidden only when all it holds is.
                isHidden = allHidden[--depth] || !area.IntersectsWith(step.Bounds);
                hidden[step.Link] = isHidden;
            }
            else if (!area.IntersectsWith(step.Bounds))
            {
                // Its opaque pixels lie within its bounds, so it hides nothing here either.
                isHidden = true;
            }
            else
            {
                var seen = SKRectI.Intersect(step.Bounds, area);
                isHidden = isCovered || occluders.Holds(seen) || (seen.Top >= across.Top && seen.Bottom <= across.Bottom);
                ref readonly var shown = ref shows[i];
                if (shown.Rect.Width > 0)
                {
                    isCovered = isCovered || Keep(SKRectI.Intersect(shown.Rect, area), area, i);
                    isCovered = isCovered || Keep(SKRectI.Intersect(shown.RectToo, area), area, i);
                    isCovered |= IsCoveredAcross(SKRectI.Intersect(shown.Rect, area), area, ref across)
                        | IsCoveredAcross(SKRectI.Intersect(shown.RectToo, area), area, ref across);
                }
            }

            hidden[i] = isHidden;
            if (!isHidden && depth > 0)
            {
                allHidden[depth - 1] = false;
            }
        }

        return isCovered;
    }

    /// <summary>
    /// Notes the rows of the area that an opaque part fills from side to side, joined to the rows already noted where they
    /// meet, as the bands of a striped background do; where they do not, the taller run of rows is kept.
    /// </summary>
    /// <returns>Whether every row of the area is filled.</returns>
    private static bool IsCoveredAcross(SKRectI part, SKRectI area, ref (int Top, int Bottom) rows)
    {
        if (part.Left > area.Left || part.Right < area.Right || part.Height <= 0)
        {
            return false;
        }

        var isApart = part.Top > rows.Bottom || part.Bottom < rows.Top || rows.Bottom <= rows.Top;
        rows = !isApart ? (Math.Min(rows.Top, part.Top), Math.Max(rows.Bottom, part.Bottom))
            : part.Height > rows.Bottom - rows.Top ? (part.Top, part.Bottom)
            : rows;
        return rows.Top <= area.Top && rows.Bottom >= area.Bottom;
    }

    /// <summary>Keeps an opaque part among the largest few, unless one kept holds it already.</summary>
    /// <returns>Whether it covers the whole area.</returns>
    private bool Keep(SKRectI part, SKRectI area, int index)
    {
        if (Area(part) == 0)
        {
            return false;
        }

        if (part == area)
        {
            return true;
        }

        if (!occluders.Holds(part))
        {
            occluders.Offer(part, index, -1);
        }

        return false;
    }

    /// <returns>None for a rectangle turned inside out.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Area(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? (long)rect.Width * rect.Height : 0;

    /// <summary>
    /// Draws a painted box from its corners and the one column and row of its sides that stand for all the others, and
    /// fills its opaque middle rather than copying it.
    /// </summary>
    private void DrawSliced(SKCanvas canvas, in DrawOp op, SKRectI area)
    {
        var (at, stretch, place) = (op.Slice.At, op.Slice.Stretch, new SKPointI((int)op.Rect.Left, (int)op.Rect.Top));
        var size = new SKSizeI(op.Image!.Width, op.Image.Height);
        Span<int> from = [0, at.X, at.X + 1, size.Width];
        Span<int> to = [0, at.X, at.X + 1 + stretch.Width, size.Width + stretch.Width];
        Span<int> fromY = [0, at.Y, at.Y + 1, size.Height];
        Span<int> toY = [0, at.Y, at.Y + 1 + stretch.Height, size.Height + stretch.Height];
        if (stretch.Width == 0)
        {
            // Not cut across: drawn in one piece from side to side.
            from[1] = from[2] = to[1] = to[2] = size.Width;
        }

        if (stretch.Height == 0)
        {
            fromY[1] = fromY[2] = toY[1] = toY[2] = size.Height;
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = new SKRectI(place.X + to[column], place.Y + toY[row], place.X + to[column + 1], place.Y + toY[row + 1]);
                if (target.Width <= 0 || target.Height <= 0 || !area.IntersectsWith(target))
                {
                    continue;
                }

                if (row == 1 && column == 1 && op.Slice.IsHollow)
                {
                    // Inside a line there is nothing to draw.
                    continue;
                }

                if (row == 1 && column == 1 && op.Solid.Alpha == 255)
                {
                    canvas.DrawRect(RectOf(target), solidPaint);
                    continue;
                }

                var source = new SKRect(from[column], fromY[row], from[column + 1], fromY[row + 1]);
                canvas.DrawImage(op.Image, source, RectOf(target), SKSamplingOptions.Default, imagePaint);
            }
        }
    }

    /// <summary>Copies the pieces of a picture that lie in the area, each its own way, and leaves its clear pixels out.</summary>
    private void DrawPieces(SKCanvas canvas, in DrawOp op, RasterPieces pieces, SKRectI area)
    {
        var (left, top) = ((int)op.Rect.Left, (int)op.Rect.Top);
        foreach (var piece in pieces.Pieces)
        {
            var rect = piece.Rect;
            var target = new SKRectI(rect.Left + left, rect.Top + top, rect.Right + left, rect.Bottom + top);
            if (area.IntersectsWith(target)
                && !(IsLaidStraight(op) && blend.Over(canvasPixels!, piece.Image, target.Location, area)))
            {
                canvas.DrawImage(piece.Image, target.Left, target.Top, SKSamplingOptions.Default, imagePaint);
            }
        }
    }

    /// <summary>
    /// Whether a plain copy can be laid straight into the target's pixels: neither tinted nor faded, at whole pixels, with
    /// the canvas clipped to the rectangle being drawn alone.
    /// </summary>
    private bool IsLaidStraight(in DrawOp op) =>
        canvasPixels is not null && narrowing == 0 && op is { Image: not null, Filter: null, Color.Alpha: 255 }
        && op.Rect.Left == MathF.Floor(op.Rect.Left) && op.Rect.Top == MathF.Floor(op.Rect.Top);

    private void PrepareImagePaint(in DrawOp op)
    {
        imagePaint.Color = op.Color;
        imagePaint.ColorFilter = op.Filter;
    }

    private static SKRectI Offset(SKRectI rectangle, SKPointI offset) =>
        new(rectangle.Left + offset.X, rectangle.Top + offset.Y, rectangle.Right + offset.X, rectangle.Bottom + offset.Y);

    /// <summary>Whether <paramref name="op"/> draws what <paramref name="old"/> drew, moved by the offset.</summary>
    private static bool IsMovedBy(in DrawOp op, in DrawOp old, SKPointI offset)
    {
        var isPlaced = op.Kind is DrawOpKind.Copy or DrawOpKind.Fade or DrawOpKind.Cover;
        var (rectOffset, matrixOffset) = isPlaced ? (offset, default(SKPointI)) : (default(SKPointI), offset);
        var (m, o) = (op.Matrix, old.Matrix);
        return op.Kind == old.Kind
            && (m.ScaleX, m.SkewX, m.SkewY, m.ScaleY, m.Persp0, m.Persp1, m.Persp2)
                == (o.ScaleX, o.SkewX, o.SkewY, o.ScaleY, o.Persp0, o.Persp1, o.Persp2)
            && IsNear(m.TransX, o.TransX + matrixOffset.X) && IsNear(m.TransY, o.TransY + matrixOffset.Y)
            && IsNear(op.Rect.Left, old.Rect.Left + rectOffset.X) && IsNear(op.Rect.Top, old.Rect.Top + rectOffset.Y)
            && IsNear(op.Rect.Right, old.Rect.Right + rectOffset.X) && IsNear(op.Rect.Bottom, old.Rect.Bottom + rectOffset.Y)
            && op.RadiusX == old.RadiusX
            && op.RadiusY == old.RadiusY
            && op.StrokeWidth == old.StrokeWidth
            && op.Color == old.Color
            && op.IsAntialiased == old.IsAntialiased
            && op.IsOutside == old.IsOutside
            && ReferenceEquals(op.Shader, old.Shader)
            && ReferenceEquals(op.Image, old.Image)
            && ReferenceEquals(op.Filter, old.Filter);

        // Places worked out along different sums differ in their last bits; no rasteriser can tell that apart.
        static bool IsNear(float a, float b) => Math.Abs(a - b) <= SAME_PLACE;
    }

    /// <summary>
    /// Adds the pixels along the edge of a clip, fade or cover that stayed while what it holds moved by
    /// <paramref name="offset"/>: where the edge cut what moved, and where it now cuts it.
    /// </summary>
    private static void AddEdges(Damage damage, in DrawOp group, SKRectI reach, SKPointI offset)
    {
        var shape = group.Kind == DrawOpKind.Clip ? group.Matrix.MapRect(group.Rect) : group.Rect;
        var isSharp = group.Kind != DrawOpKind.Clip || (!group.IsAntialiased && group.Matrix is { SkewX: 0, SkewY: 0 });
        var outer = isSharp ? Outward(shape) : SKRectI.Inflate(Outward(shape), 1, 1);
        var inner = isSharp ? Inward(shape) : SKRectI.Empty;
        var around = SKRectI.Intersect(SKRectI.Union(outer, Offset(outer, offset)), reach);
        AddOutside(damage, around, SKRectI.Intersect(inner, Offset(inner, offset)));
    }

    /// <summary>The whole pixels that a shape touches.</summary>
    private static SKRectI Outward(SKRect shape) => new(
        Whole(MathF.Floor(shape.Left)),
        Whole(MathF.Floor(shape.Top)),
        Whole(MathF.Ceiling(shape.Right)),
        Whole(MathF.Ceiling(shape.Bottom)));

    /// <summary>The whole pixels that lie wholly inside a shape.</summary>
    private static SKRectI Inward(SKRect shape) => new(
        Whole(MathF.Ceiling(shape.Left)),
        Whole(MathF.Ceiling(shape.Top)),
        Whole(MathF.Floor(shape.Right)),
        Whole(MathF.Floor(shape.Bottom)));

    private static int Whole(float pixels) => float.IsNaN(pixels) ? 0 : (int)Math.Clamp(pixels, -1e7f, 1e7f);

    private void Prepare(DrawList before)
    {
        if (matches.Length < Count)
        {
            matches = new int[ops.Length];
            looks = new Look[ops.Length];
            stayed = new bool[ops.Length];
            holdsMoved = new bool[ops.Length];
            found = new int[ops.Length];
            foundPlainly = new int[ops.Length];
        }

        if (before.seen.Length < before.Count)
        {
            before.seen = new bool[before.ops.Length];
        }

        Array.Clear(before.seen, 0, before.Count);
    }

    /// <summary>
    /// The step with the owner and ordinal of <paramref name="op"/>, looked for first at <paramref name="near"/> and a
    /// few steps either side, where the steps before it put it: in most frames all but a few steps come in the same order.
    /// </summary>
    /// <param name="previous">The step before <paramref name="op"/> in its own list, and the step that it matched here.</param>
    /// <returns>-1 where there is none. Should an owner be drawn twice, either showing may be found.</returns>
    private int Find(in DrawOp op, int near, in DrawOp previous, int previousMatch)
    {
        for (var k = 0; k <= NEAR * 2; k++)
        {
            var at = near + (k % 2 == 1 ? (k + 1) / 2 : -k / 2);
            if ((uint)at < (uint)Count && ReferenceEquals(ops[at].Owner, op.Owner) && ops[at].Ordinal == op.Ordinal
                && ops[at].Kind != DrawOpKind.End)
            {
                return at;
            }
        }

        // An owner's steps follow each other, so one past the steps that its last matched step had is new.
        var isPastOwnersSteps = previousMatch >= 0 && ReferenceEquals(previous.Owner, op.Owner)
            && previous.Ordinal == op.Ordinal - 1;
        return isPastOwnersSteps ? -1 : IndexOf(op.Owner, op.Ordinal);
    }

    /// <summary>The first step with this owner and ordinal, or -1.</summary>
    private int IndexOf(object owner, int ordinal)
    {
        MakeKeys();
        return byKey.GetValueOrDefault(new DrawOpKey(owner, ordinal), -1);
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
                // Should an owner be drawn twice, only its first showing is keyed.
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

        /// <summary>Whether it holds no pixel at all.</summary>
        public bool IsNone => Area(Rect) == 0 && Area(RectToo) == 0;

        /// <summary>The largest two of the pieces where both hold.</summary>
        public Cross Within(Cross other) => IsNone || other.IsNone ? Nowhere : Largest(
            SKRectI.Intersect(Rect, other.Rect),
            SKRectI.Intersect(Rect, other.RectToo),
            SKRectI.Intersect(RectToo, other.Rect),
            SKRectI.Intersect(RectToo, other.RectToo));

        /// <summary>The largest two of the bands that lie clear of <paramref name="hole"/>.</summary>
        public Cross Without(SKRectI hole)
        {
            if (Area(hole) == 0)
            {
                // A hole of no pixels leaves everything, even where its edge would run through a rectangle.
                return Largest(Rect, RectToo, SKRectI.Empty, SKRectI.Empty);
            }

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
            var (first, second, firstArea, secondArea) = (SKRectI.Empty, SKRectI.Empty, 0L, 0L);
            Consider(a, ref first, ref second, ref firstArea, ref secondArea);
            Consider(b, ref first, ref second, ref firstArea, ref secondArea);
            Consider(c, ref first, ref second, ref firstArea, ref secondArea);
            Consider(d, ref first, ref second, ref firstArea, ref secondArea);
            return new Cross(first, second);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Consider(SKRectI piece, ref SKRectI first, ref SKRectI second, ref long firstArea, ref long secondArea)
        {
            var area = Area(piece);
            if (area > firstArea)
            {
                (first, second, firstArea, secondArea) = (piece, first, area, firstArea);
            }
            else if (area > secondArea)
            {
                (second, secondArea) = (piece, area);
            }
        }
    }

    /// <summary>How a step compares with the same step of the frame before, while pixels are moved.</summary>
    private enum Look : byte
    {
        Stayed,
        Moved,
        Changed,
    }

    /// <summary>Tallies the moves by whole pixels that steps made, to find the one that most of them share.</summary>
    private sealed class Moves
    {
        /// <summary>Moves beyond these few are not told apart: a scroll moves most steps alike.</summary>
        private const int KEPT = 4;

        private readonly SKPointI[] offsets = new SKPointI[KEPT];
        private readonly int[] votes = new int[KEPT];
        private int count;

        /// <summary>The move that most steps made, if at least <paramref name="least"/> of them made it.</summary>
        public SKPointI? Most(int least)
        {
            var best = -1;
            for (var i = 0; i < count; i++)
            {
                best = best < 0 || votes[i] > votes[best] ? i : best;
            }

            return best >= 0 && votes[best] >= least ? offsets[best] : null;
        }

        public void Clear() => count = 0;

        public void Count(in DrawOp op, in DrawOp old)
        {
            var isPlaced = op.Kind is DrawOpKind.Copy or DrawOpKind.Fade or DrawOpKind.Cover;
            var (x, y) = isPlaced
                ? (op.Rect.Left - old.Rect.Left, op.Rect.Top - old.Rect.Top)
                : (op.Matrix.TransX - old.Matrix.TransX, op.Matrix.TransY - old.Matrix.TransY);
            if (float.IsNaN(x + y) || Math.Abs(x) > 1e6f || Math.Abs(y) > 1e6f)
            {
                return;
            }

            var offset = new SKPointI((int)MathF.Round(x), (int)MathF.Round(y));
            if (offset == default || !IsMovedBy(op, old, offset))
            {
                return;
            }

            var index = Array.IndexOf(offsets, offset, 0, count);
            if (index >= 0)
            {
                votes[index]++;
            }
            else if (count < KEPT)
            {
                (offsets[count], votes[count]) = (offset, 1);
                count++;
            }
        }
    }

    /// <summary>
    /// What the search for hidden steps reads of a step, packed close, since it reads it once for each changed rectangle:
    /// for a group, where it ends; for an end, the group it ends.
    /// </summary>
    private readonly record struct Step(SKRectI Bounds, DrawOpKind Kind, int Link);

    /// <summary>Neighbouring steps of one group, from the first to the last that what they hold reaches.</summary>
    private readonly record struct Run(int First, int Last, int Steps, SKRectI Bounds);

    /// <summary>Opaque pixels of a step, and where the step lies in this frame and in the frame before.</summary>
    private readonly record struct Hider(SKRectI Pixels, int Index, int IndexBefore);

    /// <summary>
    /// The largest few opaque parts offered, each with the step that it comes from. Once every place is taken, only a
    /// part larger than the smallest kept takes its place; which one that is stays known between offers.
    /// </summary>
    private sealed class Keeper(int places)
    {
        private readonly Hider[] kept = new Hider[places];
        private readonly long[] areas = new long[places];
        private int smallest;

        public int Count { get; private set; }

        public ref readonly Hider this[int index] => ref kept[index];

        public void Clear() => Count = 0;

        /// <summary>Whether a part kept holds all of <paramref name="pixels"/>.</summary>
        public bool Holds(SKRectI pixels)
        {
            for (var k = 0; k < Count; k++)
            {
                if (kept[k].Pixels.Contains(pixels))
                {
                    return true;
                }
            }

            return false;
        }

        public void Offer(SKRectI pixels, int index, int indexBefore)
        {
            var area = Area(pixels);
            if (area == 0 || (Count == kept.Length && area <= areas[smallest]))
            {
                return;
            }

            var place = Count < kept.Length ? Count++ : smallest;
            (kept[place], areas[place]) = (new Hider(pixels, index, indexBefore), area);
            if (Count == kept.Length)
            {
                // The first of the smallest, should several be as small.
                smallest = 0;
                for (var k = 1; k < Count; k++)
                {
                    smallest = areas[k] < areas[smallest] ? k : smallest;
                }
            }
        }
    }

    /// <summary>Where a copy lies, which of its painting's rows and columns it copies where, and where it is one colour.</summary>
    private readonly struct Placed(in DrawOp op)
    {
        public readonly int Top = op.Bounds.Top;
        public readonly int Bottom = op.Bounds.Bottom;
        public readonly int Left = op.Bounds.Left;
        public readonly int Right = op.Bounds.Right;
        private readonly (int Top, int Left, SKPointI At, SKSizeI More) painting = ((int)op.Rect.Top, (int)op.Rect.Left, op.Slice.At, op.Slice.Stretch);

        // A painted box fills its solid inside with the one colour that it has.
        private readonly SKRectI solid = op.Solid.Alpha == 255 ? op.Opaque : SKRectI.Empty;
        private readonly SKRectI solidToo = op.Solid.Alpha == 255 ? op.OpaqueToo : SKRectI.Empty;

        /// <summary>The rows between the rounded ends of a painted box's solid inside.</summary>
        public int StraightTop => solid.Top;

        public int StraightBottom => solid.Bottom;

        public int Row(int y) => Source(painting.At.Y, painting.More.Height, y - painting.Top);

        public int Column(int x) => Source(painting.At.X, painting.More.Width, x - painting.Left);

        /// <summary>The columns of the row at <paramref name="y"/> that are of the one colour, if any.</summary>
        public (int Left, int Right) SolidAcross(int y) =>
            y >= solid.Top && y < solid.Bottom ? (solid.Left, solid.Right)
            : y >= solidToo.Top && y < solidToo.Bottom ? (solidToo.Left, solidToo.Right)
            : (0, 0);
    }

    /// <summary>The pixels of a copy and of the copy before it, row by row.</summary>
    private readonly ref struct Pixels(ReadOnlySpan<byte> now, int rowBytes, ReadOnlySpan<byte> then, int rowBytesBefore, int pixelBytes)
    {
        private readonly ReadOnlySpan<byte> now = now;
        private readonly ReadOnlySpan<byte> then = then;

        /// <summary>
        /// Whether two copies that lie across the same columns and copy them alike draw the same pixels along the row at
        /// <paramref name="y"/>.
        /// </summary>
        public bool AreAlike(in Placed copy, in Placed before, int y)
        {
            var (isIn, isInBefore) = (y >= copy.Top && y < copy.Bottom, y >= before.Top && y < before.Bottom);
            if (!isIn || !isInBefore)
            {
                return isIn == isInBefore;
            }

            var (solid, solidBefore) = (copy.SolidAcross(y), before.SolidAcross(y));
            var (from, to) = (Math.Max(solid.Left, solidBefore.Left), Math.Min(solid.Right, solidBefore.Right));
            var (row, rowBefore) = (copy.Row(y) * rowBytes, before.Row(y) * rowBytesBefore);
            return from < to
                ? AreAlike(copy, row, rowBefore, copy.Left, from) && AreAlike(copy, row, rowBefore, to, copy.Right)
                : AreAlike(copy, row, rowBefore, copy.Left, copy.Right);
        }

        private bool AreAlike(in Placed copy, int row, int rowBefore, int from, int to)
        {
            if (from >= to)
            {
                return true;
            }

            var first = copy.Column(from) * pixelBytes;
            var length = ((copy.Column(to - 1) + 1) * pixelBytes) - first;
            return now.Slice(row + first, length).SequenceEqual(then.Slice(rowBefore + first, length));
        }
    }

    /// <summary>Changed bounds of a step, and where it lies in this frame and in the frame before (-1 for neither).</summary>
    private readonly record struct Pending(SKRectI Bounds, int Index, int IndexBefore);
}
