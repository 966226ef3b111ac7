namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Covers the screen with a message while something is waited for, or with a prize that has arrived.</summary>
public sealed class GameBlockerView : BaseGameComponent
{
    readonly Label msgTxg;
    readonly Column panel;

    public GameBlockerView() =>
        this.With(new Box(Palette.Dimmer)).FillScreen().OutOfFlow().Catching().OnCanvas(Layers.Blocker).Containing(
            panel = Panels.Cream(radius: 72).Around(msgTxg = Labels.Heading().Wrapped(Popup.ContentWidth), Space.Large, Space.Huge).Hidden());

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

    public void HideBlock(bool destroy)
    {
        if (destroy)
            Node.Destroy();
        else
            Node.Active = false;
    }

    public void DestroyAfter(float seconds) => msgTxg.TweenScale(1, seconds).OnComplete(() => HideBlock(destroy: true));
}
