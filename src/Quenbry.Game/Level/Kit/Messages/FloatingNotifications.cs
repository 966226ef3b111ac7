/*
 * Spawns short-lived texts and icons as children of the spawner's own node, so each starts where
 * the spawner is. The spawner adds the notification and hands its content to Init, while the
 * shared base class moves it, fades it and destroys its node, so callers have nothing to clean up.
 */
namespace Vantrel.UI;

/// <summary>Floats a text or an icon away from its own position.</summary>
public sealed class FloatingNotificationSpawner : BaseGameComponent
{
    public void ShowFloatingNotification(string text, bool isGood, bool isLeft) => Node.Add(new TextFloatingNotification(isGood, isLeft)).Init(text);

    public void ShowFloatingNotification(Sprite icon, bool isGood, bool isLeft) => Node.Add(new IconFloatingNotification(isGood, isLeft)).Init(icon);
}

/// <summary>Good news rises and bad news sinks, to one side, and then fades away.</summary>
public abstract class BaseFloatingNotification(bool isGood, bool isLeft) : BaseGameComponent
{
    protected override void OnComponentReady() =>
        new Sequence(this)
            .Append(this.TweenAnchoredPosition(new Vector2(isLeft ? -200 : 200, isGood ? 70 : -70), 1))
            .Insert(0.7f, this.TweenOpacity(0, 0.3f))
            .OnComplete(Node.Destroy);
}

public sealed class TextFloatingNotification : BaseFloatingNotification
{
    readonly Label textfield;

    public TextFloatingNotification(bool isGood, bool isLeft) : base(isGood, isLeft) =>
        this.Containing(textfield = Labels.Caption().Tinted((isGood ? Palette.Green : Palette.Red).Light));

    public void Init(string text) => textfield.Text = text;
}

public sealed class IconFloatingNotification : BaseFloatingNotification
{
    readonly Image image = new Image().Sized(72);

    public IconFloatingNotification(bool isGood, bool isLeft) : base(isGood, isLeft) => this.Containing(image);

    public void Init(Sprite sprite) => image.Sprite = sprite;
}
