/*
 * Runs all checks on a level and gathers their outcomes into one LevelValidationDetails.
 * ValidateDetails calls the block, goal, drop table, shape and level checks in turn, then the
 * warnings, and logs a closing success or failure line. The checks meet in Check, which logs a
 * problem and hands its result back, and in Every, which applies a test to a whole sequence.
 * Checks joined with & all run and log; those joined with && stop where the later one depends on
 * the earlier.
 */
using System.Reflection;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>Checks a level before it ships. Every problem is one error line in the platform log, and one run lists them all.</summary>
public static partial class LevelSettingValidationExtensions
{
    /// <summary>
    /// Inclusive: 50 moves pass, 51 fail.
    /// </summary>
    const int MaxMoves = 50;

    /// <summary>
    /// The short form for callers that need only the outcome; it logs the same lines as
    /// ValidateDetails.
    /// </summary>
    public static (bool isValid, bool hasWarning) Validate(
        this LevelSettingsV1 settings, string? path, Dictionary<string, GoalValidationAttribute> goalAttributes, CMSConfig? config = null)
    {
        var details = settings.ValidateDetails(path, goalAttributes, config);
        return (details.isValid, details.hasWarning);
    }

    /// <param name="config">Where drop tables and shapes are looked up; by default the running game's configuration.</param>
    /// <param name="title">What the log calls a level that no file holds, such as its number in the series.</param>
    public static LevelValidationDetails ValidateDetails(
        this LevelSettingsV1 settings, string? path, Dictionary<string, GoalValidationAttribute> goalAttributes, CMSConfig? config = null,
        string? title = null)
    {
        config ??= GameEngine.Config.CMS_Config;
        // Each result goes into a local before they are combined, so a failure here does not keep
        // the later checks from logging theirs.
        var blocks = settings.ValidateBlocks();
        var (goals, warning) = settings.ValidateGoals(goalAttributes);
        var dropTables = settings.ValidateDropTables(config);
        var shapes = settings.ValidateShapeDropSettings(config);
        var levelSettings = settings.ValidateLevelSettings();
        // A warning is logged as an error line too, but leaves isValid alone, so a level can be
        // valid and still carry one.
        warning |= !settings.ValidateWarnings(goalAttributes);

        var isValid = blocks && goals && dropTables && shapes && levelSettings;
        // The title is used only when the path is null or empty: no path and title 12 give "Level
        // 12", while a path wins over any title.
        var level = string.IsNullOrEmpty(path) && title is not null ? $"Level {title}" : $"Level at {path}";
        if (isValid)
        {
            PlatformLog.Info($"SUCCESS - {level} is valid");
        }
        else
        {
            PlatformLog.Error(
                $"FAIL - {level} is not valid areBlocksValid:{blocks}, areGoalsValid:{goals}, areDropTableValid: {dropTables}, " +
                $"areShapeSettingsValid: {shapes}, areLevelSettingsValid: {levelSettings}");
        }
        return new(isValid, warning, blocks, goals, dropTables, shapes, levelSettings);
    }

    public static bool ValidateBlocks(this LevelSettingsV1 settings) =>
        Every(settings.GetAllBlocksIncludingChildren(), block => TestBlock(settings, block) & TestAdditionalBlockTags(settings, block));

    /// <summary>
    /// Each of the three names must occur in at least one row of its own table; the contents of
    /// those rows are not looked at.
    /// </summary>
    public static bool ValidateDropTables(this LevelSettingsV1 settings, CMSConfig config) =>
        Check(config.ShapeVO.Any(row => row.DropTableId == settings.ShapeDropTable),
            "Unable to find Shape Drop Table: " + settings.ShapeDropTable)
        & Check(config.PowerUpDropRateVO.Any(row => row.DropTableId == settings.PowerBlockDropTable),
            "Unable to find Power Block Drop Table: " + settings.PowerBlockDropTable)
        & Check(config.StandardBlockColorRatesVO.Any(row => row.DropTableId == settings.StandardBlockColorDropTable),
            "Unable to find Standard Block Color Drop Table: " + settings.StandardBlockColorDropTable);

