namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Anything that a HUD opens. One effect opens it, pauses while it is up, and closes it.</summary>
public class ModalElement : BaseGameComponent
{
    readonly FeedbackPlayer player;
    BaseBlocksHUD? ownerHud;
    bool openComplete;

    public ModalElement()
    {
        player = Node.AddComponent(new FeedbackPlayer(CreateEffect) { PlaysOnCreate = true });
        player.Completed += OnCloseComplete;
    }

    public BaseBlocksHUD OwnerHud => ownerHud ?? throw new InvalidOperationException($"This {GetType().Name} has not been initialised.");

    public bool IsClosing { get; private set; }

    /// <summary>Fully open, and not yet closing.</summary>
    public bool IsOpen => openComplete && !IsClosing;

    public virtual void Init(BaseBlocksHUD hud) => ownerHud = hud;

    /// <summary>Plays the closing effect, or goes at once while still opening. Only the first call acts.</summary>
    public void Close()
    {
        if (IsClosing || !IsAlive)
            return;

        IsClosing = true;
        OnClosing();
        if (openComplete)
        {
            player.Resume();
        }
        else
        {
            player.Stop();
            OnCloseComplete();
        }
    }

    protected virtual Tween PlayOpening() => this.TweenOpacity(1, Popup.OpenSeconds).From(0);

    protected virtual Tween PlayClosing() => this.TweenOpacity(0, Popup.CloseSeconds);

    protected virtual void OnOpenComplete()
    {
        openComplete = true;
        player.Pause();
    }

    protected virtual void OnClosing() { }

    protected virtual void OnCloseComplete() => Node.Destroy();

    protected void ReplayOpening()
    {
        (openComplete, IsClosing) = (false, false);
        player.ResetAndPlay();
    }

    Tween CreateEffect() => new Sequence(this).Append(PlayOpening()).AppendCallback(OnOpenComplete).Append(PlayClosing());
}
