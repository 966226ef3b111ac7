namespace Quenbry.Tests.Engine;

public sealed class ScrollViewTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>White content in a list on black: how light the list is just inside its top and bottom edges, and in its middle.</summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(700f, true, true)]
    [InlineData(1400f, true, false)]
    public void ContentFadesOutTowardsAnEdgeOnlyWhereMoreLiesBeyondIt(float offset, bool topFades, bool bottomFades)
    {
        var list = Scenes.Add(new ScrollView(new Box(Color.White).Sized(400, 2000)).Sized(400, 600));
        list.JumpTo(offset);
        host.Step();

        var (top, middle, bottom) = (Lightness(new(0, 296)), Lightness(Vector2.Zero), Lightness(new(0, -296)));

        Assert.Equal((1f, topFades, bottomFades), (middle, top < 0.2f, bottom < 0.2f));
        Assert.Equal((topFades, bottomFades), (top < 1, bottom < 1));
    }

    static float Lightness(Vector2 point)
    {
        var pixel = HeadlessHost.PixelAt(point);
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();
        return MathF.Round(pixels.GetPixelColor(pixel.X, pixel.Y).Red / 255f, 2);
    }
}
