namespace Quenbry.Engine;

/// <summary>
/// What the player's request to close the window does. A window is closed casually, so a screen with something at stake
/// may hold the request and ask first; otherwise the host quits at once.
/// </summary>
public static class CloseRequests
{
    /// <summary>Asked at each request; true when it has taken the request, and the window stays open. One screen's at a time.</summary>
    public static Func<bool>? Holder { get; set; }

    internal static void Handle(InputEvent input)
    {
        if (input is not InputEvent.CloseRequested)
            return;

        // A screen that fails to answer must not keep a window open that the player wants closed.
        var isHeld = false;
        Runtime.Guard(() => isHeld = Holder?.Invoke() == true);
        if (!isHeld)
            Runtime.Host.Quit();
    }

    internal static void Reset() => Holder = null;
}
