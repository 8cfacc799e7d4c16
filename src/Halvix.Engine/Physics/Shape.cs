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
