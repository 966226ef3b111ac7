namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>The sound switches, the player's id, and links to the game's web pages.</summary>
public sealed partial class SettingsModal : Modal
{
    const float CopiedScale = 1.2f, CopiedSeconds = 1;

    readonly Button closeButton, copyUidButton, privacyButton, supportButton, termsButton, manageAccountButton;
    readonly CustomToggleComponent musicToggle, sfxToggle, vibrateToggle, notificationToggle;
    readonly Label uidText;
    readonly Image copyUidButtonImage;
    readonly Sprite copySprite, copiedSprite;

    static AudioManager Audio => GameEngine.GetService<AudioManager>();

    static string UserId => GameEngine.GetService<PlayerManager>().UserId;

    public override void Init(BaseBlocksHUD hud)
    {
        base.Init(hud);
        closeButton.AddSingleClickListener(OnCloseClick);
        musicToggle.Init(!Audio.IsMusicMuted, OnMusicToggle);
        sfxToggle.Init(!Audio.IsSfxMuted, OnSfxToggle);
        vibrateToggle.Init(true, null);
        notificationToggle.Init(true, null);

        LinkToPage(privacyButton, "PrivacyPageUrl");
        LinkToPage(supportButton, "SupportPageUrl");
        LinkToPage(termsButton, "TermsPageUrl");
        LinkToPage(manageAccountButton, "ManageAccountPageUrl");

        uidText.Text = "UID: " + UserId;
        copyUidButton.AddSingleClickListener(OnCopyUidBtnClick);
    }

    /// <summary>The address may have been downloaded, and the system's opener would also start files and programs.</summary>
    static void LinkToPage(Button button, string setting)
    {
        button.Interactable = false;
        if (!Uri.TryCreate(GameEngine.GetVo<SettingVO>(setting)?.Value, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            return;

        button.Interactable = true;
        button.AddSingleClickListener(() => Runtime.Host.OpenPage(page));
    }

    static void OnMusicToggle(CustomToggleComponent toggle) => Audio.ToggleMuteMusic();

    static void OnSfxToggle(CustomToggleComponent toggle) => Audio.ToggleMuteSfx();

    void OnCloseClick() => Close(closeDimmer: true);

    void OnCopyUidBtnClick()
    {
        Runtime.Host.Clipboard = UserId;
        copyUidButtonImage.Sprite = copiedSprite;
        copyUidButtonImage.KillTweens();
        copyUidButtonImage.TweenScale(CopiedScale, CopiedSeconds).OnComplete(() => copyUidButtonImage.Sprite = copySprite);
    }
}
