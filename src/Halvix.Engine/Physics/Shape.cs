namespace Halvix.Engine.Physics;

/// <summary>A turned box grown by a radius, in the world: a box has no radius, and a circle has no box.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 Right, Vector2 HalfSize, float Radius)
{
    private const float TOUCHING = 1e-4f;
    private const int MAX_STEPS = 16;

    private Vector2 Up => new(-Right.Y, Right.X);

    public static Shape Placed(in Matrix3x2 matrix, Vector2 center, Vector2 halfSize, float radius)
    {
        var right = new Vector2(matrix.M11, matrix.M12);
        var scale = new Vector2(right.Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return new(
            Vector2.Transform(center, matrix),
            scale.X > 0 ? right / scale.X : Vector2.UnitX,
            halfSize * scale,
            radius * Math.Max(scale.X, scale.Y));
    }

    /// <summary>Where the centre of <paramref name="mover"/> is when it touches this; generous for boxes askew.</summary>
    public Shape GrownBy(in Shape mover) => this with
    {
        HalfSize = HalfSize + Vector2.Abs(ToOwnAxes(mover.Right * mover.HalfSize.X))
            + Vector2.Abs(ToOwnAxes(mover.Up * mover.HalfSize.Y)),
        Radius = Radius + mover.Radius,
    };

    /// <summary>
    /// Whether the box around the path meets the box around the shape. When it does not, no point of the path touches the
    /// shape and <see cref="Cast"/> would say so, after more work: most bodies pass far from most colliders.
    /// </summary>
    public bool MayTouch(Vector2 origin, Vector2 path)
    {
        // Generous by a thousandth of the distances, a thousand times what rounding in the cast could make up.
        var up = Up;
        var slack = 1e-3f * (1 + (MathF.Max(MathF.Abs(Center.X), MathF.Abs(Center.Y))
            + MathF.Max(MathF.Abs(origin.X), MathF.Abs(origin.Y)) + MathF.Abs(path.X) + MathF.Abs(path.Y)));
        var size = Vector2.Abs(HalfSize);
        var reach = (Vector2.Abs(Right) * size.X) + (Vector2.Abs(up) * size.Y) + new Vector2(Radius + slack);
        var (low, high) = (Vector2.Min(origin, origin + path), Vector2.Max(origin, origin + path));
        return low.X <= Center.X + reach.X && high.X >= Center.X - reach.X
            && low.Y <= Center.Y + reach.Y && high.Y >= Center.Y - reach.Y;
    }

    /// <summary>Finds the fraction of a path at which a point first touches the shape: 0 when it starts inside.</summary>
    public bool Cast(Vector2 origin, Vector2 path, out float fraction, out Vector2 normal)
    {
        // The shape is convex, so a step to the tangent at its nearest point never goes too far.
        (fraction, normal) = (0, default);
        for (var step = 0; step < MAX_STEPS && fraction <= 1; step++)
        {
            var gap = GapTo(origin + (path * fraction), out normal);
            if (gap <= TOUCHING)
            {
                return true;
            }

            var approach = -Vector2.Dot(normal, path);
            if (approach <= 0)
            {
                return false;
            }

            fraction += gap / approach;
        }

        return false;
    }

    private float GapTo(Vector2 point, out Vector2 normal)
    {
        var local = ToOwnAxes(point - Center);
        var beyond = Vector2.Abs(local) - HalfSize;
        var outside = Vector2.Max(beyond, Vector2.Zero);
        var distance = outside.Length();
        var away = distance > 0 ? outside / distance : beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        away = Vector2.CopySign(away, local);
        normal = (Right * away.X) + (Up * away.Y);
        return distance - Radius;
    }

    private Vector2 ToOwnAxes(Vector2 vector) => new(Vector2.Dot(vector, Right), Vector2.Dot(vector, Up));
}
