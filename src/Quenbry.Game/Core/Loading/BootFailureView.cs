namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Tells the player that the boot failed. It leans on no service, since any of them may be what failed.</summary>
public sealed class BootFailureView : Component
{
    public BootFailureView(Action retry, Action quit)
    {
        this.With(new Box(Palette.Dimmer)).FillScreen().Catching();
        Popup.Create(this, title: "Oh no!",
            Column.Of(Space.Large,
                Labels.Body("The game could not load its data.\nYour progress has not been touched.").Wrapped(Popup.ContentWidth),
                RetryButton = Buttons.Primary("Retry"),
                QuitButton = Buttons.Secondary("Quit")));

        RetryButton.Clicked += retry;
        QuitButton.Clicked += quit;
    }

    public Button RetryButton { get; }

    public Button QuitButton { get; }
}
