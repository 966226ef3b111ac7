namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>
/// The designers' level editor, drawn over the running level. It edits that level's settings in place, and restarts it
/// after every change to the board. This file holds the keys, the top panel and the restarts.
/// </summary>
public sealed partial class LevelEditorMenu : Component
{
    CenterGUI center;
    BottomGUI bottom;
    LevelSettingsV1? currentLevel;
    (string Text, TextStyle Style)? status;

    public LevelEditorMenu(GameController gameController)
    {
        GameController = gameController;
        this.Named("LevelEditor").OnCanvas(Layers.Tools).With(new Gui(ToolSkin.Gui, OnGUI));
        gameController.Editing.HasUnsavedEdits = HasUnsavedEdits;
    }

    enum CenterGUI { None, Load, Save }

    enum BottomGUI { None, BlockPainting, ErasePainting, LevelSetting, Validate }

    public GameController GameController { get; }

    public bool LevelEditorMode
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            GameController.Editing.IsOpen = value;
            if (!value)
                HandBackBoard();
        }
    }

    LevelSettingsV1 Settings => GameController.CurrentSettings;

    /// <summary>Resizes the starting grid to the level's rows and columns, and plays the level from its start.</summary>
    public void Reload(LevelSettingsV1 settings)
    {
        settings.FitStartingBlocks();
        TakeOverRun(settings);
        GameController.InGameHUD.DiscardPopups();
        GameController.RestartLevel(LevelEditing.LevelIndex, settings);
    }

    protected override void OnUpdate()
    {
        if (!GameController.HasGameState)
            return;

        if (savedLevel is null)
            TakeOverFile();
        if (Keyboard.WasPressed(Key.F1))
            LevelEditorMode = !LevelEditorMode;
        if (Keyboard.WasPressed(Key.PageDown))
            LoadNextLevel();
    }

    /// <summary>
    /// The level as the game first plays it is the one that its file holds; but a retry or a reloaded scene plays the
    /// edited level on, and its file, and what that file holds, come over from the editor that edited it.
    /// </summary>
    void TakeOverFile()
    {
        if (GameController.LevelSettingsGenerator?.Target is not LevelEditorMenu { savedLevel: { } saved } previous)
        {
            savedLevel = LevelFile.Write(Settings);
            return;
        }

        savedLevel = saved;
        currentFileName = previous.currentFileName;
        if (currentFileName is not null)
            GameController.Editing.LevelName = Path.GetFileNameWithoutExtension(currentFileName);
    }

    /// <summary>From here on the run is a trial, and a reloaded scene plays this level again.</summary>
    void TakeOverRun(LevelSettingsV1 settings)
    {
        GameController.BeginTrial();
        currentLevel = settings;
        GameController.LevelSettingsGenerator = ReloadCurrentLevel;
    }

    (int, LevelSettingsV1) ReloadCurrentLevel(GameConfigManager config) => (LevelEditing.LevelIndex, currentLevel ?? Settings);

    /// <summary>The running level, its grid brought to the size that the settings panel gave it.</summary>
    LevelSettingsV1 ResizedSettings()
    {
        if (Settings.FitStartingBlocks())
            Reload(Settings);
        return Settings;
    }

    void HandBackBoard()
    {
        if (GameController.OnSelectCell == OnSelectCell)
            (GameController.SelectCellMode, GameController.OnSelectCell) = (false, null);

        ResizedSettings();
        GameController.CheckGameOver();
    }

    void OnGUI(Gui gui)
    {
        // The game's question before leaving would lie below the panels, and wants an answer first.
        if (!LevelEditorMode || GameController.InGameHUD.IsAskingBeforeLeaving)
            return;

        // Every pass, since a restart or a tap beside the board ends the mode.
        (GameController.SelectCellMode, GameController.OnSelectCell) = (true, OnSelectCell);
        TopPanel(gui);
        BottomPanel(gui);
        CenterPanel(gui);
    }

    void TopPanel(Gui gui)
    {
        // It grows up, off the board whose cells the designer paints, where a narrow window lays its keys in more rows.
        using var area = gui.Area("Top", EditorLayout.TopRect, growsUp: true);
        // One run of keys, laid in rows of as many as the width holds at the floor under text where the window has the
        // room for that beside the board; else three rows of three, whose words shrink into their keys.
        var perRow = EditorLayout.KeysKeepToFloor ? TopKeys : TopKeys / 3;
        for (var start = 0; start < TopKeys; start += perRow)
        {
            using (gui.Row(wraps: perRow == TopKeys))
            {
                for (var key = start; key < start + perRow; key++)
                    TopKey(gui, key);
            }
        }

        var (text, style) = status ?? (Description(), ToolSkin.Hint);
        gui.Label(text, style with { Align = TextAlign.Center });
    }

    const int TopKeys = 9;

    void TopKey(Gui gui, int key)
    {
        switch (key)
        {
            case 0:
                PanelButton(gui, "Paint Blocks", ref bottom, BottomGUI.BlockPainting);
                break;
            case 1:
                PanelButton(gui, "Erase Blocks", ref bottom, BottomGUI.ErasePainting);
                break;
            case 2:
                PanelButton(gui, "Level Settings", ref bottom, BottomGUI.LevelSetting);
                break;
            case 3:
                PanelButton(gui, "Load From File", ref center, CenterGUI.Load);
                break;
            case 4:
                PanelButton(gui, "Save To File", ref center, CenterGUI.Save);
                break;
            case 5:
                if (gui.Button("Save To Clipboard"))
                    CopyToClipboard();
                break;
            case 6:
                if (gui.Button("Validate", style: bottom == BottomGUI.Validate ? ToolSkin.Selected : ToolSkin.Secondary))
                    Validate();
                break;
            case 7:
                if (gui.Button("Reload", style: ToolSkin.Primary))
                    Reload(Settings);
                break;
            default:
                if (gui.Button("Close Level Editor", style: ToolSkin.Danger))
                    LevelEditorMode = false;
                break;
        }
    }

    /// <summary>Opens its panel, or closes it if it is the open one.</summary>
    void PanelButton<T>(Gui gui, string text, ref T open, T panel) where T : struct, Enum
    {
        var isOpen = open.Equals(panel);
        if (!gui.Button(text, style: isOpen ? ToolSkin.Selected : ToolSkin.Secondary))
            return;

        open = isOpen ? default : panel;
        (status, fileError, folder) = (null, null, null);
        if (panel is CenterGUI)
            ActiveCenterWindow = null;
    }

    string Description() => $"{Settings.Rows} x {Settings.Columns}, {Settings.TotalMoves} moves" + (currentFileName is null ? "" : $", {ShortName(currentFileName)}");

    void BottomPanel(Gui gui)
    {
        if (bottom == BottomGUI.None)
            return;

        using var area = gui.Area($"{bottom}", EditorLayout.BottomRect);
        using var scroll = gui.ScrollView();
        Action<Gui> panel = bottom switch
        {
            BottomGUI.BlockPainting => SelectedBlockFactory.OnGUI,
            BottomGUI.ErasePainting => ErasePanel,
            BottomGUI.LevelSetting => LevelSettingsGUI,
            _ => ValidationPanel,
        };
        panel(gui);
    }

    void CenterPanel(Gui gui)
    {
        if (ActiveCenterWindow is not null)
        {
            if (!ActiveCenterWindow(gui))
                (ActiveCenterWindow, center) = (null, CenterGUI.None);
        }
        else if (center != CenterGUI.None && !FilePanel(gui))
        {
            center = CenterGUI.None;
        }
    }
}
