namespace Com.Tarvosk.BlockPuzzle;

public static class GameDebugUtils
{
    /// <summary>A level that starts from the run's present board and shelf, with all its moves and no goal progress.</summary>
    public static LevelSettingsV1 ConvertStateToLevel(State state)
    {
        var level = state.Settings;
        return new()
        {
            Rows = level.Rows,
            Columns = level.Columns,
            ShelfSize = level.ShelfSize,
            TotalMoves = level.TotalMoves,
            Goals = level.Goals,
            ScoreGoal = level.ScoreGoal,
            DynamicGoals = level.DynamicGoals,
            ShapeDropTable = level.ShapeDropTable,
            PowerBlockDropTable = level.PowerBlockDropTable,
            StandardBlockColorDropTable = level.StandardBlockColorDropTable,
            LevelType = level.LevelType,
            EnsureNumberOfCoins = level.EnsureNumberOfCoins,
            HardcodedSeed = level.HardcodedSeed,
            FUEKey = level.FUEKey,
            ShapeDropSettings = new(level.ShapeDropSettings)
            {
                SeededShapesList = [.. state.Shelf.Shapes.Select(shape => new LevelShapeDropSettings.SeededShapes(shape.Name, shape.Rotation))],
            },
            StartingBlocks = new(state.Board.Blocks),
        };
    }
}
