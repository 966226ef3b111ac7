/*
 * Plays the boosters as a player does, by clicks on their buttons, on cells and on shelf slots,
 * and then checks the stock, the board, the moves and the record of boosters used. Most tests
 * begin with Start, which sets up one fixed board and shelf; tests of a special block or row build
 * their own level. The stock is 3 of each booster unless the preparation changes it, so 2 means
 * paid once. Several tests act while a tool is in flight, and these assert first that it has not
 * landed, since otherwise they would prove nothing.
 */
using Newtonsoft.Json;

namespace Quenbry.Tests.Level;

public class BoosterButtonsTests
{
    /// <summary>
    /// Rows are parted by slashes and a dot is a free cell. Cells are addressed by row and column
    /// from 0: (2, 1) is the B, and (0, 3) is the gap that completes the top row when filled.
    /// </summary>
    const string Board = "R R R . / . . . . / . B . . / . . . .";
    /// <summary>
    /// High enough for every booster to be unlocked. It counts from 1, while the fixture takes an
    /// index from 0.
    /// </summary>
    const int LateLevel = 30;

    public static TheoryData<string> Names => [.. BoosterKind.All.Select(kind => kind.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_booster_is_cancelled_for_nothing_and_used_for_one_item(string name)
    {
        var kind = BoosterKind.All.Single(kind => kind.Name == name);
        using var level = Start();
        var before = Picture(level);

        level.Arm(kind);
        Assert.DoesNotContain(level.Boosters.Buttons, button => button.Interactable);
        // Turns the shape in preview, so that Cancel has something to take back.
        if (kind == BoosterKind.RotateShape)
            level.TapSlot(0);
        level.Session.Click("Cancel");
        // After Cancel, a full cell, a free cell and a shape are tapped, one target for each kind
        // of booster. None may still set it off.
        level.Tap(2, 1);
        level.Tap(0, 3);
        level.TapSlot(0);
        level.Wait(1);
        Assert.Equal((3, before), (Stock(kind), Picture(level)));

        level.Arm(kind);
        Use(level, kind);
        level.Settle();

        // A booster costs one item and no move.
        Assert.Equal((2, 0), (Stock(kind), level.State.MovesUsed));
        Assert.NotEqual(before, Picture(level));
        Assert.Equal([Sku(kind)], level.State.BoosterSkuUsed);
        Assert.True(HeadlessHost.ShowsText("2", level.Boosters.ButtonOf(kind)));
        Assert.False(level.Controller.InGameHUD.TutorialDimmer.Node.Active);
        Assert.All(level.Boosters.Buttons, button => Assert.True(button.Interactable));
    }

    // A tool that travels to where it works is the one on its button, so the button tells what it will do.
    [Theory]
    [InlineData(nameof(BoosterKind.RemoveBlock))]
    [InlineData(nameof(BoosterKind.ClearShapes))]
    public void A_booster_that_flies_to_its_work_shows_the_picture_on_its_button(string name)
    {
        var kind = BoosterKind.All.Single(kind => kind.Name == name);
        using var level = Start();

        level.Arm(kind);
        Use(level, kind);
        // Short enough for the tool to be still on its way, as its picture is looked for among the
        // things in flight.
        level.Wait(0.2f);

        var flying = HeadlessHost.AllShown<Doober>().SelectMany(flight => HeadlessHost.AllShown<Image>(flight)).Select(image => image.Sprite);
        Assert.Contains(Art.Sprite(kind.Icon), flying);
    }

    [Fact]
    public void A_cell_booster_waits_for_a_cell_that_it_can_act_on()
    {
        using var level = Start();

        level.Arm(BoosterKind.AddBlock);
        level.Tap(2, 1);
        level.Tap(0, 3);
        level.Arm(BoosterKind.RemoveBlock);
        level.Tap(3, 3);
        level.Tap(2, 1);

        // Each booster passes over its first tap: the block cannot be added to the full (2, 1),
        // nor the hammer hit the free (3, 3). The block added at (0, 3) completes the top row,
        // which clears, and the hammer takes the B, so nothing is left.
        Assert.Equal(BoardText.Normalize(BoardText.Free(4, 4)), level.Board);
        Assert.Equal((2, 2), (Stock(BoosterKind.AddBlock), Stock(BoosterKind.RemoveBlock)));
    }

    // The player chose the cell for the added block, which is on its way there: meanwhile the cell takes no shape, as a full
    // cell takes none, and the shape in hand shows no landing over it. The cell beside it is free as ever.
    [Fact]
    public void A_cell_that_waits_for_an_added_block_takes_no_shape()
    {
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(4, 4)), levelIndex: LateLevel - 1);
        level.SetShelf("G", "Y");
        level.Arm(BoosterKind.AddBlock);
        level.Session.Click(level.Cell(0, 0).Node.WorldCenter);

        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var press = view.Node.Parent!.WorldCenter;
        level.Session.Post(new InputEvent.PointerPressed(press));
        // Moves the pointer to where the shape lies over cell (0, 0), which is not the centre of
        // the cell itself; the next line makes sure of it.
        level.Session.Post(new InputEvent.PointerMoved(view.PointerToPlaceAt(press, 0, 0)));
        Assert.True(LevelFixture.IsOver(view, 0, 0));
        Assert.False(view.WouldLand || level.Cell(0, 0).IsHovered, "The drop preview offers the waiting cell.");
        Assert.False(level.Release());
        // Had the block landed, the cell would be full and the refusal no proof that a waiting
        // cell is closed.
        Assert.True(HeadlessHost.IsShown<Doober>(), "The block landed before the shape was dropped.");
        Assert.True(level.Drop(slot: 1, row: 0, column: 1));
        level.Settle();

        Assert.IsType<Standard>(level[0, 0]);
        // One move only, for the Y: the drop that was refused costs nothing and leaves the G on
        // the shelf.
        Assert.Equal(("Y", 1, 2), (BoardText.Write(level[0, 1]), level.State.MovesUsed, Stock(BoosterKind.AddBlock)));
        Assert.Equal("G", BoardText.Write(level.State.Shelf.GetShape(0).Blocks));
    }

