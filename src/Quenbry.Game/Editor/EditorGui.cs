using static Com.Tarvosk.BlockPuzzle.LevelEditor.EditorLayout;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>The rows and windows that the editor's panels are made of.</summary>
public static class EditorGui
{
    /// <summary>Minus, the value, plus. Answers the step that was pressed.</summary>
    public static int Stepper(this Gui gui, Action drawValue)
    {
        var down = gui.Button("-", SmallButtonWidth, ToolSkin.Sign, steps: true);
        drawValue();
        return (gui.Button("+", SmallButtonWidth, ToolSkin.Sign, steps: true) ? 1 : 0) - (down ? 1 : 0);
    }

    /// <summary>Only a changed value is brought into range, so that looking at a level never alters it.</summary>
    public static int IntField(this Gui gui, int value, bool allowTextEntry = false, int min = int.MinValue, int max = int.MaxValue)
    {
        long edited = value;
        var step = gui.Stepper(() =>
        {
            if (!allowTextEntry)
                gui.Label($"{value}", ToolSkin.Value, MediumButtonWidth);
            else if (int.TryParse(gui.TextField($"{value}", MediumButtonWidth), out var typed))
                edited = typed;
        });
        edited += step;
        return edited == value ? value : (int)Math.Clamp(edited, min, max);
    }

    public static T EnumField<T>(this Gui gui, T value, float width = MediumButtonWidth) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var step = gui.Stepper(() => gui.Label($"{value}", ToolSkin.Value, width));
        return values[Math.Clamp(Array.IndexOf(values, value) + step, 0, values.Length - 1)];
    }

    /// <summary>A row with a label on the left and a field on the right.</summary>
    public static T Labelled<T>(this Gui gui, string label, Func<T> field)
    {
        using var row = gui.Row();
        gui.Label(label);
        return field();
    }

    /// <summary>A scrolling window over the board. Answers whether it stays open.</summary>
    public static bool Window(this Gui gui, string title, Action drawContent, Action? drawHeader = null)
    {
        using var area = gui.Area(title, CenterRect);
        gui.Label(title, ToolSkin.Value);
        drawHeader?.Invoke();
        using (gui.ScrollView(rowsBelow: 1))
            drawContent();
        return !gui.CenteredButton("Close", ToolSkin.Danger);
    }

    /// <summary>A window with a grid of choices, which closes when another one is picked. Answers whether it stays open.</summary>
    /// <param name="picture">What a choice looks like, where its name is not enough.</param>
    public static bool Picker(this Gui gui, string title, string[] names, string current, Action<string> pick, Func<string, INode>? picture = null)
    {
        var selected = Array.IndexOf(names, current);
        var picked = selected;
        var staysOpen = gui.Window(title, () => picked = picture is null
            ? gui.SelectionGrid(selected, names, SelectionGridX)
            : gui.SelectionGrid(selected, names.Length, SelectionGridX, (index, _) => gui.ImageButton(
                names[index], () => picture(names[index]), null, Previews.TileHeight, index == selected ? ToolSkin.SelectedTile : ToolSkin.Tile)));

        if (picked != selected)
            pick(names[picked]);
        return staysOpen && picked == selected;
    }

    public static bool StatKeyPicker(this Gui gui, string current, Action<string> pick) =>
        gui.Picker("Select A Stat", StatKeyUtils.GetAllStatKeys(), current, pick);

    public static bool CenteredButton(this Gui gui, string text, Func<Button> style)
    {
        using var row = gui.Row();
        gui.FlexibleSpace();
        var isClicked = gui.Button(text, LargeButtonWidth, style);
        gui.FlexibleSpace();
        return isClicked;
    }
}
