/*
 * Builds the lives counter in CounterView's look: the heart carries both the amount and an
 * infinity sign, and the pill holds the timer text. The sign and the plus button stay hidden until
 * RefreshAmountText decides.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class LivesEconomyView
{
    readonly Label amountText, timerText;
    readonly Image infinityIcon;
    readonly Button buyButton;

    public LivesEconomyView()
    {
        Icon = Art.Image("icons/heart").Containing(
            amountText = Labels.Caption().At(0, 4),
            infinityIcon = Art.Image("icons/infinity", 68).At(0, 4).Hidden()).Node;
        CounterView.Lay(this, width: 264, Icon, timerText = Labels.Strong());
        this.Containing(buyButton = Buttons.Icon("icons/plus", 60, Palette.Green).Pin(Anchor.BottomLeft, 62, -Space.Small).Hidden());
    }

    /// <summary>Where flying lives land.</summary>
    public SceneObject Icon { get; }
}
