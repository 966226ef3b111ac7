/*
 * Plays the headless game from the lobby through the level editor, to check that a designer's work
 * leaves the player's own progress alone. Both tests stock three Sweeps, enter level 2 with one of
 * them spent and then load the Trial level over that run. They differ in whether level 2 is
 * already won at that moment, which decides whether the spent Sweep comes back. The game and the
 * level folder are made anew for each test, as xUnit builds one instance per test.
 */
using Newtonsoft.Json.Linq;
using Quenbry.Offline;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Editor;

/// <summary>A designer takes over a player's level from the lobby, works on a level file of their own and wins it.</summary>
public sealed class DesignerJourneyTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly GameSession game = new(options: OfflineServices.CreateOptions() with { IsEditorEnabled = true });
    readonly ToolsDriver tools;

    public DesignerJourneyTests() => tools = new(game);

    public void Dispose()
    {
        // The game goes first, as the editor's current path points into the folder that is
        // disposed next.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>Every member differs from a new level's, so that one which an undo or a save loses shows.</summary>
    static LevelSettingsV1 Trial()
    {
        // The Pizza and its fillers take the four cells of rows 0 and 1, which leaves (2, 0) free
        // for the move and (3, 0) for the paint.
        var level = BoardText.Level("Pizza + R . / + + . . / . . . . / . . . Gem", ("Pizza", 1), ("Gem", 1));
        (level.ShelfSize, level.TotalMoves, level.FUEKey, level.HardcodedSeed) = (1, 20, "Designer", "intro");
        (level.DynamicGoals, level.PowerBlockDropTable) = (["Sand"], "Default");
        // With a shelf of one slot, the first seeded shape is the one on offer, so the undo check
        // can look for Single by name.
        level.ShapeDropSettings.SeededShapesList = [new("Single", Rotation.None), new("Line2", Rotation.CW), new("Line3", Rotation.None), new("TwoByTwo", Rotation.None)];
        return level;
    }

    [Fact]
    public void An_undo_in_the_middle_changes_the_run_and_neither_the_saved_level_nor_the_players_save()
    {
        var sweep = HoldThreeSweeps();
        GameEngine.GetService<PlayerManager>().SavePlayerData();
        game.Step();
        var save = Save();

        using var level = PlayLevelTwoWithASweep();
        Assert.Equal(2, GameSession.Inventory.GetAmount(sweep));

        var loaded = LevelFile.Write(Trial());
        File.WriteAllText(folder.File("trial.json"), loaded);
        ToolsDriver.Editor.CurrentPath = folder.Path;
        tools.Press(Key.F1);
        tools.Click("Load From File");
        tools.Click("Load", beside: "trial.json");
        // Loading over an unfinished run hands the chosen Sweep back: 3 in stock, 2 once the level
        // began, 3 again here.
        Assert.Equal(3, GameSession.Inventory.GetAmount(sweep));

        tools.Press(Key.F1);
        level.Settle();
        level.Place(slot: 0, 2, 0);
        tools.Press(Key.F2);
        tools.Click("Undo Move");
        tools.Click("Confirm");
        level.Settle();
        var run = level.State.Settings;
        // The undone move leaves its cell free, its shape back in slot 0 and the count at 20
        // instead of 19.
        Assert.Equal(". Single 20", $"{BoardText.Write(level[2, 0])} {level.State.Shelf.GetShape(0).Name} {level.State.MovesLeft}");
        Assert.Equal((1, "Designer", "intro", "Sand"), (run.ShelfSize, run.FUEKey, run.HardcodedSeed, run.DynamicGoals.Single()));

        tools.Press(Key.F1);
        tools.Click("Paint Blocks");
        level.Settle();
        tools.Tap(level.Cell(3, 0).Node.WorldCenter);
        level.Settle();
        tools.Click("Validate");
        Assert.DoesNotContain(ToolsDriver.Texts, text => text == "False" || text.StartsWith("--"));

        tools.Click("Save To File");
        tools.Type("edited", beside: "New File Name");
        tools.Click("Save As");
        var (before, after) = (JObject.Parse(loaded), JObject.Parse(File.ReadAllText(folder.File("edited.json"))));
        // Cells are stored row by row, so on 4 columns the painted cell (3, 0) is entry 3 * 4 + 0
        // = 12.
        var painted = after.SelectToken("StartingBlocks.data[12]")!;
        Assert.EndsWith(".Standard", (string)painted["$type"]!);
        // With the painted cell copied into the loaded text, any other difference that the undo,
        // the paint or the save made fails the comparison.
        before.SelectToken("StartingBlocks.data[12]")!.Replace(painted);
        Assert.Equal(before.ToString(), after.ToString());

        tools.Press(Key.F1);
        Assert.True(HeadlessHost.ShowsText("Level: edited"));
        tools.Press(Key.F2);
        tools.Click("Win Level");
        tools.Click("Confirm");
        game.WaitFor<WinModal>();
        Assert.True(HeadlessHost.ShowsText("Level edited"));
        game.Click("Continue");
        level.RunUntil(() => Scenes.ActiveIndex == GameEngine.LOBBY_SCENE);

        Assert.Equal(save, Save());
    }

    [Fact]
    public void A_level_won_before_the_editor_takes_over_keeps_the_power_block_that_it_spent()
    {
        var sweep = HoldThreeSweeps();
        using var level = PlayLevelTwoWithASweep();
        tools.Press(Key.F2);
        tools.Click("Win Level");
        tools.Click("Confirm");
        game.WaitFor<WinModal>();
        Assert.Equal(2, GameSession.Inventory.GetAmount(sweep));

        File.WriteAllText(folder.File("trial.json"), LevelFile.Write(Trial()));
        Assert.True(ToolsDriver.Editor.LoadLevel(folder.File("trial.json")));

        // A won run has used its Sweep for good, so the stock stays at 2 where the unfinished run
        // above goes back to 3.
        Assert.Equal(2, GameSession.Inventory.GetAmount(sweep));
    }

    /// <summary>A player past the first level, in the lobby, with three Sweeps in stock; answers the Sweep's item.</summary>
    string HoldThreeSweeps()
    {
        var sweep = GameSession.Config.PowerBlockSweepSKU;
        LevelFixture.SkipTutorials(GameSession.Config);
        // Levels count from 0 here, so 1 is the lobby's "Level 2". The lobby reloads only after
        // the save and the stock are set, so that it shows them.
        GameSession.Save.CurrentLevel = 1;
        SetAmount(sweep, 3);
        game.ReloadLobby();
        return sweep;
    }

    /// <summary>Enters level 2 with a Sweep chosen in the pre-level popup.</summary>
    LevelFixture PlayLevelTwoWithASweep()
    {
        game.Click("Level 2");
        game.ClickIcon("blocks/sweep");
        game.Click("Play");
        var level = new LevelFixture(game);
        game.WaitForWipe();
        return level;
    }

    string Save() => File.ReadAllText(Path.Combine(game.DataFolder, "player.json"));
}
