/*
 * Shows the time left on an item's unlimited use and reports when it is over. Init finds the item
 * by sku, shows its time once and, if asked, starts the timer. From then on OnGameUpdate refreshes
 * the text about once a second, until the item is no longer unlimited.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Counts down the time for which an inventory item is unlimited.</summary>
public sealed partial class InfinityTimerView : BaseGameComponent
{
    readonly Label timerText;
    Action? onTimerEndedCallback;
    InventoryItemEntry? inventoryItem;
    /// <summary>
    /// Starts above the one-second limit, so that the first update of a visible timer refreshes at
    /// once.
    /// </summary>
    float timeSinceUpdate = 100;

    public void Init(string sku, Action? onTimerEndedCallback, bool startTimer)
    {
        this.onTimerEndedCallback = onTimerEndedCallback;
        inventoryItem = GameEngine.GetService<PlayerInventory>().Get(sku);
        if (inventoryItem == null)
        {
            Logger.Warn($"InfinityTimerView.Init: Could not find inventory item for [{sku}]");
            return;
        }

        SetTimeText(inventoryItem.SecondsTillInfinityOver);
        if (startTimer)
            StartTimer();
    }

    public void StartTimer() => AddGameUpdateListener(OnGameUpdate);

    public void SetTimeText(double seconds) => timerText.Text = seconds.FormatTimeFromSeconds(maxUnits: 1, abbreviate: true);

    /// <summary>Shows a duration that is on offer, and so does not count down.</summary>
    public void SetStaticDuration(int minutes) => SetTimeText(minutes * 60.0);

    void OnGameUpdate()
    {
        // While the node is hidden no time is added, and the end is not reported until it shows
        // again.
        if (!Node.Active || (timeSinceUpdate += Time.Delta) < 1)
            return;

        timeSinceUpdate = 0;
        if (inventoryItem is { HasInfinity: true })
        {
            SetTimeText(inventoryItem.SecondsTillInfinityOver);
            return;
        }

        // Removed before the callback runs, so that the end is reported once and a timer restarted
        // by the callback keeps its listener.
        RemoveGameUpdateListener(OnGameUpdate);
        onTimerEndedCallback?.Invoke();
    }
}