    // A stone, a fog and a line block waiting for their goals outlast the hit; the diamond gives way to it.
    [Theory]
    [InlineData("#", false)]
    [InlineData("Fog(Red:9)>B", false)]
    [InlineData("RowClear(Red:9)", false)]
    [InlineData("Diamond", true)]
    public void The_hammer_is_paid_for_only_where_its_hit_changes_the_board(string block, bool changes)
    {
        using var level = LevelFixture.Start(BoardText.Level($". . . . / . {block} . . / . . . . / . . . ."), levelIndex: LateLevel - 1);
        level.SetShelf("G G", "Y");
        var before = level.Board;

        level.Arm(BoosterKind.RemoveBlock);
        level.Tap(1, 1);
        level.Settle();

        Assert.Equal((changes ? 2 : 3, changes), (Stock(BoosterKind.RemoveBlock), level.Board != before));
        // A hit without effect leaves the hammer armed, so that the player can choose another
        // cell.
        Assert.Equal(changes ? null : BoosterKind.RemoveBlock, level.Boosters.Armed);
    }

    // The hammer flies for more than half a second, and the shelf plays on meanwhile. A row filled while it flies clears, as
    // it would without it, also when the hammer comes down while the placed shape still settles; the hammer then hits what
    // that clear has left in its cell, if anything. Where nothing is left, the hit is dropped: the hammer is neither paid for
    // nor counted as used. Without a hammer, the row is filled at once.
    [Theory]
    [InlineData("R", null, ". . . .", 3)]
    [InlineData("R", 0f, ". . . .", 3)]
    [InlineData("R", 0.5f, ". . . .", 3)]
    [InlineData("IceShield>R", null, "IceShield>R . . .", 3)]
    [InlineData("IceShield>R", 0f, ". . . .", 2)]
    [InlineData("IceShield>R", 0.5f, ". . . .", 2)]
    public void A_row_filled_while_the_hammer_flies_to_it_clears(string block, float? secondsAfterHammer, string row, int stock)
    {
        using var level = LevelFixture.Start(BoardText.Level($"{block} . . . / . . . . / . . . . / . . . ."), levelIndex: LateLevel - 1);
        level.SetShelf("G G G", "Y");
        int usesTold = 0;
        GameEngine.SystemEvents.AddListener(BaseUseEvent.EVENT_NAME, _ => usesTold++);

        // Null means no hammer at all, which shows what the row does by itself.
        if (secondsAfterHammer is { } seconds)
        {
            level.Arm(BoosterKind.RemoveBlock);
            level.Session.Click(level.Cell(0, 0).Node.WorldCenter);
            level.Wait(seconds);
            Assert.True(BoardText.Write(level[0, 0]) == block, "The hammer hit before the row was filled.");
        }
        // Three blocks at columns 1 to 3 fill the row together with the block at column 0.
        Assert.True(level.Drop(slot: 0, row: 0, column: 1));
        level.Settle();

        // A plain R goes with the row, which leaves the hammer nothing to hit, so the stock stays
        // 3. The shielded block outlasts the clear and then falls to the hammer, so the stock ends
        // at 2.
        Assert.Equal(BoardText.Normalize($"{row} / . . . . / . . . . / . . . ."), level.Board);
        // The record and the event must agree with the stock: 3 - 2 gives one use in each, 3 - 3
        // gives none.
        Assert.Equal((stock, 3 - stock, 3 - stock), (Stock(BoosterKind.RemoveBlock), level.State.BoosterSkuUsed.Count, usesTold));
    }

