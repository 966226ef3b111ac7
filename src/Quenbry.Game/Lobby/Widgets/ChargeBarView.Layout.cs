namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class ChargeBarView
{
    public const float Height = 150;

    const float Width = 760, PanelHeight = 112, IconSize = 96;

    readonly SceneObject startIconParent;
    readonly ProgressBar progressBar;
    readonly Label progressText, timeText;
    readonly SceneObject timerPill;
    readonly Button tooltipButton;
    readonly GenericTooltipView tooltipView;

    public ChargeBarView() =>
        this.Sized(Width, Height).Containing(
            tooltipButton = Buttons.Of(
                Panels.Cream(Width, PanelHeight, Box.Round).Containing(
                    Row.Of(Space.Small,
                        startIconParent = Group.Of().Sized(IconSize * 0.75f),
                        progressBar = new ProgressBar(490, 56, Palette.Yellow).Containing(progressText = Labels.SmallCaption()),
                        RewardTarget = Group.Of().Sized(IconSize)),
                    timerPill = Panels.Pill(Palette.Frame).Around(Row.Of(Space.Tiny, Art.Image("icons/clock", 40), timeText = Labels.SmallCaption().Kept()), Space.Small, 2)
                        .CenteredOn(Anchor.Bottom, 0, -Space.Small).Node)).Pin(Anchor.Top),
            tooltipView = new GenericTooltipView().Pin(Anchor.Top, 0, -Height - Space.Small));

    /// <summary>Where the bar ends below, on the canvas: its timer hangs under it, and grows with the text in a small window.</summary>
    public float Foot => MathF.Min(Node.WorldRect.Min.Y, timerPill.WorldRect.Min.Y);

    /// <summary>The reward's icon, where a finished task's reward flies to.</summary>
    public SceneObject RewardTarget { get; }
}
