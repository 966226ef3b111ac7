namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>An amount on a cream pill, behind its item's icon.</summary>
public sealed class CounterView : Component
{
    const float Height = 84, IconSize = 108;

    readonly Label amountText;
    Tween? counting;

    public CounterView(string icon, float width) => Lay(this, width, Icon = Art.Image(icon, IconSize).Node, amountText = Labels.Strong("0"));

    /// <summary>Where flying rewards land.</summary>
    public SceneObject Icon { get; }

    public long Shown { get; private set; }

    /// <summary>Gives a view the counters' look: a text on a pill, with an icon over its left end.</summary>
    public static void Lay(INode view, float width, INode icon, Label text) =>
        view.Sized(width, IconSize).Containing(
            Panels.Card(radius: Height / 2).Stretch(IconSize / 3, (IconSize - Height) / 2, 0, (IconSize - Height) / 2),
            icon.Sized(IconSize).CenteredOn(Anchor.Left, IconSize / 2),
            text.NoWiderThan(width - IconSize - Space.Small).At((IconSize - Space.Small) / 2, 0));

    public void Show(long amount)
    {
        counting?.Kill();
        Write(amount);
    }

    public void ChangeTo(long amount)
    {
        if (amount != Shown)
            Icon.PunchScale(0.25f, 0.25f);
        Show(amount);
    }

    public void CountTo(long amount, float delay, float seconds)
    {
        var start = Shown;
        counting?.Kill();
        counting = Tween.Value(this, 0, 1, seconds, t => Write(start + (long)((amount - start) * (double)t))).Eased(Ease.Linear).Delayed(delay);
    }

    void Write(long amount)
    {
        Shown = amount;
        amountText.Text = amount.FormatWithCommas();
    }
}
