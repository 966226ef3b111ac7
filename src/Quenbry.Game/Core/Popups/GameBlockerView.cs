namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>
/// Covers the screen with a message while something is waited for. As a notice of an outcome, or of a prize that has
/// arrived, it covers nothing: the first press anywhere puts it away, and one beside it reaches what lies below.
/// </summary>
public sealed class GameBlockerView : BaseGameComponent
{
    readonly Box dimmer;
    readonly Label msgTxg;
    readonly Column panel;

    /// <summary>The frame on which it became a notice, when it is one.</summary>
    int? shownAsNoticeOn;

    public GameBlockerView() =>
        this.FillScreen().OutOfFlow().OnCanvas(Layers.Blocker).Containing(
            dimmer = new Box(Palette.Dimmer).FillScreen().Catching(),
            panel = Panels.Cream(radius: 72).Around(msgTxg = Labels.Heading().Balanced(Popup.ContentWidth), Space.Large, Space.Huge).Catching().Hidden());

    public void ShowBlock(string msg)
    {
        msgTxg.Text = msg;
        panel.SetActive(msg.HasValue());
    }

    /// <summary>A popup's ribbon over a prize.</summary>
    public void ShowPrize(string title, Column prize)
    {
        panel.SetActive(false);
        Popup.PopIn(this, Popup.Create(this, title, prize.Padded(Space.None, Space.Medium)));
    }

    /// <summary>Lets what it shows stay for <paramref name="seconds"/> as a notice that blocks nothing.</summary>
    public void ShowNotice(float seconds)
    {
        dimmer.SetActive(false);
        shownAsNoticeOn = Time.Frame;
        DestroyAfter(seconds);
    }

    /// <summary>A notice goes at the next press, so it never serves as a blocker.</summary>
    public bool IsNotice => shownAsNoticeOn is not null;

    public void HideBlock(bool destroy)
    {
        if (destroy)
            Node.Destroy();
        else
            Node.Active = false;
    }

    public void DestroyAfter(float seconds) => msgTxg.TweenScale(1, seconds).OnComplete(() => HideBlock(destroy: true));

    protected override void OnUpdate()
    {
        // The press of the tap that brought the notice up does not put it away.
        if (Time.Frame > shownAsNoticeOn && Pointer.WasPressed)
            HideBlock(destroy: true);
    }

    // A notice is about the screen that shows it, so it goes with that screen, say when a tap leads elsewhere.
    protected override void OnDisable()
    {
        if (IsNotice)
            HideBlock(destroy: true);
    }
}
