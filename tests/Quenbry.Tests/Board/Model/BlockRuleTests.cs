/*
 * Tables of small boards pin down how block kinds react to lines, boosters and passing turns. A
 * case hands SmallBoard.Check a starting board, goals, a list of moves, the board expected
 * afterwards and the expected counts, and shares no board with the next case. The expected board
 * names kinds and covers but not their arguments, so Fog(Blue:2)>R is still written as Fog>R;
 * progress inside a block has to show in the counts or in what a further move does.
 */
namespace Quenbry.Tests.Board.Model;

/// <summary>Each kind's rule on a small board. <see cref="SmallBoard"/> explains the notation.</summary>
public class BlockRuleTests
{
    /// <summary>
    /// Lines and direct hits are kept apart here. A completed row leaves a Diamond standing, while
    /// Booster, TargetClear and GapFillClear remove it; a Mole goes after two completed rows but
    /// survives two LineClear hits. A row made up of dead cells is not counted as a cleared line.
    /// The Snowman leaves sand on its own cell and on three neighbours, because the fourth, at 2,1,
    /// is taken by a green block.
    /// </summary>
    [Theory]
    [InlineData("Gem Book Note SodaCan Coin Moving(1) . / . . . . . . .", "", "0,6", ". . . . . . . / . . . . . . .", "Gem:1 Book:1 Note:1 SodaCan:1 Coin:1 Moving:1 Blue:1")]
    [InlineData("# R . / . . .", "", "0,2", "# . . / . . .", "Red:1 Dead:0")]
    [InlineData("# # # / . . . / . . .", "", "2,2", "# # # / . . . / . . B", "LinesCleared:0")]
    [InlineData("Diamond R . / . . .", "", "0,2 Auto@0,0", "Diamond . . / . . .", "Diamond:0")]
    [InlineData("Diamond Diamond Diamond . / . . . .", "", "Booster@0,0 TargetClear@0,1 GapFillClear@0,2", ". . . . / . . . .", "Diamond:3")]
    [InlineData("Oyster Oyster(true) . / . . .", "", "0,2", "Oyster . . / . . .", "Oyster:1")]
    [InlineData("Oyster . . / . . .", "", "0,1 0,2", ". . . / . . .", "Oyster:1")]
    [InlineData("Oyster Oyster . / . . .", "", "Booster@0,0 LineClear@0,1", ". Oyster . / . . .", "Oyster:1")]
    [InlineData("DoubleOyster(true) . . / . . .", "", "0,1[11] 0,1[11]", "DoubleOyster . . / . . .", "GreenOyster:0")]
    [InlineData("DoubleOyster(true) . . / . . .", "", "0,1[11] 0,1[11] 0,1[11]", ". . . / . . .", "GreenOyster:1")]
    [InlineData("DoubleOyster . . / . . .", "", "Booster@0,0 LineClear@0,0", ". . . / . . .", "GreenOyster:1")]
    [InlineData("Mole Mole(true) . / . . .", "", "0,2", "Mole . . / . . .", "Mole:1")]
    [InlineData("Mole . . / . . .", "", "LineClear@0,0 LineClear@0,0", "Mole . . / . . .", "Mole:0")]
    [InlineData("Mole . . / . . .", "", "0,1[11] 0,1[11]", ". . . / . . .", "Mole:1")]
    [InlineData(". . . . / R Snowman R . / . G . . / . . . .", "", "1,3 wait", ". Sand . . / Sand Sand Sand . / . G . . / . . . .", "Snowman:1")]
    public void Obstacles(string board, string goals, string moves, string after, string counts) => SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// A line takes off one cover and spares what lies beneath, so Sand&gt;R becomes R with Red:0,
    /// and a Cobweb counts as Sand. An IceShield needs two hits, and its second empties the cell
    /// without counting the red block; a PlusClear under it does go off, which explains Red:1 from
    /// the row below. An egg takes three hits and is counted as Cement.
    /// </summary>
    [Theory]
    [InlineData("Sand>R Cobweb>G Sand . / . . . .", "", "0,3", "R G . . / . . . .", "Sand:3 Red:0")]
    [InlineData("IceShield>R . / . .", "", "0,1", "IceShield>R . / . .", "Ice:0")]
    [InlineData("IceShield>R . / . .", "", "0,1 0,1", ". . / . .", "Ice:1 Red:0")]
    [InlineData("IceShield>PlusClear . / R . / . .", "", "0,1 0,1", ". . / . . / . .", "Ice:1 Red:1")]
    [InlineData("IceShield>Beehive + . / + + . / . . .", "", "0,2 0,2", ". . . / . . . / . . .", "Ice:1 Beehive:0")]
    [InlineData("EggChick . / . .", "", "0,1 0,1", "EggChick . / . .", "Cement:0")]
    [InlineData("EggChick . / . .", "", "0,1 0,1 0,1", ". . / . .", "Cement:1")]
    [InlineData("Star(Star)>R Star(Coin)>G . / . . .", "", "0,2", ". . . / . . .", "Star:1 Coin:1")]
    [InlineData("Fog(Blue:2)>R . / . .", "", "0,1", "Fog>R . / . .", "Fog:0")]
    [InlineData("Fog(Gem:1)>R . . / . . Gem", "", "Booster@1,2", "R . . / . . .", "Fog:1 Red:0")]
    public void Covers(string board, string goals, string moves, string after, string counts) => SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// Fog keeps hits and turns away from what it covers: two completed rows leave the Nest
    /// untouched. In the Duck case the move at 2,3 passes under fog, the booster on the gem lifts
    /// it, and the move at 2,2 is the first to count, so the duck ends one column to the right and
    /// not two.
    /// </summary>
    [Theory]
    [InlineData("Fog(Gem:1)>IceShield>R . / Gem . / . .", "", "1,1 0,1 0,1", ". . / . . / . .", "Fog:1 Ice:1")]
    [InlineData("Fog(Gem:1)>Duck . . . / Gem . . . / . . . .", "", "2,3 Booster@1,0 2,2", ". Duck . . / . . . . / . . B B", "Fog:1")]
    [InlineData("Fog(Gem:1)>Nest + . / Gem . . / . . .", "", "0,2 0,2", "Fog>Nest + . / Gem . . / . . .", "Nest:0")]
    [InlineData("Fog(Gem:1)>Piano + . / Gem . . / . . .", "", "Booster@1,0 Booster@0,1", ". . . / . . . / . . .", "Fog:1 Piano:1")]
    public void A_block_under_fog_enters_play_when_the_fog_lifts(string board, string goals, string moves, string after, string counts) =>
        SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// Until its goal is met, the block stays even when its own row is completed. A goal met under
    /// sand is remembered: the gem is cleared first, nothing happens, and the booster that removes
    /// the sand sets the line off. One gem serves all three goals of the double fog case, so both
    /// fogs lift and the row clears in one go. ColumnClear is counted under RowClearBlock as well.
    /// </summary>
    [Theory]
    [InlineData("RowClear(Gem:1) R . / . . Gem / . . .", "", "0,2", "RowClear . . / . . Gem / . . .", "RowClearBlock:0")]
    [InlineData("RowClear(Gem:1) R . / G . Gem / . . .", "", "Booster@1,2", ". . . / G . . / . . .", "RowClearBlock:1 Red:1")]
    [InlineData("ColumnClear(Gem:1) R . / G . Gem / . . .", "", "Booster@1,2", ". R . / . . . / . . .", "RowClearBlock:1 Green:1")]
    [InlineData("Sand>RowClear(Gem:1) R . / . . Gem", "", "Booster@1,2", "Sand>RowClear R . / . . .", "RowClearBlock:0")]
    [InlineData("Sand>RowClear(Gem:1) R . / . . Gem", "", "Booster@1,2 Booster@0,0", ". . . / . . .", "RowClearBlock:1 Red:1")]
    [InlineData("Fog(Gem:1)>Fog(Gem:1)>RowClear(Gem:1) R . / . . Gem", "", "Booster@1,2", ". . . / . . .", "Fog:2 RowClearBlock:1")]
    public void A_met_goal_clears_a_line_once_its_block_is_uncovered(string board, string goals, string moves, string after, string counts) =>
        SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// A Pizza needs four hits, and a row that crosses two of its cells is one hit. The piece [1,1]
    /// completes two rows at once, so two such pieces make 2 x 2 = 4 hits. A StreetLight covers
    /// three cells in a column and needs three. Sand on one of its cells stays behind when the
    /// light leaves.
    /// </summary>
    [Theory]
    [InlineData("Pizza + . / + + . / . . .", "", "0,2 0,2 1,2", "Pizza + . / + + . / . . .", "Pizza:0")]
    [InlineData("Pizza + . / + + . / . . .", "", "0,2 0,2 1,2 0,2", ". . . / . . . / . . .", "Pizza:1")]
    [InlineData("Pizza + . / + + . / . . .", "", "0,2 0,2 0,2 1,2", ". . . / . . . / . . .", "Pizza:1 Child:0")]
    [InlineData("Pizza + . / + + . / . . . / . . .", "", "0,2[1,1] 0,2[1,1]", ". . . / . . . / . . . / . . .", "Pizza:1")]
    [InlineData("StreetLight . / + . / + . / . .", "", "Booster@2,0 Booster@2,0 Booster@2,0", ". . / . . / . . / . .", "StreetLight:1 Child:0")]
    [InlineData("StreetLight . / Sand . / + . / . .", "", "0,1 0,1 2,1", ". . / Sand . / . . / . .", "StreetLight:1 Sand:0")]
    [InlineData("Sand>StreetLight . / + . / + . / . .", "", "1,1 1,1 1,1", "Sand . / . . / . . / . .", "StreetLight:1 Sand:0")]
    public void A_multi_cell_block_takes_one_hit_from_a_line_and_leaves_its_cells_free_and_its_covers_on(
        string board, string goals, string moves, string after, string counts) => SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// Hits on all blocks of a kind add up to one goal, and once that is met the uncovered ones
    /// leave without adding to the count: two mailboxes go at Mailbox:2, not 4. A Beehive hit by
    /// one row and then by two rows at once has counted 3. A covered Mailbox stays until its sand
    /// is gone, and a Boombox without a goal just goes on counting.
    /// </summary>
    [Theory]
    [InlineData("Mailbox . . / . . Mailbox / . . .", "Mailbox:3", "0,1[11] Booster@0,0", "Mailbox . . / . . Mailbox / . . .", "Mailbox:2")]
    [InlineData("Mailbox . . / . . Mailbox / . . .", "Mailbox:2", "0,1[11] 0,1[11]", ". . . / . . . / . . .", "Mailbox:2")]
    [InlineData("Beehive + . / + + . / . . .", "Beehive:9", "0,2 0,2[1,1]", "Beehive + . / + + . / . . .", "Beehive:3")]
    [InlineData("Beehive + . / + + . / . . .", "Beehive:2", "1,2 1,2", ". . . / . . . / . . .", "Beehive:2")]
    [InlineData("Boombox + . / . . .", "", "0,2 0,2", "Boombox + . / . . .", "Boombox:2")]
    [InlineData("Mailbox . . / . . Sand>Mailbox / . . .", "Mailbox:1", "Booster@0,0", ". . . / . . Sand>Mailbox / . . .", "Mailbox:1")]
    [InlineData("Mailbox . . / . . Sand>Mailbox / . . .", "Mailbox:1", "Booster@0,0 Booster@1,2", ". . . / . . . / . . .", "Mailbox:1 Sand:1")]
    public void Collectors_count_hits_and_leave_uncounted(string board, string goals, string moves, string after, string counts) =>
        SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// Movers step once for each piece placed, not for a booster, and stand still under a cover. A
    /// Duck from column 0 of three is at column 1 after one move and leaves on the second, as it
    /// reaches the edge. A Fish from column 1 is at column 2 after one move, still there after the
    /// second because turning round takes a move, and back at column 1 after the third. A Penguin's
    /// step into the last row can complete that row, which explains Red:2.
    /// </summary>
    [Theory]
    [InlineData("Duck . . / . . . / . . .", "", "2,0", ". Duck . / . . . / B . .", "RightMover:0")]
    [InlineData("Duck . . / . . . / . . .", "", "2,0 2,1", ". . . / . . . / B B .", "RightMover:1")]
    [InlineData(". . Duck / . . . / . . .", "", "2,0", ". . . / . . . / B . .", "RightMover:1")]
    [InlineData("Duck R . / . . .", "", "0,2", ". Duck . / . . .", "Red:1")]
    [InlineData("Duck Duck . . / . . . . / . . . .", "", "2,3", ". Duck Duck . / . . . . / . . . B", "")]
    [InlineData("Duck R . . / . . . . / TargetClear R R . / . . . .", "RightMover:1", "2,3", ". Duck . . / . . . . / . . . . / . . . .", "Red:3")]
    [InlineData("Penguin . . / R . . / . . .", "", "0,1[11]", "Penguin . . / R . . / . . .", "StreetCrossing:0")]
    [InlineData("Penguin . . / . . . / . . .", "", "0,2 1,2", ". . B / . . B / . . .", "StreetCrossing:1")]
    [InlineData(". . . / Penguin . . / . R R", "", "0,1", ". B . / . . . / . . .", "StreetCrossing:1 Red:2")]
    [InlineData(". Fish . / . . . / . . . / . . .", "", "3,0 3,1", ". . Fish / . . . / . . . / B B .", "")]
    [InlineData(". Fish . / . . . / . . . / . . .", "", "3,0 3,1 2,0", ". Fish . / . . . / B . . / B B .", "")]
    [InlineData(". Fish(true) . / . . . / . . .", "", "2,2", "Fish . . / . . . / . . B", "")]
    [InlineData("Fish . . / . . .", "", "0,1[11]", ". . . / . . .", "Fish:1")]
    [InlineData(". Parachute . . / . . . . / . . . . / . . . .", "", "0,3 1,3", ". . . B / . . . B / . Parachute . . / . . . .", "Parachute:0")]
    [InlineData(". Parachute . . / . . . . / . . . .", "", "0,3 1,3", ". . . B / . . . B / . . . .", "Parachute:1")]
    [InlineData(". Parachute . . / R . . . / . . . .", "", "0,3", ". Parachute . B / R . . . / . . . .", "")]
    [InlineData("Sand>Duck . Sand>Penguin . / . Sand>Parachute . Sand>Duck / . . . . / . . . .", "", "3,0", "Sand>Duck . Sand>Penguin . / . Sand>Parachute . Sand>Duck / . . . . / B . . .", "")]
    [InlineData(". Sand>Fish . / . . . / . . . / . . .", "", "3,0 Booster@0,1 3,1", ". . Fish / . . . / . . . / B B .", "")]
    public void Movers(string board, string goals, string moves, string after, string counts) => SmallBoard.Check(board, goals, moves, after, counts);

