/*
 * Works the in-game console through its keys and labels, first without the editor switch, where
 * neither F1 nor F2 may show anything, and then with it. The tests with the switch begin at Start,
 * which waits until the level's opening wipe is over. Do then carries one action through from
 * opening the console to confirming it.
 */
using Quenbry.Offline;

namespace Quenbry.Tests.Editor;

public class GameConsoleTests
{
    [Fact]
    public void Without_the_editor_switch_a_player_never_meets_the_tools()
    {
        using var level = LevelFixture.Start(". . / . .");
        var tools = new ToolsDriver(level.Session);
        tools.Press(Key.F1);
        tools.Press(Key.F2);

        Assert.Empty(ToolsDriver.Texts);
    }

    [Fact]
    public void An_action_is_done_only_once_it_is_confirmed()
    {
        using var level = Start(out var tools);
        level.Play("R", 0, 0);
        tools.Press(Key.F2);
        tools.Click("Undo Move");
        tools.Click("Cancel");
        Assert.IsType<Standard>(level[0, 0]);

        // No second F2 comes before this click, so a cancel has to leave the console open; after a
        // confirm, Do presses F2 to open it again.
        tools.Click("Undo Move");
        tools.Click("Confirm");
        level.Settle();
        Assert.IsType<Empty>(level[0, 0]);

        Do(tools, "Win Level");
        level.Session.WaitFor<WinModal>();
    }

    [Fact]
    public void A_reset_starts_the_game_again_as_a_new_player_with_one_console()
    {
        using var level = Start(out var tools);
        GameEngine.GetService<ILevelLoader>().SetNextLevel(4);
        Do(tools, "Reset Player");
        level.Session.Boot();

        Assert.Equal(0, GameSession.Save.CurrentLevel);
        // A second console here would mean that the one from before the reset outlived the boot.
        Assert.Single(Scenes.Root.GetComponentsInChildren<GameConsole>());
    }

    [Fact]
    public void The_log_view_follows_the_log()
    {
        using var level = Start(out var tools);
        tools.Press(Key.F2);
        tools.Click("Log");
        // The tag and the caret must show as plain text, and the entry ends with the first of the
        // two lines.
        Logger.Warn("a <sprite name=\"Star\"> ^ b\nsecond line");
        level.Wait(seconds: 1);

        Assert.EndsWith("a <sprite name=\"Star\"> ^ b", HeadlessHost.AllShown<LogViewEntryView>().First().Text);
        Assert.Contains("60 FPS", ToolsDriver.Texts);
    }

    static LevelFixture Start(out ToolsDriver tools)
    {
        var level = LevelFixture.Start(BoardText.Level(". . . / . . . / . . ."), options: OfflineServices.CreateOptions() with { IsEditorEnabled = true });
        level.Session.WaitForWipe();
        tools = new(level.Session);
        return level;
    }

    static void Do(ToolsDriver tools, string action)
    {
        tools.Press(Key.F2);
        tools.Click(action);
        tools.Click("Confirm");
    }
}
