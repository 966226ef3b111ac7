namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Sends a player who cannot afford the next stage off to win a level.</summary>
public sealed partial class OutOfStarsModal : Modal
{
    LobbyHUD? hud;

    static string GetStatsText => InventoryUtils.Stars.FormatWithCommas();

    public void Init(LobbyHUD hud)
    {
        this.hud = hud;
        statsText.Text = GetStatsText;
        actionButton.Clicked += OnActionClick;
        closeButton.Clicked += OnCloseButtonClick;
        base.Init(hud);
    }

    public void OnActionClick()
    {
        Close(closeDimmer: true);
        hud?.SetView(CurrentViewEnum.HOME, CurrentViewSubActionEnum.PLAY_LEVEL);
    }

    public void OnCloseButtonClick() => Close(closeDimmer: true);
}
