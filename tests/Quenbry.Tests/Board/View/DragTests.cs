/*
 * Drives shapes from the shelf with pointer events and checks what the preview, the shelf and the
 * run make of them. Tests start a level from board text, usually set the shelf themselves, then
 * press a slot and move to the point that PointerToPlaceAt gives for a row and column. Hold stops
 * there with the shape still in hand, so a test can read the preview or change something before it
 * posts a release or a loss of focus. MovesUsed tells whether a shape was really placed.
 */
namespace Quenbry.Tests.Board.View;

public class DragTests
{
    /// <summary>
    /// Three blocks from 2,2 complete row 2, and the lone G at 3,4 is there to be covered or
    /// cleared.
    /// </summary>
    const string AlmostFullRow = ". . . . . / . . . . . / R B . . . / . . . . G / . . . . .";

    [Theory]
    [InlineData(2, 2, "2,2 2,3 2,4", true)]
    [InlineData(1, 0, "1,0 1,1 1,2", false)]
    [InlineData(2, 1, "", false)] // over a block
    [InlineData(0, 3, "", false)] // over the edge
    public void ThePreviewShowsOnlyWhatADropWouldDo(int row, int column, string hovered, bool completesRow)
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        level.SetShelf("P P P", "B");
        var grid = level.Controller.GameGrid;

        // The pointer is still down after this, so the checks that follow see the preview and not
        // the result of a drop.
        var aim = Hold(level, slot: 0, row, column);

        Assert.Equal(hovered, string.Join(' ', grid.GridCells.Where(cell => cell.IsHovered).Select(cell => $"{cell.Row},{cell.Column}")));
        Assert.Equal(completesRow, grid.IsRowHighlighted(2));
        Assert.Equal(completesRow, level.Cell(2, 0).BlockComponentInstanceHeld!.IsMatchHighlighted);

