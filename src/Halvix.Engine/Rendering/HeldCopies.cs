using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Copies of a picture's pixels made for a few keys, such as a tint or a turn, each made once its key has been asked for
/// a few frames running and kept while it goes on being asked for: a key that keeps changing costs no copy.
/// </summary>
/// <param name="most">How many keys are followed at once.</param>
/// <param name="framesBeforeCopying">How many frames running a key is asked for before its copy is made.</param>
internal sealed class HeldCopies<TKey>(int most, int framesBeforeCopying) : IDisposable
    where TKey : IEquatable<TKey>
{
    private readonly List<Held> held = [];

    /// <summary>How many copies are made and kept.</summary>
    public int Made
    {
        get
        {
            var made = 0;
            foreach (var kept in held)
            {
                made += kept.Image is null ? 0 : 1;
            }

            return made;
        }
    }

    /// <summary>
    /// The copy for <paramref name="key"/>, made by <paramref name="copy"/> once the key has been asked for long enough;
    /// a copy that could not be made is tried again the next time.
    /// </summary>
    /// <param name="frame">The frame that asks, as counted by <see cref="Raster.LastUsed"/>.</param>
    /// <returns>The copy and where its top left corner goes; none while the key is new, or while all places are taken.</returns>
    public (SKImage Image, SKPointI Corner)? Get<TState>(
        TKey key, long frame, TState state, Func<TKey, TState, (SKImage Image, SKPointI Corner)?> copy)
    {
        var (index, unused) = (-1, -1);
        for (var i = 0; i < held.Count; i++)
        {
            // The frame being written and the one on show may still draw the copies of the last two frames.
            (index, unused) = (held[i].Key.Equals(key) ? i : index, held[i].Last < frame - 2 ? i : unused);
        }

        if (index < 0)
        {
            if (unused < 0 && held.Count == most)
            {
                return null;
            }

            var fresh = new Held(key, null, default, frame, frame);
            if (unused < 0)
            {
                held.Add(fresh);
            }
            else
            {
                held[unused].Image?.Dispose();
                held[unused] = fresh;
            }

            return null;
        }

        var (_, image, corner, first, last) = held[index];
        first = image is null && last < frame - 1 ? frame : first;
        if (image is null && frame - first >= framesBeforeCopying && copy(key, state) is var (made, place))
        {
            (image, corner) = (made, place);
        }

        held[index] = new Held(key, image, corner, first, frame);
        return image is null ? null : (image, corner);
    }

    /// <summary>Lets go of the keys not asked for since the frame <paramref name="oldest"/>, which must be before the last two.</summary>
    public void DropUnusedSince(long oldest)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Last < oldest)
            {
                held[i].Image?.Dispose();
                held.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var kept in held)
        {
            kept.Image?.Dispose();
        }

        held.Clear();
    }

    /// <summary>A key, its copy once made with its top left corner's place, and the frames it was first and last asked for.</summary>
    private readonly record struct Held(TKey Key, SKImage? Image, SKPointI Corner, long First, long Last);
}
