namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>Lets a designer choose the value of one constructor parameter of a block.</summary>
public interface IEditorFactory
{
    /// <summary>The editor is drawn on lines of its own below its label, rather than beside it.</summary>
    bool AddLineBreak => false;

    /// <summary>A window of the editor is open, so taps on the board do not paint.</summary>
    bool BlockInput => false;

    void OnGUI(Gui gui);

    /// <summary>A new value from the present choices.</summary>
    object Build();
}
