namespace Com.Tarvosk.Account;

/// <summary>Tells the player that progress is lost or at risk. It needs no HUD, as that can happen during the boot.</summary>
public sealed class PlayerNotice : Component
{
    PlayerNotice(string title, string message)
    {
        var ok = Buttons.Primary("OK");
        ok.Clicked += Node.Destroy;
        this.Stretch().OnCanvas(Layers.System).Containing(new Box(Palette.Dimmer).FillScreen().Catching());
        Popup.Create(this, title, Column.Of(Space.Large, Labels.Body(message).Wrapped(Popup.ContentWidth), ok));
    }

    public static void Show(string title, string message) => Scenes.KeepAcrossScenes(Scenes.Add(new PlayerNotice(title, message)));
}
