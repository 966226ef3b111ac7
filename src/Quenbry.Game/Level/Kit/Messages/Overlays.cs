/*
 * Holds two layers with opposite lifetimes. The background stays and catches input until Dismiss
 * fades it out and destroys it, whereas the ribbon needs only Init, which scales it in and plans
 * its own removal.
 */
namespace Vantrel.UI;

/// <summary>Darkens the screen until it is dismissed.</summary>
public sealed class OverlayBackground : BaseGameComponent
{
    public OverlayBackground() => this.With(new Box(Palette.Dimmer)).FillScreen().Catching();

    public void Dismiss() => this.TweenOpacity(0, 0.2f).OnComplete(DisappearComplete);

    public void DisappearComplete() => Node.Destroy();
}

/// <summary>A message on a ribbon, which leaves by itself.</summary>
public sealed class BaseNotificationOverlay : BaseGameComponent
{
    readonly Label messageText = Popup.Title();

    public BaseNotificationOverlay() => this.Containing(Panels.Ribbon(messageText)).OnCanvas(Layers.AbovePopups);

    public void Init(string text, float durationSeconds)
    {
        messageText.Text = text;
        // The duration counts from the start and includes the 0.25 seconds of scaling in: with 2
        // seconds, the fade runs from 2.0 to 2.2.
        new Sequence(this)
            .Append(this.TweenScale(1, 0.25f).From(0f).Eased(Ease.OutBack))
            .Insert(durationSeconds, this.TweenOpacity(0, 0.2f))
            .OnComplete(FinishedDismiss);
    }

    public void FinishedDismiss() => Node.Destroy();
}
