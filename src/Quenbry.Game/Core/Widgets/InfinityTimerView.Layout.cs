namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InfinityTimerView
{
    /// <summary>A small pill that takes the width of its text.</summary>
    public InfinityTimerView() =>
        this.With(new Row { Spacing = Space.Tiny }.Padded(Space.Small, 2)).Containing(
            Panels.Pill(Palette.Purple).Stretch(),
            Art.Image("icons/infinity", 48),
            timerText = Labels.SmallCaption());

    /// <summary>
    /// The tag across a picture's foot. Its top keeps where a tag of the drawn size has it, so that a tag which a small
    /// window's floor under text enlarges grows down, off the picture, instead of over half of it.
    /// </summary>
    public static InfinityTimerView AtFoot() => new InfinityTimerView().Pin(Anchor.Bottom, 0, Reach).Pivoted(Anchor.Top);

    /// <summary>How far up the picture a tag reaches: a little under half the height of the tag as drawn.</summary>
    const float Reach = 24;
}
