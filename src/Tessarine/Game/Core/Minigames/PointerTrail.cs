using System.Numerics;
using Halvix.Engine;

namespace Game.Core.Minigames;

/// <summary>The points that a held pointer passed since the last frame, so that a quick sweep skips nothing.</summary>
public sealed class PointerTrail
{
    private const float SPACING = 8;

    private readonly List<Vector2> points = [];
    private Vector2? previous;

    /// <summary>Call once a frame. The frame of the release still has its points; after it there are none.</summary>
    public List<Vector2> Advance()
    {
        points.Clear();
        var position = Input.PointerPosition;
        if (Input.PointerHeld || previous is not null)
        {
            var from = previous ?? position;
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, position) / SPACING));
            for (var step = 1; step <= steps; step++)
            {
                points.Add(Vector2.Lerp(from, position, step / (float)steps));
            }
        }

        previous = Input.PointerHeld ? position : null;
        return points;
    }
}
