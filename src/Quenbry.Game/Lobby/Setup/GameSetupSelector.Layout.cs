namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class GameSetupSelector : ILayout
{
    const float Width = 176, DiscSize = 156;

    readonly Button button;
    readonly Animator animator;
    readonly SceneObject iconParent, addNotification, checkNotification;
    readonly Label nameText;
    readonly Badge counterNotification;
    readonly InfinityTimerView infinityNotification;
    float nameWidest = Width;

    public GameSetupSelector()
    {
        var highlight = Panels.Pill(Palette.Green).Sized(DiscSize).Faded(0);
        var disc = Buttons.Round(Group.Of(highlight, iconParent = Group.Of().Sized(DiscSize * 0.66f)), DiscSize);
        disc.Face.Containing(
            Corner(counterNotification = new Badge()),
            Corner(addNotification = Mark("icons/plus", Palette.Green)),
            Corner(checkNotification = Mark("icons/check", Palette.Cream)),
            infinityNotification = new InfinityTimerView().Pin(Anchor.Bottom));

        // The name lies under the disc, however tall the floor under text makes it, and the marks keep above the disc's foot.
        this.With(new Column { Spacing = Space.Small }).Containing(
            Group.Of().Sized(Width, 0),
            button = disc,
            nameText = Labels.Note().Tinted(Palette.Violet).NoWiderThan(Width));
        this.With(animator = new Animator()
            .OnTrigger(Normal, () => highlight.TweenOpacity(0, 0.12f))
            .OnTrigger(Selected, () => new Sequence(this).Append(highlight.TweenOpacity(1, 0.12f)).Join(disc.PunchScale(0.12f, 0.25f))));
    }

    /// <summary>
    /// The icon keeps clear of the unlimited-use tag at the disc's foot but for a fifth of its height: where a small window's
    /// floor under text makes the tag taller, the icon rises towards the disc's rim, and shrinks where that is not enough.
    /// </summary>
    public void Arrange()
    {
        var (scale, lift) = (1f, 0f);
        if (infinityNotification.Node.Active)
        {
            var (side, rim) = (iconParent.Size.Y, DiscSize / 2 - Panels.FrameWidth / 2);
            var tagTop = -DiscSize / 2 + infinityNotification.Node.Size.Y;
            var room = (rim - tagTop) * 5 / 4;
            if (room < side)
                (scale, lift) = (room / side, rim - room / 2);
            else
                lift = MathF.Max(0, tagTop - side / 5 + side / 2);
        }

        iconParent.Scale = new(scale);
        iconParent.AnchoredPosition = new(0, lift);
    }

    static INode Corner(INode mark) => mark.Pin(Anchor.BottomRight, -Space.Tiny, 0);

    /// <summary>
    /// Lets each name shrink only as far as the longest of the row must to keep within its selector, so that the names
    /// read as one size.
    /// </summary>
    public sealed class OneNameSize(params GameSetupSelector[] selectors) : Component, ILayout
    {
        public void Arrange()
        {
            var longest = 0f;
            foreach (var selector in selectors)
                longest = MathF.Max(longest, selector.NameLength);
            if (longest <= 0)
                return;

            foreach (var selector in selectors)
                selector.LimitName(Width * selector.NameLength / longest);
        }
    }

    /// <summary>The name's width for each unit of font size.</summary>
    float NameLength => nameText.FontSize > 0 ? nameText.TextSize.X / nameText.FontSize : 0;

    void LimitName(float widest)
    {
        if (MathF.Abs(widest - nameWidest) < 0.5f)
            return;

        nameWidest = widest;
        nameText.NoWiderThan(widest);
    }

    static SceneObject Mark(string art, Tone tone) => new Badge(tone: tone).Containing(Art.Image(art, 46)).Node;
}
