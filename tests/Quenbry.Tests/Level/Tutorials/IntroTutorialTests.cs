/*
 * Plays the scripted intro level headlessly and checks which drops its steps accept, when the
 * card, hand, arrow and dimmer show, and how a held shape is previewed and drawn. Most tests start
 * a LevelFixture, drive it with drops and card dismissals, and read the script's position through
 * StepOf. GuidedStep brings a fresh level to a step in which a shape can be dragged, and PixelsAt
 * samples the drawn frame for the drawing order test. The script only moves forward through its
 * messages, so placements and dismissals must come in its order.
 */
using System.Reflection;
using SkiaSharp;
using static Com.Tarvosk.BlockPuzzle.FUE.IntroTutorialSequence;

namespace Quenbry.Tests.Level;

public class IntroTutorialTests
{
    [Fact]
    public void The_intro_refuses_wrong_drops_and_leads_to_a_win()
    {
        // A PlusClear is chosen as starting block, yet the shelf must later offer a TargetClear,
        // so the script's own shape wins over the lobby's choice.
        using var level = LevelFixture.StartIntro(_ => LobbyController.StartingPowerBlocks = [new PlusClear()]);
        var dimmer = level.Controller.InGameHUD.TutorialDimmer.Node;

        // The first shape belongs at (3, 3). A refused drop elsewhere must leave the dimmer and
        // the hand showing, while the accepted one below takes both away at once.
        Assert.False(level.Drop(0, 0, 0));
        Assert.True(dimmer.Active && HeadlessHost.IsShown<TutorialHand>());
        Assert.True(level.Drop(0, 3, 3));
        Assert.False(dimmer.Active || HeadlessHost.IsShown<TutorialHand>());
        level.Settle();
        Assert.Equal(Step.GoalsMessages, StepOf(level));

        level.DismissCard();
        Assert.Equal(Step.PowerBlockMessage, StepOf(level));
        Assert.IsType<TargetClear>(level.State.Shelf.GetShape(0).BlockType);

        // The press that dismisses the message is also the start of a drag.
        level.AwaitCards();
        // The target is wrong, so the drop returns false, but its press has already dismissed the
        // message and moved the script on to the next step.
        Assert.False(level.Drop(0, 4, 2));
        Assert.Equal(Step.PowerBlockMatchMessage, StepOf(level));
        level.Place(0, 8, 2);
        // The placement at (8, 2) ends the script. The drop at (0, 2) further down is ordinary
        // play, and it wins the level.
        Assert.Null(level.Tutorial);
        Assert.False(dimmer.Active || HeadlessHost.IsShown<TutorialHand>() || HeadlessHost.IsShown<TutorialCard>() || HeadlessHost.IsShown<TutorialArrow>());

        level.Place(0, 0, 2);
        Assert.True(level.Controller is { IsGameOver: true, IsWinner: true });
    }

    /// <summary>
    /// The windows run from very wide (2560 by 1080) to very tall (300 by 1200), because the room
    /// beside or above the board changes with the proportions.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(450, 1100)]
    [InlineData(400, 1300)]
    [InlineData(360, 1080)]
    [InlineData(300, 1200)]
    public void A_guided_steps_card_keeps_clear_of_the_cells_it_asks_for_in_any_window(int width, int height)
    {
        using var level = LevelFixture.StartIntro();
        // The resize comes after the level has started, so the layout has to follow a change of
        // window while the card is in play.
        Screen.Resize(width, height);
        AssertClear(level, row: 3, column: 3);

        level.Place(0, 3, 3);
        // The first dismissal closes the goals message and the second the power block message,
        // which leads to the next guided step.
        level.DismissCard();
        level.AwaitCards();
        level.DismissCard();
        Assert.Equal(Step.PowerBlockMatchMessage, StepOf(level));
        AssertClear(level, row: 8, column: 2);

        static void AssertClear(LevelFixture level, int row, int column)
        {
            // The rectangles are read only after the card is up and another half second has
            // passed, so that a layout still in motion is not measured.
            level.AwaitCards();
            level.Wait(0.5f);
            var card = HeadlessHost.AllShown<TutorialCard>().Single().Node.WorldRect;
            var shape = level.State.Shelf.GetShape(0);
            foreach (var block in shape.BlocksWithOffsets)
            {
                var cell = level.Cell(row + block.row, column + block.col).Node.WorldRect;
                // Two rectangles overlap only if their ranges overlap on both axes. The
                // comparisons are strict, so touching is allowed: a cell from 0 to 10 and a card
                // from 10 to 20 fail on 10 < 10 and count as apart.
                Assert.False(cell.Min.Y < card.Max.Y && card.Min.Y < cell.Max.Y && cell.Min.X < card.Max.X && card.Min.X < cell.Max.X,
                    $"The card {card} hides the cell ({row + block.row}, {column + block.col}) at {cell}.");
            }
        }
    }

