namespace Halvix.Engine.Rendering;

/// <summary>
/// Keeps the pixels of what is on show. Whatever rests at one scale gets pixels of exactly that scale; whatever is growing
/// or shrinking makes do with near ones, so that an animation does not repaint it every frame. A picture that would
/// otherwise be missing is painted at once, a few a frame; all other painting is left to another thread. Sources that
/// look alike, such as two labels with the same words in the same style, share their paintings.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int FRAMES_TO_SETTLE = 4;
    private const int FRAMES_KEPT_UNUSED = 600;
    private const int FRAMES_BETWEEN_SWEEPS = 20;
    private const int SCREENFULS_KEPT = 10;
    private const float HEADROOM = 1.4f;
    private const int MOST_PAINTED_A_FRAME = 2;

    private readonly Dictionary<IRasterSource, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Entry> alike = [];
    private long frame;
    private (int Pictures, float Pixels) allowance;

    /// <summary>Where each painting given out is noted, while a walk that is to be stood in for is noted.</summary>
    private Requests? noting;

    /// <summary>Paints everything at once and at its exact scale, however long that takes.</summary>
    public bool IsPatient { get; set; }

    public int Count => alike.Values.Sum(entry => entry.Rasters.Count);

    /// <summary>How many pictures and texts this frame waited for while they were painted.</summary>
    public int PaintedThisFrame { get; private set; }

    public void BeginFrame(float screenPixels)
    {
        allowance = (MOST_PAINTED_A_FRAME, screenPixels);
        PaintedThisFrame = 0;
        if (++frame % FRAMES_BETWEEN_SWEEPS != 0)
        {
            return;
        }

        // The more there is, the sooner what is unused goes.
        var framesKept = FRAMES_KEPT_UNUSED;
        while (DropUnusedSince(frame - framesKept) > screenPixels * SCREENFULS_KEPT && framesKept > FRAMES_TO_SETTLE)
        {
            framesKept /= 2;
        }
    }

    /// <summary>Waits for every painting begun on another thread.</summary>
    public void AwaitPaintings()
    {
        foreach (var entry in alike.Values)
        {
            entry.Rasters.ForEach(raster => raster.AwaitPainting());
        }
    }

    /// <summary>The best pixels there are for that scale; none while the first are still being painted.</summary>
    /// <param name="isShown">False for a picture that is only being got ready.</param>
    public Raster? Get(IRasterSource source, Vector2 scale, bool isShown)
    {
        var raster = Find(source, scale, isShown);
        noting?.Add(source, raster);
        return raster;
    }

    /// <summary>
    /// Asks again for the painting that a source was last given, if it was at exactly that scale and is painted, but
    /// paints nothing: a text that a cover hides keeps the pixels it showed, without being painted while hidden.
    /// </summary>
    public void Keep(IRasterSource source, Vector2 scale)
    {
        if (SlotOf(source) is { } slot && Remembered(slot, scale) is { } last && slot.Entry.Likeness.Equals(source.Likeness))
        {
            slot.LastAsked = frame;
            last.LastUsed = frame;
            noting?.Add(source, last);
        }
    }

    /// <summary>Notes in <paramref name="requests"/> every painting given out until <see cref="EndNoting"/>.</summary>
    public void Note(Requests requests)
    {
        requests.Clear();
        noting = requests;
    }

    public void EndNoting() => noting = null;

    /// <summary>
    /// Keeps every painting that was noted as though it had been asked for again in this frame, at the scale it was asked
    /// for then: none of them is let go of, and nothing new is painted.
    /// </summary>
    public void Renew(Requests requests) => requests.Renew(this, frame);

    private Raster? Find(IRasterSource source, Vector2 scale, bool isShown)
    {
        var likeness = source.Likeness;
        if (SlotOf(source) is not { } slot)
        {
            slots[source] = slot = new Slot { Cache = this, Entry = Share(likeness), Likeness = likeness };
            source.Kept = slot;
        }
        else if (!ReferenceEquals(slot.Likeness, likeness))
        {
            if (!slot.Entry.Likeness.Equals(likeness))
            {
                var left = slot.Entry;
                (slot.Entry, slot.Last) = (Share(likeness), null);
                Leave(left);
            }

            slot.Likeness = likeness;
        }

        slot.LastAsked = frame;

        // Most pictures are asked for at the scale of the frame before, whose painting there is nothing to look for.
        if (Remembered(slot, scale) is { } last)
        {
            last.LastUsed = frame;
            return last;
        }

        var entry = slot.Entry;
        var chosen = entry.Nearest(scale, paintedOnly: false);
        var rest = chosen is null || chosen.IsAt(scale) ? 0 : IsPatient ? long.MaxValue : entry.FramesAt(scale, frame);
        var isSettled = rest >= FRAMES_TO_SETTLE;
        if (chosen is null || (isSettled && !IsToWait(source, rest)))
        {
            var isUrgent = chosen is null && isShown && source.IsFixed && allowance is { Pictures: > 0, Pixels: > 0 };
            entry.Rasters.Add(chosen = new Raster(source, scale, mayTakeItsTime: !isUrgent && !IsPatient, IsPatient));
            PaintedThisFrame += chosen.IsPaintedAtOnce ? 1 : 0;
            if (isUrgent)
            {
                allowance = (allowance.Pictures - 1, allowance.Pixels - chosen.Pixels);
            }
        }
        else if (!isSettled && MathF.Abs(chosen.Scale.Y) / scale.Y is < 0.85f or > 2.2f)
        {
            entry.Rasters.Add(chosen = new Raster(source, scale * HEADROOM, mayTakeItsTime: true));
            PaintedThisFrame += chosen.IsPaintedAtOnce ? 1 : 0;
        }

        chosen.LastUsed = frame;
        if (chosen.Image is not null && chosen.IsAt(scale))
        {
            // Nothing painted later can be nearer, so this stays the answer for that scale until it is let go of.
            entry.Remember(chosen, scale);
            (slot.Last, slot.LastScale) = (chosen, scale);
            return chosen;
        }

        chosen = chosen.Image is null ? entry.Nearest(scale, paintedOnly: true) : chosen;
        chosen?.LastUsed = frame;
        return chosen;
    }

    public void Dispose() => DropUnusedSince(long.MaxValue);

    /// <summary>
    /// Whether a painting at a new resting scale, of something that cannot be painted on another thread, waits for a
    /// later frame: one that has already waited for a few paintings goes on showing the near one it has, for a few
    /// frames at most.
    /// </summary>
    /// <param name="rest">For how many frames it has been asked for at that scale.</param>
    private bool IsToWait(IRasterSource source, long rest) =>
        !IsPatient && !source.IsFixed && PaintedThisFrame >= MOST_PAINTED_A_FRAME && rest < 2 * FRAMES_TO_SETTLE;

    /// <summary>
    /// The painting last given at exactly that scale to the source or to one alike, where it is painted: nothing painted
    /// later can be nearer, so it is what a search would find. The slot's own is found without reaching into the entry.
    /// </summary>
    private static Raster? Remembered(Slot slot, Vector2 scale)
    {
        // The scale is held against first, so that a source asked for at a new scale reaches into no painting.
        if (slot.LastScale == scale && slot.Last is { IsDisposed: false } mine)
        {
            return mine;
        }

        var last = slot.Entry.Remembered(scale);
        if (last is not null)
        {
            (slot.Last, slot.LastScale) = (last, scale);
        }

        return last;
    }

    private Slot? SlotOf(IRasterSource source)
    {
        if (source.Kept is Slot { IsKept: true } kept && kept.Cache == this)
        {
            return kept;
        }

        // Another renderer asked for it last.
        if (slots.TryGetValue(source, out var slot))
        {
            source.Kept = slot;
        }

        return slot;
    }

    private Entry Share(object likeness)
    {
        if (!alike.TryGetValue(likeness, out var entry))
        {
            alike[likeness] = entry = new Entry { Likeness = likeness };
        }

        entry.Sources++;
        return entry;
    }

    /// <summary>What no source shows any more is let go of at once.</summary>
    private void Leave(Entry entry)
    {
        if (--entry.Sources == 0)
        {
            entry.DropUnusedSince(long.MaxValue);
            alike.Remove(entry.Likeness);
        }
    }

    /// <returns>The pixels that are left.</returns>
    private float DropUnusedSince(long oldest)
    {
        foreach (var (source, slot) in slots)
        {
            if (slot.LastAsked < oldest)
            {
                slot.IsKept = false;
                slots.Remove(source);
                Leave(slot.Entry);
            }
        }

        var pixels = 0f;
        foreach (var entry in alike.Values)
        {
            entry.DropUnusedSince(oldest);
            foreach (var raster in entry.Rasters)
            {
                // A tinted copy takes as much as the pixels it was made from.
                pixels += raster.Pixels + raster.TintedPixels;
            }
        }

        return pixels;
    }

    /// <summary>The paintings given out to the sources asked about, each with the source's place among them.</summary>
    internal sealed class Requests
    {
        private readonly List<(Slot? Slot, Raster? Raster)> given = [];

        public int Count => given.Count;

        public void Clear() => given.Clear();

        public void Add(IRasterSource source, Raster? raster) =>
            given.Add((source.Kept as Slot, raster));

        public void Renew(RasterCache cache, long frame)
        {
            foreach (var (slot, raster) in given)
            {
                // A source let go of in the meantime is found again by the next walk, which asks for it afresh.
                if (slot is { IsKept: true } && slot.Cache == cache)
                {
                    slot.LastAsked = frame;
                    raster?.LastUsed = frame;
                }
            }
        }
    }

    /// <summary>A source's place among the paintings: the entry of what it looks like, and when it was last asked for.</summary>
    private sealed class Slot
    {
        public required RasterCache Cache { get; init; }

        public required Entry Entry { get; set; }

        /// <summary>Whether it is still among the cache's slots.</summary>
        public bool IsKept { get; set; } = true;

        public long LastAsked { get; set; }

        /// <summary>What the source last said it looks like, which was found alike with what its entry shows.</summary>
        public required object Likeness { get; set; }

        /// <summary>
        /// The painting of its entry last given to it at exactly <see cref="LastScale"/>, found again without reaching into
        /// the entry.
        /// </summary>
        public Raster? Last { get; set; }

        public Vector2 LastScale { get; set; }
    }

    private sealed class Entry
    {
        private readonly List<(Vector2 Scale, long First, long Last)> wanted = [];

        public List<Raster> Rasters { get; } = [];

        public required object Likeness { get; init; }

        /// <summary>How many sources look like this.</summary>
        public int Sources { get; set; }

        /// <summary>
        /// The paintings last given at exactly their scales, where they are painted: the same picture is often shown at
        /// two sizes in one frame, such as a tree on two islands.
        /// </summary>
        private (Raster? Raster, Vector2 Scale) last, beforeLast;

        public Raster? Remembered(Vector2 scale) =>
            last.Raster is { } raster && last.Scale == scale ? raster
            : beforeLast.Raster is { } before && beforeLast.Scale == scale ? before
            : null;

        public void Remember(Raster raster, Vector2 scale) =>
            (last, beforeLast) = ((raster, scale), last.Scale == scale ? beforeLast : last);

        public Raster? Nearest(Vector2 scale, bool paintedOnly)
        {
            Raster? nearest = null;
            var least = float.MaxValue;
            foreach (var raster in Rasters)
            {
                if (paintedOnly && raster.Image is null)
                {
                    continue;
                }

                // Enlarging blurs more than reducing does.
                var ratio = raster.Scale.Y / scale.Y;
                var cost = raster.IsAt(scale) ? -1 : ratio < 1 ? (1 - ratio) * 8 : ratio - 1;
                if (cost < least)
                {
                    (nearest, least) = (raster, cost);
                }
            }

            return nearest;
        }

        /// <returns>For how many frames before this one the scale has been asked for without a break.</returns>
        public long FramesAt(Vector2 scale, long frame)
        {
            for (var i = wanted.Count - 1; i >= 0; i--)
            {
                if (wanted[i].Last < frame - 1)
                {
                    wanted.RemoveAt(i);
                }
                else if (wanted[i].Scale == scale)
                {
                    wanted[i] = wanted[i] with { Last = frame };
                    return frame - wanted[i].First;
                }
            }

            wanted.Add((scale, frame, frame));
            return 0;
        }

        public void DropUnusedSince(long oldest)
        {
            for (var i = Rasters.Count - 1; i >= 0; i--)
            {
                if (Rasters[i].LastUsed < oldest)
                {
                    last = last.Raster == Rasters[i] ? default : last;
                    beforeLast = beforeLast.Raster == Rasters[i] ? default : beforeLast;
                    Rasters[i].Dispose();
                    Rasters.RemoveAt(i);
                }
                else
                {
                    // A picture shown again and again untinted, such as a card once picked, need not keep its tint.
                    Rasters[i].DropTintsUnusedSince(oldest);
                }
            }
        }
    }
}
