/*
 * Shows earned rewards flying to their counters, and settles them afterwards. TryOpenRewardsModal
 * opens the popup when a level's rewards or a chest are pending, and RewardPendingAwards starts
 * the flights behind the game blocker. One flight, or the method itself when none qualifies, leads
 * to OnRewardsDoobersComplete, which grants the chest and the task, clears the pending state held
 * statically on LobbyController and lifts the blocker. InitRewards must run before any of this, as
 * it fills the map in which the flights find their targets.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

// The rewards popup, and the flights from it to the counters.
public sealed partial class LobbyHUD
{
    const float FlightInterval = 0.1f;

    readonly Dictionary<string, SceneObject> doobersTargetsList = [];
    RewardsModal? currentRewardsModal;

    static ChestsManager ChestsManager => GameEngine.GetService<ChestsManager>();
    static ChargeMeterManager ChargeMeterManager => GameEngine.GetService<ChargeMeterManager>();

    /// <summary>Flies what the rewards popup showed, a chest or else the level's rewards, and then settles it.</summary>
    public void RewardPendingAwards(Chest? rewardedChest)
    {
        ToggleGameBlocker(true);

        // The task's reward flies without the completion step and without a count; it is granted
        // only later, by RewardTask.
        var (taskSku, taskAmount) = ChargeMeterManager.GetCurrentTaskRewards(checkIfTaskIsComplete: true);
        if (GameEngine.GetVo<InventoryItemVO>(taskSku) is { } taskItem)
            SpawnRewardDoobers(taskItem, taskAmount, chargeBar.RewardTarget, onComplete: null);

        Action? complete = () => OnRewardsDoobersComplete(rewardedChest);
        // A chest takes precedence over the level's pending rewards. With neither, the loop has
        // nothing to do and the settling step runs at once.
        var rewards = rewardedChest?.Rewards.ToDictionary(reward => reward.Key.Id, reward => (long)reward.Value) ?? LobbyController.PendingRewards;
        foreach (var (sku, amount) in rewards ?? new Dictionary<string, long>())
        {
            if (GameEngine.GetVo<InventoryItemVO>(sku) is not { } item)
                continue;

            if (!doobersTargetsList.TryGetValue(sku, out var target))
            {
                Logger.Warn($"Could not find a doober target for [{sku}]");
            }
            else if (target.IsActiveInScene)
            {
                var flight = SpawnRewardDoobers(item, amount, target, complete);
                // Settling must happen once, so the first flight takes the step and later ones get
                // null. With coins and stars both flying, only the coins' flight, if it comes
                // first, settles.
                complete = null;
                // A chest is granted only after the flights, so its amount is added to the goal:
                // 500 coins held and 100 in the chest count to 600. A level's rewards are already
                // in the 500, so nothing is added.
                CountAlong(flight, sku, notYetGranted: rewardedChest == null ? 0 : amount);
            }
        }

        // No flight took the step along, as for a chest that holds only boosters.
        complete?.Invoke();
    }

    Sequence SpawnRewardDoobers(InventoryItemVO item, long amount, SceneObject target, Action? onComplete) =>
        GameEngine.GetService<DooberService>().SpawnDoobers(
            RewardFlight, item.IconId, topCanvasArea, (int)Math.Min(amount, int.MaxValue), FlightInterval, arriveInterval: 0,
            Vector2.Zero, target.WorldCenter, Vector2.One, new Vector2(0.5f), OnDooberSpawned, () => OnDooberArrived(item, target), onComplete);

    /// <summary>Ticks a counter up from the first flyer's arrival to the last's.</summary>
    void CountAlong(Sequence flight, string sku, long notYetGranted)
    {
        // Other items, lives among them, have no counter here and so get only their flight.
        var counter = sku == InventoryUtils.CoinsSku ? coinsCounter : sku == InventoryUtils.StarsSKU ? starsCounter : null;
        counter?.CountTo(InventoryUtils.GetAmount(sku) + notYetGranted, RewardFlight.TravelTime, flight.Duration - RewardFlight.TravelTime);
        if (counter == coinsCounter)
            coinsCounter.ShakeScale(flight.Duration, strength: 0.25f, vibrations: 5);
    }

    void OnRewardsDoobersComplete(Chest? rewardedChest)
    {
        if (rewardedChest != null)
            ChestsManager.RewardChest(rewardedChest);

        // This must precede ShowAmounts, which would otherwise still hold back rewards that have
        // already landed.
        LobbyController.PendingRewards = null;
        LobbyController.LastLevelStats = null;
        ShowAmounts();
        ChargeMeterManager.RewardTask();

        currentRewardsModal = null;
        ToggleGameBlocker(false);
        RenderLocationInfo();
        if (ShouldShowLocationTutorial)
            StartLocationTutorial();
    }

    static void OnDooberSpawned(Doober flyer) => AssetsManagerUtils.Instantiate(flyer.Key, flyer.ContentParent);

    static void OnDooberArrived(InventoryItemVO item, SceneObject target)
    {
        target.PunchScale(0.25f, 0.2f);
        AudioUtils.PlayClip(item.Id == InventoryUtils.CoinsSku ? AudioManifest.CoinCollect : AudioManifest.RewardCollect, isUnique: true);
    }

    void InitRewards()
    {
        doobersTargetsList[InventoryUtils.CoinsSku] = coinsCounter.Icon;
        doobersTargetsList[InventoryUtils.StarsSKU] = starsCounter.Icon;
        doobersTargetsList[InventoryUtils.LivesSKU] = livesView.Icon;
        ShowAmounts();
    }

    /// <summary>A level's rewards are in the inventory already, but reach the counters only with their flights.</summary>
    void ShowAmounts()
    {
        // With 500 coins in the inventory and 100 of them pending, the counter shows 400, and the
        // flight then takes it to 500.
        coinsCounter.Show(WithoutPending(InventoryUtils.CoinsSku));
        starsCounter.Show(WithoutPending(InventoryUtils.StarsSKU));

        static long WithoutPending(string sku) => InventoryUtils.GetAmount(sku) - (LobbyController.PendingRewards?.GetValueOrDefault(sku) ?? 0);
    }

    /// <summary>
    /// False means that nothing was opened by this call, either because nothing is pending or
    /// because a popup is already up.
    /// </summary>
    bool TryOpenRewardsModal()
    {
        if (currentRewardsModal != null || (LobbyController.PendingRewards == null && !ChestsManager.HasPendingRewards))
            return false;

        currentRewardsModal = Open(new RewardsModal());
        currentRewardsModal.Init(this);
        return true;
    }
}
