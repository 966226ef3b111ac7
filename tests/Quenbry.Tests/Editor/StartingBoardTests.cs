/*
 * Checks edits to a starting board, by painting, covering and resizing, and compares the grid
 * written back as text, so that no part of a multi-cell block is left behind.
 */
namespace Quenbry.Tests.Editor;

public class StartingBoardTests
{
    /// <summary>
    /// A null result means that the paint is refused and the grid stays as it was. On two rows, a
    /// Pizza at 0,1 fills rows 0 and 1, but at 1,1 it would need a row 2.
    /// </summary>
    [Theory]
    [InlineData("R R R / R R R", 0, 1, "Pizza", "R Pizza + / R + +")]
    [InlineData("R R R / R R R", 1, 1, "Pizza", null)]
    [InlineData("R R R / R R R", 0, 2, "Sand>Nest", null)]
    [InlineData("Pizza + R / + + R", 1, 1, "Gem", ". . R / . Gem R")]
    [InlineData("Sand>Pizza + R / + + R", 1, 0, ".", "Sand . R / . . R")]
    [InlineData(". Pizza + / . + + / . . .", 1, 0, "Beehive", ". . . / Beehive + . / + + .")]
    [InlineData("Nest + / Nest +", 0, 0, "R", "R . / Nest +")]
    public void Painting_leaves_every_multi_cell_block_whole_or_gone(string before, int row, int col, string block, string? after)
    {
        var grid = BoardText.Read(before);

        Assert.Equal(after is not null, grid.TryPaint(BoardText.ReadBlock(block), row, col));
        Assert.Equal(BoardText.Normalize(after ?? before), BoardText.Write(grid));
    }

    [Fact]
    public void Covering_a_multi_cell_block_keeps_it_and_its_other_covers()
    {
        var grid = BoardText.Read("Nest +");
        grid.TryPaint(new CobwebBlock(grid[0, 1].Clone()), 0, 1);
        grid.TryPaint(new SandBlock(grid[0, 0].Clone()), 0, 0);

        Assert.Equal("Sand>Nest Cobweb>+", BoardText.Write(grid));
    }

    [Fact]
    public void Resizing_keeps_what_fits_and_drops_what_is_cut()
    {
        // Going from three columns to two cuts the Pizza in columns 1 and 2, so all of it goes,
        // while the Nest in columns 0 and 1 stays. The second call returns false because nothing
        // is left to change.
        var level = BoardText.Level("G Pizza + / R + + / Nest + B");
        (level.Rows, level.Columns) = (4, 2);

        Assert.True(level.FitStartingBlocks());
        Assert.Equal(BoardText.Normalize("G . / R . / Nest + / . ."), BoardText.Write(level.StartingBlocks));
        Assert.False(level.FitStartingBlocks());
    }
}
