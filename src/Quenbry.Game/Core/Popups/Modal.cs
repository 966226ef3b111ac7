namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>A popup over its HUD's dimmer. While it is up, the pointer reaches no popup below it, and while it opens or closes, not even this one.</summary>
public class Modal : ModalElement, IPressGate
{
    Action? closeCallback;
    SceneObject? shield;

    public Modal() => this.Stretch().Catching().OnCanvas(Layers.Popup);

    /// <summary>What this popup puts behind itself, unless a dimmer is up already.</summary>
    protected Func<ModalElement>? DimmerTemplate { get; init; } = () => new Dimmer();

    // The second half of a double click that brought the popup up, or that closes it, lands while it moves, and counts
    // for nothing. Its buttons have rested by the time it has opened, so the first click on a popup that looks open acts.
    bool IPressGate.TakesPresses => IsOpen;

    public override void Init(BaseBlocksHUD hud)
    {
        base.Init(hud);
        Shield();
        Present();
    }

    /// <summary>Only the first call acts. The callback runs when the popup has gone.</summary>
    public void Close(bool closeDimmer, Action? callback = null)
    {
        if (IsClosing || !IsAlive)
            return;

        closeCallback = callback;
        if (closeDimmer)
            OwnerHud.CloseDimmer();

        Close();
    }

    public void ReOpen()
    {
        if (!IsAlive)
            return;

        // Opening again before it is shown, so that its buttons come on screen behind the gate.
        closeCallback = null;
        ReplayOpening();
        SetHide(false);
        Present();
        PostReOpen();
    }

    /// <summary>Leaves the dimmer as it is.</summary>
    public void SetHide(bool isHidden)
    {
        Node.Active = !isHidden;
        shield?.Active = !isHidden;
    }

    protected virtual void PostReOpen() { }

    protected override Tween PlayOpening() => Popup.PopIn(this, this);

    protected override Tween PlayClosing() =>
        new Sequence(this).Append(base.PlayClosing()).Join(this.TweenScale(0.85f, Popup.CloseSeconds).Eased(Ease.InQuad));

    protected override void OnCloseComplete()
    {
        // Gone first, so that a callback that fails cannot leave the screen shielded for good.
        Unshield();
        base.OnCloseComplete();
        closeCallback?.Invoke();
    }

    protected override void OnDestroy()
    {
        Unshield();
        base.OnDestroy();
    }

    // The popup is drawn smaller while it opens and closes: the shield keeps the pointer off the popups below it all the
    // same, which the dimmer, lying under every popup, cannot.
    void Shield()
    {
        shield = Node.Parent?.Add(new SceneObject("Shield").FillScreen().OutOfFlow().Catching().OnCanvas(Layers.Popup));
        shield?.SiblingIndex = Node.SiblingIndex;
    }

    void Unshield()
    {
        shield?.Destroy();
        shield = null;
    }

    void Present()
    {
        AudioUtils.PlayClip(AudioManifest.PopupOpen, isUnique: true);
        if (DimmerTemplate != null)
            OwnerHud.OpenDimmer(DimmerTemplate);
    }
}