    // The dropped hit gives the hammer back as soon as the row has cleared, in the stock, the run's record of boosters used
    // and the save. An unlimited hammer took nothing, and gets nothing back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hammer_whose_block_a_row_has_cleared_breaks_nothing_put_there_before_it_lands(bool isUnlimited)
    {
        using var level = LevelFixture.Start(
            BoardText.Level("R . . . / . . . . / . . . . / . . . ."),
            config =>
            {
                if (isUnlimited)
                    GameSession.Inventory.RewardInfinity(config.BoosterRemoveBlockSKU, 600);
            },
            levelIndex: LateLevel - 1);
        level.SetShelf("G G G", "Y", "B");
        level.Arm(BoosterKind.RemoveBlock);
        level.Session.Click(level.Cell(0, 0).Node.WorldCenter);

        Assert.True(level.Drop(slot: 0, row: 0, column: 1));
        // Stops as soon as the clear has emptied the cell, while the hammer is still in flight;
        // settling here would let it land.
        level.RunUntil(() => level[0, 0] is Empty);
        // The stored amount is read because it must be 3 in both cases, given back in the one and
        // never taken in the other.
        Assert.Equal(3, Stored(BoosterKind.RemoveBlock));
        Assert.True(HeadlessHost.ShowsText(isUnlimited ? "∞" : "3", level.Boosters.ButtonOf(BoosterKind.RemoveBlock)));
        // Fills the very cell that the hammer is flying to. The Y must survive, as the hit was
        // meant for the block that is gone.
        Assert.True(level.Drop(slot: 1, row: 0, column: 0));
        Assert.True(HeadlessHost.IsShown<Doober>(), "The hammer landed before the cell was filled again.");
        level.Settle();

        Assert.Equal(BoardText.Normalize("Y . . . / . . . . / . . . . / . . . ."), level.Board);
        Assert.Empty(level.State.BoosterSkuUsed);
        // Read from the disk, since a refund in memory alone would be lost with the next start.
        var saved = JsonConvert.DeserializeObject<PlayerSaveData>(File.ReadAllText(PlayerManager.SaveDataFile))!;
        Assert.Equal(3, saved.Inventory.Single(item => item.Sku == Sku(BoosterKind.RemoveBlock)).Amount);
    }

    [Fact]
    public void A_second_swap_of_the_shapes_is_ignored_while_shapes_are_on_their_way_and_cannot_be_had_for_free()
    {
        // One item pays for the first swap only.
        using var level = Start(config => LobbyDriver.SetAmount(config.BoosterClearShapesSKU, 1));
        level.Arm(BoosterKind.ClearShapes);
        level.TapSlot(0);

        level.Session.Click(level.Boosters.ButtonOf(BoosterKind.ClearShapes).Node.WorldCenter);
        level.TapSlot(0);
        // Still armed, so the tap on a shape in transit was ignored and not spent.
        Assert.Equal(BoosterKind.ClearShapes, level.Boosters.Armed);
        level.Settle();
        level.TapSlot(0);
        level.Settle();

        // The tap after the shapes have settled must put the booster away without a second use, as
        // the only item is gone.
        Assert.Single(level.State.BoosterSkuUsed);
        Assert.Null(level.Boosters.Armed);
    }

