/*
 * Checks that the views in the grid's cells keep up with the blocks on the board. Tests change the
 * state directly, hit a cell or play a shape, then let the level run and compare the cell's view
 * with what the board now holds. Sizes and positions are compared in world space with a small
 * tolerance.
 */
namespace Quenbry.Tests.Board.View;

public class CellTests
{
    [Fact]
    public void UpdatesThatArriveDuringAClearCompleteOnceEachInArrivalOrder()
    {
        using var level = LevelFixture.Start("R . / . .");
        var cell = level.Cell(0, 0);
        List<int> completed = [];
        // The callback notes the number when its update completes, so the list gives both the
        // order and any repeat.
        void Refresh(int number) => cell.RefreshBlock(new(cell, new CellMatch(0, 0), UpdateSource.Obstacle, 0, _ => completed.Add(number)));

        level.State.Board.Blocks[0, 0] = new Gem();
        Refresh(1);
        // The first update has shown the Gem but not completed yet, so the next three arrive while
        // it is still under way.
        level.RunUntil(() => cell.BlockComponentInstanceHeld?.Block is Gem);

        // The second update starts a clear of its own, while the last two are still waiting.
        level.State.Board.Blocks[0, 0] = new Empty();
        Refresh(2);
        Refresh(3);
        Refresh(4);
        Assert.Empty(completed);

        level.RunUntil(() => !cell.HasPendingRefresh);
        Assert.Equal([1, 2, 3, 4], completed);
        Assert.True(cell.IsEmpty);
    }

    [Fact]
    public void AClearSpreadsOutwardFromThePlacedShape()
    {
        using var level = LevelFixture.Start("R R . R R R / . . B . . . / . . B . . .");
        List<int> distances = [];
        // Steps from the placed cell at 0,2. Row 0 gives 2, 1, 0, 1, 2, 3 and the rest of column 2
        // gives 1, 2; the shared cell is cleared once.
        level.Controller.BeforeCellClearedEvent += (_, update, _, _) => distances.Add(update.Cell.Row + Math.Abs(update.Cell.Column - 2));

        level.Play("G", row: 0, column: 2);

        Assert.Equal([0, 1, 1, 1, 2, 2, 2, 3], distances);
    }

    [Theory]
    [InlineData("Sand>Gem", 0)]
    [InlineData("Fog(Red:1)>Gem", 1)]
    [InlineData("Fog(Red:1)>Fog(Blue:9)>Gem", 1)]
    public void AnUncoveredBlockKeepsItsViewAndItsPlace(string covered, int hitColumn)
    {
        using var level = LevelFixture.Start($"{covered} R . / . . .");
        var cell = level.Cell(0, 0);
        var child = cell.BlockComponentInstanceHeld!.ChildBlockComponent!;

        // Column 0 hits the cover itself, while column 1 clears the red block that the fog is
        // waiting for.
        level.Hit(0, hitColumn);

        Assert.Same(child, cell.BlockComponentInstanceHeld);
        Assert.True(Vector2.Distance(cell.Node.WorldCenter, child.Node.WorldCenter) < 0.1f);
    }

    [Fact]
    public void NoChildViewIsMadeForAParentThatHasGone()
    {
        using var level = LevelFixture.Start(". . / . .");

        // Destroyed before a frame has passed; the wait then gives a late child view time to
        // appear.
        level.Controller.BlockSpawner.InstantiateBlock(BoardText.ReadBlock("Sand>Gem"), level.Cell(0, 0).GetLayerTransformFor).Destroy();
        level.Wait(0.1f);

        Assert.False(HeadlessHost.IsShown<KindBlockComponent>());
    }

    [Fact]
    public void ASizedViewCoversExactlyItsCells()
    {
        using var level = LevelFixture.Start(". . . . / . Pizza + . / . + + .");

        var drawn = level.Cell(1, 1).BlockComponentInstanceHeld!.Node.WorldRect;

        // World y grows upward, so the lowest corner of the 2 by 2 block belongs to the cell at
        // 2,1 and the highest to the one at 1,2.
        Assert.True(Vector2.Distance(level.Cell(2, 1).Node.WorldRect.Min, drawn.Min) < 0.1f);
        Assert.True(Vector2.Distance(level.Cell(1, 2).Node.WorldRect.Max, drawn.Max) < 0.1f);
    }
}