    /// <summary>
    /// The powers are set off by completing their row. PlusClear reaches the red block above and
    /// the Diamond below but not the yellow one at 2,3. TargetClear goes for what a goal asks for
    /// and leaves Y alone when there is none. GapFill closes the hole at 2,1, and the row then goes
    /// with its Diamond, which an ordinary line would leave. Sweep pushes the gem of one row to the
    /// far edge without clearing it.
    /// </summary>
    [Theory]
    [InlineData(". R . . / G PlusClear G . / . Diamond . Y / . . . .", "", "1,3", ". . . . / . . . . / . . . Y / . . . .", "PlusClear:1 Diamond:1 Red:1")]
    [InlineData("TargetClear . . / . . . / . . Gem / Y . .", "Gem:2", "0,1[11]", ". . . / . . . / . . . / Y . .", "TargetClear:1 Gem:1")]
    [InlineData("TargetClear . . / . . . / Y . .", "", "0,1[11]", ". . . / . . . / Y . .", "TargetClear:1")]
    [InlineData("GapFill . . / . . . / Diamond . R / . . .", "", "0,1[11]", ". . . / . . . / . . . / . . .", "GapFill:1 Diamond:1")]
    [InlineData("AllClear . . / . # . / Diamond . Gem", "", "0,1[11]", ". . . / . # . / . . .", "AllClear:1 Diamond:1 Gem:1")]
    [InlineData("Sweep . . / Gem . . / Gem . . / . . .", "", "0,1[11]", ". . . / . . Gem / Gem . . / . . .", "Sweep:1 Gem:0")]
    public void Powers(string board, string goals, string moves, string after, string counts) => SmallBoard.Check(board, goals, moves, after, counts);
}
