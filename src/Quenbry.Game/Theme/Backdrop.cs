namespace Quenbry.Theme;

public static class Backdrop
{
    /// <summary>A full-screen picture that goes on to the window's edges; by default, sky and hills.</summary>
    /// <remarks>The picture may be wider than the canvas: its middle covers the canvas, and its sides carry it on in a wide window.</remarks>
    public static Image Create(string key = "ui/backdrop") => new Image(Art.Sprite(key)) { Fit = ImageFit.Extend }.Sized(Screen.CanvasSize);

    /// <summary>The part of a full-screen picture that covers the canvas, for showing it small.</summary>
    public static Sprite Middle(string key)
    {
        var sprite = Art.Sprite(key);
        var side = (sprite.Size.X - sprite.Size.Y * Screen.CanvasSize.X / Screen.CanvasSize.Y) / 2;
        return side < 1 ? sprite : sprite.Split(side).Middle;
    }
}
