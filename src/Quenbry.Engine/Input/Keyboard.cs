namespace Quenbry.Engine;

/// <summary>The keys that mean something to the game. Letters arrive as typed text, but for those of the shortcuts.</summary>
public enum Key { Other, Escape, Enter, Backspace, Delete, Left, Right, Home, End, PageDown, F1, F2, Control, A, C, V }

public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static readonly List<Key> pressed = [], released = [];

    /// <summary>What was typed during this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The keys that went down or repeated during this frame, in order.</summary>
    public static IReadOnlyList<Key> Pressed => pressed;

    public static bool AnyHeld => held.Count > 0 || pressed.Count > 0;

    /// <summary>A key that was released within this frame counts as held in it, so that a quick shortcut keeps its modifier.</summary>
    public static bool IsHeld(Key key) => held.Contains(key) || released.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        TypedText = "";
    }

    internal static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.KeyPressed(var key):
                held.Add(key);
                pressed.Add(key);
                break;
            case InputEvent.KeyReleased(var key):
                held.Remove(key);
                released.Add(key);
                break;
            case InputEvent.TextTyped(var text):
                TypedText += text;
                break;
            case InputEvent.FocusLost:
                held.Clear();
                break;
        }
    }
}