    /// <summary>
    /// An empty list of seeded shapes passes.
    /// </summary>
    public static bool ValidateShapeDropSettings(this LevelSettingsV1 settings, CMSConfig config) =>
        Every(settings.ShapeDropSettings.SeededShapesList,
            shape => Check(config.ShapeVO.Any(row => row.Id == shape.Id), "Unable to find shape with id " + shape.Id));

    /// <summary>The move budget is within bounds, and the level does not end at its start (which the editor lets a draft do).</summary>
    public static bool ValidateLevelSettings(this LevelSettingsV1 settings) =>
        Check(settings.TotalMoves <= MaxMoves, $"Total Number of Moves is greater then {MaxMoves}")
        & Report(LevelChecks.UnfinishedProblems(settings));

    /// <summary>
    /// A block under a cover is listed as well as the cover, so it is tested and counted like any
    /// other.
    /// </summary>
    public static IEnumerable<Block> GetAllBlocksIncludingChildren(this LevelSettingsV1 settings) =>
        settings.StartingBlocks.SelectMany(block => block.ThisAndChildren());

    static bool TestBlock(LevelSettingsV1 settings, Block block) => block is not SizedBlock sized || TestSizedBlock(settings, sized);

    /// <summary>
    /// The block may lie under a cover, so its cell is found by searching the children too. A
    /// negative row means it was not found, and &amp;&amp; then keeps the filler positions from
    /// being worked out from it. All stops at the first cell without a filler, so one block logs at
    /// most one of them. Contains comes before the indexing because a filler position may lie
    /// outside the grid.
    /// </summary>
    static bool TestSizedBlock(LevelSettingsV1 settings, SizedBlock block)
    {
        var grid = settings.StartingBlocks;
        var (row, col) = grid.FindRowAndColumn(cell => cell.IsThisOrChild(block));
        return Check(row >= 0, $"Unable to find block {block} in settings")
            && block.FillerPositions(row, col).All(cell => Check(
                grid.Contains(cell.row, cell.col) && LevelChecks.HoldsFiller(grid[cell.row, cell.col]),
                $"{block} @ {row},{col} is missing a Filler Block at {cell.row},{cell.col}"));
    }

    static bool TestAdditionalBlockTags(LevelSettingsV1 settings, Block block) =>
        Every(block.GetType().GetCustomAttributes<DisallowChildAttribute>(), tag => TestDisallowChild(block, tag))
        & TestExpectedAdditionalDynamicGoals(settings, block);

    /// <summary>
    /// Compares the exact type of the direct child only, so a child of a derived type passes, as
    /// does a block without a child.
    /// </summary>
    static bool TestDisallowChild(Block block, DisallowChildAttribute tag) =>
        Check(block.Child?.GetType() != tag.BlockType, $"Disallow Child Attribute Test Failed : {block}, {tag.BlockType}");

    /// <summary>
    /// A block that expects no dynamic goal has a null key here and passes.
    /// </summary>
    static bool TestExpectedAdditionalDynamicGoals(LevelSettingsV1 settings, Block block) =>
        block.ExpectedAdditionalDynamicGoal is not { } key
        || Check(settings.DynamicGoals.Contains(key), $"Block {block.StatKey} is expecting dynamic goal of {key}");

    /// <summary>
    /// Returns its argument unchanged, so a test can log and decide in one expression.
    /// </summary>
    static bool Check(bool passes, string problem)
    {
        if (!passes)
            PlatformLog.Error(problem);
        return passes;
    }

    /// <summary>Logs every problem; true when there is none.</summary>
    static bool Report(IEnumerable<string> problems) => Every(problems, problem => Check(false, problem));

    /// <summary>Unlike <c>All</c>, goes on after a failure, so that every problem is logged.</summary>
    static bool Every<T>(IEnumerable<T> items, Func<T, bool> test) => items.Aggregate(true, (passed, item) => passed & test(item));
}
