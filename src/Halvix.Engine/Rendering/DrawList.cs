using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A frame's drawing, written down before any pixel is touched, so that it can be held against the frame before it and
/// only what differs be drawn again.
/// </summary>
internal sealed class DrawList : IDisposable
{
    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<DrawOpKey, int> byKey = [];
    private readonly Stack<int> open = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint gradientPaint = new() { IsAntialias = true };
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint fadePaint = new();
    private readonly SKRoundRect clipShape = new();
    private DrawOp[] ops = new DrawOp[256];
    private int[] matches = new int[256];
    private bool[] seen = new bool[256];
    private bool isKeyed;

    public int Count { get; private set; }

    public ref DrawOp this[int index] => ref ops[index];

    public void Clear()
    {
        Array.Clear(ops, 0, Count);
        (Count, isKeyed) = (0, false);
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

    /// <summary>Ends every clip, fade and cover that is still open.</summary>
    public void CloseGroups()
    {
        while (open.Count > 0)
        {
            Add(DrawOpKind.End, this, -1);
        }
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

    /// <summary>Draws the steps, all of them or only those that touch <paramref name="area"/>.</summary>
    /// <returns>How many steps were drawn.</returns>
    public int Replay(SKCanvas canvas, SKRectI? area)
    {
        var played = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var op = ref ops[i];
            if (area is { } pixels && op.Kind != DrawOpKind.End && !pixels.IntersectsWith(op.Bounds))
            {
                // Nothing in a group can reach pixels that its bounds cannot.
                i = op.IsGroup ? Math.Max(i, op.End) : i;
                continue;
            }

            Play(canvas, op);
            played++;
        }

        return played;
    }

    public void Dispose()
    {
        IDisposable[] owned = [shapePaint, strokePaint, gradientPaint, imagePaint, fadePaint, clipShape];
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
}
