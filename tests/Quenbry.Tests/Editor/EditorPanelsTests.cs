using Quenbry.Offline;

namespace Quenbry.Tests.Editor;

/// <summary>The editor's panels in windows of other shapes than the canvas's.</summary>
public sealed class EditorPanelsTests
{
    /// <summary>
    /// The top panel stands in for the level's top bar, so nothing of that bar shows while the editor is open, in any window;
    /// the panel lies on the board's top edge, and the window over the board and the bottom panel keep to the board and the
    /// shelf. Its keys' words read at the floor under text, a narrow window laying the keys in more rows and a low one in
    /// fewer, except in a window small both ways, whose keys keep to the board's top at the cost of their words' size; the
    /// bar comes back when the editor closes.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1920, 600, true)]
    [InlineData(1200, 480, true)]
    [InlineData(300, 1200, true)]
    [InlineData(360, 1080, true)]
    [InlineData(400, 1300, true)]
    [InlineData(450, 1100, true)]
    [InlineData(270, 480, false)]
    public void The_panels_keep_to_the_level_and_hide_its_top_bar(int width, int height, bool readsAtFloor)
    {
        var board = BoardText.Level(". . . . / . . . . / . . . . / . . . Gem", ("Gem", 1));
        using var level = LevelFixture.Start(board, options: OfflineServices.CreateOptions() with { IsEditorEnabled = true });
        level.Session.WaitForWipe();
        var tools = new ToolsDriver(level.Session);
        Screen.Resize(width, height);
        tools.Press(Key.F1);
        tools.Click("Paint Blocks");
        level.Session.Step(3);

        var hud = level.Controller.InGameHUD;
        Assert.False(HeadlessHost.IsShown<Label>(hud.MovesTransform) || HeadlessHost.IsShown<Label>(hud.GoalArea), "the top bar shows beside the editor");
        var status = HeadlessHost.AllShown<Label>().Single(label => label.Text.StartsWith("4 x 4", StringComparison.Ordinal));
        var top = status.Node.Parent!.Parent!.WorldRect;
        var boardRect = level.Controller.GameGrid.Node.WorldRect;
        Assert.InRange(top.Min.Y, boardRect.Max.Y - 60, boardRect.Max.Y + 20);
        Assert.InRange(top.Max.Y, top.Min.Y, Screen.Size.Y / 2);
        var bottom = HeadlessHost.AllShown<Label>().First(label => label.Text == "Block Color").Node.WorldRect;
        Assert.InRange(bottom.Center.Y, -Screen.Size.Y / 2, level.Controller.ShelfComponent.Node.WorldRect.Max.Y);

        var keys = HeadlessHost.AllShown<Label>().Where(label => label.Text is "Paint Blocks" or "Save To Clipboard" or "Close Level Editor").ToArray();
        Assert.Equal(3, keys.Length);
        foreach (var key in keys)
        {
            var pixels = key.FontSize * key.Node.WorldScale.Y * Screen.PixelsPerUnit;
            Assert.True(!readsAtFloor || pixels >= TextStyles.SmallestPixels - 0.05f, $"\"{key.Text}\" is {pixels:F1} px");
            Assert.True(key.TextSize.X * key.Node.WorldScale.X <= key.Node.Parent!.Size.X, $"\"{key.Text}\" leaves its key");
        }

        tools.Click("Close Level Editor");
        level.Session.Step(2);
        Assert.True(HeadlessHost.IsShown<Label>(hud.MovesTransform) && HeadlessHost.IsShown<Label>(hud.GoalArea));
    }
}
