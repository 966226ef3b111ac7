/*
 * Builds a card with a booster's icon, title, instruction and two buttons, placed clear of what
 * the player must tap. The constructor creates both buttons without behaviour; Init then decides
 * which of them show and what they call.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Tells the player what to do with the armed booster. It never covers the board, which every choice depends on.</summary>
public sealed class BoosterOverlay : BaseGameComponent
{
    const float OverShelf = -590, OverHeader = 795, TextWidth = 520, ButtonWidth = 240, ButtonHeight = 88;

    /// <summary>
    /// AddBlock and RemoveBlock are aimed at cells, so their card sits at -590 over the shelf;
    /// RotateShape and ClearShapes need the shelf, so theirs sits at 795.
    /// </summary>
    public BoosterOverlay(BoosterKind kind) =>
        this.Sized(1024, 280).At(0, kind.IsForBoard ? OverShelf : OverHeader).Catching().Containing(
            Panels.Cream(radius: 60).Stretch(),
            Row.Of(Space.Small,
                Art.Image(kind.Icon, 150),
                Column.Of(Space.Tiny,
                    Labels.Subheading(kind.Title).Wrapped(TextWidth).Aligned(TextAlign.Left),
                    Labels.Body(kind.Instruction).Balanced(TextWidth).Aligned(TextAlign.Left)),
                Column.Of(Space.Medium,
                    ConfirmButton = Buttons.Primary("Use", ButtonWidth, ButtonHeight),
                    CancelButton = Buttons.Secondary("Cancel", ButtonWidth, ButtonHeight))));

    public Button ConfirmButton { get; }

    public Button CancelButton { get; }

    /// <summary>A button without a callback is left out.</summary>
    public void Init(Action? onConfirm, Action? onCancel)
    {
        // When both callbacks are null, as for the AddBlock instructions, the card shows no
        // buttons.
        ConfirmButton.SetActive(onConfirm != null).AddSingleClickListener(() => onConfirm?.Invoke());
        CancelButton.SetActive(onCancel != null).AddSingleClickListener(() => onCancel?.Invoke());
    }

    /// <summary>
    /// OutBack carries the scale slightly past 1 before it settles.
    /// </summary>
    protected override void OnComponentReady() => this.TweenScale(1, 0.25f).From(0.7f).Eased(Ease.OutBack);
}
