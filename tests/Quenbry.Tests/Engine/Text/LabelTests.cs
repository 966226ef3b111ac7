using CsCheck;

namespace Quenbry.Tests.Engine;

public sealed class LabelTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PairsAreKerned() => Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);

    [Fact]
    public void WrappedTextGrowsDownwardAtItsOwnSize()
    {
        var label = Scenes.Add(Labels.Body("one two three").Wrapped(Width("one two") + 1));

        Assert.Equal(TextStyles.Body.Size, label.FontSize);
        Assert.Equal(2 * Labels.Body("one").TextSize.Y, label.Node.Size.Y);
    }

    /// <summary>In a window that shows the canvas small, text starts from the floor in pixels, but still keeps to its room.</summary>
    [Theory]
    [InlineData(540, 960, 36)]
    [InlineData(1920, 600, 51.2f)]
    [InlineData(300, 1200, 57.6f)]
    public void ASmallWindowRaisesTextToTheFloorWithinItsRoom(int width, int height, float units)
    {
        Label.SmallestPixels = TextStyles.SmallestPixels;
        try
        {
            Screen.Resize(width, height);
            var (free, wrapped, narrow) = (Labels.SmallCaption("Level: 12"), Labels.SmallCaption("two words").Wrapped(100), Labels.SmallCaption("Level: 12").NoWiderThan(120));
            foreach (var label in (Label[])[free, wrapped, narrow])
                Scenes.Add(label).Node.ApplyLayout();

            Assert.Equal(units, free.FontSize, 0.1f);
            Assert.Equal(units, wrapped.FontSize, 0.1f);
            Assert.True(narrow.TextSize.X <= 120.01f, $"{narrow.TextSize.X}");
        }
        finally
        {
            Label.SmallestPixels = 0;
            Screen.Resize(540, 960);
        }
    }

    /// <summary>
    /// A line that the floor makes wider than the room that it stands in, less the margins of the panels around it, goes
    /// onto more lines at the floor; a word too long for any line shrinks instead. At the style's own size nothing changes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 600)]
    [InlineData(270, 480)]
    public void AFlooredLineKeepsWithinItsRoom(int width, int height)
    {
        Label.SmallestPixels = TextStyles.SmallestPixels;
        try
        {
            Screen.Resize(width, height);
            var (line, word) = (Labels.SmallCaption("Every purchase is a free test. No money is taken."), Labels.SmallCaption("Unbreakablewordthatrunsonandon"));
            var room = Scenes.Add(Group.Of(
                Panels.Shade().Around(line, Space.Medium, Space.Tiny).CenteredOn(Anchor.Top),
                Column.Of(Space.None, word).Padded(Space.Large, 0).CenteredOn(Anchor.Bottom)).Stretch(100, 0, 100, 0));
            room.ApplyLayout();

            var (roomWidth, floor) = (room.Size.X, TextStyles.SmallestPixels / Screen.PixelsPerUnit);
            Assert.InRange(line.TextSize.X, 0, roomWidth - 2 * Space.Medium + 0.01f);
            Assert.Equal(MathF.Max(floor, TextStyles.SmallCaption.Size), line.FontSize, 0.01f);
            Assert.InRange(word.TextSize.X, 0, roomWidth - 2 * Space.Large + 0.01f);
            if (floor <= TextStyles.SmallCaption.Size)
                Assert.Equal(Labels.SmallCaption("x").TextSize.Y, line.TextSize.Y, 0.01f);
        }
        finally
        {
            Label.SmallestPixels = 0;
            Screen.Resize(540, 960);
        }
    }

    [Fact]
    public void AnyTextShrinksIntoItsBox() =>
        Gen.String[Gen.Char["aW \n\té日\ud83d"], 0, 40].Sample(text =>
        {
            var label = Labels.Heading(text).Fitted(300, 300);
            return label.TextSize.X <= 300.01f && label.TextSize.Y <= 300 + label.FontSize * 0.21f;
        }, iter: 2000, threads: 1);

    [Fact]
    public void BalancedLinesLeaveNoWordAloneAndNeedNoMoreLinesThanWrapping()
    {
        const string message = "Sorry, you don't have enough lives to play.";
        var (wrapped, balanced) = (Labels.Body(message).Wrapped(760), Labels.Body(message).Balanced(760));
        Assert.Equal(wrapped.TextSize.Y, balanced.TextSize.Y);
        Assert.True(balanced.TextSize.X < 0.7f * wrapped.TextSize.X, $"{balanced.TextSize.X} of {wrapped.TextSize.X}");

        Gen.Select(Gen.String[Gen.Char["aW .é"], 0, 60], Gen.Float[100, 800]).Sample((text, width) =>
        {
            var (plain, even) = (Labels.Body(text).Wrapped(width), Labels.Body(text).Balanced(width));
            return even.TextSize.Y <= plain.TextSize.Y && even.TextSize.X <= MathF.Max(width, plain.TextSize.X) + 0.01f;
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void ATagIsOnePictureUnlessTheTextIsLiteral()
    {
        const string tag = "<sprite name=\"EconomyCoin\">";
        Art.RegisterInlineSprites();

        Assert.Equal(1, Labels.Body(tag).CharacterCount);
        Assert.Equal(tag.Length, Labels.Body(tag).Literal().CharacterCount);
    }

    /// <summary>
    /// On white, the ink of a caption's outline is as much of its area at any size unless it thins; it must, where the
    /// letters are so few pixels tall that an outline of full width closes their holes.
    /// </summary>
    [Fact]
    public void OutlinesThinWithThePixelSizeSoThatSmallLettersStayOpen()
    {
        Scenes.Add(Group.Of(new Box(Color.White).FillScreen(), new Label("Level 4", TextStyles.SmallCaption with { Size = 32 })));
        var (full, small) = (Darkness(1080, 1920) / 16, Darkness(270, 480));

        Assert.True(small < 0.6f * full, $"{small:F0} of ink at 8 px against {full:F0} at 32 px, for the same area");
    }

    /// <summary>The sum over the window of how far each pixel lies from white.</summary>
    float Darkness(int width, int height)
    {
        Screen.Resize(width, height);
        host.Step();
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();
        var darkness = 0f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                darkness += 3 - (pixel.Red + pixel.Green + pixel.Blue) / 255f;
            }
        }

        return darkness;
    }

    static float Width(string text) => Labels.Body(text).TextSize.X;
}
