/*
 * Reads the player's data from PlayerManager and shows it; Init wires the buttons and renders
 * once. The edit button opens EditProfilePopup, which reports back through
 * OnEditProfileImageSaved, where the new avatar is stored and shown.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The player's name, picture and lifetime statistics.</summary>
public sealed partial class PlayerProfileScreen : BaseGameComponent
{
    readonly Button closeButton, editButton;
    readonly AvatarView profileImage;
    readonly Label nameText, dateText;
    readonly Column statsParent;
    LobbyHUD? lobbyHUD;

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public void Init(LobbyHUD hud)
    {
        lobbyHUD = hud;
        closeButton.AddSingleClickListener(OnCloseClick);
        editButton.AddSingleClickListener(OnEditProfileClick);
        RenderContent();
    }

    public void RenderContent()
    {
        // Converted first, because near the end of a month the local month can differ from the
        // stored one.
        var created = Player.CreationDate.ToLocalTime();
        nameText.Text = Player.PlayerName;
        dateText.Text = $"{created.Month}/{created.Year}";
        profileImage.Show(Player.PlayerAvatarVoId);
        RenderStats();
    }

    public void RenderStats()
    {
        // Clears the old rows, so that rendering again does not double them.
        statsParent.DestroyAllChildren();
        var totals = Player.Data.PlayerGameStats;
        // The config decides which stats appear and in what order; one without a total gets the
        // default value and keeps its place.
        var stats = Player.GameConfigManager.CMS_Config.PlayerStatsVO.OrderBy(stat => stat.Order).Select(stat => (stat, totals.GetValueOrDefault(stat.Id)));
        // The last row may be partly filled: at three to a row, seven stats would give 3, 3 and 1.
        foreach (var row in stats.Chunk(PlayerProfileStatsRowView.Capacity))
            statsParent.Node.Add(new PlayerProfileStatsRowView()).Init(row);
    }

    public void OnEditProfileClick() => lobbyHUD?.Open(new EditProfilePopup()).Init(lobbyHUD, this);

    public void OnCloseClick() => lobbyHUD?.SetView(CurrentViewEnum.HOME);

    public void OnEditProfileImageSaved(string? newProfileProfileVoId)
    {
        // Null or empty means nothing was picked, and the current id means no change, so neither
        // is stored.
        if (!newProfileProfileVoId.HasValue() || newProfileProfileVoId == Player.PlayerAvatarVoId)
            return;

        Player.PlayerAvatarVoId = newProfileProfileVoId;
        profileImage.Show(newProfileProfileVoId);
        lobbyHUD?.LoadProfileImage();
    }
}
