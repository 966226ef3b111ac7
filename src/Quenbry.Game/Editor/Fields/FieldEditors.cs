/*
 * Each editor keeps the current choice for one constructor parameter: OnGUI draws the field and
 * stores what it returns, and Build hands out the stored value. BlockEditorFactory creates them by
 * parameter type, draws them on every pass and calls Build when a block is painted.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

public sealed class IntEditorFactory(int min, int max, int currentValue) : IEditorFactory
{
    public int CurrentValue { get; private set; } = currentValue;

    /// <summary>
    /// IntField clamps only a changed value: with a range of 1 to 1000, typing 5000 stores 1000.
    /// </summary>
    public void OnGUI(Gui gui) => CurrentValue = gui.IntField(CurrentValue, allowTextEntry: true, min, max);

    public object Build() => CurrentValue;
}

public sealed class BoolEditorFactory : IEditorFactory
{
    public bool CurrentValue { get; private set; }

    public void OnGUI(Gui gui) => CurrentValue = gui.Toggle(CurrentValue);

    public object Build() => CurrentValue;
}

public sealed class StringEditorFactory : IEditorFactory
{
    string currentValue = "";

    public void OnGUI(Gui gui) => currentValue = gui.TextField(currentValue);

    public object Build() => currentValue;
}

public sealed class EnumEditorFactory<T> : IEditorFactory where T : struct, Enum
{
    public T CurrentValue { get; private set; }

    public void OnGUI(Gui gui) => CurrentValue = gui.EnumField(CurrentValue);

    public object Build() => CurrentValue;
}

public sealed class GoalEditorFactory : IEditorFactory
{
    readonly IntEditorFactory requiredFactory = new(1, 1000, 1);
    bool windowOpened;

    public string Key { get; private set; } = StatKeyUtils.GetAllStatKeys()[0];

    public bool AddLineBreak => true;

    public bool BlockInput => windowOpened;

    public void OnGUI(Gui gui)
    {
        using (gui.Row())
        {
            windowOpened |= gui.Button(Key, EditorLayout.KeyButtonWidth);
            gui.Label("Required", ToolSkin.Text with { Align = TextAlign.Right });
            requiredFactory.OnGUI(gui);
        }

        // Checked after the row, so the picker shows on the pass of the press; picking or closing
        // answers false and ends it.
        if (windowOpened)
            windowOpened = gui.StatKeyPicker(Key, key => Key = key);
    }

    /// <summary>
    /// A new goal each time, so blocks painted one after another do not share one.
    /// </summary>
    public object Build() => new Goal(Key, requiredFactory.CurrentValue);
}
