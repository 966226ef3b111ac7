namespace Quenbry.Tools;

/// <summary>The window shapes of <see cref="WindowShapeList"/>, and how a page is shot in one.</summary>
static class WindowShapes
{
    public static (string Name, int Width, int Height)[] All => WindowShapeList.All;

    /// <summary>
    /// The windows that show the canvas at under a third of its size, where the floor under text raises it the most against
    /// the room that it was drawn for.
    /// </summary>
    public static IEnumerable<(string Name, int Width, int Height)> Smallest =>
        All.Where(shape => MathF.Min(shape.Width / Screen.CanvasSize.X, shape.Height / Screen.CanvasSize.Y) < 1 / 3f);

    /// <summary>Lays the running game out for the window and shoots it.</summary>
    public static void Shoot(HeadlessHost host, Camera camera, (string Name, int Width, int Height) shape)
    {
        Screen.Resize(shape.Width, shape.Height);
        host.StepSeconds(1);
        camera.Shoot(shape.Width, shape.Height);
    }
}
