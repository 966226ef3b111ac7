namespace Com.Tarvosk.BlockPuzzle;

public static class GameDebugUtils
{
    /// <summary>
    /// A level that starts from the run's present board and shelf, with all its moves and no goal progress, and deals
    /// the rest of the scripted opening after that shelf.
    /// </summary>
    public static LevelSettingsV1 ConvertStateToLevel(State state)
    {
        var level = state.Settings.Copy();
        level.ShapeDropSettings = new(level.ShapeDropSettings)
        {
            SeededShapesList =
            [
                .. state.Shelf.Shapes.Select(shape => new LevelShapeDropSettings.SeededShapes(shape.Name, shape.Rotation)),
                .. state.ShapeDropTable.SeededShapesToCome,
            ],
        };
        level.StartingBlocks = new(state.Board.Blocks);
        return level;
    }
}
