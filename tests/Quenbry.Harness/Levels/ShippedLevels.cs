/*
 * Finds level files by number in the content folder beside the program; numbering starts at 1 and
 * stops at the first gap, so later files go unlisted.
 */
namespace Quenbry.Harness;

/// <summary>The campaign's level files, read without a running game.</summary>
public static class ShippedLevels
{
    public static IEnumerable<int> Numbers => Enumerable.Range(1, int.MaxValue).TakeWhile(Contains);

    public static bool Contains(int number) => File.Exists(PathOf(number));

    public static LevelSettingsV1 Read(int number) => LevelFile.Read(File.ReadAllText(PathOf(number)));

    static string PathOf(int number) => Path.Combine(AppContext.BaseDirectory, "content", "levels", $"{number}.json");
}
