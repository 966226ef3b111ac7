/*
 * Fills the build popup from the stages that GameLocationService offers and sends the chosen one
 * back to it. A press on an entry reaches OnStagePurchased, which closes the popup, tells the
 * owner and then unlocks the stage.
 */
namespace Com.Tarvosk.Locations;

/// <summary>Lists the stages that can be bought now, and buys the one that is chosen.</summary>
public sealed partial class UnlockLocationModal : BaseGameComponent
{
    LobbyHUD? owner;

    static GameLocationService Locations => GameEngine.GetService<GameLocationService>();

    public void Init(LobbyHUD owner)
    {
        this.owner = owner;
        this.SetActive(true);
        // Entries of an earlier opening are removed first, or the stages would be listed twice.
        unlockParent.Node.DestroyChildren();
        foreach (var stage in Locations.PurchasableStages)
            unlockParent.Node.Add(new UnlockLocationEntry()).Init(stage, OnStagePurchased);

        closeButton.AddSingleClickListener(OnClosedClicked);
    }

    public void OnClosedClicked()
    {
        this.SetActive(false);
        owner?.OnUnlockLocationClosed();
    }

    public void OnStagePurchased(LocationUnlockVO stage)
    {
        // The popup is hidden and the owner told before the unlock starts, so whatever the unlock
        // sets off is not covered by the list.
        OnClosedClicked();
        Locations.Unlock(stage);
    }
}

/// <summary>One stage of the unlock popup. It buys at most once.</summary>
public sealed partial class UnlockLocationEntry : BaseGameComponent
{
    LocationUnlockVO? unlockVO;
    Action<LocationUnlockVO>? onUnlockClicked;

    public void Init(LocationUnlockVO stage, Action<LocationUnlockVO> onUnlockClicked)
    {
        (unlockVO, this.onUnlockClicked) = (stage, onUnlockClicked);
        picture.Sprite = LocationArt.PictureOf(stage);
        nameText.Text = stage.Name;
        unlockButton.Label?.Text = $"<sprite name=\"Star\"> {stage.StarCost}";
        unlockButton.AddSingleClickListener(OnUnlockClicked);
    }

    public void OnUnlockClicked()
    {
        var buy = onUnlockClicked;
        // Cleared before the call, so a second press finds null and buys nothing; only a new Init
        // arms the entry again.
        onUnlockClicked = null;
        if (unlockVO != null)
            buy?.Invoke(unlockVO);
    }
}
