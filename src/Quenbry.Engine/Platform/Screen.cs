namespace Quenbry.Engine;

/// <summary>How the canvas, with its origin in the middle and y up, lies in the window.</summary>
public static class Screen
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static Vector2 PixelSize { get; private set; } = CanvasSize / 2;

    /// <summary>How many pixels make one point of the display: 1 on a plain one, 2 on a double-density one.</summary>
    public static float PixelsPerPoint { get; private set; } = 1;

    public static float PixelsPerUnit => MathF.Min(PixelSize.X / CanvasSize.X, PixelSize.Y / CanvasSize.Y);

    /// <summary>The units that the window shows: the canvas, and more along one axis if the shapes differ.</summary>
    public static Vector2 Size => PixelSize / PixelsPerUnit;

    public static void Resize(int pixelWidth, int pixelHeight, float pixelsPerPoint = 1) =>
        (PixelSize, PixelsPerPoint) = (new(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight)), pixelsPerPoint > 0 ? pixelsPerPoint : 1);

    public static Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - PixelSize.X / 2, PixelSize.Y / 2 - pixel.Y) / PixelsPerUnit;
}
