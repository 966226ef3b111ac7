namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>The rounded square that a tutorial lays over a board cell to single it out.</summary>
static class CellFrame
{
    /// <param name="inset">How much smaller than the cell the square is, so that neighbouring frames stay apart.</param>
    public static void Add(SceneObject parent, CellComponent cell, float inset, Color fill, Color frame, float frameWidth)
    {
        var side = cell.Node.WorldRect.Width / parent.WorldScale.X - inset;
        parent.Add(new Box(fill, side / 5).Outlined(frame, frameWidth).Sized(side).At(parent.ToLocal(cell.Node.WorldCenter)));
    }
}
