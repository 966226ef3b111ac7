/*
 * Checks what the drop tables deal: scripted, searched, powered and starred shapes, and how bad
 * data is read. Most tests adjust the shared level settings, start a run from them and call Deal,
 * which asks for a new shelf and steps the host until the callback has delivered it. Deal only
 * returns the shapes and places none, so repeated deals see the same board while the run's queues
 * and random state move on. Settings must therefore be changed before the run is started.
 */
namespace Quenbry.Tests.Board.Rules;

public sealed class ShelfTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so tests can change the level and expect log
    /// lines without affecting one another.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly LevelSettingsV1 level = BoardText.Level(BoardText.Free(9, 9));

    public void Dispose() => host.Dispose();

    void AssertRead<T>(GenericWeightedItem<T> read, string text, string expected, bool warns) where T : struct, Enum
    {
        // The weight of 7 has to survive even when the name is refused and the fallback is used.
        Assert.Equal((expected, 7), (read.Item.ToString(), read.Weight));
        Assert.Equal(warns, host.HasLogged($"Unable to parse {typeof(T).Name} {text}"));
    }

    /// <summary>
    /// Enum parsing in .NET also accepts numbers and comma-separated lists, so "3" and "Red, Blue"
    /// have to be turned away explicitly. Case and surrounding spaces are forgiven.
    /// </summary>
    [Theory]
    [InlineData("blue", "Blue", false)]
    [InlineData(" Yellow ", "Yellow", false)]
    [InlineData("3", "Red", true)]
    [InlineData("Red, Blue", "Red", true)]
    [InlineData("Orange", "Red", true)]
    [InlineData("", "Red", true)]
    public void A_colour_is_read_only_from_a_member_name(string text, string expected, bool warns) =>
        AssertRead(ShapeDropTable.ParseWeighted<BlockColor>(text, 7), text, expected, warns);

    [Theory]
    [InlineData("coin", "Coin", false)]
    [InlineData("1", "Star", true)]
    [InlineData("Star, Coin", "Star", true)]
    public void A_star_type_is_read_only_from_a_member_name(string text, string expected, bool warns) =>
        AssertRead(ShapeDropTable.ParseWeighted<StarType>(text, 7), text, expected, warns);

    [Fact]
    public void Scripted_shapes_come_first_and_once_then_two_searched_ones_with_hints()
    {
        level.ShapeDropSettings.SeededShapesList = [new("Single", Rotation.None), new("Line3", Rotation.CW), new("UprightT", Rotation.Flip), new("Line2", Rotation.None)];
        var state = TestRuns.Start(level);

        // The four scripted shapes spill over: three fill the first shelf and Line2 opens the
        // second, without a hint. Only the first two slots are searched, so the second shelf has
        // one hint and the third has two, while the last slot has none.
        Assert.Equal(["Single_None", "Line3_CW", "UprightT_Flip"], Deal(state).Select(shape => shape.AnalyticsName));
        Assert.Equal([false, true, false], Deal(state).Select(shape => shape.Hint is not null));
        Assert.Equal([0, 1, null], Deal(state).Select(shape => shape.Hint?.ShapeIndex));
    }

    [Fact]
    public void The_first_shapes_of_a_run_always_fit_and_a_full_board_still_gets_a_shelf()
    {
        // The free cells are one flat pair, one upright pair and a single cell, so Line2 fits in
        // either direction. Nothing is placed between deals, so all nine shapes face this same
        // board.
        var cramped = BoardText.Level("R . . R / R R R . / . R R .");
        for (int seed = 0; seed < 10; seed++)
        {
            var state = TestRuns.Start(cramped, seed: seed);
            Assert.All([.. Deal(state), .. Deal(state), .. Deal(state)], shape => Assert.Equal("Line2", shape.Name));
        }

        Assert.Equal([null, null, null], Deal(TestRuns.Start(BoardText.Level("R R / R R"))).Select(shape => shape.Hint));
    }

    [Fact]
    public void Queued_powers_take_one_shape_each_and_the_rest_wait_for_the_next_shelf()
    {
        var state = TestRuns.Start(level);
        foreach (var power in new PowerBlock[] { new Sweep(), new GapFill(), new PlusClear(), new AllClear(), new TargetClear() })
            state.ShapeDropTable.QueuePowerUp(power);

        // Five powers over shelves of three: three go out at once, two on the next shelf, and the
        // sixth shape stays plain. The first Deal runs before the second, which keeps the queue's
        // order.
        Assert.Equal(
            ["Sweep", "GapFill", "PlusClear", "AllClear", "TargetClear", null],
            Deal(state).Concat(Deal(state)).Select(shape => (shape.BlockType as PowerBlock)?.StatKey));
    }

    [Theory]
    [InlineData(11, 30, 6)] // Far behind the budget, so each shape gets its fullest pattern.
    [InlineData(11, 0, 0)]
    public void Stars_are_dealt_by_the_budget_and_only_while_a_goal_needs_them(int moves, int required, int stars)
    {
        (level.TotalMoves, level.Goals) = (moves, [new("Star", required)]);
        // Scripting the whole shelf fixes the shapes, so six stars mean two on each of three.
        level.ShapeDropSettings.SeededShapesList = [.. Enumerable.Repeat(new LevelShapeDropSettings.SeededShapes("Line3", Rotation.CW), 3)];

        Assert.Equal(stars, Deal(TestRuns.Start(level)).Sum(shape => shape.Blocks.Count(block => block is StarBlock)));
    }

    [Fact]
    public void A_level_with_no_moves_to_spread_its_stars_over_deals_them_as_if_none_were_due()
    {
        level.Goals = [new("Star", 30)];
        // With 100,000 moves for 30 stars, next to none are due for each shape. Ten moves, one
        // fewer than the case above that deals the fullest patterns, must give the same total over
        // five shelves.
        int[] starsByMoves = [.. new[] { 10, 100_000 }.Select(moves =>
        {
            level.TotalMoves = moves;
            var state = TestRuns.Start(level);
            return Enumerable.Range(0, 5).SelectMany(_ => Deal(state)).Sum(shape => shape.Blocks.Count(block => block is StarBlock));
        })];

        Assert.Equal(starsByMoves[1], starsByMoves[0]);
    }

    [Fact]
    public void Bad_rows_and_a_failure_on_the_worker_are_logged_and_a_shelf_still_comes()
    {
        var config = TestRuns.Config(sheets =>
        {
            sheets.ShapeVO[0].Shape = "[11,1]";
            sheets.PowerUpDropRateVO = [new() { DropTableId = "Default", PowerUp = "Laser", LinesCleared = 1, DropWeight = 1 }];
        });
        host.Expect($"Skipping shape row [{config.CMS_Config.ShapeVO[0].Id}]");
        host.Expect("Invalid Power Up Laser");
        host.Expect(nameof(ArgumentOutOfRangeException));

        // Too wide for the search.
        var state = TestRuns.Start(BoardText.Level(BoardText.Free(2, SimpleBoard.MaxWidth + 1)), config);

        // The only row in the power table names an unknown power, so nothing is left to select.
        Assert.Null(state.PowerUpDropTable.SelectPowerUp(1));
        Assert.Equal([0, 1, 2], Deal(state).Select(shape => shape.Index));
    }

    [Fact]
    public void A_copy_of_a_run_deals_what_the_run_itself_goes_on_to_deal()
    {
        var state = TestRuns.Start(level);
        Deal(state);

        // The copy deals first. If it shared a generator or queue with the run, its deals would
        // move the run on and the two lists would differ.
        Assert.Equal(Future(new State(state)), Future(state));

        string[] Future(State run) =>
        [
            .. Enumerable.Range(1, 6).SelectMany(lines =>
                Deal(run).Select(shape => BoardText.Write(shape.Blocks)).Append($"{run.PowerUpDropTable.SelectPowerUp(lines)?.StatKey}")),
        ];
    }

    /// <summary>
    /// The shelf arrives through the callback, which has to run by the end of the host's step.
    /// Until then the list is empty.
    /// </summary>
    List<Shape> Deal(State state)
    {
        List<Shape> shelf = [];
        state.ShapeDropTable.GenerateNewShelf(state, state.Shelf.Length, shapes => shelf = shapes);
        host.Step();
        return shelf;
    }
}
