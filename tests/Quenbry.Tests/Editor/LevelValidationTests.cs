/*
 * Checks level validation by running small boards written as text through ValidateDetails and
 * comparing both the flags it returns and the messages it logs. The first test takes one rule at a
 * time, the second breaks several rules in one level to pin the order of the messages, and the
 * third pins the stat keys and the goal rule lookup. Validate is the shared path: it fills in a
 * power block table, listens to PlatformLog during the call and hands back flags and messages
 * together. The log event is static, so the listener is attached just before the call and removed
 * just after it.
 */
using Quenbry.Tests.Board.Rules;

namespace Quenbry.Tests.Editor;

public class LevelValidationTests
{
    /// <summary>
    /// Prefix of the full type names that some messages print. It has to be a const, because
    /// attribute arguments accept an interpolated string only when its parts are constant.
    /// </summary>
    const string Kinds = "Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.";

    static readonly CMSConfig Config = TestRuns.Config().CMS_Config;

    /// <summary>
    /// In a board, "/" parts the rows and spaces part the cells, "+" continues a multi-cell block
    /// and "&gt;" puts a cover over what follows it. A problem beside isValid true is a warning,
    /// and null means nothing is logged. In "Pizza + . / + R ." the Pizza needs a two by two
    /// square, but R sits at 1,1, so that cell is reported. A row of only "#", Diamond or Oyster
    /// gives no full-row warning, while one R beside a Diamond does.
    /// </summary>
    [Theory]
    [InlineData("R . # / . . .", "", "", true, null)]
    [InlineData("Sand>Pizza + . / + + . / Nest + . / . . .", "Pizza:1 Cement:2", "", true, null)]
    [InlineData("Mailbox . / . .", "", "", false, "Missing key: Mailbox from goals")]
    [InlineData("VendingMachine + . / + + . / . . .", "", "", false, "Missing key: SodaCan from goals")]
    [InlineData(". .", "Mailbox:5", "", false, "Level does not have enough block of type Mailbox to satisfy static min")]
    [InlineData("IceShield>R . / . .", "Ice:2", "", false, "Level does not have enough blocks of type Ice to finish goal")]
    [InlineData("Gem . Gem / . . .", "Gem:1", "", true, "Level does not have enough equal number of blocks of type Gem -- Make sure this is expected ")]
    [InlineData("Sweep . / . .", "Sweep:1", "", false, "Sweep is not allowed to be a static goal")]
    [InlineData(". .", "", "Line2X", false, "Line2X is not allowed to be a dynamic goal")]
    [InlineData(". .", "Score:9", "", false, "Missing Goal Validation Attribute for Score")]
    [InlineData("Slots . / . .", "", "", false, "Missing Goal Attribute for Slots")]
    [InlineData("MiniPiano . / . .", "MiniPiano:1", "", false, "Block MiniPiano is expecting dynamic goal of Note")]
    [InlineData("MiniPiano . / . .", "MiniPiano:1", "Note", true, null)]
    [InlineData("Cobweb>Sand . / . .", "", "", false, $"Disallow Child Attribute Test Failed : {Kinds}CobwebBlock, {Kinds}SandBlock")]
    [InlineData("Pizza + . / + R . / . . .", "Pizza:1", "", false, $"{Kinds}PizzaBlock @ 0,0 is missing a Filler Block at 1,1")]
    [InlineData("R . / . #", "Red:1", "", true, null)]
    [InlineData("R G / . .", "Red:1", "", true, "Row 0 of the starting board is full, and clears before the first move")]
    [InlineData("R . / B .", "Red:1", "", true, "Column 0 of the starting board is full, and clears before the first move")]
    [InlineData("# # / . .", "Red:1", "", true, null)]
    [InlineData("Diamond Diamond / . .", "Diamond:2", "", true, null)]
    [InlineData("Oyster Oyster / . .", "Oyster:2", "", true, null)]
    [InlineData("Diamond R / . .", "Diamond:1", "", true, "Row 0 of the starting board is full, and clears before the first move")]
    [InlineData("Pizza + R / + + . / . . .", "Pizza:1", "", true, "Row 0 of the starting board is full, and clears before the first move")]
    [InlineData("Fog(Line2X:1)>R . / . .", "", "", true, "The FogBlock at 0,0 waits for Line2X, which counts only toward a goal of that key, and the level has none", LevelType.CollectCoinBlocks)]
    [InlineData(". RowClear(Line1X:3) / . .", "Line1X:2 RowClearBlock:1", "", true, "The RowClearBlock at 0,1 waits for 3 Line1X, but the goal of that key stops counting at 2")]
    [InlineData(". ColumnClear(Line3X:2) / . .", "Line3X:2 RowClearBlock:1", "", true, null)]
    [InlineData(". ColumnClear(LinesCleared:9) / . .", "RowClearBlock:1", "", true, null)]
    public void Each_rule_reports_its_problem(string board, string goals, string dynamicGoal, bool isValid, string? problem, LevelType type = LevelType.Default)
    {
        var level = BoardText.Level(board);
        level.LevelType = type;
        // "Pizza:1 Cement:2" becomes two goals. Dropping empty entries makes "" an empty list;
        // without it the split would yield one blank entry and goal[1] would be out of range.
        level.Goals = [.. goals.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(goal => goal.Split(':')).Select(goal => new Goal(goal[0], int.Parse(goal[1])))];
        level.DynamicGoals = dynamicGoal == "" ? [] : [dynamicGoal];
        (level.TotalMoves, level.ScoreGoal) = (50, 1);

        var (details, errors) = Validate(level);

        // The warning flag is expected only for a valid level that has a message, so a failing
        // level must leave it unset.
        Assert.Equal((isValid, isValid && problem is not null), (details.isValid, details.hasWarning));
        // The closing FAIL line is left out here, as the other test pins its text. Comparing whole
        // lists means that an extra message fails the case too.
        Assert.Equal(problem is null ? [] : [problem], errors.Where(line => !line.StartsWith("FAIL")));
    }

