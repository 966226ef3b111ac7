namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>A block kind's icon with what is left of its goal, or a check mark once it is met, or with how many were collected.</summary>
public sealed partial class GoalComponent : BaseGameComponent
{
    readonly SceneObject iconParent;
    readonly Label amountText;
    readonly SceneObject checkmark;
    readonly Label errorText;
    readonly Spotlight spotlight;
    string? shownIcon;

    public string? StatKey { get; private set; }

    public int Amount { get; private set; }

    public BlockVO? BlockVO { get; private set; }

    public bool IsDone => checkmark.Active;

    /// <summary>Lifts the tile above the tutorial dimmer, for a card that explains its goal.</summary>
    public void SetHighlight(bool isOn) => spotlight.IsOn = isOn;

    /// <param name="isCollected">The amount is what was collected, which the tile marks as a gain, so that it never reads as what is left.</param>
    public void Show(string statKey, int amount, bool isDone, bool isCollected = false)
    {
        if (statKey == StatKey && (amount != Amount || isDone != IsDone))
            PlayProgress(isDone && !IsDone);

        StatKey = statKey;
        SetAmount(amount, isCollected);
        SetDone(isDone);

        BlockVO = GameEngine.GetVo<BlockVO>(statKey);
        var icon = BlockVO is { IconAssetId.Length: > 0 } ? BlockVO.IconAssetId : null;
        SetIcon(icon);
        SetErrorText(icon is null, icon is null ? statKey : "");
        if (icon is null)
            Logger.Warn($"Unable to find {statKey} in BlockVOs.");
    }

    void SetAmount(int amount, bool isCollected)
    {
        Amount = amount;
        amountText.Text = isCollected ? $"+{amount.FormatWithCommas()}" : amount.FormatWithCommas();
    }

    void SetDone(bool done)
    {
        amountText.SetActive(!done);
        checkmark.Active = done;
    }

    void SetIcon(string? assetId)
    {
        if (assetId == shownIcon)
            return;

        shownIcon = assetId;
        iconParent.DestroyChildren();
        if (assetId is not null)
            AssetsManagerUtils.Instantiate(assetId, iconParent);
    }

    void SetErrorText(bool enabled, string text) => errorText.SetActive(enabled).Text = text;
}
