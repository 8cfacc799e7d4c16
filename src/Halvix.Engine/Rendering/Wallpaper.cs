/*
 * Draws copies on a fixed grid centred on the rectangle; those at its edges may overhang it.
 */
namespace Halvix.Engine.Rendering;

/// <summary>Scatters a small picture over its rectangle in staggered rows.</summary>
public sealed class Wallpaper : Graphic
{
    private static readonly Vector2 spacing = new(136, 74);

    public required Sprite Motif { get; init; }

    public override void Draw(Painter painter, Rect rect) => Scatter(painter, Motif, rect);

    internal static void Scatter(Painter painter, Sprite motif, Rect rect)
    {
        // Half the motif's size is included, so copies only partly inside still count.
        var reach = (rect.Size + motif.Size) / spacing / 2;
        for (var row = -(int)reach.Y; row <= reach.Y; row++)
        {
            // With a reach of 2.3, even rows run from -2 to 2, odd ones from -2.5 to 1.5.
            for (var column = (row % 2 == 0 ? 0 : -0.5f) - (int)reach.X; column <= reach.X; column++)
            {
                painter.Draw(motif, Rect.Around(rect.Center + (new Vector2(column, row) * spacing), motif.Size));
            }
        }
    }
}
