namespace Quenbry.Tools;

/// <summary>The window shapes that a desktop player meets, from a maximised ultra-wide screen and a low strip to a phone's half and a window three times as tall as wide.</summary>
static class WindowShapes
{
    /// <summary>The canvas's own shape at twice the usual pixels is how a high-density display draws it.</summary>
    public static readonly (string Name, int Width, int Height)[] All =
    [
        ("3840x1080", 3840, 1080),
        ("2560x1080", 2560, 1080),
        ("1920x600", 1920, 600),
        ("1920x1080", 1920, 1080),
        ("1600x900", 1600, 900),
        ("1280x720", 1280, 720),
        ("540x960", 540, 960),
        ("450x1100", 450, 1100),
        ("400x1300", 400, 1300),
        ("360x1080", 360, 1080),
        ("300x1200", 300, 1200),
        ("270x480", 270, 480),
        ("540x960-2x", 1080, 1920),
    ];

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