    [Fact]
    public void A_shape_that_is_about_to_be_swapped_cannot_pass_a_rotation_on_to_its_successor()
    {
        using var level = Start();
        level.Arm(BoosterKind.ClearShapes);
        level.TapSlot(0);

        // Arms the rotation while the old shape is on its way out, then turns that shape and
        // confirms only when another has its slot.
        level.Session.Click(level.Boosters.ButtonOf(BoosterKind.RotateShape).Node.WorldCenter);
        level.TapSlot(0);
        level.Settle();
        level.SetShelf("G G");
        level.Session.Click("Use");

        // The turn belonged to the shape that left: its successor stays as dealt, and nothing is
        // paid.
        Assert.Equal((3, Rotation.None), (Stock(BoosterKind.RotateShape), level.State.Shelf.GetShape(0).Rotation));
    }

    [Fact]
    public void The_plus_of_an_empty_booster_sells_nothing_while_another_is_armed()
    {
        using var level = Start(config => LobbyDriver.SetAmount(config.BoosterAddBlockSKU, 0));
        var empty = level.Boosters.ButtonOf(BoosterKind.AddBlock);
        // The booster's button holds a second, smaller one, found here as the only other button
        // inside it. Its place is kept to press the same point twice.
        var plus = HeadlessHost.AllShown<Button>(empty).Single(button => button != empty.Button).Node.WorldCenter;

        level.Arm(BoosterKind.RemoveBlock);
        level.Session.Click(plus);
        Assert.False(HeadlessHost.IsShown<SinglePurchaseModal>());
        level.Session.Click("Cancel");
        // The same press sells once nothing is armed, which proves that the first one was aimed
        // right.
        level.Session.Click(plus);

        Assert.True(HeadlessHost.IsShown<SinglePurchaseModal>());
    }

    [Theory]
    [InlineData(0.05f)] // within the spinner's wait
    [InlineData(0.5f)]
    public void Each_press_on_a_shape_turns_it_one_step_however_quick_and_the_turn_is_paid_once(float gap)
    {
        using var level = Start();
        level.SetShelf("G G / G .", "Y");
        level.Arm(BoosterKind.RotateShape);

        level.Session.DoubleClick(level.Controller.ShelfComponent.Slots[0].Node.WorldCenter, gap, hold: HeadlessHost.FrameSeconds);
        level.Wait(0.5f);
        level.Session.Click("Use");
        level.Settle();

        // Two presses make two steps, which is Rotation.Flip, but only one payment, from 3 to 2.
        Assert.Equal((2, Rotation.Flip), (Stock(BoosterKind.RotateShape), level.State.Shelf.GetShape(0).Rotation));
    }

    [Fact]
    public void A_press_on_the_background_drops_a_previewed_rotation()
    {
        using var level = Start();
        level.Arm(BoosterKind.RotateShape);
        level.TapSlot(0);

        level.Session.Click(new Vector2(-520, -940));
        level.Session.Click("Use");

        // With the preview dropped, "Use" has no turn to confirm and takes nothing.
        Assert.Equal((3, Rotation.None), (Stock(BoosterKind.RotateShape), level.State.Shelf.GetShape(0).Rotation));
    }

    [Fact]
    public void A_button_is_locked_below_its_level_sells_when_empty_and_shows_an_unlimited_stock()
    {
        using var level = Start(levelNumber: 7, prepare: config =>
        {
            LobbyDriver.SetAmount(config.BoosterAddBlockSKU, 0);
            GameSession.Inventory.RewardInfinity(config.BoosterRemoveBlockSKU, 600);
        });

        // Still locked at level 7, so this must arm nothing. Were it armed, the empty booster
        // pressed below would not open its offer either.
        level.Arm(BoosterKind.RotateShape);
        Assert.True(HeadlessHost.ShowsText("∞", level.Boosters.ButtonOf(BoosterKind.RemoveBlock)));
        level.Arm(BoosterKind.AddBlock);

        Assert.Null(level.Boosters.Armed);
        Assert.True(HeadlessHost.IsShown<SinglePurchaseModal>());
    }

