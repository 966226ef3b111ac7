namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Why a shelf slot's view is rebuilt.</summary>
public enum UpdateReason
{
    None,
    Rotate,
    Swap,

    /// <summary>A power block was put onto the shape.</summary>
    Gacha,
    Revive,
}
