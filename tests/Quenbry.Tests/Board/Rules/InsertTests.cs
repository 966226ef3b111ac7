/*
 * Covers inserts that cannot go through, by sending commands to a real controller on an empty
 * three by three board: one shape that does not fit, and one delayed block whose cell gets taken.
 */
namespace Quenbry.Tests.Board.Rules;

public class InsertTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void A_shape_that_would_reach_off_the_board_is_refused_and_changes_nothing(int row, int column)
    {
        // The shape is two by two, so from row 2 it would need a fourth row. A refusal must also
        // cost no move and keep the shape on the shelf.
        using var level = LevelFixture.Start(". . . / . . . / . . .");
        level.SetShelf("B B / B .", "R");
        var before = (level.Board, level.State.MovesUsed);

        Assert.False(level.Controller.ExecuteCommand(new InsertShapeCommand(level.State.Shelf.GetShape(0), row, column, level.Controller.MatchFinder)));
        level.Settle();

        Assert.Equal(before, (level.Board, level.State.MovesUsed));
        Assert.NotEqual(Shape.Empty, level.State.Shelf.GetShape(0));
        Assert.True(level.Session.HasLogged("Unable to execute command"));
    }

    [Fact]
    public void A_delayed_insert_holds_its_cell_and_reports_when_the_cell_was_taken_meanwhile()
    {
        using var level = LevelFixture.Start(". . . / . . . / . . .");
        int failures = 0;
        var insert = new InsertBlockCommand(level.Cell(1, 1), delay: true, (_, _) => failures++, UpdateSource.Obstacle, BlockColor.Green);
        level.Controller.ExecuteCommand(insert);
        level.SetShelf("R", "R");
        level.Drop(slot: 0, 1, 1);
        level.Wait(seconds: 1);
        // The pending insert keeps the controller busy even after a second.
        Assert.False(level.Controller.IsAwaitingMove);

        // Executing twice must report the failure once only, and the red block stays.
        insert.DelayedExecute(level.Controller);
        insert.DelayedExecute(level.Controller);
        level.Settle();

        Assert.Equal(("R", 1), (BoardText.Write(level[1, 1]), failures));
    }
}