    /// <summary>A tall window spreads the boosters to the board's width: a press near the rim of a grown disc, beyond where the disc lies on the canvas, arms it.</summary>
    [Fact]
    public void A_booster_grown_in_a_tall_window_arms_from_a_press_on_its_grown_rim()
    {
        using var level = Start();
        Screen.Resize(300, 1200);
        level.Session.Step(2);
        var disc = level.Boosters.ButtonOf(BoosterKind.RemoveBlock).Node.WorldRect;
        // Makes sure that the disc has grown; otherwise the press below would land where it always
        // lay.
        Assert.True(disc.Width > 1.1f * level.Boosters.ButtonOf(BoosterKind.RemoveBlock).Node.Size.X, $"a disc of {disc.Width:F0}");

        // The rim is at 0.5 of the grown width, so 0.45 is just inside it. For a disc grown 1.2
        // times, that is 0.54 of its own width from the centre, outside the 0.5 that it covers
        // ungrown.
        level.Session.Click(disc.Center + new Vector2(0.45f * disc.Width, 0));
        level.Wait(seconds: 0.3f);

        Assert.Equal(BoosterKind.RemoveBlock, level.Boosters.Armed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_run_puts_an_armed_booster_away(bool isRestart)
    {
        using var level = Start();
        level.Arm(BoosterKind.RemoveBlock);

        Action end = isRestart ? level.Controller.RestartCurrentLevel : level.Controller.CheatWin;
        end();

        // Both the overlay and the dimmer must go: either one left behind would cover the next run
        // or the end screen.
        Assert.False(HeadlessHost.IsShown<BoosterOverlay>() || level.Controller.InGameHUD.TutorialDimmer.Node.Active);
    }

    static LevelFixture Start(Action<GameConfigManager>? prepare = null, int levelNumber = LateLevel)
    {
        var level = LevelFixture.Start(BoardText.Level(Board), prepare, levelNumber - 1);
        // Fixed shapes, as dealt ones could look alike after a swap. "G G" is wider than tall, so
        // a turn shows in its blocks.
        level.SetShelf("G G", "Y");
        return level;
    }

    // Every choice is a double click, of which the second half must buy nothing more.
    static void Use(LevelFixture level, BoosterKind kind)
    {
        // The added block goes into an empty row, so it completes no line and stays to be seen.
        // The hammer goes to the B, and the boosters for shapes go to the first slot.
        var target = kind == BoosterKind.AddBlock ? level.Cell(3, 3).Node
            : kind == BoosterKind.RemoveBlock ? level.Cell(2, 1).Node
            : level.Controller.ShelfComponent.Slots[0].Node;
        if (kind == BoosterKind.RotateShape)
        {
            level.TapSlot(0);
            level.Wait(0.5f);
            // A rotation is only previewed by the tap on the shape; the choice that pays is the
            // button of the overlay.
            target = level.Session.WaitFor<BoosterOverlay>().ConfirmButton.Node;
        }

        // Taken once before the first click, so that the second hits the same spot even if the
        // target has gone by then.
        var point = target.WorldCenter;
        level.Session.Click(point);
        level.Session.Click(point);
    }

    /// <summary>
    /// Board and shelf together, so that the work of any booster shows, whether it changes cells or
    /// shapes.
    /// </summary>
    static string Picture(LevelFixture level) => level.Board + string.Concat(level.State.Shelf.Shapes.Select(shape => BoardText.Write(shape.Blocks)));

    static string Sku(BoosterKind kind) => kind.Settings(GameSession.Config).Sku;

    static int Stock(BoosterKind kind) => (int)GameSession.Inventory.GetAmount(Sku(kind));

    static long Stored(BoosterKind kind) => GameSession.Inventory.GetDetailedAmount(Sku(kind)).StoredAmount;
}
