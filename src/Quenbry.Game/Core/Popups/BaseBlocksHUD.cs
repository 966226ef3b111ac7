using static Com.Tarvosk.BlockPuzzle.Modals.GenericModal;

namespace Com.Tarvosk.BlockPuzzle;

/// <summary>What the level's HUD and the lobby's share: an input blocker, the popups, and one dimmer behind them.</summary>
public abstract class BaseBlocksHUD : BaseGameComponent
{
    public const string REQUEST_BLOCK_UI_EVENT = "BaseBlocksHUD.REQUEST_BLOCK_UI_EVENT";
    public const string REQUEST_UNBLOCK_UI_EVENT = "BaseBlocksHUD.REQUEST_UNBLOCK_UI_EVENT";

    readonly SceneObject gameBlocker;
    ModalElement? dimmer;

    protected BaseBlocksHUD() =>
        gameBlocker = Node.Add(new SceneObject("GameBlocker").FillScreen().OutOfFlow().Catching().OnCanvas(Layers.Blocker).Hidden());

    public abstract void LoadNextLevel();

    public abstract void OnStoreInitFailed();

    /// <summary>Puts a popup on screen, for the caller to initialise.</summary>
    public T Open<T>(T popup) where T : ModalElement => Node.Add(popup);

    public void ToggleGameBlocker(bool isBlocking) => gameBlocker.Active = isBlocking;

    public void OpenDimmer(Func<ModalElement> dimmerTemplate)
    {
        if (dimmer is { IsAlive: true })
            return;

        dimmer = Open(dimmerTemplate());
        dimmer.Init(this);
    }

    /// <summary>The dimmer is forgotten at once, so the next popup gets a new one while the old still fades.</summary>
    public void CloseDimmer()
    {
        dimmer?.Close();
        dimmer = null;
    }

    /// <summary>Takes every popup away at once. None of them is closed, so nothing that closing would start is started.</summary>
    public void DiscardPopups()
    {
        foreach (var popup in Node.GetComponentsInChildren<ModalElement>().ToList())
            popup.Node.Destroy();
    }

    public GenericModal ShowGenericModal(
        string title, string msg, string? confirmLabel, string? cancelLabel, Action<GenericModalActionEnum>? callbackAction, bool closeDimmer,
        INode? picture = null)
    {
        var modal = Open(new GenericModal());
        modal.Init(this, title, msg, confirmLabel, cancelLabel, callbackAction, closeDimmer, picture);
        return modal;
    }

    public void OpenSinglePurchaseModal(string sku, Action? onClosedCallback) => Open(new SinglePurchaseModal()).Init(this, sku, onClosedCallback);

    protected override void OnComponentReady()
    {
        AddEventListener(REQUEST_BLOCK_UI_EVENT, OnBlockRequestEvent);
        AddEventListener(REQUEST_UNBLOCK_UI_EVENT, OnBlockRequestEvent);
    }

    void OnBlockRequestEvent(BaseSystemEvent gameEvent) => ToggleGameBlocker(gameEvent.EventName == REQUEST_BLOCK_UI_EVENT);
}
