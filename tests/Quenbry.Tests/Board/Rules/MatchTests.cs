namespace Quenbry.Tests.Board.Rules;

public class MatchTests
{
    [Fact]
    public void Crossing_lines_clear_together_and_each_block_counts_once()
    {
        using var level = LevelFixture.Start(
            """
            R R . R
            . . G .
            . . G Y
            . . G .
            """, ("Line3X", 1), ("Line2X", 1), ("Line1X", 1));

        level.Play("B", 0, 2);

        Assert.Equal(BoardText.Normalize(". . . . / . . . . / . . . Y / . . . ."), level.Board);
        Assert.Equal([3, 3, 1], level.Counts("Red", "Green", "Blue"));
        Assert.Equal([0, 1, 0, 2, 1, 1], level.Counts("Line3X", "Line2X", "Line1X", "LinesCleared", "Line2XPlus", "Line1XPlus"));
        Assert.Equal((7 * 2, 1), (level.State.Score, level.State.MovesUsed));
    }

    [Theory]
    [InlineData("Diamond Diamond Diamond Diamond", ". . . .")]
    [InlineData("Duck Diamond Diamond Diamond", ". . . .")]
    [InlineData("Parachute Diamond Diamond Diamond", ". . . .")]
    [InlineData("Fog(Red:9)>Pizza + Diamond Diamond", "+ + . .")]
    public void A_full_line_that_a_match_would_leave_as_it_is_is_not_matched_nor_counted_move_after_move(string survivors, string below)
    {
        // The duck faces a diamond and the parachute the board's edge, so neither moves nor reaches its last cell. The fog
        // waits, and the pizza's other cells answer for it as it does.
        using var level = LevelFixture.StartWithAPowerForEveryClear($"{survivors} / {below} / . . . . / . . . .");
        string topRow = level.Board.Split('\n')[0];

        foreach (var (row, column) in new[] { (2, 1), (3, 2), (1, 3), (3, 0), (2, 3) })
        {
            level.SetShelf("R", "B", "B");
            level.Place(slot: 0, row, column);
            Assert.DoesNotContain(level.State.Shelf.Shapes, shape => shape.HasPowerBlocks);
        }

        Assert.Equal(5, level.State.MovesUsed);
        Assert.Equal([0, 0, 0], level.Counts("LinesCleared", "Line1XPlus", "Diamond"));
        Assert.Equal(topRow, level.Board.Split('\n')[0]);
    }

    [Fact]
    public void A_full_line_that_no_match_would_change_has_no_say_in_the_source_of_a_clear()
    {
        // Two gifts in flight hold the search back. The first completes the third row; then the fog row is hit, and its cell
        // is the one that took a block last; then the second lands where it completes nothing. The third row is still a
        // gap-fill clear, which the diamond gives way to.
        using var level = LevelFixture.Start("Fog(Red:9)>R Fog(Red:9)>R Fog(Red:9)>R / . . . / Diamond . R / . . .");
        var gifts = new[] { level.Cell(2, 1), level.Cell(3, 0) }
            .Select(cell => new InsertBlockCommand(cell, delay: true, onInsertFailed: null, UpdateSource.GapFill, BlockColor.Blue)).ToArray();
        Assert.All(gifts, gift => Assert.True(level.Controller.ExecuteCommand(gift)));

        gifts[0].DelayedExecute(level.Controller);
        level.RunUntil(() => gifts[0].ExecuteFinished(level.Controller));
        var hit = new MatchCellsCommand(level.Cell(0, 1), UpdateSource.LineClear, delay: false);
        Assert.True(level.Controller.ExecuteCommand(hit));
        level.RunUntil(() => hit.ExecuteFinished(level.Controller));
        gifts[1].DelayedExecute(level.Controller);
        level.Settle();

        Assert.Equal(BoardText.Normalize("Fog>R Fog>R Fog>R / . . . / . . . / B . ."), level.Board);
        Assert.Equal([1, 1], level.Counts("Diamond", "LinesCleared"));
    }

    [Fact]
    public void A_line_is_matched_again_as_soon_as_a_block_in_it_would_give_way()
    {
        // The oyster opens when the move has settled. The egg beside it was hit by that move's own match, and its damage memory
        // keeps the second match of the same line in the same turn from hitting it again.
        using var level = LevelFixture.Start("EggChick Oyster Diamond Fog(Red:9)>B / . . . . / . . . . / . . . .");
        Assert.Equal([1], level.Counts("LinesCleared"));

        level.Play("R", 3, 0);

        Assert.Equal([3, 1, 0], level.Counts("LinesCleared", "Oyster", "Cement"));
        Assert.Equal(1, ((EggChick)level[0, 0]).Health);
        Assert.StartsWith("EggChick . Diamond Fog>B\n", level.Board);

        level.Play("R", 3, 1);
        Assert.Equal([3, 1], level.Counts("LinesCleared", "Oyster"));
    }

    [Fact]
    public void A_line_that_is_still_full_after_its_cover_came_off_clears_again()
    {
        using var level = LevelFixture.Start("Sand>R Sand>R Sand>R / . . . / . . .");

        Assert.Equal([3, 3, 2], level.Counts("Sand", "Red", "LinesCleared"));
    }

    [Fact]
    public void Removing_a_covered_block_counts_that_block_and_leaves_its_cover()
    {
        using var level = LevelFixture.Start("Sand>Gem . / . .");
        var (sand, gem) = (level[0, 0], level[0, 0].Child!);

        level.Run(new RemoveBlockCommand(gem.Guid, UpdateSource.Auto, 1));

        Assert.Same(sand, level[0, 0]);
        Assert.False(sand.HasChild);
        Assert.Equal([1, 0], level.Counts("Gem", "Sand"));
    }

    [Fact]
    public void An_earned_power_goes_onto_a_shelf_shape_or_waits_for_the_next_shelf()
    {
        using var level = LevelFixture.StartWithAPowerForEveryClear("R R R R . / R R R R . / . . . . . / . . . . . / . . . . .");

        level.SetShelf("B", "G G");
        level.Place(slot: 0, 0, 4);
        Assert.Equal("PlusClear PlusClear", BoardText.Write(level.State.Shelf.GetShape(1).Blocks));

        level.SetShelf("B");
        level.Place(slot: 0, 1, 4);
        Assert.Equal([true, false, false], level.State.Shelf.Shapes.Select(shape => shape.HasPowerBlocks));
    }

    [Fact]
    public void A_coin_level_counts_coins_by_the_lines_cleared_and_is_topped_up_after_the_turn()
    {
        var settings = BoardText.Level("Coin Coin Coin . / Coin R R . / . . . . / . . . . / . . . . / . . . .");
        (settings.LevelType, settings.EnsureNumberOfCoins) = (LevelType.CoinSpawn, 0);
        using (var level = LevelFixture.Start(settings))
        {
            level.Play("B / B", 0, 3);
            Assert.Equal([4 * level.State.Config.BonusLevelCoinMutliplier_2], level.Counts("Coin"));
        }

        settings = BoardText.Level(BoardText.Free(8, 8));
        (settings.LevelType, settings.EnsureNumberOfCoins) = (LevelType.CoinSpawn, 5);
        using (var level = LevelFixture.Start(settings))
        {
            var coin = level.State.Board.BlocksWithPosition.First(cell => cell.data is CoinBlock);
            level.Hit(coin.row, coin.col);
            Assert.Equal([1], level.Counts("Coin"));
            Assert.Equal(5, level.State.Board.Blocks.Count(block => block is CoinBlock));
        }
    }
}
