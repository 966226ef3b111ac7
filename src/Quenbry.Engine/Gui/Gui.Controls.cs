namespace Quenbry.Engine;

public sealed partial class Gui
{
    /// <summary>Wraps, and takes the height that it needs. Tags are shown as plain letters.</summary>
    public void Label(string text, TextStyle? style = null, float? width = null)
    {
        var look = style ?? skin.Text;
        var label = Flow.Next(look, () => new GuiLabel(look));
        label.Text = text;
        Flow.Add(label, width);
    }

    /// <summary>
    /// True in the frame of a click. Like every key of the game, it acts once for a quick double click, and rests a moment
    /// after it comes on screen, unless it <paramref name="steps"/> a value, which shows each step.
    /// </summary>
    public bool Button(string text, float? width = null, Func<Button>? style = null, bool steps = false)
    {
        var look = style ?? skin.Button;
        var button = Flow.Next((look, steps), () => new GuiButton(look(), skin.RowHeight, words: Flow.Words, answersEveryTap: steps));
        button.Text = text;
        Flow.Add(button, width);
        return WasClicked(button);
    }

    /// <summary>A button that shows a picture, which is made anew only when its name changes.</summary>
    public bool ImageButton(string name, Func<INode> picture, float? width = null, float? height = null, Func<Button>? style = null)
    {
        var look = style ?? skin.Button;
        var button = Flow.Next((look, name), () => new GuiButton(look().Named(name), height ?? skin.RowHeight, picture()));
        Flow.Add(button, width);
        return WasClicked(button);
    }

    bool WasClicked(GuiButton button)
    {
        if (button.WasClicked)
            clickedAt = Time.Elapsed;
        return button.WasClicked;
    }

    /// <summary>A picture at its own size, which is made anew only when its name changes.</summary>
    public void Image(string name, Func<INode> picture)
    {
        var image = Flow.Next(name, () => new GuiImage(picture()));
        Flow.Add(image, image.Node.Size.X);
    }

    public bool Toggle(bool value)
    {
        var toggle = Flow.Next(typeof(GuiToggle), () => new GuiToggle(skin));
        toggle.IsOn = value ^ WasClicked(toggle);
        Flow.Add(toggle, skin.RowHeight);
        return toggle.IsOn;
    }

    /// <summary>Answers the text as edited in this frame. While it has the caret, the field keeps what was typed, even if the caller rejects it.</summary>
    public string TextField(string text, float? width = null)
    {
        var field = Flow.Next(typeof(GuiTextField), () => new GuiTextField(skin));
        var edited = field.Edit(text);
        Flow.Add(field, width);
        return edited;
    }

    /// <summary>Answers the index picked in this frame, or else <paramref name="selected"/>.</summary>
    public int SelectionGrid(int selected, IReadOnlyList<string> names, int columns) =>
        SelectionGrid(selected, names.Count, columns, (index, style) => Button(names[index], style: style));

    /// <summary>A selection grid of any buttons: <paramref name="cell"/> draws one in the given style and answers its click.</summary>
    public int SelectionGrid(int selected, int count, int columns, Func<int, Func<Button>, bool> cell)
    {
        var picked = selected;
        for (var first = 0; first < count; first += columns)
        {
            using var row = Row();
            for (var index = first; index < first + columns; index++)
            {
                if (index >= count)
                    FlexibleSpace();
                else if (cell(index, index == selected ? skin.SelectedButton : skin.Button))
                    picked = index;
            }
        }
        return picked;
    }
}
