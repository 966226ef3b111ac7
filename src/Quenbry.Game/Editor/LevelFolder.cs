namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>A folder of level files, as it was when it was listed.</summary>
public sealed record LevelFolder(string Path, string[] Subfolders, string[] Files)
{
    public const string Extension = ".json";

    // Refused on every system, so that a level saved on one can be copied to another.
    static readonly char[] ForbiddenInNames = [.. "/\\:*?\"<>|", .. System.IO.Path.GetInvalidFileNameChars()];

    /// <summary>Makes the folder if it is missing.</summary>
    public static LevelFolder List(string path)
    {
        var folder = Directory.CreateDirectory(System.IO.Path.TrimEndingDirectorySeparator(path));
        return new(folder.FullName, ByName(folder.GetDirectories()), ByName(folder.GetFiles("*" + Extension)));
    }

    public static bool IsPlainFileName(string name) => name.IndexOfAny(ForbiddenInNames) < 0 && !name.StartsWith('.');

    /// <summary>The file itself or, if it exists, the first of name_1, name_2 and so on that does not.</summary>
    public static string UnusedName(string file)
    {
        var stem = System.IO.Path.ChangeExtension(file, null);
        var unused = file;
        for (var n = 1; System.IO.Path.Exists(unused); n++)
            unused = $"{stem}_{n}{System.IO.Path.GetExtension(file)}";
        return unused;
    }

    static string[] ByName(FileSystemInfo[] entries) =>
        [.. entries.OrderBy(entry => entry.Name, new NumericStringComparer()).Select(entry => entry.FullName)];
}
