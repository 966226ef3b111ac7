/*
 * Builds the switch as a grey track beneath a green one with a knob on top; the animator's Active
 * flag slides the knob and fades the green track over the grey.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class CustomToggleComponent
{
    /// <summary>
    /// Travel is how far the knob's centre moves from the middle to either end: (190 - 84) / 2 =
    /// 53.
    /// </summary>
    const float Width = 190, Height = 84, Travel = (Width - Height) / 2, Seconds = 0.16f;

    public CustomToggleComponent()
    {
        var onTrack = Panels.Pill(Palette.Green).Stretch().Containing(Labels.SmallCaption("On").At(-Height / 2, 0));
        var offTrack = Panels.Pill(Palette.Grey).Stretch().Containing(Labels.SmallCaption("Off").At(Height / 2, 0));
        var knob = Panels.Shaded(Palette.Cream, Box.Round).Outlined(Palette.Frame.Dark, 5).Sized(Height + Space.Tiny);

        animator = new Animator().OnBool(Active, isOn => new Sequence(this)
            .Append(knob.TweenAnchoredPosition(new(isOn ? Travel : -Travel, 0), Seconds).Eased(Ease.OutBack))
            .Join(onTrack.TweenOpacity(isOn ? 1 : 0, Seconds)));
        button = Buttons.Of(Group.Of(offTrack, onTrack, knob).Sized(Width, Height)).AsSwitch().With(new ClickSound(null));
        this.Sized(Width, Height).With(animator).Containing(button);
    }
}
