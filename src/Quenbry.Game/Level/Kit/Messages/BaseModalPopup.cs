/*
 * Builds a hidden, screen-filling question box in the constructor; each call of ShowPopup then
 * stores the callback and the closing rule, fills the parts and makes the box visible. A click on
 * either button goes through Answer, which reports the choice and then destroys the box if
 * closeOnAction was set. Otherwise closing is left to a call of ClosePopup.
 */
namespace Vantrel.UI;

/// <summary>A plain question with up to two answers. It shows only the parts that it is given.</summary>
public sealed class BaseModalPopup : BaseGameComponent
{
    readonly SceneObject iconParent;
    readonly Label description;
    readonly BaseTextButton trueButton;
    readonly BaseTextButton falseButton;
    Action<bool>? callback;
    bool closeOnAction;

    public BaseModalPopup()
    {
        this.With(new Box(Palette.Dimmer)).FillScreen().Catching().OnCanvas(Layers.Popup).Hidden().Containing(
            Panels.Cream(radius: 72).Around(
                Column.Of(Space.Large,
                    iconParent = Row.Of(Space.None).Node,
                    description = Labels.Body().Wrapped(Popup.ContentWidth),
                    Row.Of(Space.Medium, falseButton = new(Palette.Blue), trueButton = new(Palette.Green))),
                Space.Huge, Space.Huge));
        trueButton.Button.Clicked += () => Answer(true);
        falseButton.Button.Clicked += () => Answer(false);
    }

    public BaseModalPopup ShowPopup(INode? icon, string? descText, string? trueText, string? falseText, Action<bool>? callback, bool closeOnAction)
    {
        (this.callback, this.closeOnAction) = (callback, closeOnAction);
        // The icon itself is moved under the row and placed by the row, since its world position
        // is not kept.
        icon?.Node.SetParent(iconParent, keepWorldPosition: false);
        iconParent.Active = icon != null;
        description.SetActive(descText.HasValue()).Text = descText ?? "";
        // A text without a value hides its button, so passing only trueText gives a message with a
        // single answer.
        trueButton.SetActive(trueText.HasValue()).SetText(trueText ?? "");
        falseButton.SetActive(falseText.HasValue()).SetText(falseText ?? "");
        return this.SetActive(true);
    }

    public void SetDescriptionText(string text) => description.Text = text;

    public void ClosePopup() => Node.Destroy();

    void Answer(bool answer)
    {
        // The callback runs before the closing, so it still finds the popup in place and can, for
        // example, change its description.
        callback?.Invoke(answer);
        if (closeOnAction)
            ClosePopup();
    }
}

public sealed class BaseTextButton : BaseGameComponent
{
    public BaseTextButton(Tone tone) => this.With(new Row()).Containing(Button = Buttons.Text(tone, "", width: 360));

    public Button Button { get; }

    public void SetText(string text) => Button.Label?.Text = text;
}
