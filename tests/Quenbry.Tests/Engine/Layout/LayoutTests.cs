/*
 * Checks world rectangles and sizes after pinning, stretching, reparenting, nesting and window
 * changes. Scenes are built from empty groups of known size, so each expected number can be worked
 * out from the sizes, gaps and margins in the test. Coordinates have their origin at the centre,
 * with y pointing up.
 */
namespace Quenbry.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PinnedAndStretchedObjectsFollowTheirParent()
    {
        var corner = Square(20).Pin(Anchor.TopRight, -5, -10);
        var inner = Group.Of().Stretch(left: 10, top: 20, right: 30, bottom: 40);
        var parent = Scenes.Add(Group.Of(corner, inner).Sized(100, 100));
        // The parent now spans (-100, -200) to (100, 200). Its top right corner moved by (-5, -10)
        // gives the pinned square's maximum, (95, 190), and the four margins cut the stretched
        // group to (-90, -160) and (70, 180).
        parent.Size = new(200, 400);

        Assert.Equal(new Rect(new(75, 170), new(95, 190)), corner.WorldRect);
        Assert.Equal(new Rect(new(-90, -160), new(70, 180)), inner.WorldRect);
    }

    [Fact]
    public void ReparentingKeepsTheObjectWhereItIsSeen()
    {
        var moved = Square(40).Pin(Anchor.Left, 12, 30);
        Scenes.Add(Group.Of(moved).Sized(300).At(100, -200).Scaled(0.5f).Rotated(30));
        // A corner is compared because, unlike the centre, it also shifts when rotation or scale
        // is lost.
        var before = moved.ToWorld(moved.LocalRect.Max);

        moved.SetParent(Scenes.Add(Square(80).At(-50, 70).Scaled(2).Rotated(-45)));

        Assert.True(Vector2.Distance(before, moved.ToWorld(moved.LocalRect.Max)) < 0.01f);
    }

    [Fact]
    public void NestedGroupsTakeTheSizeOfWhatIsShown()
    {
        var (first, hidden, last) = (Square(40), Square(500).Hidden(), Square(20));
        var grid = Grid.Of(columns: 2, new Vector2(30), spacing: 10, Square(1), Square(1), last);
        var column = Scenes.Add(Column.Of(8, Row.Of(10, first, hidden, Square(60)), grid).Padded(5, 1));

        // The row is 40 + 10 + 60 = 110 wide, as the hidden square takes neither room nor a gap.
        // The height is 60 + 8 + 70 for the row, gap and grid, and padding adds 10 and 2.
        Assert.Equal(new Vector2(120, 140), column.Node.Size);
        Assert.Equal(new Vector2(-35, 39), first.WorldCenter);
        // The square of 20 has been given the grid's full cell of 30.
        Assert.Equal(new Rect(new(-35, -69), new(-5, -39)), last.WorldRect);

        hidden.Active = true;
        host.Step();
        Assert.Equal(new Vector2(630, 580), column.Node.Size);
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1920, 960, 3840, 1920)]
    [InlineData(1080, 2400, 1080, 2400)]
    public void AScreenFillerCoversAnyWindow(int pixelWidth, int pixelHeight, float width, float height)
    {
        var cover = Scenes.Add(Group.Of().FillScreen());
        // The canvas keeps at least 1080 by 1920 units. A window of 1920 by 960 is limited by its
        // height to half a pixel per unit, hence 3840 by 1920.
        Screen.Resize(pixelWidth, pixelHeight);
        host.Step();

        Assert.Equal(Rect.Around(Vector2.Zero, new(width, height)), cover.WorldRect);
        Assert.Equal(new Vector2(-width / 2, height / 2), Screen.ToCanvas(Vector2.Zero));
    }

    static SceneObject Square(float side) => Group.Of().Sized(side);
}
