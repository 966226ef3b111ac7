/*
 * Checks the shipped levels as data and, for the walkers, by playing them. Most tests work on the
 * static array of levels, read once, and compare sets of block types or texts of boards. The
 * walker test differs: it reads its level afresh, starts it in a LevelFixture and alternates hits
 * and placements until the walkers are gone or the turns run out. The block tests go through
 * BlocksOf, which also counts blocks nested in others.
 */
using Quenbry.Tests.Board.Rules;

namespace Quenbry.Tests.Content;

/// <summary>What must hold for the shipped levels before anyone plays them. How hard they are is for the playtest tool to say.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// Level n is looked up at index n - 1 below, so Numbers has to run upward from 1 without a
    /// gap.
    /// </summary>
    static readonly LevelSettingsV1[] Levels = [.. ShippedLevels.Numbers.Select(ShippedLevels.Read)];

    [Fact]
    public void The_build_ships_as_many_levels_as_it_announces()
    {
        using var game = new GameSession();

        Assert.Equal(GameEngine.BuildInfo.numberOfLevels, Levels.Length);
    }

    [Fact]
    public void Every_level_passes_validation_without_a_warning()
    {
        var (rules, config) = (GoalValidationHelpers.CreateGoalValidationLookup(), TestRuns.Config().CMS_Config);

        Assert.All(Levels, level => Assert.True(level.ValidateDetails("", rules, config) is { isValid: true, hasWarning: false }));
    }

    [Fact]
    public void Every_kind_of_block_and_of_level_appears()
    {
        // Except keeps the kinds that no level uses, so a failure lists them. A block type that is
        // in a level but not in BlockKinds.All passes unnoticed here.
        Assert.Empty(BlockKinds.All.Except(Levels.SelectMany(BlocksOf).Select(block => block.GetType())));
        Assert.Empty(Enum.GetValues<LevelType>().Except(Levels.Select(level => level.LevelType)));
    }

    [Fact]
    public void No_board_starts_with_a_full_line_or_is_the_twin_of_another()
    {
        var boards = Levels.Select(level => level.StartingBlocks).ToList();

        // A line counts as full when none of its cells is Empty, so one empty cell is enough to
        // pass.
        Assert.All(boards, board => Assert.All(board.Rows().Concat(board.Columns()), line => Assert.Contains(line, block => block is Empty)));
        Assert.Distinct(boards.Select(BoardText.Write));
    }

    // The walkers themselves say how far they get: on each board, with all that a clear removes cleared, they walk on
    // their own while single blocks, placed far from them and cleared again, pass the turns. One that is still on the
    // board after as many turns as the board has rows and columns is stuck.
    [Fact]
    public void Every_walker_can_reach_the_end_of_its_path()
    {
        foreach (var number in ShippedLevels.Numbers.Where(number => Levels[number - 1].StartingBlocks.DataWithPosition.SelectMany(cell => cell.data.ThisAndChildren()).Any(IsWalker)))
        {
            // Read again instead of taken from Levels, because the next statement overwrites moves
            // and goals and the other tests share that array. The large values keep the level from
            // ending before the walkers are done.
            var level = ShippedLevels.Read(number);
            (level.TotalMoves, level.Goals) = (999, [new(StatKeyUtils.KEY_LINE_6X, 99)]);
            using var fixture = LevelFixture.Start(level);
            for (int turn = 0; turn < level.Rows + level.Columns && Walkers(fixture).Any(); turn++)
            {
                // The copy is needed because Hit changes the board while the loop runs.
                foreach (var (block, row, column) in fixture.State.Board.Blocks.DataWithPosition.ToList())
                {
                    // The copy can be out of date: an earlier hit may already have removed or
                    // replaced this block, so the cell must still hold the same one. Walkers are
                    // left out, as they have to get away without being hit.
                    if (block is not Empty && !block.ThisAndChildren().Any(IsWalker) && fixture[row, column] == block)
                        fixture.Hit(row, column);
                }

                var (passRow, passColumn) = FarthestFreeCell(fixture);
                fixture.Play("B", passRow, passColumn);
            }

            Assert.False(Walkers(fixture).Any(), $"A walker of level {number} is stuck.\n{fixture.Board}");
        }

        static bool IsWalker(Block block) => block is TravellingBlock;

        static IEnumerable<(int Row, int Column)> Walkers(LevelFixture fixture) =>
            fixture.State.Board.Blocks.DataWithPosition.Where(cell => cell.data.ThisAndChildren().Any(IsWalker)).Select(cell => (Row: cell.row, Column: cell.col));

        static (int Row, int Column) FarthestFreeCell(LevelFixture fixture)
        {
            // A cell is rated by its distance to the nearest walker, counted as the larger of row
            // and column difference, and the highest rating wins. With walkers at (0,0) and (0,7),
            // cell (7,3) rates 7 and cell (1,1) rates 1. Needs at least one walker and one free
            // cell, since Min and MaxBy have no answer for an empty sequence.
            var walkers = Walkers(fixture).ToList();
            return fixture.State.Board.Blocks.DataWithPosition.Where(cell => cell.data is Empty)
                .Select(cell => (Row: cell.row, Column: cell.col))
                .MaxBy(free => walkers.Min(walker => Math.Max(Math.Abs(walker.Row - free.Row), Math.Abs(walker.Column - free.Column))));
        }
    }

    [Fact]
    public void A_level_that_unlocks_a_booster_brings_no_new_kind()
    {
        using var game = new GameSession();

        // For a booster that unlocks at level 5, the kinds in Levels[4] must all occur in the
        // first four levels.
        foreach (int number in BoosterKind.All.Select(kind => kind.Settings(GameSession.Config).UnlocksAt))
            Assert.Empty(KindsOf(Levels[number - 1]).Except(Levels.Take(number - 1).SelectMany(KindsOf)));

        static IEnumerable<Type> KindsOf(LevelSettingsV1 level) => BlocksOf(level).Select(block => block.GetType());
    }

    static IEnumerable<Block> BlocksOf(LevelSettingsV1 level) => level.StartingBlocks.SelectMany(cell => cell.ThisAndChildren());
}
