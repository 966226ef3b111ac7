using System.Text;
using SDL;
using static SDL.SDL3;

namespace Quenbry.Desktop;

/// <summary>
/// A game started from a desktop's menu has nowhere that a player sees its standard error, so the reason it cannot start
/// also shows in a box there.
/// </summary>
static unsafe class RefusalBox
{
    const string Title = "Quenbry";
    const int LineLength = 70;

    public static void Show(string message)
    {
        if (HasDesktop)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrapped(message), null);
    }

    /// <summary>Without one, on a server or in a test run, a box would fail, or wait for an answer that nobody can give.</summary>
    static bool HasDesktop =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    // The box would grow as wide as the message, and a path or a system's reason can make that wider than the screen.
    static string Wrapped(string message)
    {
        var lines = new StringBuilder();
        var lineStart = 0;
        foreach (var word in message.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + 1 + word.Length > LineLength)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart)
            {
                lines.Append(' ');
            }

            lines.Append(word);
        }

        return lines.ToString();
    }
}
