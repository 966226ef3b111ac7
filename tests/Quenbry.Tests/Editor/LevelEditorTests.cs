/*
 * Drives the level editor as a designer would, by clicks, typed text and taps on the board, and
 * checks the board, the files, the log and the player's save. The constructor starts a 4 x 4 level
 * with one Gem, notes the lives, points the editor at a temporary folder and opens it with F1, so
 * each test begins with the editor open. Most painting goes through Select, which picks a block
 * kind, and Paint, which taps a cell. Settings is the level being edited, while level.State is the
 * run being played, and several tests check that the two agree. Tests that reload the scene must
 * wait for the old controller to go and then wrap the session in a new LevelFixture.
 */
using Quenbry.Offline;

namespace Quenbry.Tests.Editor;

public sealed class LevelEditorTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LevelFixture level;
    readonly ToolsDriver tools;
    readonly int lives;

    public LevelEditorTests()
    {
        var board = BoardText.Level(". . . . / . . . . / . . . . / . . . Gem", ("Gem", 1));
        (board.TotalMoves, board.PowerBlockDropTable) = (20, "Default");
        level = LevelFixture.Start(board, options: OfflineServices.CreateOptions() with { IsEditorEnabled = true });
        level.Session.WaitForWipe();
        // Noted before any edit, so that the main journey can show that its win neither took nor
        // gave a life.
        lives = (int)GameSession.Inventory.Get(GameSession.Config.LivesSKU)!.Amount;
        tools = new(level.Session);
        ToolsDriver.Editor.CurrentPath = folder.Path;
        // F1 toggles the editor, so a test that presses it once more closes the editor and starts
        // the trial.
        tools.Press(Key.F1);
    }

    /// <summary>
    /// Read from the controller on each use, so that it follows a newly loaded level; a test that
    /// needs the earlier object keeps it in a local.
    /// </summary>
    LevelSettingsV1 Settings => level.Controller.CurrentSettings;

    /// <summary>
    /// The board as edited, with its rows joined by " / " as in the text that BoardText.Level
    /// takes. level.Board is the board in play, one row to a line, which is why comparisons of the
    /// two go through Normalize.
    /// </summary>
    string StartingBoard => BoardText.Write(Settings.StartingBlocks).Replace("\n", " / ");

    public void Dispose()
    {
        level.Dispose();
        folder.Dispose();
    }

    /// <summary>In a window that shows the canvas small, the top panel holds the whole of its status line, and its keys' words are of one size.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 600)]
    [InlineData(270, 480)]
    public void The_top_panel_holds_its_lines_and_its_keys_words_are_of_one_size(int width, int height)
    {
        Screen.Resize(width, height);
        level.Session.Step(3);

        var status = HeadlessHost.AllShown<Label>().Single(label => label.Text.StartsWith("4 x 4", StringComparison.Ordinal));
        var panel = status.Node.Parent!.Parent!;
        var keys = HeadlessHost.AllShown<Label>(panel).Where(label => label != status).ToArray();
        // World Y grows upwards, so a status line that spills out at the bottom has a smaller
        // Min.Y than its panel.
        Assert.True(status.Node.WorldRect.Min.Y >= panel.WorldRect.Min.Y, $"The status line reaches {panel.WorldRect.Min.Y - status.Node.WorldRect.Min.Y:F0} below the panel");
        Assert.All(keys, key => Assert.Equal(keys[0].FontSize, key.FontSize, 0.01f));
        Assert.All(keys, key => Assert.InRange(key.TextSize.Y, 0, key.Node.Parent!.Size.Y));
    }

    [Fact]
    public void A_level_is_made_validated_saved_loaded_and_won_without_touching_the_save()
    {
        tools.Click("Level Settings");
        var save = Save();
        // The log's length marks where the editing starts; the check for analytics at the end
        // skips the entries before it.
        var logged = level.Session.Log.Count;
        tools.Click("+", beside: "Rows");
        // The grid goes from 4 x 4 to 5 x 3. The Gem stood in column 3 and is cut off with it,
        // while its goal stays behind, which the first validation is to complain about.
        tools.Click("-", beside: "Columns");
        tools.Type("12", beside: "Total Moves");
        tools.Click("Reload");

        tools.Click("Paint Blocks");
        // Three steps take the colour from R to G.
        tools.Click("+", beside: "Block Color", times: 3);
        Paint(0, 0);
        Paint(0, 1);
        Paint(4, 2);
        Select("SandBlock");
        tools.Click("Toggle", beside: "Place On Top");
        Paint(0, 1);
        Select("BoomboxBlock");
        Paint(2, 0);
        tools.Click("Erase Blocks");
        // Under Erase Blocks the same tap clears the cell, so the block painted at (4, 2) is gone
        // from the board below.
        Paint(4, 2);
        Assert.Equal("G Sand>G . / . . . / Boombox + . / . . . / . . .", StartingBoard);
        Assert.Equal(BoardText.Normalize(StartingBoard), level.Board);

        level.Session.Expect("Gem");
        level.Session.Expect("Boombox");
        // The messages that the validation will log are named before the click that causes them.
        level.Session.Expect("FAIL");
        tools.Click("Validate");
        Assert.Contains(ToolsDriver.Texts, text => text.Contains("--Missing key: Boombox from goals"));

        tools.Click("Level Settings");
        tools.Click("Unfold", beside: "Goals");
        // Opens the goal that asks for the Gem, and the next click puts Boombox in its place,
        // which settles both complaints at once.
        tools.Click("Gem");
        tools.Click("Boombox");
        tools.Click("+", beside: "Starting Shapes");
        tools.Click("Unfold", beside: "Starting Shapes");
        // A new starting shape begins as Line2 without rotation; it is swapped for the Single that
        // the winning move needs.
        tools.Click("Line2_None");
        tools.Click("Single");
        tools.Click("Validate");
        Assert.DoesNotContain(ToolsDriver.Texts, text => text == "False" || text.StartsWith("--"));

        tools.Click("Save To File");
        tools.Type("mine", beside: "New File Name");
        tools.Click("Save As");
        tools.Click("Save To Clipboard");
        Assert.Equal(File.ReadAllText(folder.File("mine.json")), level.Session.Clipboard);

        tools.Click("Erase Blocks");
        // Changes the board after the save, so that the load below has something to bring back.
        tools.Click("Erase All BoomboxBlock");
        Assert.Equal("G Sand>G . / . . . / . . . / . . . / . . .", StartingBoard);
        tools.Click("Load From File");
        tools.Click("Load", beside: "mine.json");
        tools.Click("Close Level Editor");
        level.Settle();
        Assert.Equal((12, "Single"), (level.State.MovesLeft, level.State.Shelf.GetShape(0).Name));

        // Row 2 holds the two cells of the Boombox and one free cell at column 2, so a Single
        // there fills the row, clears the Boombox and meets the only goal.
        level.Place(slot: 0, 2, 2);
        level.Session.WaitFor<WinModal>();
        level.Session.Click("Continue");
        level.RunUntil(() => Scenes.ActiveIndex == GameEngine.LOBBY_SCENE);

        Assert.Equal(save, Save());
        Assert.Equal((0, lives, 0), (GameSession.Save.CurrentLevel, (int)Lives.Amount, (int)Lives.PendingAmount));
        Assert.DoesNotContain(level.Session.Log.Skip(logged), entry => entry.Message.StartsWith("[Analytics]"));
        // The edited level must not stay behind as the source of the next level that the player
        // starts.
        Assert.Null(GameController.LevelSettingsGenerator);
    }

    [Fact]
    public void Every_kind_of_the_palette_is_painted_saved_and_read_back()
    {
        tools.Click("Paint Blocks");
        // Each kind is painted over the one before it at (0, 0), where a block of several cells
        // has room as well, and then saved over the same file.
        foreach (var kind in BlockEditorFactory.GetBlocks(null))
        {
            Select(kind.Name);
            Paint(0, 0);
            Assert.True(ToolsDriver.Editor.SaveLevel(folder.File("kind.json"), allowOverwrite: true));

            Assert.IsType(kind, level[0, 0]);
            Assert.Equal(level.Board, BoardText.Write(LevelFile.Read(File.ReadAllText(folder.File("kind.json"))).StartingBlocks));
        }
        // The loop passes over a kind that has dropped out of the palette without a word, so the
        // count is checked too.
        Assert.Equal(47, BlockEditorFactory.GetBlocks(null).Length);
    }

    [Fact]
    public void A_level_saved_again_is_the_same_file()
    {
        // Pizzas with their fillers, and free cells, which the shipped file does not name.
        var shipped = folder.File("shipped.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "13.json"), shipped);
        string[] saved = ["a.json", "b.json", "c.json"];
        // a and b are two saves of the shipped file, and c is a save of a. Equal texts show that a
        // save does not vary from one time to the next and that reading a saved file back loses
        // nothing. The shipped text itself is not compared, as it leaves the free cells out.
        foreach (var (from, to) in new[] { (shipped, saved[0]), (shipped, saved[1]), (folder.File(saved[0]), saved[2]) })
        {
            Assert.True(ToolsDriver.Editor.LoadLevel(from));
            tools.Click("Validate");
            Assert.True(ToolsDriver.Editor.SaveLevel(folder.File(to), allowOverwrite: true));
        }

        var texts = saved.Select(name => File.ReadAllText(folder.File(name))).ToArray();
        Assert.All(texts, text => Assert.Equal(texts[0], text));
    }

    [Fact]
    public void A_tap_paints_nothing_that_does_not_fit_or_lies_behind_a_window()
    {
        var before = StartingBoard;
        tools.Click("Paint Blocks");
        Select("PizzaBlock");
        // A Pizza is two cells high, so from row 3, the last one, it would reach past the board.
        Paint(3, 1);
        Assert.Contains("PizzaBlock does not fit there.", ToolsDriver.Texts);

        Select("StarBlock");
        tools.Click("Toggle", beside: "Place On Top");
        Paint(3, 3);
        Assert.Contains("StarBlock cannot lie on Gem.", ToolsDriver.Texts);

        Select("Standard");
        tools.Click("Select New Block Type");
        // Calls the handler directly, because the open block picker would catch a real tap. Even a
        // cell selection that gets through must paint nothing while that window is open.
        ToolsDriver.Editor.OnSelectCell(level.Cell(0, 0));
        Assert.Equal(before, StartingBoard);
    }

    [Fact]
    public void A_cover_painted_over_a_multi_cell_block_is_saved_as_it_was_validated()
    {
        tools.Click("Paint Blocks");
        Select("PizzaBlock");
        Paint(0, 0);
        Select("SandBlock");
        tools.Click("Toggle", beside: "Place On Top");
        // (1, 1) is one of the Pizza's fillers and not the cell that names it, so the cover lies
        // on a part of the block: "Sand>+".
        Paint(1, 1);
        // Without this goal the validation would report the painted Pizza as a key missing from
        // the goals.
        Settings.Goals.Add(new("Pizza", 1));

        tools.Click("Validate");
        tools.Click("Save To Clipboard");
        Assert.DoesNotContain(ToolsDriver.Texts, text => text == "False" || text.StartsWith("--"));
        var saved = LevelFile.Read(level.Session.Clipboard);
        Assert.Equal(BoardText.Normalize(StartingBoard), BoardText.Write(saved.StartingBlocks));
        Assert.Equal("Pizza + . . / + Sand>+ . . / . . . . / . . . Gem", StartingBoard);
        Assert.Equal(Settings.GetAllStatKeysIncludeChildren(), saved.GetAllStatKeysIncludeChildren());
    }

    [Fact]
    public void A_painted_full_line_stays_on_show_until_a_move_even_after_an_undo_and_validation_warns_of_it()
    {
        tools.Click("Paint Blocks");
        for (var col = 0; col < 4; col++)
            Paint(0, col);
        Paint(1, 3);
        // Gives a clear that was wrongly started by the painting the time to show.
        level.Wait(seconds: 1);
        Assert.Equal(BoardText.Normalize("R R R R / . . . R / . . . . / . . . Gem"), level.Board);

        level.Session.Expect("Row 0 of the starting board is full");
        tools.Click("Validate");
        // The full row is a warning: its line begins with "--", yet no check answers "False".
        Assert.Contains("--Row 0 of the starting board is full, and clears before the first move", ToolsDriver.Texts);
        Assert.DoesNotContain("False", ToolsDriver.Texts);

        tools.Press(Key.F1);
        level.Play("R", 2, 0);
        // The move is made in row 2, far from the painted line, and still sets off the clear of
        // row 0.
        Assert.Equal(". . . .", level.Board.Split('\n')[0]);

        level.Controller.TryUndo();
        level.Settle();
        Assert.Equal(BoardText.Normalize("R R R R / . . . R / . . . . / . . . Gem"), level.Board);
        // The undo must take back the count of cleared blocks along with the board, or the next
        // clear would count them twice.
        Assert.Empty(level.State.BlocksCleared);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, 3)]
    [InlineData(12, 12)]
    public void Every_cell_can_be_reached_between_the_panels(int rows, int columns)
    {
        (Settings.Rows, Settings.Columns) = (rows, columns);
        tools.Click("Reload");
        tools.Click("Paint Blocks");
        level.Settle();

        // The topmost thing under the centre of each cell must belong to the board, so a panel
        // that covers even one cell fails here. The sizes run from a single cell to the largest
        // grid, 12 x 12.
        Assert.All(level.Controller.GameGrid.GridCells, cell => Assert.NotNull(Pointer.TopHit(cell.Node.WorldCenter)?.GetComponentInParent<BoardInputHandler>()));
    }

    [Theory]
    [InlineData("Save To Clipboard")]
    [InlineData("Validate")]
    [InlineData("Close Level Editor")]
    public void The_grid_follows_a_changed_size_before_the_level_is_used(string button)
    {
        tools.Click("Level Settings");
        // Nine steps from 4 would make 13, but the stepper stops at 12, the height expected below.
        // Reload is not clicked, so the button under test has to bring the grid into line itself.
        tools.Click("+", beside: "Rows", times: 9);
        tools.Click(button);
        level.Settle();

        Assert.Equal((12, 12), (Settings.StartingBlocks.Height, level.State.Board.Blocks.Height));
    }

    [Fact]
    public void A_folded_list_gets_a_usable_entry_and_an_empty_one_ignores_minus()
    {
        tools.Click("Level Settings");
        // The list is empty at this point, so the minus has nothing to remove and must not fail.
        tools.Click("-", beside: "Dynamic Goals");
        foreach (var list in (string[])["Goals", "Dynamic Goals", "Starting Shapes"])
            tools.Click("+", beside: list);
        // A text that is not a number leaves the total at 20, as the copy shows.
        tools.Type("many", beside: "Total Moves");
        tools.Click("Save To Clipboard");

        var copy = LevelFile.Read(level.Session.Clipboard);
        // Goals[1] is the added goal, since the Gem's goal from the constructor is still at index
        // 0.
        Assert.Equal(("Red", "Red", "Line2", 20), (copy.Goals[1].Key, copy.DynamicGoals.Single(), copy.ShapeDropSettings.SeededShapesList.Single().Id, copy.TotalMoves));
    }

    [Fact]
    public void Saving_overwrites_nothing_unasked_and_stays_in_the_folder()
    {
        File.WriteAllText(folder.File("A.json"), "first");
        File.WriteAllText(folder.File("A_1.json"), "second");
        foreach (var name in (string[])["A", "A_1", "../outside"])
        {
            tools.Click("Save To File");
            tools.Type(name, beside: "New File Name");
            tools.Click("Save As");
        }

        // A is taken and so is A_1, so the first save becomes A_2; a save named A_1 becomes A_1_1.
        // The name that leads out of the folder adds no file.
        Assert.Equal(["A.json", "A_1.json", "A_1_1.json", "A_2.json"], folder.FileNames);
        Assert.Contains(ToolsDriver.Texts, text => text.StartsWith("Give a plain file name"));

        tools.Click("Overwrite", beside: "A_1.json");
        Assert.Equal("first", File.ReadAllText(folder.File("A.json")));
        // The read is a check in itself: until the overwrite the file held only the word "second",
        // which is no level.
        LevelFile.Read(File.ReadAllText(folder.File("A_1.json")));
    }

    [Fact]
    public void A_file_error_is_shown_with_its_panel_still_open_and_the_running_level_stays()
    {
        var running = Settings;
        level.Session.Expect("Unable to");
        // The file has no Columns, so the load must fail on the grid's size and name the file in
        // its message.
        File.WriteAllText(folder.File("bad.json"), """{"Rows":2}""");
        tools.Click("Load From File");
        tools.Click("Load", beside: "bad.json");
        Assert.Contains(ToolsDriver.Texts, text => text.StartsWith("Unable to load bad.json: Rows and Columns must be from 1 to 64"));
        Assert.Contains("Load Level", ToolsDriver.Texts);

        tools.Click("Save To File");
        File.Delete(folder.File("bad.json"));
        // The save panel has already listed bad.json. A folder of that name now takes the file's
        // place, so the overwrite is offered but cannot be written.
        Directory.CreateDirectory(folder.File("bad.json"));
        tools.Click("Overwrite");
        Assert.Contains(ToolsDriver.Texts, text => text.StartsWith("Unable to save bad.json"));
        Assert.Contains("Save Level", ToolsDriver.Texts);
        Assert.Same(running, Settings);
    }

    [Fact]
    public void A_level_saved_half_done_loads_again_and_validation_names_what_it_lacks()
    {
        var draft = BoardText.Level(". . / . .");
        (draft.TotalMoves, draft.Goals, draft.PowerBlockDropTable) = (0, [], "Default");
        File.WriteAllText(folder.File("draft.json"), LevelFile.Write(draft));
        // The ordinary reader refuses this draft, with no moves and no goals, while the editor has
        // to open it so that the work can go on.
        Assert.False(LevelFile.TryRead(File.ReadAllText(folder.File("draft.json")), out _, out _));

        tools.Click("Load From File");
        tools.Click("Load", beside: "draft.json");
        level.Session.Expect("TotalMoves must be at least 1, but is 0.");
        level.Session.Expect("The level is won before its first move");
        level.Session.Expect("FAIL");
        tools.Click("Validate");

        Assert.Equal((2, 0), (Settings.Rows, Settings.TotalMoves));
        Assert.Contains("--TotalMoves must be at least 1, but is 0.\n--The level is won before its first move: no goal asks for anything.", ToolsDriver.Texts.Single(text => text.StartsWith("--")));
    }

    // The second half of a quick double click must neither act again nor reach what the first half uncovered, but a stepper
    // takes both. Validation names the level by its file, or else by its number.
    [Fact]
    public void A_double_click_on_a_key_acts_once_and_one_that_closes_a_panel_paints_nothing_but_a_stepper_takes_both()
    {
        // How much of the log ValidationLines has already answered. Each call moves it to the end,
        // so an assertion sees only the lines since the one before.
        var seen = 0;
        tools.DoubleClick("Validate");
        Assert.Equal(["SUCCESS - Level 1 is valid"], ValidationLines());

        // The cells are all free and the grid is larger than the one on show, so a stray paint by
        // the second half of a click changes the board's text.
        var file = BoardText.Level(string.Join(" / ", Enumerable.Repeat(". . . . . . . .", 8)), ("Red", 1));
        (file.TotalMoves, file.PowerBlockDropTable) = (20, "Default");
        File.WriteAllText(folder.File("wide.json"), LevelFile.Write(file));
        // Painting is switched on first, since otherwise a click that fell through to the board
        // would do no harm and the test would prove nothing.
        tools.Click("Paint Blocks");
        tools.Click("Load From File");
        tools.DoubleClick("Load", beside: "wide.json");
        level.Settle();
        Assert.Equal(BoardText.Write(file.StartingBlocks), BoardText.Write(Settings.StartingBlocks));
        tools.Click("Select New Block Type");
        tools.DoubleClick("DeadBlock");
        level.Settle();
        Assert.Contains("Currently Selected : DeadBlock", ToolsDriver.Texts);
        Assert.Equal(BoardText.Write(file.StartingBlocks), BoardText.Write(Settings.StartingBlocks));

        tools.Click("Validate");
        Assert.Equal([$"SUCCESS - Level at {Path.GetFullPath(folder.File("wide.json"))} is valid"], ValidationLines());

        // A stepper shows each step, so each half counts.
        tools.Click("Level Settings");
        tools.DoubleClick("+", beside: "Total Moves");
        // The file's 20 moves and one step for each half of the double click.
        Assert.Equal(22, Settings.TotalMoves);

        string[] ValidationLines()
        {
            var lines = level.Session.Log.Skip(seen).Select(entry => entry.Message).Where(line => line.Contains(" - Level ", StringComparison.Ordinal)).ToArray();
            seen = level.Session.Log.Count;
            return lines;
        }
    }

    // As a desktop editor does; the question stands clear of the editor's panels. Until an edit makes the run a trial, its heart is at stake.
    [Fact]
    public void Closing_the_window_asks_first_while_the_editor_holds_changes_that_no_file_has()
    {
        const string LosesEdits = "This level has changes that no file has. If you leave now they are lost!";
        // Nothing is edited yet, so this is the ordinary question about the heart.
        AskedOnClosing("If you leave now you will lose your progress and one Heart!", "Go Back");
        tools.Click("Paint Blocks");
        Paint(0, 0);
        // Opening the save panel saves nothing, so the close must still ask. The typing that
        // follows also shows that Go Back leaves the panel open.
        tools.Click("Save To File");
        AskedOnClosing(LosesEdits, "Go Back");

        tools.Type("mine", beside: "New File Name");
        tools.Click("Save As");
        tools.Click("Level Settings");
        // The save has just covered the painting; this step makes a new change that the file does
        // not have.
        tools.Click("+", beside: "Total Moves");
        AskedOnClosing(LosesEdits, "Quit");
        Assert.True(level.Session.HasQuit);

        void AskedOnClosing(string question, string answer)
        {
            level.Session.Post(new InputEvent.CloseRequested());
            // The question takes a moment to appear, and its answer a moment to act.
            level.Wait(0.4f);
            Assert.False(level.Session.HasQuit, "The window closed without asking.");
            Assert.True(HeadlessHost.ShowsText(question), $"The question is not \"{question}\".");
            level.Session.Click(answer);
            level.Wait(0.4f);
        }
    }

    // The trial stakes no heart and pays nothing, so all that a close can lose in the editor is its edits.
    [Theory]
    [InlineData("just after a save")]
    [InlineData("after an edit is taken back")]
    [InlineData("after a move of the trial")]
    public void Closing_the_window_on_the_editors_trial_without_edits_closes_at_once(string when)
    {
        tools.Click("Paint Blocks");
        Paint(0, 0);
        if (when == "after an edit is taken back")
        {
            tools.Click("Erase Blocks");
            // Paint only taps, so with Erase Blocks chosen it takes the block away again. No file
            // is saved on this path: the level counts as unchanged because it equals what it was.
            Paint(0, 0);
        }
        else
        {
            Assert.True(ToolsDriver.Editor.SaveLevel(folder.File("mine.json"), allowOverwrite: true));
        }

        if (when == "after a move of the trial")
        {
            tools.Press(Key.F1);
            level.Play("R", 1, 1);
        }

        // Makes sure of the case under test: a trial that is still running, where the question
        // about a heart would otherwise come up.
        Assert.True(level.Controller.Editing.IsTrial);
        Assert.False(level.Controller.IsGameOver);
        level.Session.Post(new InputEvent.CloseRequested());

        // Checked straight after the post with no wait, because here the window must close without
        // a question in between.
        Assert.True(level.Session.HasQuit, "The window asked though nothing would be lost.");
        Assert.False(HeadlessHost.IsShown<GenericModal>());
    }

    // A retry reloads the scene and with it the editor, while the edited level plays on.
    [Fact]
    public void Edits_that_no_file_has_are_still_asked_about_after_the_scene_reloads()
    {
        tools.Click("Paint Blocks");
        Paint(0, 0);
        var edited = StartingBoard;
        level.Controller.ReloadScene();
        // The old controller must be gone before a new fixture is made, or the fixture could pick
        // up the scene that is on its way out.
        level.RunUntil(() => !level.Controller.IsAlive);
        var retry = new LevelFixture(level.Session);
        retry.Wait(3);
        Assert.Equal(edited, BoardText.Write(retry.State.Settings.StartingBlocks).Replace("\n", " / "));

        AskedOnClosing(retry, "Go Back");
        // Winning the trial writes no file, so the edits are still at stake while the win popup
        // shows.
        retry.Controller.CheatWin();
        retry.Session.WaitFor<WinModal>();
        AskedOnClosing(retry, "Quit");
        Assert.True(retry.Session.HasQuit);

        // Takes the fixture as a parameter because the class's own still refers to the controller
        // from before the reload; being static, it cannot reach that field by mistake.
        static void AskedOnClosing(LevelFixture level, string answer)
        {
            level.Session.Post(new InputEvent.CloseRequested());
            level.Wait(0.4f);
            Assert.False(level.Session.HasQuit, "The window closed without asking.");
            Assert.True(HeadlessHost.ShowsText("This level has changes that no file has. If you leave now they are lost!"));
            level.Session.Click(answer);
            level.Wait(0.4f);
        }
    }

    [Fact]
    public void A_retry_of_an_edited_level_keeps_the_name_of_its_file()
    {
        File.WriteAllText(folder.File("1.json"), LevelFile.Write(BoardText.Level(". . / . .", ("Red", 1))));
        // Loads 1.json, the only level in the folder, and with it the name that has to last
        // through the paint and the reload.
        tools.Press(Key.PageDown);
        tools.Click("Paint Blocks");
        Paint(0, 0);
        level.Controller.ReloadScene();
        level.RunUntil(() => !level.Controller.IsAlive);
        var retry = new LevelFixture(level.Session);
        retry.Wait(3);
        Assert.Equal("1", retry.Controller.LevelTitle);
    }

    [Fact]
    public void Page_Down_goes_round_the_folders_levels_in_numeric_order()
    {
        level.Session.Expect("Unable to load 3.json");
        File.WriteAllText(folder.File("3.json"), "not a level");
        foreach (var number in (int[])[10, 1, 2])
            File.WriteAllText(folder.File($"{number}.json"), LevelFile.Write(BoardText.Level(". . / . .", ("Red", number))));

        // The query is lazy: the four key presses happen only when ToArray runs in the assertion.
        var loaded = Enumerable.Range(0, 4).Select(_ =>
        {
            tools.Press(Key.PageDown);
            return Settings.Goals[0].Required;
        });
        // An order by text would put 10 before 2. The unreadable 3.json is passed over within one
        // press, and the fourth press comes round to the first level.
        Assert.Equal([1, 2, 10, 1], loaded.ToArray());
    }

    [Fact]
    public void A_level_that_is_won_from_the_start_ends_only_when_the_editor_closes_and_can_be_edited_again()
    {
        tools.Click("Level Settings");
        // Removes the only goal, so that the level is won before a move is made.
        tools.Click("-", beside: "Goals");
        tools.Click("Reload");
        level.Settle();
        Assert.False(level.Controller.IsGameOver);

        tools.Press(Key.F1);
        level.Session.WaitFor<WinModal>();
        // Opens the editor again on top of the finished run; the reload then starts a run that can
        // be painted.
        tools.Press(Key.F1);
        tools.Click("Reload");
        tools.Click("Paint Blocks");
        Paint(1, 1);
        Assert.IsType<Standard>(level[1, 1]);
    }

    [Fact]
    public void A_lost_trial_costs_nothing_and_a_reloaded_scene_plays_the_edited_level()
    {
        tools.Click("Level Settings");
        // The settings object is kept from before the edits. Since Assert.Same compares
        // references, the retry must play that very object and not a copy read from somewhere.
        var (edited, save) = (Settings, Save());
        tools.Type("1", beside: "Total Moves");
        tools.Click("Reload");
        tools.Press(Key.F1);
        level.Settle();
        // The only move fills and clears row 0 but not the Gem in row 3, so the level is lost.
        level.Play("R R R R", 0, 0);
        level.Session.WaitFor<GameFailedSetupModal>();

        level.Controller.ReloadScene();
        level.RunUntil(() => !level.Controller.IsAlive);
        var retry = new LevelFixture(level.Session);

        Assert.Same(edited, retry.State.Settings);
        Assert.Equal(save, Save());
    }

    [Theory]
    [InlineData(null, "Level")]
    [InlineData("edited", "Level edited")]
    public void A_lost_level_is_called_by_the_name_of_its_file_or_by_none(string? file, string title)
    {
        tools.Click("Level Settings");
        tools.Type("1", beside: "Total Moves");
        tools.Click("Reload");
        if (file is not null)
        {
            tools.Click("Save To File");
            tools.Type(file, beside: "New File Name");
            tools.Click("Save As");
        }
        tools.Press(Key.F1);
        level.Settle();
        level.Play("R R R R", 0, 0);

        var retry = level.Session.WaitFor<GameFailedSetupModal>();
        Assert.True(HeadlessHost.ShowsText(title, retry));
        // A level without a number of its own must not turn up as level 0 in any label on show.
        Assert.DoesNotContain(HeadlessHost.AllShown<Label>(), label => label.Text.Contains("Level 0") || label.Text.Contains("Level: 0"));
    }

    [Fact]
    public void The_moves_counter_follows_an_edit_of_the_total_moves_at_once()
    {
        var moves = level.Controller.InGameHUD.MovesTransform;
        tools.Click("Level Settings");
        // From 20 to 23, without a reload or a closed editor in between.
        tools.Click("+", beside: "Total Moves", times: 3);
        // The editor's top panel stands in for the counter while it is open, so the counter is read, not seen.
        Assert.True(moves.GetComponentsInChildren<Label>().Any(label => label.Text == "23"), "The counter missed the steps.");

        tools.Type("7", beside: "Total Moves");
        tools.Click("Close Level Editor");
        // With the editor closed the top bar is back, so this time the counter must really be
        // visible.
        Assert.True(HeadlessHost.ShowsText("7", moves), "The counter missed the typed total.");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("Reload")]
    [InlineData("Save As")]
    public void A_won_level_is_called_what_the_HUD_calls_it(string then)
    {
        tools.Click("Level Settings");
        tools.Click("+", beside: "Total Moves");
        if (then == "Reload")
            tools.Click("Reload");
        if (then == "Save As")
        {
            tools.Click("Save To File");
            tools.Type("mine", beside: "New File Name");
            tools.Click("Save As");
        }
        tools.Click("Close Level Editor");
        level.Settle();
        // An unnamed level reads just "Level", a named one "Level: " and its name. Single also
        // fails if two labels match.
        var hud = HeadlessHost.AllShown<Label>().Single(label => label.Text is "Level" || label.Text.StartsWith("Level: ", StringComparison.Ordinal)).Text;

        level.Controller.CheatWin();
        var win = level.Session.WaitFor<WinModal>();

        // The win popup writes the same title without the colon, so "Level: mine" becomes "Level
        // mine".
        Assert.True(HeadlessHost.ShowsText(hud.Replace(":", ""), win), $"The HUD says {hud}.");
    }

    static InventoryItemEntry Lives => GameSession.Inventory.Get(GameSession.Config.LivesSKU)!;

    /// <summary>
    /// The whole text of the player's file, so that a change to any value in it shows in a
    /// comparison.
    /// </summary>
    string Save() => File.ReadAllText(Path.Combine(level.Session.DataFolder, "player.json"));

    /// <summary>
    /// Needs the Paint Blocks panel open, as the key for the block picker is found there.
    /// </summary>
    void Select(string kind)
    {
        tools.Click("Select New Block Type");
        tools.Click(kind);
    }

    void Paint(int row, int column)
    {
        // Settles before the tap, so that the cell is in its final place when its centre is read,
        // and again after it, so that the caller sees the finished board.
        level.Settle();
        tools.Tap(level.Cell(row, column).Node.WorldCenter);
        level.Settle();
    }
}
