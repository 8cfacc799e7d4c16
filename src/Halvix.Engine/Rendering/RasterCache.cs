namespace Halvix.Engine.Rendering;

/// <summary>
/// Keeps the pixels of what is on show. Whatever rests at one scale gets pixels of exactly that scale; whatever is growing
/// or shrinking makes do with near ones, so that an animation does not repaint it every frame. A picture that would
/// otherwise be missing is painted at once, up to a screenful a frame; all other painting is left to another thread.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int FRAMES_TO_SETTLE = 4;
    private const int FRAMES_KEPT_UNUSED = 600;
    private const int FRAMES_BETWEEN_SWEEPS = 60;
    private const float HEADROOM = 1.4f;
    private const int MOST_PAINTED_A_FRAME = 12;

    private readonly Dictionary<IRasterSource, Entry> entries = [];
    private long frame;
    private (int Pictures, float Pixels) allowance;

    /// <summary>Paints everything at once and at its exact scale, however long that takes.</summary>
    public bool IsPatient { get; set; }

    public int Count => entries.Values.Sum(entry => entry.Rasters.Count);

    public void BeginFrame(float screenPixels)
    {
        allowance = (MOST_PAINTED_A_FRAME, screenPixels);
        if (++frame % FRAMES_BETWEEN_SWEEPS == 0)
        {
            DropUnusedSince(frame - FRAMES_KEPT_UNUSED);
        }
    }

    /// <summary>The best pixels there are for that scale; none while the first are still being painted.</summary>
    /// <param name="isShown">False for a picture that is only being got ready.</param>
    public Raster? Get(IRasterSource source, Vector2 scale, bool isShown)
    {
        if (!entries.TryGetValue(source, out var entry))
        {
            entries[source] = entry = new Entry { Version = source.Version };
        }

        if (entry.Version != source.Version)
        {
            entry.Version = source.Version;
            entry.DropUnusedSince(long.MaxValue);
        }

        var chosen = entry.Nearest(scale, paintedOnly: false);
        if (chosen is null || (!chosen.IsAt(scale) && (IsPatient || entry.HasSettledAt(scale, frame))))
        {
            var isUrgent = IsPatient || (chosen is null && isShown && source.IsFixed && TakeAllowance(source.Size * scale));
            entry.Rasters.Add(chosen = new Raster(source, scale, mayTakeItsTime: !isUrgent));
        }
        else if (MathF.Abs(chosen.Scale.Y) / scale.Y is < 0.85f or > 2.2f)
        {
            entry.Rasters.Add(chosen = new Raster(source, scale * HEADROOM, mayTakeItsTime: true));
        }

        chosen.LastUsed = frame;
        chosen = chosen.Image is null ? entry.Nearest(scale, paintedOnly: true) : chosen;
        chosen?.LastUsed = frame;
        return chosen;
    }

    public void Dispose() => DropUnusedSince(long.MaxValue);

    private bool TakeAllowance(Vector2 size)
    {
        var isLeft = allowance is { Pictures: > 0, Pixels: > 0 };
        allowance = (allowance.Pictures - 1, allowance.Pixels - Math.Abs(size.X * size.Y));
        return isLeft;
    }

    private void DropUnusedSince(long oldest)
    {
        foreach (var (source, entry) in entries)
        {
            entry.DropUnusedSince(oldest);
            if (entry.Rasters.Count == 0)
            {
                entries.Remove(source);
            }
        }
    }

    private sealed class Entry
    {
        private readonly List<(Vector2 Scale, long First, long Last)> wanted = [];

        public List<Raster> Rasters { get; } = [];

        public int Version { get; set; }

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

        public bool HasSettledAt(Vector2 scale, long frame)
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
                    return frame - wanted[i].First >= FRAMES_TO_SETTLE;
                }
            }

            wanted.Add((scale, frame, frame));
            return false;
        }

        public void DropUnusedSince(long oldest)
        {
            for (var i = Rasters.Count - 1; i >= 0; i--)
            {
                if (Rasters[i].LastUsed < oldest)
                {
                    Rasters[i].Dispose();
                    Rasters.RemoveAt(i);
                }
            }
        }
    }
}
