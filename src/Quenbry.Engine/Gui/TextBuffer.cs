/*
 * Edits a single line of text from key presses, typed text and pasted text. Insert, Backspace and
 * Delete all end in Replace, which puts the caret behind the new text and, through MoveTo, drops
 * the selection. The caret counts chars, while the arrow keys step by whole text elements, so they
 * pass a character of several chars at once.
 */
using System.Globalization;

namespace Quenbry.Engine;

/// <summary>One line of text being edited, with its caret.</summary>
sealed class TextBuffer
{
    const int MaxLength = 200;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public bool IsAllSelected { get; private set; }

    /// <summary>Where the caret can stand: between whole characters, which may be longer than one char.</summary>
    public IEnumerable<int> CaretStops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    int Previous => CaretStops.LastOrDefault(stop => stop < Caret);

    /// <summary>
    /// At the end of the text the element length is 0, so Right stays put and Delete gets an empty
    /// range.
    /// </summary>
    int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index) => (Caret, IsAllSelected) = (index, false);

    public void Insert(string text)
    {
        var line = string.Concat(text.Where(character => !char.IsControl(character)));
        // Text that would not fit is refused whole, not cut: at 195 chars, 5 more fit and 6 do
        // not. Selected text counts as gone already.
        if (line.Length > 0 && line.Length + (IsAllSelected ? 0 : Text.Length) <= MaxLength)
            Replace(Caret, Caret, line);
    }

    public void Press(Key key, bool withControl)
    {
        switch (key)
        {
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveTo(key switch { Key.Left => Previous, Key.Right => Next, Key.Home => 0, _ => Text.Length });
                break;
            case Key.Backspace:
                Replace(Previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, Next, "");
                break;
            case Key.A when withControl:
                IsAllSelected = true;
                break;
            case Key.C when withControl:
                Runtime.Host.Clipboard = Text;
                break;
            case Key.V when withControl:
                Insert(Runtime.Host.Clipboard);
                break;
        }
    }

    void Replace(int from, int to, string text)
    {
        // The selection overrides the range asked for, so Backspace clears everything even with
        // the caret at 0.
        if (IsAllSelected)
            (from, to) = (0, Text.Length);

        Text = Text[..from] + text + Text[to..];
        MoveTo(from + text.Length);
    }
}
