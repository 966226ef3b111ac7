namespace Com.Tarvosk.BlockPuzzle;

/// <summary>What the level editor has made of a run: whether the run is now the designer's, and whether the editor is open over it.</summary>
public sealed class LevelEditing
{
    /// <summary>The index of a level that is the editor's rather than one of the series.</summary>
    public const int LevelIndex = -1;

    /// <summary>The run is a designer's trial: it costs nothing, pays nothing, teaches nothing and is reported to nobody.</summary>
    public bool IsTrial { get; internal set; }

    /// <summary>While the editor is open the level does not end, since a half-made one is often won or lost from the start.</summary>
    public bool IsOpen { get; set; }
}
