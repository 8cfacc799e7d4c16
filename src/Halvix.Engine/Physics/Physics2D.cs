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
        var path = direction == default ? default : Vector2.Normalize(direction) * length;
        List<RaycastHit2D> found = [];
        foreach (var collider in Runtime.Current.Physics.Colliders)
        {
            if (collider.WorldShape.Cast(origin, path, out var fraction, out _))
            {
                found.Add(new RaycastHit2D(collider, fraction * length));
            }
        }

        RaycastHit2D[] nearest = [.. found.OrderBy(hit => hit.Distance).Take(hits.Length)];
        nearest.CopyTo(hits);
        return nearest.Length;
    }
}
