using GoalRules = System.Collections.Generic.Dictionary<string, Com.Tarvosk.BlockPuzzle.BoardEngine.GoalValidationAttribute>;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

// What leaves a level playable but surely not as its designer meant it.
public static partial class LevelSettingValidationExtensions
{
    /// <summary>Whether nothing is to be warned of: no line clears before the first move, and no block waits for a count that never comes.</summary>
    public static bool ValidateWarnings(this LevelSettingsV1 settings, GoalRules goalAttributes)
    {
        var noLineClears = Report(FullLines(settings).Select(line => $"{line} of the starting board is full, and clears before the first move"));
        var noBlockWaitsForEver = Every(settings.StartingBlocks.DataWithPosition, cell => TestAwaitedLineGoals(settings, cell, goalAttributes));
        return noLineClears && noBlockWaitsForEver;
    }

    // The lines that the first move's clear takes, by the board's own rule, on a copy of the starting board as a run
    // sets it out. A board of another size than the level's is reported as an error of its own.
    static List<string> FullLines(LevelSettingsV1 settings)
    {
        var state = new State(0, settings.ShelfSize, new GameConfigManager(), settings);
        var board = state.Board.Blocks;
        if ((board.Width, board.Height) != (settings.StartingBlocks.Width, settings.StartingBlocks.Height))
            return [];

        board.ApplyToArray((_, row, col) => settings.StartingBlocks[row, col].Clone());
        foreach (var filler in board.SelectMany(block => block.ThisAndChildren()).OfType<Filler>())
            filler.TakeParentFrom(board);
        return [.. Line.AllOf(board).Where(line => state.Board.WouldClearLine(state, line, UpdateSource.LineClear))
            .Select(line => $"{(line.IsRow ? "Row" : "Column")} {line.Index}")];
    }

    // A line goal's key counts only while a goal of that key is open, so a block that waits for more than the goal asks
    // for, or for a key that no goal names, waits for ever.
    static bool TestAwaitedLineGoals(LevelSettingsV1 settings, IndexWith<Block> cell, GoalRules goalAttributes) =>
        Every(cell.data.ThisAndChildren(), block =>
        {
            if (block is not IWaitsForGoal { Goal: { Key: var key, Required: var required } } || goalAttributes.GetValueOrDefault(key) is not LineGoalValidationAttribute)
                return true;

            var counted = settings.Goals.Where(goal => goal.Key == key).Select(goal => goal.Required).DefaultIfEmpty(0).Max();
            var where = $"The {block.Report} at {cell.row},{cell.col} waits for";
            return Check(required <= counted, counted == 0
                ? $"{where} {key}, which counts only toward a goal of that key, and the level has none"
                : $"{where} {required} {key}, but the goal of that key stops counting at {counted}");
        });
}
