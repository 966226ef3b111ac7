namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Covers the screen with a message while something is waited for, or with a prize that has arrived.</summary>
public sealed class GameBlockerView : BaseGameComponent
{
    const float PrizeSize = 300;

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

    /// <summary>A popup's ribbon over the picture that <paramref name="fill"/> puts into its place, in rays, and a caption.</summary>
    public void ShowPrize(string title, Action<INode> fill, string caption)
    {
        panel.SetActive(false);
        var picture = Group.Of().Sized(PrizeSize);
        fill(picture);
        var frame = Popup.Create(this, title,
            Column.Of(Space.Medium, picture.WithRays(), Labels.Heading(caption).Wrapped(Popup.ContentWidth)).Padded(Space.None, Space.Medium));
        Popup.PopIn(this, frame);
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
