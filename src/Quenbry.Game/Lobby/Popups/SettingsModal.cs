/*
 * Wires the settings popup as it opens: the audio switches start from AudioManager, and the
 * player's id is shown with a button that copies it. The web links share one path. PageOf turns a
 * setting into an http or https address or null, LinkToPage hides the button when it gets null,
 * and OpenPage asks PageOf again before handing the address to the host.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>The sound switches, the player's id, and links to the game's web pages.</summary>
public sealed partial class SettingsModal : Modal
{
    const float CopiedScale = 1.2f, CopiedSeconds = 1;
    /// <summary>
    /// These are the ids of SettingVO entries that hold the addresses, not addresses themselves.
    /// </summary>
    const string PrivacyPageUrl = "PrivacyPageUrl", SupportPageUrl = "SupportPageUrl";
    const string TermsPageUrl = "TermsPageUrl", ManageAccountPageUrl = "ManageAccountPageUrl";

    readonly Button closeButton, copyUidButton, privacyButton, supportButton, termsButton, manageAccountButton;
    readonly CustomToggleComponent musicToggle, sfxToggle, vibrateToggle, notificationToggle;
    readonly Label uidText;
    readonly Grid links;
    readonly Image copyUidButtonImage;
    readonly Sprite copySprite, copiedSprite;

    static AudioManager Audio => GameEngine.GetService<AudioManager>();

    static string UserId => GameEngine.GetService<PlayerManager>().UserId;

    public override void Init(BaseBlocksHUD hud)
    {
        base.Init(hud);
        closeButton.AddSingleClickListener(OnCloseClick);
        // The switch says on when the music is heard, hence the negated mute state; the sound
        // switch does the same.
        musicToggle.Init(!Audio.IsMusicMuted, OnMusicToggle);
        sfxToggle.Init(!Audio.IsSfxMuted, OnSfxToggle);
        vibrateToggle.Init(true, null);
        notificationToggle.Init(true, null);

        LinkToPage(privacyButton, PrivacyPageUrl, OnPrivacyButtonClick);
        LinkToPage(supportButton, SupportPageUrl, OnSupportButtonClick);
        LinkToPage(termsButton, TermsPageUrl, OnTermsButtonClick);
        LinkToPage(manageAccountButton, ManageAccountPageUrl, OnManageAccountButtonClick);
        // Must follow the four calls above, since it looks at which links they left active; with
        // none left, the whole grid is hidden.
        links.SetVisibility(links.Node.Children.Any(link => link.Active));

        uidText.Text = "UID: " + UserId;
        copyUidButton.AddSingleClickListener(OnCopyUidBtnClick);
    }

    /// <summary>The address may have been downloaded, and the system's opener would also start files and programs.</summary>
    static Uri? PageOf(string setting) =>
        Uri.TryCreate(GameEngine.GetVo<SettingVO>(setting)?.Value, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" ? page : null;

    /// <summary>A page without an address is not offered: a button that could never work only makes the popup look broken.</summary>
    static void LinkToPage(Button button, string setting, Action onClick)
    {
        // A missing setting, a relative address or a scheme such as ftp all give null here, and so
        // no button.
        button.SetVisibility(PageOf(setting) is not null);
        button.AddSingleClickListener(onClick);
    }

    static void OpenPage(string setting)
    {
        if (PageOf(setting) is { } page)
            Runtime.Host.OpenPage(page);
    }

    static void OnPrivacyButtonClick() => OpenPage(PrivacyPageUrl);

    static void OnSupportButtonClick() => OpenPage(SupportPageUrl);

    static void OnTermsButtonClick() => OpenPage(TermsPageUrl);

    static void OnManageAccountButtonClick() => OpenPage(ManageAccountPageUrl);

    /// <summary>
    /// Flips the mute instead of copying toggle.IsOn. The two agree because Init starts the switch
    /// from the mute state and each press flips both once.
    /// </summary>
    static void OnMusicToggle(CustomToggleComponent toggle) => Audio.ToggleMuteMusic();

    static void OnSfxToggle(CustomToggleComponent toggle) => Audio.ToggleMuteSfx();

    void OnCloseClick() => Close(closeDimmer: true);

    void OnCopyUidBtnClick()
    {
        Runtime.Host.Clipboard = UserId;
        copyUidButtonImage.Sprite = copiedSprite;
        // Ends the tween of an earlier press, whose completion would otherwise bring the copy icon
        // back before this press has had its full second.
        copyUidButtonImage.KillTweens();
        copyUidButtonImage.TweenScale(CopiedScale, CopiedSeconds).OnComplete(() => copyUidButtonImage.Sprite = copySprite);
    }
}
