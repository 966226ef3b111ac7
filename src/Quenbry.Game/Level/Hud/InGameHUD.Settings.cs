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

    /// <summary>A double click on the title bar's close sends two requests; one that comes this soon after the question is the same.</summary>
    public const float SameCloseRequestSeconds = 1;

    /// <summary>When a close request put the question; a question that the settings' quit put is no close to repeat.</summary>
    float closeAskedAt = float.NegativeInfinity;

    public bool IsAskingBeforeLeaving => leaveQuestion is { IsAlive: true };

    public void ExitLevel()
    {
        if (!AskBeforeLeaving(closesWindow: false))
            Leave(closesWindow: false);
    }

    /// <summary>The one rule for the settings' quit and the window's close: ask first wherever leaving gives something up.</summary>
    bool AskBeforeLeaving(bool closesWindow)
    {
        if (WhatLeavingLoses(closesWindow) is not { } question)
            return false;

        closeAskedAt = closesWindow ? Time.Elapsed : float.NegativeInfinity;
        leaveQuestion = ShowGenericModal(
            "Are you sure?", question, "Quit", "Go Back", answer => OnExitLevelModal(answer, closesWindow), closeDimmer: true);
        return true;
    }

    // An edited level is lost with the scene, so its edits come first, whatever the run stakes. The editor's trial stakes no
    // heart and pays nothing, so a window closed on it, as on any desktop editor, asks only for the edits.
    string? WhatLeavingLoses(bool closesWindow) =>
        GameController.Editing.HasUnsavedEdits() ? "This level has changes that no file has. If you leave now they are lost!"
        : !GameController.IsLeavingCostly || (closesWindow && GameController.Editing.IsTrial && !GameController.IsLifeStaked) ? null
        : GameController.IsLeavingAWin ? "If you leave now the level ends, and you keep what you have collected!"
        : GameController.IsLifeStaked ? "If you leave now you will lose your progress and one Heart!"
        : "If you leave now you will lose your progress!";

    void OnExitLevelModal(GenericModal.GenericModalActionEnum action, bool closesWindow)
    {
        leaveQuestion = null;
        if (action == GenericModal.GenericModalActionEnum.CONFIRMED)
            Leave(closesWindow);
    }

    void Leave(bool closesWindow)
    {
        GameController.QuitLevel();
        HideSettings();
        if (closesWindow)
            Runtime.Host.Quit();
    }

    /// <summary>
    /// A window is closed casually, and closing it gives up what a quit would, so it asks the same question. Closed again
    /// while asked, it goes, unless the question has only just come up. With nothing to lose it closes at once.
    /// </summary>
    bool HoldCloseRequest()
    {
        if (IsAskingBeforeLeaving)
        {
            if (Time.Elapsed - closeAskedAt < SameCloseRequestSeconds)
                return true;

            GameController.QuitLevel();
            return false;
        }

        if (!AskBeforeLeaving(closesWindow: true))
            return false;

        // A close can come while a shape is in hand. It goes back, or letting go behind the question would play a move.
        GameController.ShelfComponent.ResetAllUnplacedShapes();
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
