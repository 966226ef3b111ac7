using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Tests.Core;

/// <summary>The bars of both screens keep to the window's edges, whatever its shape.</summary>
public class WindowShapeTests
{
    /// <summary>A tall and a very tall window, and a wide one, where the canvas fills the height; each is held against the canvas's own shape.</summary>
    public static TheoryData<int, int> Windows => new() { { 450, 1100 }, { 360, 1200 }, { 1600, 900 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheLobbysBarsKeepToTheWindowsEdges(int width, int height)
    {
        using var game = new GameSession();
        var hud = game.WaitFor<LobbyHUD>();
        game.WaitForWipe();

        AssertKeptToEdges(game, width, height, () => Gear(hud), () => AllShown<LobbyBottomBar>().Single().Node.WorldRect);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheLevelsGoalsAndBoostersKeepToTheWindowsEdgesWithTheBoardBetween(int width, int height)
    {
        using var level = LevelFixture.Start(BoardText.Free(8, 8), ("Red", 10));
        var hud = level.Controller.InGameHUD;

        AssertKeptToEdges(level.Session, width, height, () => hud.GoalArea.Node.WorldRect, () => hud.BoosterButtons.Node.WorldRect);
        var (goals, board, shelf, boosters) = (hud.GoalArea.Node.WorldRect, level.Controller.GameGrid.Node.WorldRect,
            level.Controller.ShelfComponent.Node.WorldRect, hud.BoosterButtons.Node.WorldRect);
        Assert.True(goals.Min.Y > board.Max.Y && board.Min.Y > shelf.Max.Y && shelf.Min.Y > boosters.Max.Y, $"{goals} {board} {shelf} {boosters}");

        // A shape dragged from the moved shelf lands on the cell under it on the moved board.
        level.SetShelf("R");
        Assert.True(level.Drop(0, 2, 5));
        Assert.Equal("Red", level[2, 5].StatKey);
    }

    /// <summary>The gaps between the bars and the window's edges are those of a window of the canvas's own shape.</summary>
    static void AssertKeptToEdges(GameSession game, int width, int height, Func<Rect> top, Func<Rect> bottom)
    {
        var canvasGaps = Gaps(game, 540, 960, top, bottom);
        var gaps = Gaps(game, width, height, top, bottom);
        Assert.Equal(canvasGaps.Top, gaps.Top, 1f);
        Assert.Equal(canvasGaps.Bottom, gaps.Bottom, 1f);
    }

    static (float Top, float Bottom) Gaps(GameSession game, int width, int height, Func<Rect> top, Func<Rect> bottom)
    {
        Screen.Resize(width, height);
        game.Step(2);
        return (Screen.Size.Y / 2 - top().Max.Y, bottom().Min.Y + Screen.Size.Y / 2);
    }

    static Rect Gear(LobbyHUD hud) => AllShown<Image>(hud).First(image => image.Sprite == Art.Sprite("icons/gear")).Node.WorldRect;
}
