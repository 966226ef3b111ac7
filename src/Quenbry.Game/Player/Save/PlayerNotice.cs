namespace Com.Tarvosk.Account;

/// <summary>Tells the player that progress is lost or at risk. It needs no HUD, as that can happen during the boot.</summary>
public sealed class PlayerNotice : SystemPopup
{
    public static void Show(string title, string message)
    {
        var notice = new PlayerNotice();
        notice.Present(title, Column.Of(Space.Large, Labels.Body(message).Wrapped(Popup.ContentWidth), notice.Closing(Buttons.Primary("OK"))));
    }

    /// <summary>Hears the run's first failed write: the rest fail alike, and the player is told once.</summary>
    public static void CannotSave(string path, IOException failure) =>
        Show("Cannot save", $"{WhatIsWrong(path, failure)} You can play on, but new progress may be lost when you quit.");

    static string WhatIsWrong(string path, IOException failure) =>
        Directory.Exists(path) ? $"Where the game keeps its save, {Path.GetFileName(path)}, there is a folder. Move it away to save your progress."
        : SafeFile.IsFullOrReadOnly(failure) ? "The game's data folder is full or read-only."
        : $"The game's save cannot be written: {(failure.InnerException ?? failure).Message}";
}
