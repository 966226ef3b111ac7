namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>A message with a confirm button, a cancel button, or both.</summary>
public sealed partial class GenericModal : Modal
{
    public enum GenericModalActionEnum { CONFIRMED, CANCELED }

    readonly Label titleText;
    readonly Label msgText;
    readonly Button confirmButton;
    readonly Button cancelButton;

    /// <summary>A button without a label is left out. The callback runs as the closing starts.</summary>
    public void Init(
        BaseBlocksHUD hud, string title, string msg, string? confirmLabel, string? cancelLabel,
        Action<GenericModalActionEnum>? callbackAction, bool closeDimmer)
    {
        Init(hud);
        titleText.Text = title;
        msgText.Text = msg;
        Offer(confirmButton, confirmLabel, GenericModalActionEnum.CONFIRMED);
        Offer(cancelButton, cancelLabel, GenericModalActionEnum.CANCELED);

        void Offer(Button button, string? label, GenericModalActionEnum answer)
        {
            button.SetVisibility(label.HasValue());
            button.Label?.Text = label ?? "";
            button.Clicked += () =>
            {
                Close(closeDimmer);
                callbackAction?.Invoke(answer);
            };
        }
    }
}
