/*
 * Checks how a run's state reports goals, an end of space and full lines. Boards are written as
 * text and started through TestRuns, so the rules are read straight off the state with no view
 * involved.
 */
namespace Quenbry.Tests.Board.Rules;

public class StateTests
{
    [Fact]
    public void Goals_are_listed_in_order_and_the_level_is_won_only_with_all_of_them()
    {
        var level = BoardText.Level("Gem MiniPiano . / . . .", ("Coin", 10), ("Red", 0));
        (level.DynamicGoals, level.ScoreGoal) = (["Gem", "Note"], 50);
        var state = TestRuns.Start(level);
        // 9.5 of 10 leaves half a coin, which the status must round up to 1 and still count as
        // open.
        state.BlocksCleared["Coin"] = 9.5;
        state.Score = 20;

        Assert.Equal([new("Coin", 1, false), new("Red", 0, true), new("Gem", 1, false), new("Note", 0, false), new("Score", 30, false)], state.GoalStatus);
        Assert.Equal(0, state.RemainingGoal("Coin", 0));
        Assert.Equal([StarType.Coin], state.ActiveStarGoals);

        (state.BlocksCleared["Coin"], state.Score) = (10, 50);
        Assert.False(state.HasGameEnded);

        // Red was never counted, and need not be.
        state.Board.Blocks[0, 0] = new Empty();
        Assert.True(state.AreAllGoalsCleared);

        // The goals are still met here, but on a CoinSpawn level that alone does not end the game.
        level.LevelType = LevelType.CoinSpawn;
        Assert.False(state.HasGameEnded);
    }

    [Theory]
    [InlineData("[111]", true)]
    [InlineData("[1111]", false)]
    [InlineData("[001,111]", true)]
    [InlineData("[100,111]", false)]
    [InlineData("[1110]", false)] // A hole may not hang over the edge either.
    public void A_run_is_out_of_space_when_its_shapes_fit_nowhere(string shape, bool fits)
    {
        var state = TestRuns.Start(BoardText.Level("R R R R . / R R . . ."));
        Assert.False(state.IsOutOfSpace);

        // The free cells are 0,4 and 1,2 to 1,4, so [001,111] fits exactly while [100,111] would
        // need the taken 0,2.
        state.Shelf.AddShape(1, TestRuns.Shape(shape, slot: 1));

        Assert.Equal(!fits, state.IsOutOfSpace);
    }

    [Fact]
    public void A_line_of_dead_blocks_alone_is_never_full()
    {
        var state = TestRuns.Start(BoardText.Level("# # # / # R R / R . R"));

        // Row 1 and column 0 are full because a dead block counts as filled once a live one shares
        // its line.
        Assert.Equal([1], state.Board.RowsToClear(state));
        Assert.Equal([0, 2], state.Board.ColumnsToClear(state));
    }
}
