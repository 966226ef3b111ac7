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

    /// <summary>
    /// In a tall window the shelf's shapes and a tall board grow first; then the gaps between the goals, the board, the shelf
    /// and the boosters even out, but stay modest, and what is left lies above and below in equal parts. In a wide window
    /// nothing moves from where the canvas puts it.
    /// </summary>
    [Theory]
    [InlineData(450, 1100, 8, 8)]
    [InlineData(400, 1300, 8, 8)]
    [InlineData(300, 1200, 12, 6)]
    [InlineData(1600, 900, 12, 6)]
    public void TheLevelGrowsIntoATallWindowAndKeepsItsPartsTogether(int width, int height, int rows, int columns)
    {
        using var level = LevelFixture.Start(BoardText.Free(rows, columns), ("Red", 10));
        var (hud, grid, shelf) = (level.Controller.InGameHUD, level.Controller.GameGrid, level.Controller.ShelfComponent);
        level.SetShelf("R R R R R", "R/R", "R");
        var onCanvas = Measure();

        Screen.Resize(width, height);
        level.Session.Step(2);
        var inWindow = Measure();

        var extra = Screen.Size.Y - Screen.CanvasSize.Y;
        Assert.Equal(extra > 0, inWindow.Block > onCanvas.Block + 1);
        Assert.Equal(extra > 0 && rows > columns, inWindow.Cell > onCanvas.Cell + 1);
        if (extra > 0)
        {
            Assert.All(inWindow.Gaps, gap => Assert.InRange(gap, 0, LevelStack.WIDEST_GAP + 0.5f));
            Assert.All(inWindow.Gaps, gap => Assert.Equal(inWindow.Gaps[0], gap, 0.5f));
            Assert.Equal(inWindow.Above - onCanvas.Above, inWindow.Below - onCanvas.Below, 0.5f);
        }
        else
        {
            Assert.Equal(onCanvas.Gaps, inWindow.Gaps);
        }

        // A shape dragged from the grown shelf lands on the cell under it on the moved board.
        Assert.True(level.Drop(0, 2, 0));
        Assert.Equal("Red", level[2, 4].StatKey);

        (float Block, float Cell, float[] Gaps, float Above, float Below) Measure()
        {
            var (goals, board, shelfRect, boosters) = (hud.MovesTransform.WorldRect, grid.Background.WorldRect, shelf.Node.WorldRect,
                hud.BoosterButtons.Node.WorldRect);
            var block = shelf.GetShapeAt(0)!.Node.WorldRect.Width / 5;
            return (block, grid.GridCells[0, 0].Node.WorldRect.Width,
                [goals.Min.Y - board.Max.Y, board.Min.Y - shelfRect.Max.Y, shelfRect.Min.Y - boosters.Max.Y],
                Screen.Size.Y / 2 - goals.Max.Y, boosters.Min.Y + Screen.Size.Y / 2);
        }
    }

    /// <summary>
    /// The boosters' row, narrower than the board on the canvas, spreads to the board's width in a tall window, which shows
    /// the canvas small, so that its locked words grow with it and still stand apart; in any window the tags keep a margin
    /// under them like the one above the goals.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 600)]
    [InlineData(2560, 1080)]
    [InlineData(300, 1200)]
    [InlineData(400, 1300)]
    public void TheBoostersSpreadInATallWindowAndKeepAMarginAtTheFoot(int width, int height)
    {
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10)), levelIndex: 2);
        var hud = level.Controller.InGameHUD;
        Screen.Resize(width, height);
        level.Session.Step(2);

        var buttons = hud.BoosterButtons.Buttons;
        var tags = buttons.Select(button => AllShown<Label>(button).Single().Node.Parent!.WorldRect).OrderBy(tag => tag.Min.X).ToArray();
        var discs = buttons.Max(button => button.Node.WorldRect.Max.X) - buttons.Min(button => button.Node.WorldRect.Min.X);
        var isTall = Screen.Size.Y > Screen.CanvasSize.Y * 1.3f;
        Assert.True(isTall ? discs > 0.92f * GameGrid.ROOM : discs < 0.82f * GameGrid.ROOM, $"the discs span {discs:F0} of the board's {GameGrid.ROOM}");
        Assert.True(tags[^1].Max.X - tags[0].Min.X <= GameGrid.ROOM + 0.5f, $"the tags reach past the board's {GameGrid.ROOM}");
        for (var i = 1; i < tags.Length; i++)
            Assert.True(tags[i].Min.X - tags[i - 1].Max.X >= Space.Tiny - 0.5f, $"tags {i - 1} and {i} are {tags[i].Min.X - tags[i - 1].Max.X:F1} apart");

        var above = Screen.Size.Y / 2 - hud.MovesTransform.WorldRect.Max.Y;
        var below = tags.Min(tag => tag.Min.Y) + Screen.Size.Y / 2;
        Assert.True(below >= 0.6f * above, $"{below:F0} under the tags against {above:F0} above the goals");
    }

    /// <summary>
    /// A shelf draws its shapes at one size a block, whatever their lengths, at the canvas's shape and in tall windows where
    /// the shelf grows; the size is kept when the longest shape is placed, and a new shelf of short shapes grows again.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1300)]
    [InlineData(300, 1200)]
    public void TheShapesOnAShelfShareOneSizeOfBlock(int width, int height)
    {
        using var level = LevelFixture.Start(BoardText.Free(8, 8), ("Red", 10));
        Screen.Resize(width, height);
        level.SetShelf("R R R R R", "P P P/. P .", "G G/G G");
        level.Session.Step(2);
        var full = Blocks();
        Assert.All(full, block => Assert.Equal(full[0], block, 0.5f));

        level.Place(0, 0, 2);
        level.Session.Step(2);
        Assert.Equal(full[1..], Blocks()[1..]);

        level.SetShelf("B", "P P P/. P .", "G G/G G");
        level.Session.Step(2);
        var shorter = Blocks();
        Assert.All(shorter, block => Assert.Equal(shorter[1], block, 0.5f));
        Assert.True(shorter[1] > full[1] + 1, $"blocks of {shorter[1]:F1} after {full[1]:F1}");

        float[] Blocks() => [.. Enumerable.Range(0, 3).Select(slot => level.Controller.ShelfComponent.Slots[slot])
            .Select(slot => slot.Node.GetComponentInChildren<ShapeComponent>() is { } shape ? shape.Node.WorldRect.Width / shape.Shape.Blocks.Width : 0)];
    }

    /// <summary>
    /// The smallest texts of the level, its name, the goals' counts and the boosters' counts, a locked booster's words, and
    /// the lobby's timer and location name, are drawn at the floor at least, in a short wide window and in a narrow tall one
    /// as on the canvas. A locked booster's words keep to its own share of the row and to the window, and shrink only to
    /// stay in it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1920, 600)]
    [InlineData(300, 1200)]
    [InlineData(270, 480)]
    public void TheSmallestTextsReadInAnyWindowAndKeepInsideTheirButtons(int width, int height)
    {
        using (var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10), ("Blue", 1250)), levelIndex: 11))
        {
            var hud = level.Controller.InGameHUD;
            Screen.Resize(width, height);
            level.Session.Step(2);
            var name = AllShown<Label>(hud).Single(label => label.Text == "Level: 12");
            var buttons = hud.BoosterButtons.Buttons.ToArray();
            var counts = AllShown<Label>(hud.GoalArea).Concat(buttons.SelectMany(button => AllShown<Badge>(button).Select(badge => badge.Label)));
            var locked = buttons.Single(button => AllShown<Label>(button).Any(label => label.Text.Contains("14")));
            var words = AllShown<Label>(locked).ToArray();
            var pitch = buttons[1].Node.WorldCenter.X - buttons[0].Node.WorldCenter.X;
            Assert.All(counts.Append(name), AssertReads);
            // A locked booster's words shrink below the floor only where one line of them at the floor would not fit the
            // share of the row that their tag then fills.
            Assert.All(words, word =>
            {
                if (word.Node.Parent!.WorldRect.Width < 0.95f * pitch)
                    AssertReads(word);
            });

            var middle = locked.Node.WorldCenter;
            Assert.All(words, word =>
            {
                var box = Rect.Around(word.Node.WorldCenter, word.TextSize * word.Node.WorldScale);
                Assert.InRange(box.Min.X, middle.X - pitch / 2, middle.X + pitch / 2);
                Assert.InRange(box.Max.X, middle.X - pitch / 2, middle.X + pitch / 2);
                Assert.InRange(box.Min.Y, -Screen.Size.Y / 2, Screen.Size.Y / 2);
            });
        }

        using var game = new GameSession();
        game.WaitFor<LobbyHUD>();
        game.WaitForWipe();
        Screen.Resize(width, height);
        game.Step(2);
        Assert.All(AllShown<Label>(AllShown<ChargeBarView>().Single()), AssertReads);
        Assert.All(AllShown<Label>().Where(label => label.Text == GameEngine.GetService<GameLocationService>().ActiveLocationName), AssertReads);

        static void AssertReads(Label label) =>
            Assert.True(label.FontSize * label.Node.WorldScale.Y * Screen.PixelsPerUnit >= TextStyles.SmallestPixels - 0.05f,
                $"\"{label.Text}\" at {label.FontSize * label.Node.WorldScale.Y * Screen.PixelsPerUnit:F1} px");
    }

    /// <summary>
    /// The level's name, wherever it moves to clear the goals' frame, keeps a margin from the window's right edge, and from
    /// its top edge where the room above the top bar allows; in a window of the canvas's shape at a quarter of its size the
    /// name rises to the top edge to clear the frame, but never past it.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 0)]
    [InlineData(300, 1200, 4)]
    [InlineData(540, 960, 4)]
    [InlineData(760, 640, 4)]
    [InlineData(1920, 600, 4)]
    public void TheLevelsNameKeepsAMarginFromTheWindowsCorner(int width, int height, float leastTop)
    {
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10), ("Blue", 12)), levelIndex: 2);
        Screen.Resize(width, height);
        level.Session.Step(2);
        var pill = AllShown<Label>(level.Controller.InGameHUD).Single(label => label.Text == "Level: 3").Node.Parent!.WorldRect;
        var (right, top) = ((Screen.Size.X / 2 - pill.Max.X) * Screen.PixelsPerUnit, (Screen.Size.Y / 2 - pill.Max.Y) * Screen.PixelsPerUnit);
        Assert.True(right >= 4 && top >= leastTop - 0.05f, $"{right:F1} px from the right edge and {top:F1} px from the top");
    }

    /// <summary>
    /// In a window that shows the canvas smaller than the look was drawn at, the level's name, the goals' counts, the titles
    /// of the moves and the goals, and the lobby's timer and location name keep the pixel size that they have there, up to the largest kept, where they have
    /// the room; in a window of the canvas's shape at half its size, and in larger ones, they are at their styles' sizes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1200)]
    [InlineData(360, 1080)]
    [InlineData(1920, 600)]
    public void TheSmallestTextsKeepTheSizeTheyWereDrawnAt(int width, int height)
    {
        var labels = new List<Label>();
        using (var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10), ("Blue", 12)), levelIndex: 2))
        {
            var hud = level.Controller.InGameHUD;
            Screen.Resize(width, height);
            level.Session.Step(2);
            labels.AddRange(hud.GoalArea.Tiles.SelectMany(tile => AllShown<Label>(tile)));
            labels.Add(AllShown<Label>(hud).Single(label => label.Text == "Level: 3"));
            labels.AddRange(AllShown<Label>(hud).Where(label => label.Text is "Moves" or "Goals"));
            Assert.Equal(2, labels.Count(label => label.Text is "Moves" or "Goals"));
            AssertKept(labels);
        }

        using var game = new GameSession();
        game.WaitFor<LobbyHUD>();
        game.WaitForWipe();
        Screen.Resize(width, height);
        game.Step(2);
        labels.Clear();
        labels.Add(AllShown<Label>().Single(label => label.Text == GameEngine.GetService<GameLocationService>().ActiveLocationName));
        labels.Add(AllShown<Label>(AllShown<ChargeBarView>().Single()).Single(label => label.Text.EndsWith('s')));
        AssertKept(labels);

        static void AssertKept(List<Label> labels) =>
            Assert.All(labels, label =>
            {
                var pixels = label.FontSize * label.Node.WorldScale.Y * Screen.PixelsPerUnit;
                var kept = Screen.PixelsPerUnit < TextStyles.DrawnScale ? MathF.Min(TextStyles.LargestKeptPixels, label.Style.Size * TextStyles.DrawnScale) : 0;
                Assert.True(pixels >= MathF.Max(kept, TextStyles.SmallestPixels) - 0.05f, $"\"{label.Text}\" at {pixels:F1} px, kept at {kept:F1}");
                if (Screen.PixelsPerUnit >= TextStyles.DrawnScale)
                    Assert.Equal(label.Style.Size, label.FontSize, 0.01f);
            });
    }

    /// <summary>The locked look is laid out at every frame, so a level at rest must not pay for it.</summary>
    [Fact]
    public void LayingOutTheLockedBoostersAllocatesNothing()
    {
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10)), levelIndex: 2);
        var buttons = level.Controller.InGameHUD.BoosterButtons.Buttons.ToArray();
        level.Session.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            foreach (var button in buttons)
                button.Arrange();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Early in the game every booster is locked: at any window shape the four look alike, each a lock in its disc over one
    /// line of words on a tag at the disc's foot, all at one size, each tag within its button's share of the row. The first
    /// frame drawn in a new window shape already has that look.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(380, 1000)]
    [InlineData(1920, 600)]
    [InlineData(3840, 1080)]
    [InlineData(450, 1100)]
    [InlineData(360, 1080)]
    [InlineData(300, 1200)]
    [InlineData(270, 480)]
    public void LockedBoostersShareOneLookAtEveryWindowShapeFromTheFirstFrame(int width, int height)
    {
        using var level = LevelFixture.Start(BoardText.Level(BoardText.Free(8, 8), ("Red", 10)), levelIndex: 2);
        var buttons = level.Controller.InGameHUD.BoosterButtons.Buttons.ToArray();
        Screen.Resize(width, height);
        using (DrawFrame())
        {
            var drawn = Looks();
            level.Session.Step(3);
            Assert.Equal(Looks(), drawn);
        }

        var pitch = buttons[1].Node.WorldCenter.X - buttons[0].Node.WorldCenter.X;
        var words = buttons.Select(button => AllShown<Label>(button).Single()).ToArray();
        Assert.Equal(["Level 4", "Level 7", "Level 11", "Level 14"], words.Select(word => word.Text).Order().OrderBy(text => text.Length));
        Assert.All(words, word => Assert.Equal(words[0].FontSize, word.FontSize));
        var pixels = words[0].FontSize * words[0].Node.WorldScale.Y * Screen.PixelsPerUnit;
        var widestTag = words.Max(word => word.Node.Parent!.WorldRect.Width);
        Assert.True(pixels >= TextStyles.SmallestPixels - 0.05f || widestTag > 0.95f * pitch, $"the words shrink to {pixels:F1} px with a tag of {widestTag:F0} in a share of {pitch:F0}");
        for (var i = 0; i < buttons.Length; i++)
        {
            var (button, word) = (buttons[i], words[i]);
            var locks = AllShown<Image>(button).Where(image => image.Sprite == Art.Sprite("icons/lock")).ToArray();
            var lockRect = Assert.Single(locks).Node.WorldRect;
            var disc = button.Node.WorldRect;
            Assert.True(lockRect.Height > disc.Height / 6, $"a lock of {lockRect.Height:F0} in a disc of {disc.Height:F0}");
            Assert.True(lockRect.Min.Y >= disc.Min.Y && lockRect.Max.Y <= disc.Max.Y && lockRect.Min.X >= disc.Min.X && lockRect.Max.X <= disc.Max.X);

            Assert.Equal(word.FontSize * TextLayout.LineHeight, word.TextSize.Y, 0.5f);
            var tag = word.Node.Parent!.WorldRect;
            Assert.True(lockRect.Min.Y >= tag.Max.Y - 0.5f, "the lock stands above the tag");
            Assert.InRange(tag.Center.Y, disc.Min.Y - tag.Height / 2, disc.Center.Y);
            var middle = button.Node.WorldCenter.X;
            Assert.InRange(tag.Min.X, middle - pitch / 2 + 1, middle + pitch / 2 - 1);
            Assert.InRange(tag.Max.X, middle - pitch / 2 + 1, middle + pitch / 2 - 1);
        }

        // Sizes as they stand, with nothing laid out afresh for the asking.
        string Looks() => string.Join(" | ", buttons.Select(button =>
        {
            var word = AllShown<Label>(button).Single();
            var locks = AllShown<Image>(button).Where(image => image.Sprite == Art.Sprite("icons/lock")).Select(image => $"{image.Node.Size}");
            return $"{string.Join(",", locks)} {word.Node.Parent!.Size} {word.Node.Size} {word.FontSize:F2}";
        }));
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
