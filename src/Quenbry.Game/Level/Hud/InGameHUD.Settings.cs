namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InGameHUD
{
    readonly Button settingsButton;
    readonly Spotlight settingsDimmerCutout;
    readonly SceneObject miniSettingsTransform;
    readonly Button enableSound;
    readonly Button disableSound;
    readonly Button enableMusic;
    readonly Button disableMusic;
    readonly Button exitLevel;
    GenericModal? leaveQuestion;

    static AudioManager AudioManager => GameEngine.GetService<AudioManager>();

    public bool IsSettingsPanelOpen => miniSettingsTransform.Active;

    public void OnSettingsButtonClick()
    {
        AudioUtils.PlayClip(AudioManifest.Button, isUnique: true);
        var visible = !IsSettingsPanelOpen;
        miniSettingsTransform.Active = visible;
        TutorialDimmer.Node.CatchesPointer = false;
        TutorialDimmer.SetActive(visible);
        settingsDimmerCutout.IsOn = visible;
        ToggleGameInteraction(!visible);
        if (visible)
            PlaySettingsOpening();
    }

    public void HideSettings()
    {
        if (IsSettingsPanelOpen)
            OnSettingsButtonClick();
    }

    public void ToggleSound()
    {
        AudioManager.ToggleMuteSfx();
        RefreshMiniSettingsVisibility();
    }

    public void ToggleMusic()
    {
        AudioManager.ToggleMuteMusic();
        RefreshMiniSettingsVisibility();
    }

    public void ExitLevel() => AskBeforeLeaving(closesWindow: false);

    void AskBeforeLeaving(bool closesWindow) =>
        leaveQuestion = ShowGenericModal(
            "Are you sure?", WhatLeavingDoes, "Quit", "Go Back", answer => OnExitLevelModal(answer, closesWindow), closeDimmer: true);

    string WhatLeavingDoes =>
        GameController.IsLeavingAWin ? "If you leave now the level ends, and you keep what you have collected!"
        : GameController.IsLifeStaked ? "If you leave now you will lose your progress and one Heart!"
        : "If you leave now you will lose your progress!";

    void OnExitLevelModal(GenericModal.GenericModalActionEnum action, bool closesWindow)
    {
        leaveQuestion = null;
        if (action != GenericModal.GenericModalActionEnum.CONFIRMED)
            return;

        GameController.QuitLevel();
        HideSettings();
        if (closesWindow)
            Runtime.Host.Quit();
    }

    /// <summary>
    /// A window is closed casually, and closing it costs the staked heart as a quit does, or gives up what a coin level has
    /// collected, which a quit keeps; so it asks the same question. Closed again while asked, it goes. With nothing at
    /// stake it closes at once.
    /// </summary>
    bool HoldCloseRequest()
    {
        if (leaveQuestion is { IsAlive: true })
        {
            GameController.QuitLevel();
            return false;
        }

        if (!GameController.IsLifeStaked && !GameController.IsLeavingAWin)
            return false;

        // A close can come while a shape is in hand. It goes back, or letting go behind the question would play a move.
        GameController.ShelfComponent.ResetAllUnplacedShapes();
        AskBeforeLeaving(closesWindow: true);
        return true;
    }

    protected override void PreDestroy()
    {
        // The next level's HUD may hold close requests already; a delegate of this method equals only this HUD's.
        if (CloseRequests.Holder == HoldCloseRequest)
            CloseRequests.Holder = null;
    }

    void InitMiniSettingsPanel()
    {
        settingsButton.AddSingleClickListener(OnSettingsButtonClick);
        enableSound.AddSingleClickListener(ToggleSound);
        disableSound.AddSingleClickListener(ToggleSound);
        enableMusic.AddSingleClickListener(ToggleMusic);
        disableMusic.AddSingleClickListener(ToggleMusic);
        exitLevel.AddSingleClickListener(ExitLevel);
        CloseRequests.Holder = HoldCloseRequest;
        RefreshMiniSettingsVisibility();
    }

    void RefreshMiniSettingsVisibility()
    {
        enableSound.SetActive(!AudioManager.IsSfxMuted);
        disableSound.SetActive(AudioManager.IsSfxMuted);
        enableMusic.SetActive(!AudioManager.IsMusicMuted);
        disableMusic.SetActive(AudioManager.IsMusicMuted);
    }
}
