namespace Quenbry.Harness;

/// <summary>The window shapes that a desktop player meets, from a maximised ultra-wide screen and a low strip to a phone's half and a window three times as tall as wide.</summary>
public static class WindowShapeList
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
        ("1200x480", 1200, 480),
        ("760x640", 760, 640),
        ("540x960", 540, 960),
        ("450x1100", 450, 1100),
        ("400x1300", 400, 1300),
        ("360x1080", 360, 1080),
        ("300x1200", 300, 1200),
        ("270x480", 270, 480),
        ("540x960-2x", 1080, 1920),
    ];
}
