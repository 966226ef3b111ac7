namespace Com.Tarvosk.GameAssets;

/// <summary>Builds the icons of inventory items, as rewards, the store and the charge meter show them.</summary>
public static class AssetsManagerUtils
{
    public const string MetaIconText = "MetaIconText";
    public const string MetaIconTextInfinity = "MetaIconText-Infinity";

    /// <summary>Writes a caption, such as an amount, at the foot of an icon's parent.</summary>
    public static void InstantiateMetaIconText(INode? parent, string text)
    {
        if (parent == null || Instantiate(MetaIconText, parent) is not { } caption)
            return;

        if (caption.GetComponentInChildren<Label>() is { } label)
            label.Text = text;
        else
            Logger.Warn($"The template [{MetaIconText}] has no text element");
    }

    /// <summary>Fills the parent with an icon. Answers it only together with a timer, which it gets for an <paramref name="infinitySku"/>.</summary>
    public static (SceneObject? Icon, InfinityTimerView? Timer) SetMetaIcon(
        string? iconAssetId, INode? parent, string? infinitySku = null, bool startInfinityTimer = false)
    {
        if (GameEngine.AssetsManager.GetAssetSync<Template>(iconAssetId) is not { } template)
        {
            Logger.Error($"StoreUtils.SetKeyArtImage > Failed to load meta-icon asset for [{iconAssetId}]");
            return default;
        }

        if (parent == null)
            return default;

        var icon = template.Instantiate(parent);
        if (!infinitySku.HasValue())
            return default;

        var timer = Instantiate(MetaIconTextInfinity, parent)?.GetComponent<InfinityTimerView>();
        timer?.Init(infinitySku, onTimerEndedCallback: null, startInfinityTimer);
        return (icon, timer);
    }

    public static (SceneObject? Icon, InfinityTimerView? Timer) SetMetaIcon(
        InventoryItemVO inventoryItemVo, INode? parent, string? infinitySku = null, bool startInfinityTimer = false) =>
        SetMetaIcon(inventoryItemVo.IconId, parent, infinitySku, startInfinityTimer);

    public static (SceneObject? Icon, InfinityTimerView? Timer) SetMetaIcon(
        PlayerStatsVO statsVo, INode? parent, string? infinitySku = null, bool startInfinityTimer = false) =>
        SetMetaIcon(statsVo.IconAssetId, parent, infinitySku, startInfinityTimer);

    /// <summary>Builds a template under the parent, or nothing when the asset is missing.</summary>
    public static SceneObject? Instantiate(string? assetId, INode parent) => GameEngine.AssetsManager.GetAssetSync<Template>(assetId)?.Instantiate(parent);
}
