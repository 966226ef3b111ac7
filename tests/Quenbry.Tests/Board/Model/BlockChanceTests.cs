/*
 * Checks block kinds whose outcome hangs on chance or timing by asserting what holds however the
 * draw falls. Tests build a SmallBoard from text, drive it with moves, and then look at the
 * blocks, their state or the counts. Where a moment in mid-flight matters, Start and RunUntil halt
 * the board there so that a second action can come in between. Loops that wait for a draw have an
 * upper limit, so bad luck ends in a failed assertion and not in an endless test.
 */
using System.Reflection;

namespace Quenbry.Tests.Board.Model;

/// <summary>The kinds whose rule involves a draw or a flight, so that no one board describes the outcome.</summary>
public class BlockChanceTests
{
    /// <summary>
    /// Starts with a separator so that it can follow a first row of five cells, which gives a board
    /// of 5 by 5.
    /// </summary>
    const string FreeRows = " / . . . . . / . . . . . / . . . . . / . . . . .";

    [Theory]
    [InlineData("Frog", 3)]
    [InlineData("RedFrog", 2)]
    public void A_frog_jumps_after_its_number_of_moves(string kind, int interval)
    {
        using var board = new SmallBoard($"{kind} . . . ." + FreeRows);
        var frog = board.Blocks[0, 0];

        for (var move = 1; move <= 2 * interval; move++)
        {
            // The position is taken anew before each turn, because a jump is judged against the
            // cell just left. With an interval of 3, moves 3 and 6 must change it and moves 1, 2,
            // 4 and 5 must not.
            var before = board.Blocks.RowAndColumnOf(frog);
            board.PassTurn();
            Assert.Equal(move % interval == 0, board.Blocks.RowAndColumnOf(frog) != before);
        }
    }

    [Fact]
    public void A_frog_cleared_before_it_takes_off_swaps_nothing()
    {
        using var board = new SmallBoard("RedFrog . . . ." + FreeRows);
        var frog = (BaseFrogBlock)board.Blocks[0, 0];
        (int row, int col)? target = null;
        // The handler receives the column before the row. A RedFrog jumps on its second move:
        // PassTurn is the first, and the piece started at 4,4 is the second.
        frog.OnJump += (columns, rows) => target = (rows, columns);
        board.PassTurn();
        board.Start("4,4");
        board.RunUntil(() => target is not null);

        board.Start("Booster@0,0");
        var freed = board.Blocks[0, 0];
        // The booster has already taken the frog off the board, so this call comes from a frog
        // that no longer has a cell. The block that took its place must stay where it is, which
        // Assert.Same checks by identity.
        frog.ReadyToSwap();
        board.Settle();

        Assert.Same(freed, board.Blocks[0, 0]);
        board.ExpectCounts("Frog:1");
    }

    [Fact]
    public void A_butterfly_moves_after_some_moves_and_never_after_a_booster()
    {
        using var board = new SmallBoard("Butterfly # . . ." + FreeRows);
        var butterfly = board.Blocks[0, 0];
        for (var i = 0; i < 10; i++)
            board.Play("Booster@0,1");
        Assert.Same(butterfly, board.Blocks[0, 0]);

        HashSet<(int, int)> visited = [];
        for (var i = 0; i < 15; i++)
        {
            board.PassTurn();
            visited.Add(board.Blocks.RowAndColumnOf(butterfly));
        }
        // Two distinct cells show that it moved at all; at most 10 in 15 turns rule out a
        // butterfly that takes a fresh cell on every turn.
        Assert.InRange(visited.Count, 2, 10);
    }

    [Fact]
    public void A_mole_that_is_left_alone_hides_again()
    {
        using var board = new SmallBoard("Mole . . . ." + FreeRows);
        var mole = (MoleBlock)board.Blocks[0, 0];
        board.Play("0,1[1111]");
        Assert.True(mole.Toggled);

        for (var i = 0; i < 40 && mole.Toggled; i++)
            board.PassTurn();
        Assert.False(mole.Toggled);
    }

