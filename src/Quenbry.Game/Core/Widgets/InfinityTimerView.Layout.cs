namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InfinityTimerView
{
    /// <summary>A small pill that takes the width of its text.</summary>
    public InfinityTimerView() =>
        this.With(new Row { Spacing = Space.Tiny }.Padded(Space.Small, 2)).Containing(
            Panels.Pill(Palette.Purple).Stretch(),
            Art.Image("icons/infinity", 48),
            timerText = Labels.SmallCaption());
}
