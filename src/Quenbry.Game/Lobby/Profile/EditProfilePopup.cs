/*
 * Shows the configured avatars and holds the player's pick until it is saved. Choosing a portrait
 * changes only the marks, the preview and newProfile. OnSaveButtonClick passes the chosen id to
 * PlayerProfileScreen, which is what stores it in PlayerManager.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>Lets the player choose an avatar. The choice counts only once it is saved.</summary>
public sealed partial class EditProfilePopup : Modal
{
    readonly Button closeButton, saveButton;
    readonly AvatarView profileImage;
    readonly Label nameText;
    readonly Grid portraitsContainer;
    readonly List<SelectableProfileImage> portraitsList = [];
    PlayerProfileScreen? profileScreen;
    SelectableProfileImage? newProfile;

    public void Init(BaseBlocksHUD hud, PlayerProfileScreen profileScreen)
    {
        Init(hud);
        this.profileScreen = profileScreen;
        closeButton.AddSingleClickListener(OnCloseButtonClick);
        saveButton.AddSingleClickListener(OnSaveButtonClick);

        var player = GameEngine.GetService<PlayerManager>();
        nameText.Text = player.PlayerName;
        profileImage.Show(player.PlayerAvatarVoId);
        foreach (var avatar in AvatarView.Configured)
        {
            var portrait = portraitsContainer.Node.Add(new SelectableProfileImage());
            // The current avatar is marked as selected, yet newProfile stays null until the player
            // picks one.
            portrait.Init(avatar, OnProfileImageSelected, avatar.Id == player.PlayerAvatarVoId);
            portraitsList.Add(portrait);
        }
    }

    public void OnProfileImageSelected(SelectableProfileImage portrait)
    {
        // Goes through the whole list, so the mark of the earlier choice is cleared in the same
        // pass.
        foreach (var other in portraitsList)
            other.SetSelected(other == portrait);
        profileImage.Show(portrait.ProfileVoId);
        profileImage.PunchScale(0.1f, 0.2f);
        newProfile = portrait;
    }

    public void OnSaveButtonClick()
    {
        Close(closeDimmer: true);
        // Passes null if nothing was picked, which the screen takes as no change.
        profileScreen?.OnEditProfileImageSaved(newProfile?.ProfileVoId);
    }

    /// <summary>
    /// Tells the profile screen nothing, so an unsaved pick is dropped.
    /// </summary>
    public void OnCloseButtonClick() => Close(closeDimmer: true);
}
