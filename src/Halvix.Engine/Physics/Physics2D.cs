using Halvix.Engine.Hosting;

namespace Halvix.Engine.Physics;

/// <summary>Queries along the plane, in world units.</summary>
public static class Physics2D
{
    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>
    /// Fills <paramref name="hits"/> with the nearest colliders on a ray, nearest first, and answers how many it found.
    /// A collider that the ray starts in is hit at distance 0.
    /// </summary>
    public static int Raycast(Vector2 origin, Vector2 direction, float length, Span<RaycastHit2D> hits)
    {
        // Sorted in place as they come, with no list of hits: framework generics over a hit are not compiled ahead of
        // time, and a puzzle that casts its rays while it is set up would wait for the compiler on its first frame.
        var path = direction == default ? default : Vector2.Normalize(direction) * length;
        var count = 0;
        foreach (var collider in Runtime.Current.Physics.Colliders)
        {
            if (!collider.WorldShape.Cast(origin, path, out var fraction, out _))
            {
                continue;
            }

            // One as near as a hit already found goes after it.
            var hit = new RaycastHit2D(collider, fraction * length);
            var at = count;
            while (at > 0 && hits[at - 1].Distance.CompareTo(hit.Distance) > 0)
            {
                at--;
            }

            if (at < hits.Length)
            {
                count = Math.Min(count + 1, hits.Length);
                for (var i = count - 1; i > at; i--)
                {
                    hits[i] = hits[i - 1];
                }

                hits[at] = hit;
            }
        }

        return count;
    }
}
