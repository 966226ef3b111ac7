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

    public void ExitLevel() =>
        ShowGenericModal("Are you sure?", "If you leave now you will lose your progress and one Heart!", "Quit", "Go Back", OnExitLevelModal, closeDimmer: true);

    void OnExitLevelModal(GenericModal.GenericModalActionEnum action)
    {
        if (action != GenericModal.GenericModalActionEnum.CONFIRMED)
            return;
        GameController.QuitLevel();
        HideSettings();
    }

    void InitMiniSettingsPanel()
    {
        settingsButton.AddSingleClickListener(OnSettingsButtonClick);
        enableSound.AddSingleClickListener(ToggleSound);
        disableSound.AddSingleClickListener(ToggleSound);
        enableMusic.AddSingleClickListener(ToggleMusic);
        disableMusic.AddSingleClickListener(ToggleMusic);
        exitLevel.AddSingleClickListener(ExitLevel);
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
