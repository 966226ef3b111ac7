namespace Quenbry.Offline;

/// <summary>Stands where a platform's payment sheet would, and says plainly that nothing is charged.</summary>
sealed class PurchaseSheet : Component
{
    PurchaseSheet(string productName, Action<bool> onAnswer)
    {
        this.Stretch().OnCanvas(Layers.System).Containing(new Box(Palette.Dimmer).FillScreen().Catching());
        Popup.Create(this, "Test purchase",
            Column.Of(Space.Large,
                Labels.Subheading(productName).Literal().Wrapped(Popup.ContentWidth),
                Labels.Body("This is a free test. No money is taken.").Wrapped(Popup.ContentWidth),
                Answering(Buttons.Primary("Get it"), isAccepted: true),
                Answering(Buttons.Secondary("Cancel"), isAccepted: false)));

        Button Answering(Button button, bool isAccepted)
        {
            button.Clicked += () =>
            {
                Node.Destroy();
                onAnswer(isAccepted);
            };
            return button;
        }
    }

    public static void Show(string productName, Action<bool> onAnswer) => Scenes.Add(new PurchaseSheet(productName, onAnswer));
}
