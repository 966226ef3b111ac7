/*
 * Photographs the editor and the console by driving them as a user would. Each entry of All names
 * a page, the key that opens the tool and the buttons to click, or else a window shape. Shoot
 * starts a fresh level with its own folder for each page, plays the key and clicks through
 * ToolsDriver, and takes the picture, so no page depends on another.
 */
using Quenbry.Harness;
using Quenbry.Offline;

namespace Quenbry.Tools;

/// <summary>Each panel of the level editor, and the debug console.</summary>
static class EditorPages
{
    const string Board = """
        .           .           .  .  .     .  .  .      .
        .           Frog        .  .  Pizza +  .  Nest   +
        .           .           .  .  +     +  .  .      .
        IceShield>R IceShield>B .  .  .     .  .  Sand   Sand>G
        R           R           B  .  .     .  G  G      Y
        R           .           B  .  .     .  .  G      Y
        .           .           B  .  .     .  .  .      .
        #           P           P  .  .     Gem .  .     #
        G           G           P  .  Y     Y  Y  .      R
        """;

    /// <summary>
    /// The texts after the key are button labels, clicked in order on what the click before left on
    /// the screen. Renaming or moving a button in the editor therefore means changing the paths
    /// here.
    /// </summary>
    public static IEnumerable<(string, Action<Camera>)> All =>
    [
        Page("editor", Key.F1),
        // The small windows, and the narrow tall ones, where the top panel lays its keys in more rows.
        .. WindowShapes.Smallest.Union(WindowShapes.All.Where(shape => 2 * shape.Width < shape.Height)).Select(shape => Page($"editor-{shape.Name}", Key.F1, shape)),
        Page("editor-paint", Key.F1, "Paint Blocks", "Select New Block Type", "IceShield"),
        Page("editor-paint-kinds", Key.F1, "Paint Blocks", "Select New Block Type"),
        Page("editor-paint-goal", Key.F1, "Paint Blocks", "Select New Block Type", "FogBlock", "Red"),
        Page("editor-erase", Key.F1, "Erase Blocks"),
        Page("editor-settings", Key.F1, "Level Settings"),
        Page("editor-settings-goals", Key.F1, "Level Settings", "Unfold", "Frog"),
        Page("editor-settings-shapes", Key.F1, "Level Settings", "Unfold", "Unfold", "Unfold", "Unknown_None"),
        Page("editor-settings-tables", Key.F1, "Level Settings", "Pick New", "Toggle"),
        Page("editor-validate", Key.F1, "Validate"),
        Page("editor-load", Key.F1, "Load From File", "Load"),
        Page("editor-save", Key.F1, "Save To File"),
        Page("console", Key.F2),
        Page("console-confirm", Key.F2, "Reset Player"),
        Page("console-log", Key.F2, "Log"),
    ];

    static (string, Action<Camera>) Page(string name, Key key, params string[] clicks) => (name, camera => Shoot(camera, key, clicks, null));

    /// <summary>
    /// Pages of a window shape make no clicks and show the editor as it opens.
    /// </summary>
    static (string, Action<Camera>) Page(string name, Key key, (string Name, int Width, int Height) shape) => (name, camera => Shoot(camera, key, [], shape));

    static void Shoot(Camera camera, Key key, string[] clicks, (string Name, int Width, int Height)? shape)
    {
        // Declared before the level, so it is disposed after it and the files outlast the editor
        // that reads them.
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("drafts"));
        foreach (var number in (int[])[1, 2, 3, 10])
            File.WriteAllText(folder.File($"{number}.json"), "{}");

        var settings = BoardText.Level(Board, ("Frog", 1), ("Ice", 2));
        (settings.TotalMoves, settings.PowerBlockDropTable) = (24, "Default");
        // Only the editor switch differs from the usual offline options.
        using var level = LevelFixture.Start(settings, options: OfflineServices.CreateOptions() with { IsEditorEnabled = true });
        level.Session.WaitForWipe();

        // The level and the files are faulty on purpose, so that the pages show how errors look.
        settings.ShapeDropSettings.SeededShapesList = [new("UprightT", Rotation.CW), new("Unknown", Rotation.None)];
        level.Session.Expect("");
        // Set before the key and the clicks, so that the load and save pages work on this page's
        // folder.
        ToolsDriver.Editor.CurrentPath = folder.Path;

        var tools = new ToolsDriver(level.Session);
        tools.Press(key);
        foreach (var button in clicks)
            tools.Click(button);
        level.Wait(seconds: 0.6f);
        // With a shape, WindowShapes takes the picture for that window; otherwise the camera uses
        // its default width.
        if (shape is { } window)
            WindowShapes.Shoot(level.Session, camera, window);
        else
            camera.Shoot();
    }
}
