/*
 * Gives each item a cell of one fixed size, whatever the item's own sizing, and counts the full
 * number of columns in its width even when there are fewer items.
 */
namespace Halvix.Engine.UI;

/// <summary>Sets children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    private protected override float MeasureWidth(List<SceneObject> items) => (Columns * CellSize.X) + Gaps(Columns);

    private protected override float MeasureHeight(List<SceneObject> items, float width)
    {
        // Rounds up: 7 items in 3 columns give 3 rows, and no items give 0.
        var rows = (items.Count + Columns - 1) / Columns;
        return (rows * CellSize.Y) + Gaps(rows);
    }

    private protected override void Place(List<SceneObject> items, Vector2 room)
    {
        var extent = new Vector2(MeasureWidth(items), MeasureHeight(items, room.X));
        // The bottom left corner of the top left cell; y grows upwards, so later rows subtract
        // from it.
        var first = ((room - extent) * Alignment) + new Vector2(0, extent.Y - CellSize.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            Put(items[i], first + (new Vector2(column, -row) * (CellSize + new Vector2(Spacing))), CellSize);
        }
    }
}
