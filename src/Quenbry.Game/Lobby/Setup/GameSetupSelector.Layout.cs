namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class GameSetupSelector
{
    const float Width = 176, DiscSize = 156;

    readonly Button button;
    readonly Animator animator;
    readonly SceneObject iconParent, addNotification, checkNotification;
    readonly Label nameText;
    readonly Badge counterNotification;
    readonly InfinityTimerView infinityNotification;

    public GameSetupSelector()
    {
        var highlight = Panels.Pill(Palette.Green).Sized(DiscSize).Faded(0);
        var disc = Buttons.Round(Group.Of(highlight, iconParent = Group.Of().Sized(DiscSize * 0.66f)), DiscSize);
        disc.Face.Containing(
            Corner(counterNotification = new Badge()),
            Corner(addNotification = Mark("icons/plus", Palette.Green)),
            Corner(checkNotification = Mark("icons/check", Palette.Cream)),
            infinityNotification = new InfinityTimerView().CenteredOn(Anchor.Bottom, 0, Space.Tiny));

        this.Sized(Width, DiscSize + Space.Huge).Containing(
            button = disc.CenteredOn(Anchor.Top, 0, -DiscSize / 2),
            nameText = Labels.Note().Tinted(Palette.Violet).NoWiderThan(Width).Pin(Anchor.Bottom));
        this.With(animator = new Animator()
            .OnTrigger(Normal, () => highlight.TweenOpacity(0, 0.12f))
            .OnTrigger(Selected, () => new Sequence(this).Append(highlight.TweenOpacity(1, 0.12f)).Join(disc.PunchScale(0.12f, 0.25f))));
    }

    static INode Corner(INode mark) => mark.CenteredOn(Anchor.BottomRight, -Space.Medium, Space.Small);

    static SceneObject Mark(string art, Tone tone) => new Badge(tone: tone).Containing(Art.Image(art, 46)).Node;
}
