namespace Com.Tarvosk.BlockPuzzle;

/// <summary>What the level editor has made of a run: whether it is a trial, whether the editor is open over it, and the level's name.</summary>
public sealed class LevelEditing(Action onRenamed)
{
    /// <summary>The index of a level that is the editor's rather than one of the series.</summary>
    public const int LevelIndex = -1;

    /// <summary>The run is a trial of the editor's: it costs nothing, pays nothing, teaches nothing and is reported to nobody.</summary>
    public bool IsTrial { get; set; }

    /// <summary>While the editor is open the level does not end, since a half-made one is often won or lost from the start.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Whether the editor holds changes to the level that no file has, which leaving the level would lose.</summary>
    public Func<bool> HasUnsavedEdits { get; set; } = () => false;

    /// <summary>The name of the file that the edited level was last loaded from or saved to; null for one never saved.</summary>
    public string? LevelName
    {
        get;
        set
        {
            field = value;
            onRenamed();
        }
    }
}
