/*
 * Counts the children in flow, fits the object to the cells they need, then sizes and places each
 * child by its row and column.
 */
namespace Quenbry.Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    public int Columns { get; set; } = 1;

    public Vector2 CellSize { get; set; }

    public static Grid Of(int columns, Vector2 cellSize, float spacing, params IEnumerable<INode> children) =>
        new Grid { Columns = columns, CellSize = cellSize, Spacing = spacing }.Containing(children);

    public override void Arrange()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            count += IsInFlow(children[i]) ? 1 : 0;

        var columns = Math.Max(1, Math.Min(Columns, count));
        // Rows are rounded up: 7 children in 3 columns need (7 + 2) / 3 = 3. Without children
        // there are 0 rows and the division is still by 1.
        var cells = new Vector2(columns, (count + columns - 1) / columns);
        var pitch = CellSize + new Vector2(Spacing);
        var middle = Enclose(Vector2.Max(Vector2.Zero, cells * pitch - new Vector2(Spacing)));
        for (int i = 0, cell = 0; i < children.Count; i++)
        {
            if (!IsInFlow(children[i]))
                continue;

            var (row, column) = Math.DivRem(cell++, columns);
            children[i].SizeDelta = CellSize;
            // Offsets are counted in pitches from the middle: 3 columns lie at -1, 0 and 1. Row 0
            // is highest, as y points up.
            Place(children[i], middle + new Vector2(column - (cells.X - 1) / 2, (cells.Y - 1) / 2 - row) * pitch);
        }
    }
}