    [Theory]
    [InlineData("Nest + . . .", 2, typeof(EggChick), 2, "Nest:1")]
    [InlineData("VendingMachine + . . . / + + . . .", 3, typeof(SodaCanBlock), 3, "VendingMachine:1")]
    [InlineData("Bookshelf + . . .", 3, typeof(BookBlock), 3, "Bookshelf:1")]
    [InlineData("TreasureChest + . . .", 3, typeof(Standard), 1, "TreasureChest:1")]
    public void A_spawner_has_released_all_it_holds_when_it_leaves(string rows, int hits, Type product, int count, string counts)
    {
        using var board = new SmallBoard(rows + FreeRows);
        for (var i = 0; i < hits; i++)
            board.Play("Booster@0,0");

        Assert.Equal(Enumerable.Repeat(product, count), board.Blocks.Where(block => block is not Empty).Select(block => block.GetType()));
        // An egg released by a nest has 2 health, one less than an egg read from a level. For the
        // other products the list is empty and this check passes.
        Assert.All(board.Blocks.OfType<EggChick>(), egg => Assert.Equal(2, egg.Health));
        board.ExpectCounts(counts);
    }

    [Fact]
    public void An_egg_with_nowhere_to_land_waits_for_room_even_after_its_nest_has_gone()
    {
        using var board = new SmallBoard("Nest + . / . . #");

        // A full board would otherwise clear itself, or end the level.
        (board.Controller.MatchFinder.Enabled, board.Controller.Editing.IsOpen) = (false, true);
        board.Play("0,2 1,0[11] Booster@0,0");
        board.Expect("Nest + B / B B #");

        // The second hit lands on the nest's other cell. The nest leaves and frees two cells, one
        // for the egg that was waiting and one for the new egg.
        board.Play("Booster@0,1");
        board.Expect("EggChick EggChick B / B B #");
    }

    [Fact]
    public void An_egg_whose_cell_is_taken_in_flight_flies_on()
    {
        using var board = new SmallBoard("Nest + . . ." + FreeRows);
        board.Start("Booster@0,0");
        var target = board.Controller.GameGrid.GridCells.Single(cell => cell.HasPendingInsert);
        board.Play($"{target.Row},{target.Column}");

        Assert.IsType<Standard>(target.CurrentBlock);
        Assert.Single(board.Blocks.OfType<EggChick>());
    }

    [Theory]
    [InlineData("Piano + . . .", "Piano:1")]
    [InlineData("MiniPiano . . . .", "MiniPiano:1")]
    public void A_piano_plays_notes_until_its_first_hit(string row, string counts)
    {
        using var board = new SmallBoard(row + FreeRows);
        for (var i = 0; i < 40 && Notes() == 0; i++)
            board.PassTurn();
        Assert.Equal(1, Notes());

        board.Play("Booster@0,0");
        for (var i = 0; i < 8; i++)
            board.PassTurn();
        Assert.Equal(1, Notes());
        board.ExpectCounts(counts);

        int Notes() => board.Blocks.OfType<NoteBlock>().Count();
    }

    [Fact]
    public void A_slot_machine_leaves_on_a_six_and_only_then()
    {
        using var board = new SmallBoard("Slots . . . ." + FreeRows);
        var slots = (SlotsBlock)board.Blocks[0, 0];
        for (var i = 0; i < 100 && slots.DisplayedValue != 6; i++)
        {
            // The loop tests the value before it gets here, so the machine must still stand while
            // it shows anything but 6. If 100 hits bring no 6, the check after the loop fails.
            Assert.Same(slots, board.Blocks[0, 0]);
            board.Play("LineClear@0,0");
        }

        Assert.IsType<Empty>(board.Blocks[0, 0]);
        board.ExpectCounts("Slots:1");
    }

    [Fact]
    public void A_hidden_power_block_turns_into_a_power()
    {
        using var board = new SmallBoard("HiddenPower . . . ." + FreeRows);
        board.Play("0,1[1111]");

        Assert.IsAssignableFrom<PowerBlock>(board.Blocks[0, 0]);
        board.ExpectCounts("HiddenPowerBlock:1 PowerBlock:0");
    }