    [Fact]
    public void One_run_lists_every_problem_in_order_even_of_a_block_that_reaches_off_the_board()
    {
        var level = BoardText.Level(". . / . .", ("Gem", 1));
        // The board has columns 0 and 1, so a Boombox at 0,1 looks for its next cell at 0,2, off
        // the board. Validation must report that cell rather than throw an index error.
        level.StartingBlocks[0, 1] = new BoomboxBlock();
        level.StartingBlocks[1, 0] = new Filler(Guid.Empty);
        (level.LevelType, level.ShapeDropTable, level.StandardBlockColorDropTable, level.TotalMoves) = (LevelType.CoinSpawn, "Odd", "Pale", 51);
        // Only Blob may be reported, which shows that the list is checked shape by shape and that
        // Line2 is found.
        level.ShapeDropSettings.SeededShapesList = [new("Line2", Rotation.None), new("Blob", Rotation.CW)];

        var (details, errors) = Validate(level);

        Assert.Equal(new(false, false, false, false, false, false, false), details);
        // The messages come in a fixed order: blocks, goals, drop tables, shapes, moves, then the
        // summary line. The 51 moves are one over the limit of 50. The power block table adds no
        // message, since Validate has set it to "Default".
        Assert.Equal(
            [
                $"{Kinds}BoomboxBlock @ 0,1 is missing a Filler Block at 0,2",
                "Level does not have enough blocks of type Gem to finish goal",
                "Unable to find Shape Drop Table: Odd",
                "Unable to find Standard Block Color Drop Table: Pale",
                "Unable to find shape with id Blob",
                "Total Number of Moves is greater then 50",
                "FAIL - Level at 7.json is not valid areBlocksValid:False, areGoalsValid:False, areDropTableValid: False, " +
                "areShapeSettingsValid: False, areLevelSettingsValid: False",
            ],
            errors);
    }

    [Fact]
    public void The_keys_and_their_rules_are_all_found()
    {
        // The order counts as well as the number: a key put in before Line1X would shift index 7,
        // and one added at the end would replace GreenOyster as the last.
        var keys = StatKeyUtils.GetAllStatKeys();
        Assert.Equal((58, "Red", "Coin", "Line1X", "GreenOyster"), (keys.Length, keys[0], keys[6], keys[7], keys[^1]));
        Assert.Equal(52, GoalValidationHelpers.CreateGoalValidationLookup().Count);
    }

    /// <summary>
    /// Changes the level it is given by setting its power block table, then returns the flags with
    /// the logged errors in the order they arrived.
    /// </summary>
    static (LevelValidationDetails, List<string>) Validate(LevelSettingsV1 level)
    {
        level.PowerBlockDropTable = "Default";
        List<string> errors = [];
        PlatformLog.Logged += Collect;
        var details = level.ValidateDetails("7.json", GoalValidationHelpers.CreateGoalValidationLookup(), Config);
        PlatformLog.Logged -= Collect;
        return (details, errors);

        // Warnings about a level also reach the tests through here, so they too are logged with
        // the Error kind. Other kinds of entry are ignored.
        void Collect(LogEntry entry)
        {
            if (entry.Kind == LogKind.Error)
                errors.Add(entry.Message);
        }
    }
}