        // Released at the same point, the shape must be placed exactly when cells were hovered,
        // and the preview must go either way.
        level.Session.Post(new InputEvent.PointerReleased(aim));
        Assert.Equal(hovered == "" ? 0 : 1, level.State.MovesUsed);
        Assert.DoesNotContain(grid.GridCells, cell => cell.IsHovered);
        Assert.False(grid.IsRowHighlighted(2));
    }

    [Fact]
    public void ThePreviewFollowsTheBoardUnderAShapeHeldStill()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        level.SetShelf("P", "B");
        Hold(level, slot: 0, row: 3, column: 4);
        Assert.False(level.Cell(3, 4).IsHovered);

        // Clearing the G frees the cell under the shape. No pointer event follows, so the preview
        // has to notice the board's change by itself.
        level.Hit(3, 4);

        Assert.True(level.Cell(3, 4).IsHovered);
    }

    [Fact]
    public void MovingAHeldShapeAllocatesNothing()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        level.SetShelf("P P P", "B");
        var aim = Hold(level, slot: 0, row: 2, column: 2);
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        // One move ahead of the count, so that costs paid only the first time are not measured.
        view.UpdateDragging(aim + Vector2.One);

        // Within the same cells, as most moves of a hand are.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The offsets run through six different points, at most 1 across and 2 up from the first,
        // so the pointer really moves on each call.
        for (var i = 0; i < 100; i++)
            view.UpdateDragging(aim + new Vector2(i % 2, i % 3));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AShapeWhoseTopRowStartsRightOfItsLeftColumnIsHeldOverItsCorner()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        // The corner of this shape is a hole. Placed with its corner at 0,1 it fills 0,2 and 1,1
        // and 1,2, and 0,1 itself must stay empty.
        level.SetShelf(". P / P P", "B");
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var press = view.Node.Parent!.WorldCenter;

        level.Hold(0, toward: view.PointerToPlaceAt(press, 0, 1), isThere: held => LevelFixture.IsOver(held, 0, 1));

        Assert.True(level.Release());
        Assert.Equal((true, true, false), (level.Cell(0, 2).CurrentBlock is not Empty, level.Cell(1, 1).CurrentBlock is not Empty, level.Cell(0, 1).CurrentBlock is not Empty));
    }

    [Theory]
    [InlineData(9, 9, 3)]
    [InlineData(5, 5, 1)]
    [InlineData(15, 15, 5)]
    [InlineData(14, 5, 2)]
    [InlineData(5, 14, 4)]
    public void EveryCornerCanBeReachedFromAnywhereOnTheShelfWithoutLeavingTheWindow(int rows, int columns, int slots)
    {
        // Makes an empty board of the given size, for example 14 rows of five dots for the tall
        // case.
        var settings = BoardText.Level(string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', columns)), rows)));
        settings.ShelfSize = slots;
        using var level = LevelFixture.Start(settings);
        var window = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        var shelf = level.Controller.ShelfComponent;

        // The smallest shape and a 5 by 5 one with just its corners filled, which needs the same
        // reach as a full square.
        foreach (var (shape, size) in ((string, int)[])[("R", 1), ("R . . . R/. . . . ./. . . . ./. . . . ./R . . . R", 5)])
        {
            level.SetShelf([.. Enumerable.Repeat(shape, slots)]);
            // The two presses furthest apart: just inside the shelf's lowest corner on the first
            // slot and its highest corner on the last. With one slot both fall on the same shape.
            foreach (var (slot, press) in ((int, Vector2)[])[(0, shelf.Node.WorldRect.Min + Vector2.One), (slots - 1, shelf.Node.WorldRect.Max - Vector2.One)])
            {
                // The outermost places for the shape's corner. On a 9 by 9 board the large shape
                // goes to rows and columns 0 and 4.
                foreach (var (row, column) in ((int, int)[])[(0, 0), (0, columns - size), (rows - size, 0), (rows - size, columns - size)])
                {
                    var aim = shelf.GetShapeAt(slot)!.PointerToPlaceAt(press, row, column);
                    Assert.True(window.Contains(aim), $"{aim} is outside the window");
                    // Ending on a move keeps the shape in hand, so the hover can be read.
                    level.Drag(press, aim, ending: new InputEvent.PointerMoved(aim));
                    Assert.True(level.Cell(row, column).IsHovered, $"{row},{column} from slot {slot}");
                    // Cancels the drag without using a move, which leaves the board empty and the
                    // shape in its slot for the next corner.
                    level.Session.Post(new InputEvent.FocusLost());
                }
            }
        }
    }

    [Fact]
    public void NothingCanBePlacedWhileTheLastMoveStillPlaysOut()
    {
        var settings = BoardText.Level(AlmostFullRow);
        settings.TotalMoves = 1;
        using var level = LevelFixture.Start(settings);
        level.SetShelf("P P P", "B");

        // This uses up the only move and completes row 2. The game is not over while that clear
        // plays, yet the second drop must be refused.
        Assert.True(level.Drop(slot: 0, row: 2, column: 2));
        Assert.False(level.Controller.IsGameOver);
        Assert.False(level.Drop(slot: 1, row: 0, column: 0));
    }

    [Fact]
    public void LosingFocusReturnsTheShapeToItsSlot()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        var shape = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var home = shape.Node.WorldRect;
        Hold(level, slot: 0, row: 0, column: 0);

        level.Session.Post(new InputEvent.FocusLost());
        // Time for the shape to travel back before its place is compared.
        level.Wait(0.3f);

        Assert.Equal(0, level.State.MovesUsed);
        Assert.True(Vector2.Distance(home.Min, shape.Node.WorldRect.Min) < 0.1f);
    }

    [Fact]
    public void ReplacingTheDraggedShapeEndsItsDrag()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        level.SetShelf("P", "B");
        var ended = 0;
        // Listens on the first view, which SetShelf replaces below. Its drag must end then, and
        // the later release must neither end it again nor place the new shape.
        level.Controller.ShelfComponent.GetShapeAt(0)!.DragEnd += _ => ended++;
        var aim = Hold(level, slot: 0, row: 0, column: 0);

        level.SetShelf("G", "B");
        Assert.False(level.Cell(0, 0).IsHovered);
        level.Session.Post(new InputEvent.PointerReleased(aim));

        Assert.Equal((1, 0), (ended, level.State.MovesUsed));
    }

    [Fact]
    public void APowerEarnedWhileAShapeIsPickedUpLandsOnItInHandAndIsPlacedWithIt()
    {
        using var level = LevelFixture.StartWithAPowerForEveryClear("R R R R . / . . . . . / . . . . . / . . . . . / . . . . .");
        level.SetShelf("B", "G G");
        var shelf = level.Controller.ShelfComponent;

        // Completes row 0, and this clear earns the power that lands on the shape in the other
        // slot.
        Assert.True(level.Drop(slot: 0, row: 0, column: 4));
        var press = shelf.Slots[1].Node.WorldCenter;
        // The last event is a move and not a release, so the shape stays in hand while the power
        // is on its way.
        level.Drag(press, press + new Vector2(0, 200), ending: new InputEvent.PointerMoved(press + new Vector2(0, 220)));
        // Makes sure that the shape was picked up before the power landed; otherwise the test
        // would prove nothing about a shape in hand.
        Assert.False(level.State.Shelf.GetShape(1).HasPowerBlocks);
        level.RunUntil(() => level.State.Shelf.GetShape(1).HasPowerBlocks);

        // Looked up only now, because a power landing can replace the view that was first picked
        // up.
        var held = shelf.GetShapeAt(1)!;
        Assert.True(held.IsDragging);
        var aim = held.PointerToPlaceAt(press, row: 3, column: 0);
        level.Session.Post(new InputEvent.PointerMoved(aim));
        Assert.True(level.Cell(3, 1).IsHovered);
        level.Session.Post(new InputEvent.PointerReleased(aim));
        level.Settle();

        // One move for the B and one for the pair. Both cells of row 3 hold the power, so it was
        // placed with the shape.
        Assert.Equal(2, level.State.MovesUsed);
        Assert.Equal("PlusClear PlusClear . . .", BoardText.Write(level.State.Board.Blocks).Split('\n')[3]);
    }

    // A press that lands just before a power replaces the view under it, or while the shelf is being dealt, is a press
    // on the shape that comes: that shape shows it and lifts, even when the pointer moved on before the shape was there.
    [Theory]
    [InlineData("power lands", false)]
    [InlineData("shelf dealt", false)]
    [InlineData("shelf dealt", true)]
    public void APressCarriesOnToTheViewThatReplacesTheOneUnderIt(string replacement, bool movesBeforeTheViewComes)
    {
        using var level = LevelFixture.StartWithAPowerForEveryClear("R R R R . / . . . . . / . . . . . / . . . . . / . . . . .");
        var shelf = level.Controller.ShelfComponent;
        var press = shelf.Slots[1].Node.WorldCenter;
        var lift = press + new Vector2(0, 40);
        // Tells when the awaited change has happened: the power is on the shape, or the shelf is
        // no longer being dealt.
        Func<bool> replaced;
        if (replacement == "power lands")
        {
            level.SetShelf("B", "G G");
            Assert.True(level.Drop(slot: 0, row: 0, column: 4));
            replaced = () => level.State.Shelf.GetShape(1).HasPowerBlocks;
        }
        else
        {
            level.SetShelf("B");
            // Placing the only shape empties the shelf, which sets off the deal that the press
            // must fall into.
            Assert.True(level.Drop(slot: 0, row: 1, column: 0));
            level.RunUntil(() => level.Controller.IsGeneratingShelf);
            replaced = () => !level.Controller.IsGeneratingShelf;
        }

        // Both events are queued before the one step below, so the move can arrive in the same
        // frame as the press.
        InputQueue.Post(new InputEvent.PointerPressed(press));
        if (movesBeforeTheViewComes)
            InputQueue.Post(new InputEvent.PointerMoved(lift));
        level.Session.Step();
        // The press must have been handled before the new view exists, or it would simply be a
        // press on that view.
        Assert.False(replaced());
        level.RunUntil(replaced);

        var view = shelf.GetShapeAt(1)!;
        // If the pointer has already moved, the new view must lift with no further event.
        // Otherwise it shows the press first and lifts on the next move.
        if (!movesBeforeTheViewComes)
        {
            Assert.True(view.IsPressed, "the new view does not show the press");
            level.Session.Post(new InputEvent.PointerMoved(lift));
        }

        Assert.True(view.IsDragging, "the press did not lift the new view");
        var aim = view.PointerToPlaceAt(press, row: 3, column: 0);
        level.Session.Post(new InputEvent.PointerMoved(aim));
        level.Session.Post(new InputEvent.PointerReleased(aim));
        level.Settle();

        Assert.Equal(2, level.State.MovesUsed);
        // The dealt shape is not set by the test, so only the cell at 3,0 is checked, where its
        // corner was aimed.
        Assert.NotEqual(".", BoardText.Write(level.State.Board.Blocks).Split('\n')[3].Split(' ')[0]);
    }

    [Fact]
    public void ADimmerCountsAPressOnceAndLetsOnlyAnAllowedDragThrough()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        level.SetShelf("P", "B");
        var tutorial = new Tutorial();
        Scenes.Add(new FUEInputHandler().FillScreen().OnCanvas(Layers.TutorialDimmer)).Init(tutorial);
        // Lets the dimmer take its place over the shelf before the first press.
        level.Session.Step();
        var shape = level.Controller.ShelfComponent.GetShapeAt(0)!;

        Assert.False(level.Drop(slot: 0, row: 0, column: 0));

        tutorial.AllowPassthoughToShelf = true;
        // A click passes through but does not lift the shape. It is the second press counted,
        // after that of the refused drop.
        level.Session.Click(shape.Node.WorldCenter);
        Assert.False(shape.IsDragging);
        Assert.Equal(2, tutorial.Presses);

        Assert.True(level.Drop(slot: 0, row: 0, column: 0));
    }

    [Fact]
    public void TheShelfShowsAsManySlotsAsTheRunHas()
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        // Grows and then shrinks the shelf of one controller, so slots and shapes left over from
        // the run of five would be counted in the run of two.
        foreach (var size in (int[])[1, 5, 2])
        {
            var settings = BoardText.Level(AlmostFullRow);
            settings.ShelfSize = size;
            level.Controller.RestartLevel(0, settings);
            level.Settle();

            Assert.Equal(size, level.Controller.ShelfComponent.Slots.Count(slot => slot.Node.Active));
            Assert.Equal(size, HeadlessHost.AllShown<ShapeComponent>().Count());
        }
    }

    [Fact]
    public void AShapeThatFitsNowhereIsGreyedOutUntilThereIsRoom()
    {
        using var level = LevelFixture.Start("R . . / . R . / . . R");
        // Needs three free cells in a row, which the diagonal of red blocks prevents until the one
        // at 0,0 is hit.
        level.SetShelf("Star(Star)>G Sweep G", "B");
        var shape = level.Controller.ShelfComponent.GetShapeAt(0)!;
        // The shape mixes standard and power blocks, whose views share no common query here, so
        // both kinds are gathered into one list of three.
        bool[] GreyedOut() =>
        [
            .. HeadlessHost.AllShown<StandardBlockComponent>(shape).Select(view => view.IsGreyedOut),
            .. HeadlessHost.AllShown<BasePowerBlock>(shape).Select(view => view.IsGreyedOut),
        ];

        level.Wait(0.1f);
        Assert.Equal([true, true, true], GreyedOut());

        level.Hit(0, 0);
        Assert.Equal([false, false, false], GreyedOut());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ATurnEndsWhereTheRebuiltBlocksStandBothWays(int turns)
    {
        using var level = LevelFixture.Start(AlmostFullRow);
        // The single power block sits at one end of the shape, so its view can be followed on its
        // own through a turn.
        level.SetShelf("Sweep G G / . . G", "B");
        var shape = level.Controller.ShelfComponent.GetShapeAt(0)!;
        level.Wait(0.5f);

        var turned = shape.Shape;
        for (var turn = 0; turn < turns; turn++)
        {
            // The result is stored back, so each turn starts from the rotation that the last one
            // reached.
            shape.Rotate(turned = turned.CopyWithNewRotation(turned.Rotation.Next()));
            AssertNoJump();
        }

        // Turns back from wherever the loop stopped, which covers the other direction for one to
        // four turns.
        shape.ResetRotation();
        AssertNoJump();

        void AssertNoJump()
        {
            // A turn ends by replacing the turning view. This follows the old one until it is
            // gone, then compares its last place with that of the new one and allows a gap of 5
            // units.
            var turning = HeadlessHost.AllShown<BasePowerBlock>(shape).Single();
            var lastSeen = Vector2.Zero;
            for (; turning.IsAlive; level.Session.Step())
                lastSeen = turning.Node.WorldCenter;
            Assert.InRange(Vector2.Distance(lastSeen, HeadlessHost.AllShown<BasePowerBlock>(shape).Single().Node.WorldCenter), 0, 5);
        }
    }

    /// <summary>
    /// Presses the middle of a slot and moves to where the shape's corner lies over the given cell,
    /// without releasing. The point is returned so that the caller can move on from it or release
    /// there.
    /// </summary>
    static Vector2 Hold(LevelFixture level, int slot, int row, int column)
    {
        var shelf = level.Controller.ShelfComponent;
        var press = shelf.Slots[slot].Node.WorldCenter;
        var aim = shelf.GetShapeAt(slot)!.PointerToPlaceAt(press, row, column);
        level.Drag(press, aim, ending: new InputEvent.PointerMoved(aim));
        return aim;
    }

    /// <summary>
    /// The least a dimmer needs: whether a drag may pass to the shelf, and a count of the presses
    /// it reports.
    /// </summary>
    sealed class Tutorial : IFUEController
    {
        public bool AllowPassthoughToShelf { get; set; }

        public int Presses { get; private set; }

        public void InvokeDimmerClicked() => Presses++;
    }
}
