/*
 * Gathers the pages of the gallery classes into one table and draws the chosen ones in turn, each
 * to a PNG named after its page. A page that fails is reported and counted, and the rest are still
 * drawn.
 */
using System.CommandLine;

namespace Quenbry.Tools;

/// <summary>Writes a picture of everything that the player can see, for people to judge.</summary>
static class GalleryCommand
{
    /// <summary>Each page starts and ends its own host.</summary>
    static readonly (string Name, Action<Camera> Draw)[] Pages =
    [
        .. ThemePages.All,
        .. BlockSheets.All,
        .. LevelPages.All,
        ("campaign", CampaignSheet.Draw),
        .. EffectFilms.All,
        .. TutorialPages.All,
        .. KitPages.All,
        .. EditorPages.All,
        .. LobbyPages.All,
        .. PlayerPages.All,
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the pages whose name contains this." };

        var command = new Command("gallery", "Write a PNG of every screen, block kind and main animation.") { folder, only };
        command.SetAction(parsed => Write(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? ""));
        return command;
    }

    /// <summary>
    /// Returns 2 if no page matches, 1 if at least one page failed and 0 if each was written.
    /// </summary>
    static int Write(DirectoryInfo folder, string only)
    {
        // The match is case-sensitive: "film-" finds the film strips, "Film-" does not.
        var pages = Array.FindAll(Pages, page => page.Name.Contains(only));
        if (pages.Length == 0)
        {
            Console.Error.WriteLine($"No such page. There are: {string.Join(", ", Pages.Select(page => page.Name))}");
            return 2;
        }

        var errors = 0;
        foreach (var (name, draw) in pages)
        {
            // The folder is created inside the try, so a folder that cannot be made counts as an
            // error of the page.
            try
            {
                folder.Create();
                draw(new Camera(Path.Join(folder.FullName, $"{name}.png")));
                Console.WriteLine(name);
            }
            catch (Exception failure)
            {
                errors++;
                Console.Error.WriteLine($"{name}: {failure}");
            }
        }

        Console.WriteLine($"pages={pages.Length} errors={errors}");
        return errors > 0 ? 1 : 0;
    }
}
