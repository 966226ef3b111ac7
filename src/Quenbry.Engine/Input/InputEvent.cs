namespace Quenbry.Engine;

/// <summary>Something the player did. Positions are canvas points.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerPressed(Vector2 Position) : InputEvent;

    public sealed record PointerReleased(Vector2 Position) : InputEvent;

    /// <summary>Notches are positive away from the player.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    /// <summary>Sent again while a held key repeats.</summary>
    public sealed record KeyPressed(Key Key) : InputEvent;

    public sealed record KeyReleased(Key Key) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>Whatever is held will never be released here, so it is cancelled.</summary>
    public sealed record FocusLost : InputEvent;

    /// <summary>The player asked to close the window, by its close button or the system's shortcut.</summary>
    public sealed record CloseRequested : InputEvent;
}