    [Fact]
    public void One_drag_dismisses_the_power_message_and_places_the_shape()
    {
        using var level = LevelFixture.StartIntro();
        level.Place(0, 3, 3);
        level.DismissCard();

        // A drag begun while the message still opens neither dismisses it nor lifts the shape.
        Assert.False(level.Drop(0, 8, 2));
        Assert.Equal(Step.PowerBlockMessage, StepOf(level));
        level.AwaitCards();
        Assert.True(level.Drop(0, 8, 2));
    }

    [Fact]
    public void A_restart_in_mid_script_begins_at_the_first_step()
    {
        using var level = LevelFixture.StartIntro();
        level.Place(0, 3, 3);
        level.DismissCard();

        // The restart comes while the power block message is the current step, so there is a
        // half-played script to discard.
        level.Controller.RestartCurrentLevel();
        level.Settle();

        Assert.Equal(Step.MatchMessage, StepOf(level));
        // Exactly one card and no arrow means that nothing from the interrupted run is still on
        // screen beside the new first step.
        Assert.Single(HeadlessHost.AllShown<TutorialCard>());
        Assert.False(HeadlessHost.IsShown<TutorialArrow>());
        Assert.True(level.Drop(0, 3, 3));
    }

    [Fact]
    public void Neither_the_settings_panel_nor_a_hasty_second_drag_derails_the_script()
    {
        using var level = LevelFixture.StartIntro();
        level.Drop(0, 3, 3);

        // The condition is polled until the script leaves its first step, which covers the time
        // between the first placement and the goals message.
        level.RunUntil(() =>
        {
            if (StepOf(level) != Step.MatchMessage)
                return true;

            Assert.False(level.Drop(0, 4, 2));
            // The panel is opened only once the power block shape is on the shelf. The
            // IsSettingsPanelOpen check keeps later polls from clicking the button again.
            if (!level.Controller.InGameHUD.IsSettingsPanelOpen && level.Controller.ShelfComponent.GetShapeAt(0) is { Shape.HasPowerBlocks: true })
                level.Controller.InGameHUD.OnSettingsButtonClick();
            return false;
        });

        level.DismissCard();
        level.DismissCard();
        Assert.True(level.Drop(0, 8, 2));
    }

    [Fact]
    public void A_level_that_was_not_made_for_the_intro_is_simply_played()
    {
        var settings = BoardText.Level(BoardText.Free(3, 3));
        // The level carries the intro's key on a plain board, so the key alone must not be enough
        // to start the tutorial.
        settings.FUEKey = KEY;
        using var level = LevelFixture.Start(settings);

        Assert.Null(level.Tutorial);
    }

    [Theory]
    [InlineData(Step.MatchMessage, 3, 3)]
    [InlineData(Step.PowerBlockMatchMessage, 8, 2)]
    [InlineData(Step.PowerBlockMessage, 8, 2)] // The press that dismisses the message picks the shape up.
    public void A_shape_held_in_a_guided_step_shows_whether_it_would_land_and_a_refused_drop_brings_the_hand_back(Step step, int row, int column)
    {
        using var level = GuidedStep(step);
        // These are the board cells that the shape fills at its target. A set is used because the
        // order in which the preview lists its cells does not matter.
        var gap = level.State.Shelf.GetShape(0).BlocksWithOffsets.Select(block => level.Cell(row + block.row, column + block.col)).ToHashSet();
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        // The press point is taken once, before the shape leaves its slot, and all three pointer
        // targets below are worked out from it.
        var press = view.Node.Parent!.WorldCenter;
        // This is a function and not a value, so that the spotlights can be read before the drag
        // and again after the refused drop, which must restore their order and state.
        var lifts = () => view.Node.GetComponentsInChildren<Spotlight>().Select(spotlight => (spotlight.Order, spotlight.IsOn)).ToList();
        var unheld = lifts();

        // Two rows short of the target, as a player who watches the pointer and not the shape lets go.
        level.Hold(0, toward: view.PointerToPlaceAt(press, row - 2, column), isThere: held => LevelFixture.IsOver(held, row - 2, column));
        var preview = HeadlessHost.AllShown<DropPreview>().Single();
        Assert.False(preview.WouldLand);
        Assert.Equal(view.CellsUnderBlocks, preview.MarkedCells);

        // Nothing has been released yet, so the same drag goes on: a miss, then the target, then a
        // miss again. For the first case the rows are 1, 3 and 1.
        level.Hold(0, toward: view.PointerToPlaceAt(press, row, column), isThere: held => LevelFixture.IsOver(held, row, column));
        Assert.True(preview.WouldLand);
        Assert.Equal(gap, preview.MarkedCells.ToHashSet());

        level.Hold(0, toward: view.PointerToPlaceAt(press, row - 2, column), isThere: held => LevelFixture.IsOver(held, row - 2, column));
        Assert.False(level.Release());
        level.Wait(0.3f);
        Assert.Empty(preview.MarkedCells);
        Assert.Equal(unheld, lifts());
        Assert.True(HeadlessHost.IsShown<TutorialHand>() && level.Controller.InGameHUD.TutorialDimmer.Node.Active);
        Assert.True(level.Drop(0, row, column));
    }

