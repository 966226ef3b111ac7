namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>A note that a button toggles, and that any press or key puts away. It starts hidden; its owner places it.</summary>
public sealed class GenericTooltipView : BaseGameComponent
{
    readonly Label tooltipTxt;
    readonly Label titleTxt;
    Button? mainButton;

    public GenericTooltipView(float textWidth = 560) =>
        this.With(new Column { Spacing = Space.Tiny }.Padded(Space.Large, Space.Large)).OnCanvas(Layers.Top).Hidden().Containing(
            Panels.Cream().Stretch(),
            titleTxt = Labels.Strong().Wrapped(textWidth),
            tooltipTxt = Labels.Body().Wrapped(textWidth));

    public void Init(Button mainButton, string tooltip, string? title = null)
    {
        this.mainButton = mainButton;
        // It shows and hides the note as a switch would, neither spending nor moving on.
        mainButton.AsSwitch().AddSingleClickListener(OnButtonClick);
        tooltipTxt.Text = tooltip;
        titleTxt.Text = title ?? "";
        titleTxt.SetVisibility(title.HasValue());
    }

    public void OnButtonClick() => Node.Active = !Node.IsActiveInScene;

    protected override void OnUpdate()
    {
        // A press on the tooltip's own button is left to its click, which would otherwise open it again.
        var isPressedElsewhere = Pointer.IsDown && mainButton?.Node.Contains(Pointer.Position) != true;
        if (isPressedElsewhere || Keyboard.AnyHeld)
            Node.Active = false;
    }
}
