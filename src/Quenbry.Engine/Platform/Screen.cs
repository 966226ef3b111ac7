namespace Quenbry.Engine;

/// <summary>How the canvas, with its origin in the middle and y up, lies in the window.</summary>
public static class Screen
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public static Vector2 PixelSize { get; private set; } = CanvasSize / 2;

    public static float PixelsPerUnit => MathF.Min(PixelSize.X / CanvasSize.X, PixelSize.Y / CanvasSize.Y);

    /// <summary>The units that the window shows: the canvas, and more along one axis if the shapes differ.</summary>
    public static Vector2 Size => PixelSize / PixelsPerUnit;

    public static void Resize(int pixelWidth, int pixelHeight) => PixelSize = new(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

    public static Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - PixelSize.X / 2, PixelSize.Y / 2 - pixel.Y) / PixelsPerUnit;
}