    [Theory]
    [InlineData("Gem . . . Gem", "Gem:2")]
    [InlineData("Gem . . . .", "Gem:1")]
    [InlineData("Sand>IceShield>R . . . .", "Sand:1 Ice:0")]
    public void A_rocket_whose_target_clears_first_aims_anew_and_leaves_no_command_behind(string targets, string counts)
    {
        using var board = new SmallBoard($"{targets} / TargetClear . . . ." + FreeRows, "Gem:9");
        board.Start("Booster@1,0");
        board.RunUntil(() => board.Controller.TargetClearList.HasActiveTargets);
        var target = board.Controller.GameGrid.GridCells.Row(0).Single(cell => cell.HasPendingMatch);

        board.Play($"Booster@0,{target.Column}");

        Assert.False(board.Controller.TargetClearList.HasActiveTargets);
        // The shield starts at 2 health. The booster takes the sand off it, and the rocket, aimed
        // anew, deals the one hit that leaves 1.
        Assert.All(board.Blocks.OfType<IceShield>(), ice => Assert.Equal(1, ice.Health));
        board.ExpectCounts(counts);
    }

    [Theory]
    [InlineData("Gem R . / . . .", "Gem:1", 1)]
    [InlineData("Gem R . / . . .", "Gem:0", 0)]
    [InlineData("IceShield>R Sand Coin . / Mole Mole(true) . . / . . . .", "", 7)]
    [InlineData("Oyster Oyster(true) . / . . .", "", 1)]
    [InlineData("Mailbox . Mailbox / . . .", "Mailbox:5", 6)]
    [InlineData("VendingMachine + . / + + . / . . .", "SodaCan:3", 3)]
    [InlineData("Duck R . / Duck Duck . / . . .", "", 1)]
    public void Blocks_offer_a_rocket_one_target_for_each_useful_hit(string rows, string goals, int targets)
    {
        using var board = new SmallBoard(rows, goals);
        // A block is listed once for each hit worth making. The case of 7 fits 2 for the shield, 1
        // for the sand, 1 for the coin, 2 for the hidden mole and 1 for the mole already out.
        Assert.Equal(targets, board.Blocks.SelectMany(block => block.TargetClearTargets(board.Controller.GameState)).Count());
    }

    [Fact]
    public void A_clone_of_a_block_in_play_is_tied_to_nothing()
    {
        using var board = new SmallBoard(
            "Frog Duck Penguin Fish Parachute Oyster DoubleOyster Mole Mailbox MiniPiano Star(Star)>R . / " +
            "Nest + Piano + Boombox + RowClear(Red:9) Fog(Red:9)>R Sand>IceShield>R TargetClear GapFill . / . . . . . . . . . . . .");

        // What passes the filter is an object that a clone could share with the block in play,
        // such as an event handler. Plain values, strings, blocks, goals and empty arrays are let
        // through, and null means that nothing was carried over.
        var shared = board.Blocks.Where(block => block is not Filler).SelectMany(block => block.Clone().ThisAndChildren())
            .SelectMany(clone => FieldsOf(clone.GetType()).Select(field => (Name: $"{clone.Report}.{field.Name}", Value: SeenBy(clone, field.GetValue(clone)))))
            .Where(field => field.Value is not (null or ValueType or string or Block or Goal or Array { Length: 0 }));
        Assert.Empty(shared.Select(field => field.Name));

        // Reflection on a derived type leaves out the private fields of its base classes, so the
        // walk climbs through BaseType until that is null.
        static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
            ? []
            : type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Concat(FieldsOf(type.BaseType));

        // The holders of a block's companions and cells are copied with it, and must hand the copy nothing.
        static object? SeenBy(Block clone, object? value) => value switch
        {
            ListenedCells cells => cells.Of(clone),
            _ when value?.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(BlockCompanion<>) =>
                type.GetMethod(nameof(BlockCompanion<DamageMemory>.Find))!.Invoke(value, [clone]),
            _ => value,
        };
    }
}
