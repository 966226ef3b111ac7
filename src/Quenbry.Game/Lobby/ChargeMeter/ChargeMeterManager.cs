namespace Com.Tarvosk.ChargeMeter;

/// <summary>Runs one timed task at a time. A group's tasks follow each other within one shared window.</summary>
public sealed class ChargeMeterManager : IService
{
    public const string ON_NEW_TASK_STARTED = "ChargeMeterManager.ON_NEW_TASK_STARTED";
    public const string ON_TASK_COMPLETED = "ChargeMeterManager.ON_TASK_COMPLETED";

    public ChargeMeterTask? CurrentTask { get; private set; }

    /// <summary>While set, nothing counts for the task.</summary>
    public bool IsPaused { get; set; }

    public string ActiveChargeMeterVoId => Data.ActiveChargeMeterVoId;
    public DateTime ActiveChargeMeterEndTimeUtc => Data.ActiveChargeMeterEndTimeUtc;
    public int ActiveChargeMeterProgress => Data.ActiveChargeMeterProgress;

    /// <summary>Negative once the deadline has passed.</summary>
    public TimeSpan RemainingTime => ActiveChargeMeterEndTimeUtc - Time.UtcNow;

    public bool IsTaskExpired => ActiveChargeMeterEndTimeUtc < Time.UtcNow;
    public bool IsTaskComplete => CurrentTask != null && ActiveChargeMeterProgress >= CurrentTask.TaskVo.Amount;

    static CMSConfig Config => GameEngine.Config.CMS_Config;
    static PlayerManager PlayerManager => GameEngine.GetService<PlayerManager>();
    static PlayerSaveData Data => PlayerManager.Data;

    ChargeMeterTasksVO? SavedTaskVo => Config.GetVo<ChargeMeterTasksVO>(ActiveChargeMeterVoId);

    public void Init()
    {
        GameEngine.SystemEvents.AddListener(GameRewardsAwardedEvent.ON_GAME_REWARDS_AWARDED_EVENT, OnGameRewardsEvent);
        if (SavedTaskVo is { } saved && !IsTaskExpired)
            CurrentTask = CreateNewTask(saved.Id);
        else
            StartNewTask(null);
    }

    /// <summary>Starts the named task under the running deadline, or else the task that comes next.</summary>
    public void StartNewTask(string? specificTaskId)
    {
        CurrentTask?.Destroy();

        var next = Config.GetVo<ChargeMeterTasksVO>(specificTaskId);
        if (next == null)
        {
            (next, var minutes) = GetNextTaskVo(null);
            Data.ActiveChargeMeterEndTimeUtc = Time.UtcNow.AddMinutes(minutes);
        }

        Data.ActiveChargeMeterVoId = next?.Id ?? "";
        Data.ActiveChargeMeterProgress = 0;
        PlayerManager.SavePlayerData();

        CurrentTask = CreateNewTask(next?.Id);
        if (next != null)
            Logger.Trace($"Started a new charge meter task [{next.Id}]");
        else
            Logger.Warn("The configuration has no charge meter group with tasks");
        GameEngine.SystemEvents.DispatchEvent(ON_NEW_TASK_STARTED);
    }

    public ChargeMeterTask? CreateNewTask(string? taskId) => Config.GetVo<ChargeMeterTasksVO>(taskId) switch
    {
        null => null,
        { Target: "ClearLine1x" } row => new ClearLinesMeterTask(this, row, 1),
        { Target: "ClearLine2x" } row => new ClearLinesMeterTask(this, row, 2),
        { Target: "ClearLine3x" } row => new ClearLinesMeterTask(this, row, 3),
        { Target: "ClearBlockRed" or "ClearBlockBlue" or "ClearBlockPurple" or "ClearBlockGreen" or "ClearBlockYellow" } row =>
            new ClearStandardBlocksMeterTask(this, row, row.Target["ClearBlock".Length..]),
        var row => new ChargeMeterTask(this, row),
    };

    /// <summary>The saved task's successor while its group has time left; otherwise the first task of another group.</summary>
    public (ChargeMeterTasksVO? Task, int Minutes) GetNextTaskVo(string? excludeGroupId)
    {
        var saved = SavedTaskVo;
        if (!excludeGroupId.HasValue() && saved != null && !IsTaskExpired
            && TasksOf(saved.GroupId).FirstOrDefault(task => task.Order > saved.Order) is { } successor)
        {
            return (successor, (int)RemainingTime.TotalMinutes);
        }

        // A task of no row, read from a save that had no better copy, gives way as a new record's task does: its group is avoided.
        var avoided = saved?.GroupId ?? (excludeGroupId.HasValue() ? excludeGroupId : Config.GetVo<ChargeMeterTasksVO>(PlayerSaveData.FirstChargeMeterTask)?.GroupId);
        ChargeMeterGroupsVO[] usable = [.. Config.ChargeMeterGroupsVO.Where(group => group.TimeMinutes > 0 && TasksOf(group.Id).Any())];
        ChargeMeterGroupsVO[] others = [.. usable.Where(group => group.Id != avoided)];
        if (usable.Length == 0)
            return (null, 0);

        var chosen = Dice.Pick(others.Length > 0 ? others : usable);
        return (TasksOf(chosen.Id).First(), chosen.TimeMinutes);
    }

    /// <summary>Announces a complete task or replaces an expired one. False while the task just runs on.</summary>
    public bool CheckTaskCompletion()
    {
        if (IsTaskComplete)
            GameEngine.SystemEvents.DispatchEvent(ON_TASK_COMPLETED);
        else if (CurrentTask != null && IsTaskExpired)
            StartNewTask(null);
        else
            return false;

        return true;
    }

    public (string? Sku, long Amount) GetCurrentTaskRewards(bool checkIfTaskIsComplete) =>
        CurrentTask is { TaskVo: var row } && (!checkIfTaskIsComplete || IsTaskComplete) ? (row.RewardSKU, row.RewardAmount) : (null, 0);

    public void RewardTask()
    {
        if (GetCurrentTaskRewards(checkIfTaskIsComplete: true) is not ({ } sku, var amount))
            return;

        // The new task's save also holds the reward, so no file has the reward beside the task that earns it.
        GameEngine.GetService<PlayerInventory>().ApplyDelta(sku, amount);
        StartNewTask(null);
    }

    public void ResetNonConfirmedProgress() => CurrentTask?.ResetNonConfirmedProgress(cancelWaitForConfirmation: false);

    public void ConfirmTaskProgress() => CurrentTask?.ConfirmProgress(cancelWaitForConfirmation: false);

    public void OnTaskProgress(ChargeMeterTask task, int amount)
    {
        var progress = (int)Math.Min(task.TaskVo.Amount, (long)ActiveChargeMeterProgress + amount);
        if (progress == ActiveChargeMeterProgress)
            return;

        Data.ActiveChargeMeterProgress = progress;
        PlayerManager.SavePlayerData();
    }

    void OnGameRewardsEvent(BaseSystemEvent gameEvent) => ConfirmTaskProgress();

    static IEnumerable<ChargeMeterTasksVO> TasksOf(string groupId) =>
        Config.ChargeMeterTasksVO.Where(task => task.GroupId == groupId).OrderBy(task => task.Order);
}
