namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>What a level must satisfy to be played at all. Whether it is well designed is the editor's validation.</summary>
public static class LevelChecks
{
    public const int MaxShelfSize = 5;

    /// <summary>The shelf search keeps a row of the board in one word; rows are held to the same bound.</summary>
    public const int MaxSide = SimpleBoard.MaxWidth;

    /// <summary>The first thing that makes the level unplayable, or null.</summary>
    /// <param name="isDraft">The level is still being made: it may yet lack moves and goals, but must be sound.</param>
    public static string? FindProblem(LevelSettingsV1 level, bool isDraft = false) =>
        Problems(level).Concat(isDraft ? [] : UnfinishedProblems(level)).FirstOrDefault();

    /// <summary>What makes a level that reads and spawns end at its very start.</summary>
    public static IEnumerable<string> UnfinishedProblems(LevelSettingsV1 level)
    {
        if (level.TotalMoves < 1)
            yield return $"TotalMoves must be at least 1, but is {level.TotalMoves}.";
        if (IsWonAtOnce(level))
            yield return "The level is won before its first move: no goal asks for anything.";
    }

    // A coin level is won whenever it ends, so only a goal level can be won for nothing.
    static bool IsWonAtOnce(LevelSettingsV1 level) =>
        level.LevelType == LevelType.Default && level.ScoreGoal <= 0 && level.Goals.TrueForAll(goal => goal.Required <= 0)
        && level.DynamicGoals.TrueForAll(key => !level.StartingBlocks.Any(block => block.StatKey == key));

    // Only the first problem is ever asked for, so each check may rely on those before it.
    static IEnumerable<string> Problems(LevelSettingsV1 level)
    {
        var grid = level.StartingBlocks;
        if (level.Rows is < 1 or > MaxSide || level.Columns is < 1 or > MaxSide)
            yield return $"Rows and Columns must be from 1 to {MaxSide}, but are {level.Rows} and {level.Columns}.";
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

        HashSet<Block> seen = new(ReferenceEqualityComparer.Instance);
        Dictionary<(int, int), string> covered = [];
        foreach (var (cell, row, col) in grid.DataWithPosition)
        {
            if (cell is null)
                yield return $"The cell at {row},{col} holds no block.";

            foreach (var block in cell?.ThisAndChildren() ?? [])
            {
                if (!seen.Add(block))
                    yield return $"The {block.Report} at {row},{col} repeats a block that stands elsewhere; each cell needs a block of its own.";
                if ((BlockProblem(block, grid, row, col) ?? (block is SizedBlock sized ? SharedCell(sized, row, col, covered) : null)) is { } problem)
                    yield return $"The {block.Report} at {row},{col} {problem}.";
            }
        }
    }

    static string? BlockProblem(Block block, Array2D<Block> grid, int row, int col) => block switch
    {
        SizedBlock { Width: < 1 } or SizedBlock { Height: < 1 } => "has a size that is not positive",
        SizedBlock sized when !sized.FitsOn(grid, row, col) => "reaches past the edge of the board",
        SizedBlock sized when FirstCellTaken(sized, grid, row, col) is var (r, c) => $"lies over the {grid[r, c].Report} at {r},{c}",
        Standard standard when !Enum.IsDefined(standard.BlockColor) => "has an unknown colour",
        StarBlock star when !Enum.IsDefined(star.StarType) => "has an unknown star type",
        StarBlock { Child: not (Standard or Empty) } => "can only lie on a Standard block",
        IWaitsForGoal waiting when HasNoKey(waiting.Goal) => "has no goal to wait for",
        _ => null,
    };

    // Each cell of a multi-cell block stands for that block alone, so two of them never share one.
    static string? SharedCell(SizedBlock sized, int row, int col, Dictionary<(int, int), string> covered)
    {
        var name = $"{sized.Report} at {row},{col}";
        foreach (var (r, c) in sized.FillerPositions(row, col))
        {
            if (!covered.TryAdd((r, c), name))
                return $"shares the cell at {r},{c} with the {covered[(r, c)]}";
        }
        return null;
    }

    static bool HasNoKey(Goal? goal) => string.IsNullOrEmpty(goal?.Key);

    // The block's other cells may be left free or hold its fillers, covered or not. Anything else would lie under its art.
    static (int, int)? FirstCellTaken(SizedBlock sized, Array2D<Block> grid, int row, int col)
    {
        foreach (var (r, c) in sized.FillerPositions(row, col))
        {
            if (grid[r, c] is not (null or Empty) && !HoldsFiller(grid[r, c]))
                return (r, c);
        }
        return null;
    }

    /// <summary>The cell holds a filler of a multi-cell block, covered or not.</summary>
    public static bool HoldsFiller(Block cell) => cell.ThisAndChildren().Any(block => block is Filler);
}
