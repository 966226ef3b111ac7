namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>How much of one goal is still needed.</summary>
public sealed record GoalProgress(string StatKey, long Remaining, bool IsComplete);

public enum EndGameReason { Won, OutOfMoves, OutOfSpace }
