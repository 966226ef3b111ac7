/*
 * Edits one line of text for a GUI pass. A press on the field gives it focus and places the caret;
 * Edit then feeds the frame's keys to the buffer, and Resize, called after it, shows the buffer's
 * text, selection and caret. Without focus, the buffer follows the caller's text.
 */
namespace Quenbry.Engine;

sealed class GuiTextField : Component, IGuiControl, IPointerDownHandler
{
    const float Inset = 16, CaretWidth = 3, BlinkSeconds = 0.5f;

    readonly TextBuffer buffer = new();
    readonly Label label, ruler;
    readonly Box caret, selection;
    readonly SceneObject line;
    readonly float height;
    /// <summary>
    /// Lets Edit tell a press on this field from one elsewhere, which ends the focus.
    /// </summary>
    long pressedInFrame = -1;
    float touchedAt;
    bool isFocused;

    public GuiTextField(GuiSkin skin)
    {
        height = skin.RowHeight;
        line = Group.Of(
            selection = new Box(skin.Text.Color.WithAlpha(0.25f)).Pin(Anchor.Left),
            label = new Label("", skin.Text).Literal().Pin(Anchor.Left),
            caret = new Box(skin.Text.Color).Sized(CaretWidth, skin.Text.Size).Pin(Anchor.Left),
            ruler = new Label("", skin.Text).Literal().Hidden());
        this.Named("TextField").Containing(skin.TextField().Stretch(), Group.Of(line).Stretch(Inset, 0, Inset, 0).Clipped());
    }

    public string Edit(string text)
    {
        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.Escape) || (Pointer.WasPressed && pressedInFrame != Time.Frame))
        {
            // Keys are taken before the focus goes, so that letters typed in the same frame as
            // Enter are kept.
            text = TakeKeys(text);
            isFocused = false;
        }

        if (!isFocused)
            buffer.Reset(text);
        return TakeKeys(text);
    }

    public float Resize(float width)
    {
        this.Sized(width, height);
        label.Text = buffer.Text;
        selection.SetActive(buffer.IsAllSelected).Sized(label.TextSize.X, label.Style.Size);
        caret.SetActive(isFocused && (Time.Elapsed - touchedAt) % (2 * BlinkSeconds) < BlinkSeconds);

        // A long text slides so that the caret stays in sight.
        var caretX = isFocused ? WidthUpTo(buffer.Caret) : 0;
        caret.At(caretX, 0);
        // At width 300 the caret may stand up to 265: at 400 the line slides by -135, at 200 it
        // stays at 0.
        line.Pin(Anchor.Left, MathF.Min(0, width - 2 * Inset - CaretWidth - caretX));
        return height;
    }

    public void OnPointerDown(PointerEvent e)
    {
        (isFocused, pressedInFrame, touchedAt) = (true, Time.Frame, Time.Elapsed);
        var x = line.ToLocal(e.Position).X;
        buffer.MoveTo(buffer.CaretStops.MinBy(index => MathF.Abs(WidthUpTo(index) - x)));
    }

    protected override void OnDisable() => isFocused = false;

    string TakeKeys(string unedited)
    {
        // In a frame without keys the caller gets its own text back, even where the buffer shows
        // something else.
        if (!isFocused || (Keyboard.Pressed.Count == 0 && Keyboard.TypedText.Length == 0))
            return unedited;

        // Restarts the blink, so the caret shows at once after a key.
        touchedAt = Time.Elapsed;
        foreach (var key in Keyboard.Pressed)
            buffer.Press(key, Keyboard.IsHeld(Key.Control));
        buffer.Insert(Keyboard.TypedText);
        return buffer.Text;
    }

    // Measured with a closing mark, because a line's width leaves out the blanks at its end.
    float WidthUpTo(int index) => Measure(buffer.Text[..index] + "|") - Measure("|");

    /// <summary>
    /// Uses the hidden ruler, so that measuring leaves the visible label alone.
    /// </summary>
    float Measure(string text)
    {
        ruler.Text = text;
        return ruler.TextSize.X;
    }
}
