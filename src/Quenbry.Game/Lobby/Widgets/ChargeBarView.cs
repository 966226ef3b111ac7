/*
 * Shows the task that ChargeMeterManager names as active, and deactivates the bar when there is
 * none. Init subscribes to the task events and renders once; a new task renders everything again,
 * while a progress event rewrites only the count and the bar. While a task runs, a game update
 * listener refreshes the clock, and on expiry it has the manager check the task.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The current charge-meter task: what to do, how far it is, its reward and the time left.</summary>
public sealed partial class ChargeBarView : BaseGameComponent
{
    ChargeMeterTasksVO? taskVo;
    /// <summary>
    /// The shown time is never negative, so -1 makes the first ShowRemainingTime write its text.
    /// </summary>
    long shownSeconds = -1;

    static ChargeMeterManager Manager => GameEngine.GetService<ChargeMeterManager>();

    public void Init()
    {
        tooltipView.SetActive(false);
        AddEventListener(ChargeMeterTask.ON_TASK_UPDATE_EVENT, _ => UpdateProgressMeter());
        AddEventListener(ChargeMeterManager.ON_NEW_TASK_STARTED, _ => RenderInfo());
        AddEventListener(ChargeMeterManager.ON_TASK_COMPLETED, _ => Logger.Trace("Task completed, waiting for rewards modal"));
        RenderInfo();
    }

    public void RenderInfo()
    {
        taskVo = GameEngine.GetVo<ChargeMeterTasksVO>(Manager.ActiveChargeMeterVoId);
        this.SetActive(taskVo != null);
        if (taskVo == null)
            return;

        ShowRemainingTime();
        UpdateProgressMeter();
        ShowIcon(taskVo.TargetArt, startIconParent);
        ShowIcon(GameEngine.GetVo<InventoryItemVO>(taskVo.RewardSKU)?.IconId, RewardTarget);
        AssetsManagerUtils.InstantiateMetaIconText(RewardTarget, $"x{taskVo.RewardAmount.FormatWithCommas()}");
        tooltipView.Init(tooltipButton, taskVo.TargetTooltipDesc, taskVo.TargetTooltipTitle);
        CountDownWhileRunning();
    }

    public void UpdateProgressMeter()
    {
        if (taskVo == null)
            return;

        progressText.Text = $"{Manager.ActiveChargeMeterProgress.FormatWithCommas()}/{taskVo.Amount}";
        // Cast before dividing, so that 3 of 4 fills 0.75 of the bar.
        progressBar.Progress = (float)Manager.ActiveChargeMeterProgress / taskVo.Amount;
    }

    protected override void OnEnable() => UpdateProgressMeter();

    static void ShowIcon(string? assetId, SceneObject parent)
    {
        parent.DestroyChildren();
        AssetsManagerUtils.Instantiate(assetId, parent);
    }

    // A task that the check replaces renders the bar again, and so comes back here.
    void CountDownWhileRunning()
    {
        // Taken off before the check, so that repeated renders do not stack listeners; this call
        // puts it back only when the check returns false.
        RemoveGameUpdateListener(OnGameUpdate);
        if (!Manager.CheckTaskCompletion())
            AddGameUpdateListener(OnGameUpdate);
    }

    void OnGameUpdate()
    {
        if (!Node.IsActiveInScene)
            return;

        ShowRemainingTime();
        if (Manager.IsTaskExpired)
            CountDownWhileRunning();
    }

    void ShowRemainingTime()
    {
        // Whole seconds, not below zero: 59.9 counts as 59, and the text is rewritten only when
        // that number changes.
        var seconds = Math.Max(0, (long)Manager.RemainingTime.TotalSeconds);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        timeText.Text = seconds.FormatTimeFromSeconds(maxUnits: 0, abbreviate: true);
    }
}