    [Fact]
    public void The_drop_preview_costs_nothing_while_it_shows_the_same()
    {
        using var level = GuidedStep(Step.MatchMessage);
        var preview = HeadlessHost.AllShown<DropPreview>().Single();
        var view = level.Controller.ShelfComponent.GetShapeAt(0)!;
        var press = view.Node.Parent!.WorldCenter;
        // Update is not public, hence the reflection. It is bound to a delegate because calling a
        // delegate allocates nothing, whereas invoking through reflection could add to the
        // measured bytes.
        var update = typeof(Component).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(preview);

        foreach (var isHeld in (bool[])[false, true])
        {
            if (isHeld)
                level.Hold(0, toward: view.PointerToPlaceAt(press, 1, 3), isThere: held => LevelFixture.IsOver(held, 1, 3));
            // One call outside the measurement absorbs whatever the change of state costs. Only
            // the ten repeats after it must allocate nothing.
            update();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                update();
            // Comparing the marked cells with isHeld makes sure that the zero was measured once
            // with a preview showing and once without.
            Assert.Equal((isHeld, 0L), (preview.MarkedCells.Count > 0, GC.GetAllocatedBytesForCurrentThread() - before));
        }
    }

    [Theory]
    [InlineData(Step.MatchMessage)]
    [InlineData(Step.PowerBlockMatchMessage)]
    public void The_shape_in_hand_is_drawn_above_everything_that_the_tutorial_shows(Step step)
    {
        using var level = GuidedStep(step);
        var card = HeadlessHost.AllShown<TutorialCard>().Single().Node;
        // The shape is held over the middle of the card, so that the two really compete for the
        // same pixels.
        var held = level.Hold(0, toward: card.WorldCenter, isThere: view => card.WorldRect.Contains(view.Node.WorldCenter));
        var blocks = HeadlessHost.AllShown<BaseBlockComponent>(held).Where(block => block is not EmptyBlockComponent).Select(block => block.Node.WorldCenter).ToList();
        var seen = PixelsAt(blocks);

        SceneObject[] tutorial = [level.Controller.InGameHUD.TutorialDimmer.Node, .. HeadlessHost.AllShown<TutorialCard>().Select(shown => shown.Node),
            .. HeadlessHost.AllShown<TutorialHand>().Select(shown => shown.Node), .. HeadlessHost.AllShown<TutorialArrow>().Select(shown => shown.Node)];
        // With the tutorial hidden, the pixels at the block centres must stay as they were.
        // Anything drawn over the shape would have changed them.
        Array.ForEach(tutorial, node => node.Active = false);

        Assert.Equal(PixelsAt(blocks), seen);
    }

    /// <summary>
    /// The colours are copied into an array before the pixel view and then the frame are disposed,
    /// so the result outlives both.
    /// </summary>
    static SKColor[] PixelsAt(IEnumerable<Vector2> points)
    {
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();
        return [.. points.Select(HeadlessHost.PixelAt).Select(pixel => pixels.GetPixelColor(pixel.X, pixel.Y))];
    }

    /// <summary>
    /// The caller owns the returned level and must dispose it. The power block message takes one
    /// placement and one dismissal, and the match step after it takes one dismissal more. Any other
    /// step ends in a failed assertion and not in a level at the wrong place.
    /// </summary>
    static LevelFixture GuidedStep(Step step)
    {
        var level = LevelFixture.StartIntro();
        if (step != Step.MatchMessage)
        {
            level.Place(0, 3, 3);
            level.DismissCard();
        }

        if (step == Step.PowerBlockMatchMessage)
            level.DismissCard();

        level.AwaitCards();
        Assert.Equal(step, StepOf(level));
        return level;
    }

    /// <summary>
    /// Gives null when no tutorial runs or when it is of another type, so a comparison with a step
    /// fails instead of throwing.
    /// </summary>
    static Step? StepOf(LevelFixture level) => (level.Tutorial as IntroTutorialSequence)?.CurrentStep;
}
