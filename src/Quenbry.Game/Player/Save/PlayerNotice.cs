namespace Com.Tarvosk.Account;

/// <summary>Tells the player that progress is lost or at risk. It needs no HUD, as that can happen during the boot.</summary>
public sealed class PlayerNotice : SystemPopup
{
    public static void Show(string title, string message)
    {
        var notice = new PlayerNotice();
        notice.Present(title, Column.Of(Space.Large, Labels.Body(message).Balanced(Popup.ContentWidth), notice.Closing(Buttons.Primary("OK"))));
    }
}
