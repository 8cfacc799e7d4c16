using System.Numerics;
using Halvix.Engine;

namespace Game.Core;

/// <summary>
/// Decides how far a scroll moves the map. It brings the target where it was asked to, but no further from there than it
/// has to, so that no generator waiting for the player is left with its control half under the HUD: each such control is
/// wholly in the clear part of the screen, or its node lies beyond it, where the arrows point at it.
/// </summary>
public static class MapFraming
{
    // Just beyond an edge, so that a node put there counts as out of sight.
    private const float EDGE = 1;

    /// <summary>The rise of the map that frames the target best, from the one asked for and those the scroll can make.</summary>
    /// <param name="asked">The rise that brings the target to its place on the screen.</param>
    /// <param name="reach">The lowest and the highest rise that the scroll can make.</param>
    /// <param name="clear">The heights in the world between which the HUD covers nothing.</param>
    public static float Rise(
        float asked, (float Low, float High) reach, (float Bottom, float Top) clear, Vector2 target, IEnumerable<Generator> nodes)
    {
        var onMap = nodes.ToList();
        var framed = onMap.Where(node => node.Extent?.Contains(target) == true)
            .MinBy(node => Vector2.Distance(node.Transform.Position, target));
        var own = framed?.Extent ?? new Rect(target, target);
        var waiting = onMap.Where(node => node != framed && node.WaitsForPlayer && node.Controls is not null).ToList();
        var isOwnClear = IsClear(own, asked);

        List<float> candidates = [asked, reach.Low, reach.High, clear.Bottom - own.Min.Y, clear.Top - own.Max.Y];
        foreach (var node in waiting)
        {
            var (controls, height) = (node.Controls!.Value, node.Transform.Position.Y);
            candidates.AddRange(
                [clear.Bottom - controls.Min.Y, clear.Top - controls.Max.Y, clear.Bottom - height - EDGE, clear.Top - height + EDGE]);
        }

        return candidates.Select(rise => Math.Clamp(rise, reach.Low, reach.High))
            .Where(rise => (isOwnClear ? IsClear(own, rise) : IsInSight(target.Y + rise)) && waiting.All(node => IsFair(node, rise)))
            .DefaultIfEmpty(asked)
            .MinBy(rise => Math.Abs(rise - asked));

        bool IsInSight(float height) => height >= clear.Bottom && height <= clear.Top;

        bool IsClear(Rect rect, float rise) => IsInSight(rect.Min.Y + rise) && IsInSight(rect.Max.Y + rise);

        bool IsFair(Generator node, float rise) =>
            IsClear(node.Controls!.Value, rise) || !IsInSight(node.Transform.Position.Y + rise);
    }
}
