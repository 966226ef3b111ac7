/*
 * Checks what each power block does once it is cleared, mostly on small boards where one placed
 * block completes the line holding the powers. Most tests then compare the settled board and the
 * goal counts, which shows both what was hit and that it was counted once. The rocket and rainbow
 * tests also step in while an effect is under way, by dropping shapes, raising events or inserting
 * blocks, so there the order of the steps matters.
 */
namespace Quenbry.Tests.Board.Rules;

public class PowerTests
{
    /// <summary>
    /// The start line itself is not yielded. From 3 the order is one after, one before, two after
    /// and so on, and when one side runs out the other carries on alone, as 7 does at the end.
    /// </summary>
    [Theory]
    [InlineData(3, 7, new[] { 4, 2, 5, 1, 6, 0, 7 })]
    [InlineData(0, 2, new[] { 1, 2 })]
    [InlineData(0, 0, new int[0])]
    public void Sweeps_take_the_lines_on_alternating_sides(int start, int max, int[] lines) =>
        Assert.Equal(lines, SweepManager.SweepIndexGenerator(start, 0, max));

    /// <summary>
    /// Blocks slide right in their order until they meet the edge or a block that stays put. Both
    /// "#" and Sand hold their place and split the row into stretches packed separately, while an
    /// ice shield travels with the block it covers. One sweep moves one row, so the Y below stays.
    /// </summary>
    [Theory]
    [InlineData("R . . G . .", ". . . . R G")]
    [InlineData("R G B Y . .", ". . R G B Y")]
    [InlineData("R . . G . #", ". . . R G #")]
    [InlineData("R . # . . .", ". R # . . .")]
    [InlineData("# R . G . .", "# . . . R G")]
    [InlineData("IceShield>R . Sand . Gem .", ". IceShield>R Sand . . Gem")]
    public void A_sweep_packs_the_next_row_as_far_as_fixed_blocks_allow(string before, string after)
    {
        using var level = LevelFixture.Start($"Sweep R R R R . / {before} / Y . . . . . / . . . . . .");

        level.Play("B", 0, 5);

        Assert.Equal($". . . . . .\n{after}\nY . . . . .\n. . . . . .", level.Board);
        Assert.Equal([1, 1], level.Counts("Sweep", "PowerBlock"));
    }

    [Fact]
    public void Sweeps_cleared_by_a_column_pull_the_columns_beside_it_down()
    {
        // Two sweeps pull two columns, one on either side. The Y in column 3 would be third in the
        // order and keeps its place.
        using var level = LevelFixture.Start("R Sweep G . / . Sweep . Y / . . . .");

        level.Play("B", 2, 1);

        Assert.Equal(BoardText.Normalize(". . . . / . . . Y / R . G ."), level.Board);
    }

    [Fact]
    public void Gifts_work_together_on_the_fullest_line_and_its_clear_breaks_diamonds()
    {
        using var level = LevelFixture.Start(
            """
            GapFill GapFill R R R       .
            .       .       . . .       .
            G       .       G . Diamond G
            .       .       . . .       .
            .       .       . . .       .
            """);

        // The placed block clears the top row, and the two gifts land as blue blocks in the two
        // gaps of the third row. That completes it, and its clear takes the diamond.
        level.Play("R", 0, 5);

        Assert.All(level.State.Board.Blocks, block => Assert.IsType<Empty>(block));
        Assert.Equal([2, 1], level.Counts("Blue", "Diamond"));
    }

    [Fact]
    public void Rockets_take_different_goal_blocks_and_a_spare_one_does_not_hold_up_the_win()
    {
        // Three rockets meet two gems, so the third has no goal block left. The level must still
        // end as won, with the R untouched.
        using var level = LevelFixture.Start("TargetClear TargetClear TargetClear . / . . . . / Gem . R Gem / . . . .", ("Gem", 2));

        level.Play("B", 0, 3);

        Assert.Equal(BoardText.Normalize(". . . . / . . . . / . . R . / . . . ."), level.Board);
        Assert.True(level.Controller is { IsGameOver: true, IsWinner: true });
    }

    // The shelf plays on while the rocket flies. The row that a placement fills meanwhile clears at once and takes the
    // rocket's target along, and the rocket flies on to the goals.
    [Fact]
    public void A_row_filled_while_a_rocket_flies_to_a_block_in_it_clears()
    {
        // Only one gem is on the board while the goal asks for two, so the level does not end when
        // the gem goes.
        using var level = LevelFixture.Start(". Gem B B B B / R B . P TargetClear Y / . . . . . . / . . . . . .", ("Gem", 2));
        level.SetShelf("G", "G", "Y");

        Assert.True(level.Drop(slot: 0, row: 1, column: 2));
        level.Session.StepUntil(() => HeadlessHost.IsShown<Doober>(), what: "the rocket");
        Assert.True(level.Drop(slot: 1, row: 0, column: 0));
        // Guards the premise: had the rocket already landed, the rest would pass without testing a
        // clear during its flight.
        Assert.True(HeadlessHost.IsShown<Doober>(), "The rocket landed before the row was filled.");
        level.Settle();

        Assert.Equal(BoardText.Normalize(BoardText.Free(4, 6)), level.Board);
        Assert.Equal([1], level.Counts("Gem"));
    }

    [Fact]
    public void A_rocket_that_is_aimed_anew_at_its_old_cell_still_lets_the_level_end()
    {
        // The chick offers itself three times, so the new search draws the same cell.
        using var level = LevelFixture.Start("TargetClear . . / . EggChick . / . . .", ("Cement", 1));
        level.Controller.ExecuteCommand(new MatchCellsCommand(level.Cell(0, 0), UpdateSource.Booster, delay: false));
        level.RunUntil(() => level.Controller.TargetClearList.HasActiveTargets);

        // Raised by hand to report the targeted cell as cleared, which sends the rocket searching
        // again while the chick is still there.
        level.Controller.InvokeBeforeCellClearedEvent(new(level.Cell(1, 1), new CellMatch(1, 1), UpdateSource.Auto), level[1, 1], new Empty());
        level.Settle();
        level.Hit(1, 1);
        level.Hit(1, 1);

        Assert.True(level.Controller is { IsGameOver: true, IsWinner: true });
    }

    [Fact]
    public void The_rainbow_fills_the_board_before_it_clears_and_spares_what_arrives_ahead_of_the_fill()
    {
        using var level = LevelFixture.Start("AllClear . . . . . . / . . # . . . . / . . . Sand>R . . . / . . . . . Diamond . / . . . . . . .");
        int freeAtFirstCross = -1;
        level.Controller.BeforeCellMatchedEvent += (controller, update, _, _) =>
        {
            // Puts a gem into the last corner while the fill is still on its way. The Empty check
            // makes this happen once.
            if (update.Source == UpdateSource.AllClearFill && level[4, 6] is Empty)
                controller.ExecuteCommand(new InsertBlockCommand(level.Cell(4, 6), new Gem(), delay: false, UpdateSource.Obstacle));
            if (update.Source == UpdateSource.AllClear && freeAtFirstCross < 0)
                freeAtFirstCross = level.State.Board.Blocks.Count(block => block is Empty);
        };

        level.Hit(0, 0);

        Assert.Equal(0, freeAtFirstCross);
        // Of the 35 cells, the dead block, the sand, the diamond and the early gem are not filled.
        // The rainbow's own cell is, which makes 31 purple blocks.
        Assert.Equal([35 - 4, 1, 1, 1], level.Counts("Purple", "Gem", "Red", "Diamond"));
        Assert.IsType<DeadBlock>(Assert.Single(level.State.Board.Blocks, block => block is not Empty));
    }
}
