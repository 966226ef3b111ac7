using Quenbry.Tests.Board.Rules;

namespace Quenbry.Tests.Content;

/// <summary>What must hold for the shipped levels before anyone plays them. How hard they are is for the playtest tool to say.</summary>
public sealed class CampaignTests
{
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
        Assert.Empty(BlockKinds.All.Except(Levels.SelectMany(BlocksOf).Select(block => block.GetType())));
        Assert.Empty(Enum.GetValues<LevelType>().Except(Levels.Select(level => level.LevelType)));
    }

    [Fact]
    public void No_board_starts_with_a_full_line_or_is_the_twin_of_another()
    {
        var boards = Levels.Select(level => level.StartingBlocks).ToList();

        Assert.All(boards, board => Assert.All(board.Rows().Concat(board.Columns()), line => Assert.Contains(line, block => block is Empty)));
        Assert.Distinct(boards.Select(BoardText.Write));
    }

    [Fact]
    public void Every_walker_can_reach_the_end_of_its_path() =>
        Assert.All(Levels.Select(level => level.StartingBlocks), board =>
        {
            foreach (var (block, row, column) in board.DataWithPosition)
            {
                var rowsBelow = Enumerable.Range(row + 1, board.Height - row - 1);
                var path = block switch
                {
                    DuckBlock => Enumerable.Range(column, board.Width - column).Select(ahead => (row, ahead)),
                    PenguinBlock => rowsBelow.Select(below => (below, column)),
                    ParachuteBlock => rowsBelow.Select(below => (below, column - (below - row) % 2)),
                    _ => [],
                };
                Assert.All<(int Row, int Column)>(path, cell => Assert.True(board.Contains(cell.Row, cell.Column) && board[cell.Row, cell.Column] is not DeadBlock));
                Assert.False(block is ParachuteBlock && row == board.Height - 1);
            }
        });

    [Fact]
    public void A_level_that_unlocks_a_booster_brings_no_new_kind()
    {
        using var game = new GameSession();

        foreach (int number in BoosterKind.All.Select(kind => kind.Settings(GameSession.Config).UnlocksAt))
            Assert.Empty(KindsOf(Levels[number - 1]).Except(Levels.Take(number - 1).SelectMany(KindsOf)));

        static IEnumerable<Type> KindsOf(LevelSettingsV1 level) => BlocksOf(level).Select(block => block.GetType());
    }

    static IEnumerable<Block> BlocksOf(LevelSettingsV1 level) => level.StartingBlocks.SelectMany(cell => cell.ThisAndChildren());
}
