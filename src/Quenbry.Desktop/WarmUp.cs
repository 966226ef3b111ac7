namespace Quenbry.Desktop;

/// <summary>
/// The first picture, document and sound each cost tenths of a second of compiling. Reading one of each
/// while the window opens takes that off the start.
/// </summary>
static class WarmUp
{
    // Nobody looks at these tasks: a file that fails here fails again, and is reported, when the game needs it.
    public static void Start(string contentFolder)
    {
        _ = Task.Run(() => Sprite.FromSvg("logo", Read("art/ui/logo.svg")).Prepare());
        _ = Task.Run(() => CMSConfig.Parse(Read("config/game_config.json")));
        _ = Task.Run(() => SoundClip.Load(Path.Combine(contentFolder, "audio/PopupOpen.ogg")));

        string Read(string file) => File.ReadAllText(Path.Combine(contentFolder, file));
    }
}
