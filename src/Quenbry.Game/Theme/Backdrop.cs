namespace Quenbry.Theme;

public static class Backdrop
{
    /// <summary>A full-screen picture that goes on to the window's edges; by default, sky and hills.</summary>
    public static Image Create(string key = "ui/backdrop") => new Image(Art.Sprite(key)) { Fit = ImageFit.Extend }.Sized(Screen.CanvasSize);
}
