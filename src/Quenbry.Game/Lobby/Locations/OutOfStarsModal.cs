namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Sends a player who cannot afford the next stage off to win a level.</summary>
public sealed partial class OutOfStarsModal : Modal
{
    public void Init(LobbyHUD hud)
    {
        statsText.Text = InventoryUtils.Stars.FormatWithCommas();
        closeButton.Clicked += () => Close(closeDimmer: true);
        actionButton.Clicked += () =>
        {
            Close(closeDimmer: true);
            hud.SetView(CurrentViewEnum.HOME, CurrentViewSubActionEnum.PLAY_LEVEL);
        };
        base.Init(hud);
    }
}
