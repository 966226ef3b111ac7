/*
 * Checks a run as a whole: that seeds make it repeatable, and that failed loads, restarts, undo,
 * overlapping turns and hints leave the right state. The repeatability tests let MovePlanner
 * choose the moves from the current state, so equal states must lead to equal moves and any
 * difference in the deal carries on through the rest of the run. The other tests interrupt or
 * rewind a level at a chosen moment and compare it with what was recorded earlier.
 */
using System.Reflection;

namespace Quenbry.Tests.Level.Controller;

public class RunTests
{
    /// <summary>
    /// .NET's own string hash differs between processes, so fixed results are needed to show that
    /// this one does not. The text counts only up to a zero character, which is why "a\0b" gives
    /// the same seed as "a".
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("a", 372029373)]
    [InlineData("a\0b", 372029373)]
    [InlineData("Hello World", -1694160966)]
    public void A_named_seed_is_the_same_everywhere(string text, int seed) => Assert.Equal(seed, GameController.HashSeed(text));

    [Fact]
    public void The_same_seed_and_inputs_give_the_same_shelves_board_and_score()
    {
        Assert.Equal(History(seed: 5), History(seed: 5));
        // Guards against a history that ignores the seed, which would pass the check above.
        Assert.NotEqual(History(seed: 5), History(seed: 6));

        static List<string> History(int seed)
        {
            // The board always comes from generator seed 11, so two histories can differ only
            // through the hardcoded seed.
            var settings = BoardGenerator.Create(seed: 11);
            settings.HardcodedSeed = $"{seed}";
            using var level = LevelFixture.Start(settings);
            List<string> history = [];
            for (int turn = 0; turn < 12 && !level.Controller.IsGameOver && MovePlanner.Choose(level.State) is { } move; turn++)
            {
                level.Place(move.Slot, move.Row, move.Column);
                history.AddRange([level.Board, $"{level.State.Score}", .. level.State.Shelf.Shapes.Select(shape => BoardText.Write(shape.Blocks))]);
            }
            return history;
        }
    }

    // Each figure stands for every shelf dealt in twenty planned moves of a shipped level with a named seed. A change of
    // the rules that reorders the seeded draws, or lets a clear come a turn late or early, shows here.
    [Theory]
    [InlineData(2, "D8E6FD7260FA")]
    [InlineData(6, "4B735DA73A43")]
    [InlineData(18, "5C5A7D784E5A")]
    [InlineData(28, "587098352F58")]
    [InlineData(40, "ED223594D96E")]
    [InlineData(48, "F9D638622DFD")]
    [InlineData(50, "2C1DA3BEAF99")]
    [InlineData(60, "FFC27C74D4F2")]
    public void A_named_seed_and_the_same_moves_deal_the_same_shapes(int levelNumber, string dealt)
    {
        var settings = ShippedLevels.Read(levelNumber);
        (settings.HardcodedSeed, settings.TotalMoves) = ("dealt", 20);
        using var level = LevelFixture.Start(settings);
        // The opening shelf is recorded before any move, so a run of twenty moves gives twenty-one
        // entries.
        List<string[]> shelves = [Shelf()];
        while (!level.Controller.IsGameOver && MovePlanner.Choose(level.State) is { } move)
        {
            level.Place(move.Slot, move.Row, move.Column);
            shelves.Add(Shelf());
        }

        var text = string.Join('|', shelves.Select(shelf => string.Join(' ', shelf)));
        // Twelve hex digits are the first six bytes of the hash. The figure depends on the
        // separators and on how BoardText writes a shape, so a change to either alters every
        // expected value.
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..12];
        Assert.True(hash == dealt, $"Level {levelNumber} dealt {hash}, not {dealt}. Its shelves, move by move:\n" +
            string.Join('\n', shelves.Select(shelf => string.Join(" | ", shelf.Select(shape => shape.Replace("\n", " / "))))));

        string[] Shelf() => [.. level.State.Shelf.Shapes.Select(shape => BoardText.Write(shape.Blocks))];
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_says_so_and_returns_to_the_lobby_with_nothing_spent()
    {
        using var session = new GameSession();
        // Null settings make the load fail before a life is put at stake.
        GameController.LevelSettingsGenerator = _ => (0, null);
        Scenes.Load(GameEngine.GAME_SCENE);

        session.Click("OK");
        session.StepUntil(() => Scenes.ActiveIndex == GameEngine.LOBBY_SCENE);

        Assert.True(GameSession.Inventory.Get(InventoryUtils.LivesSKU) is { IsMaxedOut: true, PendingAmount: 0 });
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_turn_leaves_nothing_of_the_old_run()
    {
        const string board = """
            AllClear TargetClear GapFill Sweep Mailbox .
            Snowman  .           .       .     .       .
            .        Sand>Fog(Red:1)>B . Gem   RedFrog .
            .        .           Sand>Mailbox . .      .
            .        .           .       .     .       .
            """;
        using var level = LevelFixture.Start(board, ("Mailbox", 9), ("Gem", 1));
        // Both are taken before the first turn, as the state that each restart must bring back.
        var (start, listeners) = (level.Board, ScoreListeners());

        // The restart comes between 1 and 130 frames after the drop, at 60 to the second, to catch
        // the turn in different phases.
        foreach (int frames in new[] { 1, 12, 20, 35, 60, 90, 130 })
        {
            level.SetShelf("R", "R");
            // The free cell at (0, 5) is the last in its row, so the drop sets off the four powers
            // and the mailbox together.
            level.Drop(slot: 0, 0, 5);
            level.Wait(frames / 60f);

            level.Controller.RestartCurrentLevel();
            // Gives anything still pending from the old run time to act on the new board, where
            // the checks below would notice it.
            level.Wait(seconds: 3);
            level.Settle();

            Assert.Equal((start, 0, 0), (level.Board, level.State.Score, level.State.MovesUsed));
            Assert.Empty(level.State.BlocksCleared);
        }

        Assert.Equal(listeners, ScoreListeners());
        // Seven restarts must still leave one life at stake, not one for each run.
        Assert.Equal(-1, GameSession.Inventory.Get(InventoryUtils.LivesSKU)?.PendingAmount);

        // The score's subscribers outlive a run, so a covered block that was not destroyed would stay among them.
        int? ScoreListeners() =>
            (typeof(GameController).GetField(nameof(GameController.ScoreChangedEvent), BindingFlags.Instance | BindingFlags.NonPublic)
                ?.GetValue(level.Controller) as Delegate)?.GetInvocationList().Length;
    }

    [Fact]
    public void Undo_returns_to_the_board_and_shelf_before_the_last_move_even_after_a_loss()
    {
        var settings = BoardText.Level(BoardText.Free(8, 8));
        settings.TotalMoves = 2;
        using var level = LevelFixture.Start(settings);
        level.Place(MovePlanner.LegalMoves(level.State).First());
        // ToList reads the names now; a lazy query would read them only at the final comparison,
        // after the undo.
        var (board, shelf) = (level.Board, level.State.Shelf.Shapes.Select(shape => shape.AnalyticsName).ToList());
        // The second of two moves ends the level, so the undo has to lift the loss as well as the
        // placement.
        level.Place(MovePlanner.LegalMoves(level.State).First());
        Assert.True(level.Controller.IsGameOver);
        Assert.Equal(2, level.State.ShapesPlaced.Count);

        level.Controller.TryUndo();
        level.Settle();

        Assert.False(level.Controller.IsGameOver);
        Assert.Equal(board, level.Board);
        Assert.Equal(shelf, level.State.Shelf.Shapes.Take(2).Select(shape => shape.AnalyticsName));
    }

    [Fact]
    public void An_undo_in_the_scripted_opening_deals_the_rest_of_the_script()
    {
        var settings = BoardText.Level(BoardText.Free(8, 8));
        (settings.ShelfSize, settings.TotalMoves) = (1, 10);
        settings.ShapeDropSettings.SeededShapesList = [new("Single", Rotation.None), new("Line2", Rotation.None), new("Line3", Rotation.None)];
        using var level = LevelFixture.Start(settings);
        level.Place(slot: 0, 0, 0);
        // Placing the only shape has already dealt the next one from the script. The undo must
        // step the script back too, or the list below would not begin with Single and run on to
        // Line3.
        level.Controller.TryUndo();
        level.Settle();

        List<string> dealt = [];
        for (int row = 0; row < 6; row += 2)
        {
            dealt.Add(level.State.Shelf.GetShape(0).Name);
            level.Place(slot: 0, row, 0);
        }

        Assert.Equal(["Single", "Line2", "Line3"], dealt);
    }

    [Fact]
    public void A_shape_placed_while_a_frog_is_in_the_air_is_a_turn_like_any_other()
    {
        using var level = LevelFixture.Start("RedFrog . . . . / . . . . . / . . . . . / . . . . . / . . . . Oyster");
        level.Play("R", 1, 1);
        level.SetShelf("R", "R", "R");
        level.Drop(slot: 0, 2, 2);
        // A pending swap command marks the frog's jump, so the next shape is placed before the
        // turn of the dropped one has finished.
        level.RunUntil(() => level.Controller.HasAnySwapCommands);
        List<bool> turns = [];
        // Subscribing only now leaves out the end of the earlier play. One entry is expected,
        // because the overlapping placements finish together, and it must be true to count as a
        // placed shape.
        level.Controller.AllCommandsFinishedExecuting += (_, isShapePlaced) => turns.Add(isShapePlaced);

        level.Place(MovePlanner.LegalMoves(level.State).First(move => level.Cell(move.Row, move.Column).IsIdle));

        Assert.Equal([true], turns);
    }

    [Fact]
    public void The_hint_shows_after_three_idle_seconds_and_goes_with_the_next_move()
    {
        using var level = LevelFixture.Start(BoardText.Free(8, 8));
        level.Run(new GenerateNewShelfCommand(level.Controller.ShelfComponent, delay: false));
        var hinted = level.State.Shelf.GetShape(0);
        level.Wait(seconds: 2.5f);
        Assert.Empty(HintedCells());

        // Brings the idle time to 3.1 seconds, just past the limit.
        level.Wait(seconds: 0.6f);
        // The hint holds the position of the shape and the offsets give its cells: a hint at (2,
        // 3) with offsets (0, 0) and (0, 1) expects (2, 3) and (2, 4).
        Assert.Equal(hinted.BlocksWithOffsets.Select(cell => (hinted.Hint!.Row + cell.row, hinted.Hint.Column + cell.col)), HintedCells());

        level.Place(MovePlanner.LegalMoves(level.State).Last());
        Assert.Empty(HintedCells());

        IEnumerable<(int, int)> HintedCells() => level.Controller.GameGrid.GridCells.Where(cell => cell.IsHinted).Select(cell => (cell.Row, cell.Column));
    }
}
