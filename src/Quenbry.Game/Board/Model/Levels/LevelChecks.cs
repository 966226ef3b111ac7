namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>What a level must satisfy to be played at all. Whether it is well designed is the editor's validation.</summary>
public static class LevelChecks
{
    public const int MaxShelfSize = 5;

    /// <summary>The first thing that makes the level unplayable, or null.</summary>
    public static string? FindProblem(LevelSettingsV1 level) => Problems(level).FirstOrDefault();

    // Only the first problem is ever asked for, so each check may rely on those before it.
    static IEnumerable<string> Problems(LevelSettingsV1 level)
    {
        var grid = level.StartingBlocks;
        if (level.Rows <= 0 || level.Columns <= 0)
            yield return $"Rows and Columns must be positive, but are {level.Rows} and {level.Columns}.";
        if (grid.Height != level.Rows || grid.Width != level.Columns)
            yield return $"StartingBlocks has {grid.Height} rows and {grid.Width} columns, but the level has {level.Rows} and {level.Columns}.";
        if (level.ShelfSize is < 1 or > MaxShelfSize)
            yield return $"ShelfSize must be from 1 to {MaxShelfSize}, but is {level.ShelfSize}.";
        if (!Enum.IsDefined(level.LevelType))
            yield return $"LevelType {level.LevelType} is unknown.";
        if (level.Goals.Any(HasNoKey) || level.DynamicGoals.Any(string.IsNullOrEmpty))
            yield return "A goal has no key.";
        if (level.ShapeDropSettings.SeededShapesList.Any(shape => shape?.Id is null || !Enum.IsDefined(shape.Rotation)))
            yield return "A seeded shape has no id, or an unknown rotation.";

        foreach (var (cell, row, col) in grid.DataWithPosition)
        {
            if (cell is null)
                yield return $"The cell at {row},{col} holds no block.";

            foreach (var block in cell?.ThisAndChildren() ?? [])
            {
                if (BlockProblem(block, grid, row, col) is { } problem)
                    yield return $"The {block.Report} at {row},{col} {problem}.";
            }
        }
    }

    static string? BlockProblem(Block block, Array2D<Block> grid, int row, int col) => block switch
    {
        SizedBlock { Width: < 1 } or SizedBlock { Height: < 1 } => "has a size that is not positive",
        SizedBlock sized when !sized.FitsOn(grid, row, col) => "reaches past the edge of the board",
        Standard standard when !Enum.IsDefined(standard.BlockColor) => "has an unknown colour",
        StarBlock star when !Enum.IsDefined(star.StarType) => "has an unknown star type",
        StarBlock { Child: not (Standard or Empty) } => "can only lie on a Standard block",
        IWaitsForGoal waiting when HasNoKey(waiting.Goal) => "has no goal to wait for",
        _ => null,
    };

    static bool HasNoKey(Goal? goal) => string.IsNullOrEmpty(goal?.Key);
}
