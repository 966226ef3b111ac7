namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>
/// One change of the board. The controller starts it once and polls it every frame; the level cannot settle until it
/// says that it has finished.
/// </summary>
public abstract class GameCommand
{
    static readonly ILogger QuietLog = new PlatformLogger("GameCommands", LogLevel.Warn);
    static readonly ILogger DetailedLog = new PlatformLogger("GameCommands", LogLevel.Debug);

    public event Action<GameCommand>? CommandFinished;

    public DateTime ExecutedStartedAt { get; private set; }

    public TimeSpan ExecuteDuration => Time.UtcNow - ExecutedStartedAt;

    /// <summary>Whether the controller has accepted the command.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>A killed command does nothing more, even when the flight or animation that it waited for arrives.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>One line for the log.</summary>
    public abstract string Report { get; }

    protected static ILogger CommandLog => GameEngine.BuildInfo.IsProd ? QuietLog : DetailedLog;

    protected bool MayAct => IsStarted && !IsKilled;

    public static void LogFinishedCommands(List<GameCommand> finishedCommands, GameController gameController, LogLevel level)
    {
        if (finishedCommands.Count == 0 || !CommandLog.WillLog(level))
            return;

        string reports = string.Concat(finishedCommands.Select(command => $"--{command.Report}\n"));
        CommandLog.Log(LogLevel.Debug, $"Finished Executing Commands\n{reports}\n\n{gameController.ExecutingCommandsReport}");
    }

    /// <summary>Asked once, when the command is handed to the controller. A refused command is dropped for good.</summary>
    public abstract bool CanExecute(GameController gameController);

    public abstract bool ExecuteFinished(GameController gameController);

    /// <summary>Cells take their pending states from this, so it must hold for as long as the command executes.</summary>
    public abstract bool IsEditingCell(GameController gameController, CellComponent cell);

    public void Execute(GameController gameController)
    {
        ExecutedStartedAt = Time.UtcNow;
        IsStarted = true;
        DoExecute(gameController);
    }

    public void InvokeAndClearCommandFinished()
    {
        var subscribers = CommandFinished;
        CommandFinished = null;
        subscribers?.Invoke(this);
    }

    public void LogReport(string prefix, LogLevel level)
    {
        if (CommandLog.WillLog(level))
            CommandLog.Log(level, prefix + Report);
    }

    public void LogReportWithExecutingCommands(string prefix, GameController gameController, LogLevel level)
    {
        if (CommandLog.WillLog(level))
            CommandLog.Log(level, $"{prefix}{Report}\n\nExecutingCommands\n{gameController.ExecutingCommandsReport}");
    }

    internal void MarkKilled() => IsKilled = true;

    protected abstract void DoExecute(GameController gameController);
}
