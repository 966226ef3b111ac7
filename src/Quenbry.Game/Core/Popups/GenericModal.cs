namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>A message with a confirm button, a cancel button, or both.</summary>
public sealed partial class GenericModal : Modal
{
    public enum GenericModalActionEnum { CONFIRMED, CANCELED }

    readonly Label titleText;
    readonly Label msgText;
    readonly Button confirmButton;
    readonly Button cancelButton;
    readonly SceneObject pictureParent;

    /// <summary>A button without a label is left out, as is a missing picture. The callback runs as the closing starts.</summary>
    public void Init(
        BaseBlocksHUD hud, string title, string msg, string? confirmLabel, string? cancelLabel,
        Action<GenericModalActionEnum>? callbackAction, bool closeDimmer, INode? picture = null)
    {
        Init(hud);
        if (picture is not null)
        {
            // The slot stays in the column, so the rays go behind the picture and not behind the text.
            pictureParent.Containing(picture.WithRays().CenteredOn(Anchor.Center));
            pictureParent.SetActive(true);
        }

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
