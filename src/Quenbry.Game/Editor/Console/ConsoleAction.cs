namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>Something that the console can do once the designer has confirmed it.</summary>
/// <param name="Prepare">The deed, or null while it cannot be done.</param>
public sealed record ConsoleAction(string Name, string Question, Func<GameController?, Action?> Prepare, bool IsDestructive = false)
{
    public static IReadOnlyList<ConsoleAction> All { get; } =
    [
        new("Win Level", "Meet every goal of this level now?", level => level is { IsGameOver: false } ? level.CheatWin : null),
        new("Undo Move", "Go back to the board before the last move?", level => level is { IsGameOver: false, CanUndo: true } ? level.TryUndo : null),
        new("Restart Level", "Play this level again from its start?", level => level is { IsGameOver: false } ? level.RestartCurrentLevel : null),
        new("Reload Level Scene", "Load the level scene afresh?", level => level is null ? null : level.ReloadScene),
        new("Unlock Boosters", "Unlock every booster until the game is started again?", level => GameController.CHEAT_UNLOCK_BOOSTERS ? null : () => UnlockBoosters(level)),
        new("Reload Game", "Start the game again from its first screen?", _ => GameEngine.Instance.ReloadGame),
        new("Reset Player", "Erase all progress and start as a new player? This cannot be undone.", _ => ResetPlayer, IsDestructive: true),
    ];

    static void UnlockBoosters(GameController? level)
    {
        GameController.CHEAT_UNLOCK_BOOSTERS = true;
        level?.BroadcastGameState();
    }

    // The running services still hold the old progress, and would write it back.
    static void ResetPlayer()
    {
        GameEngine.GetService<PlayerManager>().ForceResetPlayerData();
        GameEngine.Instance.ReloadGame();
    }
}
