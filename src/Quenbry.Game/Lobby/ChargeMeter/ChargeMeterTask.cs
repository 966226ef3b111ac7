/*
 * Turns gain and use events from the bus into progress of the manager's current task. The
 * constructor subscribes to one event by the row's type; the handlers filter by target and pass
 * amounts to UpdateTaskProgress, which reports them or holds them until ConfirmProgress. The
 * manager keeps a single progress value, so a replaced task must be destroyed first, or it would
 * go on adding to its successor's count.
 */
namespace Com.Tarvosk.ChargeMeter;

/// <summary>Counts the bus events of one task's target.</summary>
public class ChargeMeterTask
{
    public const string ON_TASK_UPDATE_EVENT = "ChargeMeterTask.ON_TASK_UPDATE_EVENT";

    readonly ChargeMeterManager manager;
    bool waitForConfirmation;

    // What the running level has earned so far. It counts only if the level is won, and is never saved.
    int nonConfirmedProgress;

    public ChargeMeterTask(ChargeMeterManager manager, ChargeMeterTasksVO taskVo)
    {
        this.manager = manager;
        TaskVo = taskVo;
        waitForConfirmation = !taskVo.IsAutoConfirm;

        // The subclasses override only the gain handler, so their own way of counting applies only
        // to rows of type GET.
        if (taskVo.TaskTypeEnum == ChargeMeterTaskTypeEnum.GET)
            GameEngine.SystemEvents.AddListener(BaseGetEvent.EVENT_NAME, OnGetEvent);
        else if (taskVo.TaskTypeEnum == ChargeMeterTaskTypeEnum.USE)
            GameEngine.SystemEvents.AddListener(BaseUseEvent.EVENT_NAME, OnUseEvent);
        else
            Logger.Error($"ChargeMeterTask: Invalid task type [{taskVo.TaskType}]");
    }

    public ChargeMeterTasksVO TaskVo { get; }

    public void Destroy()
    {
        GameEngine.SystemEvents.RemoveListener(BaseUseEvent.EVENT_NAME, OnUseEvent);
        GameEngine.SystemEvents.RemoveListener(BaseGetEvent.EVENT_NAME, OnGetEvent);
    }

    public void UpdateTaskProgress(int amount)
    {
        // Amounts that arrive during a pause are dropped, not kept for later.
        if (manager.IsPaused)
            return;

        if (waitForConfirmation)
            nonConfirmedProgress += amount;
        else
            Report(amount);
    }

    public void ConfirmProgress(bool cancelWaitForConfirmation)
    {
        // Must come before Forget, which zeroes the count. The manager caps the sum: with 8 of 10
        // saved and 5 pending, the progress becomes 10.
        Report(nonConfirmedProgress);
        Forget(cancelWaitForConfirmation);
        Logger.Trace("Task progress confirmed");
    }

    public void ResetNonConfirmedProgress(bool cancelWaitForConfirmation)
    {
        Forget(cancelWaitForConfirmation);
        Logger.Trace("Task progress reset");
    }

    public void WaitForConfirmation() => waitForConfirmation = true;

    protected virtual void OnUseEvent(BaseSystemEvent gameEvent)
    {
        if (gameEvent is BaseUseEvent used && used.TargetId == TaskVo.Target)
            UpdateTaskProgress(used.Amount);
    }

    protected virtual void OnGetEvent(BaseSystemEvent gameEvent)
    {
        if (gameEvent is BaseGetEvent gained && gained.TargetId == TaskVo.Target)
            UpdateTaskProgress(gained.Amount);
    }

    void Report(int amount)
    {
        // The manager stores the progress first, so listeners to the event read the new value. The
        // event goes out even when nothing changed.
        manager.OnTaskProgress(this, amount);
        GameEngine.SystemEvents.DispatchEvent(ON_TASK_UPDATE_EVENT);
    }

    void Forget(bool cancelWaitForConfirmation)
    {
        nonConfirmedProgress = 0;
        // Can only switch waiting off; passing false leaves it as it was.
        waitForConfirmation &= !cancelWaitForConfirmation;
    }
}

/// <summary>Counts each <paramref name="minLines"/> lines that clear at once.</summary>
public sealed class ClearLinesMeterTask(ChargeMeterManager manager, ChargeMeterTasksVO taskVo, int minLines) : ChargeMeterTask(manager, taskVo)
{
    protected override void OnGetEvent(BaseSystemEvent gameEvent)
    {
        // Whole division drops the remainder: with minLines 2, five lines at once count 2 and a
        // single line counts nothing.
        if (gameEvent is BaseGetEvent { TargetId: ChargeMeterTasksTargets.LINES_CLEARED } lines && lines.Amount >= minLines)
            UpdateTaskProgress(lines.Amount / minLines);
    }
}

/// <summary>Counts the cleared standard blocks of one colour.</summary>
public sealed class ClearStandardBlocksMeterTask(ChargeMeterManager manager, ChargeMeterTasksVO taskVo, string blockColor) : ChargeMeterTask(manager, taskVo)
{
    protected override void OnGetEvent(BaseSystemEvent gameEvent)
    {
        // The colour is what follows "ClearBlock" in the row's target, such as "Red", and must
        // match exactly.
        if (gameEvent is BaseGetEvent { TargetId: ChargeMeterTasksTargets.STANDARD_BLOCK_CLEAR } cleared && cleared.AdditionalArg == blockColor)
            UpdateTaskProgress(cleared.Amount);
    }
}
