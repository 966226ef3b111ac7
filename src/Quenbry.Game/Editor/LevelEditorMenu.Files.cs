using static Com.Tarvosk.BlockPuzzle.LevelEditor.EditorLayout;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

// Loading, saving and copying.
public sealed partial class LevelEditorMenu
{
    const int LongestShownName = 30;

    LevelFolder? folder;
    string? currentFileName;
    string currentNewFileName = "";
    string? fileError;

    /// <summary>The edited level as the file that it was last loaded from or saved to has it.</summary>
    string? savedLevel;

    /// <summary>The folder that the load and save panels show.</summary>
    public string CurrentPath
    {
        get;
        set => (field, folder, fileError) = (value, null, null);
    } = Path.Combine(UserHome, "Quenbrys", "Levels");

    static string UserHome => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // Listed when a panel opens or moves, not on every pass. A folder that cannot be read shows as empty, with the reason.
    LevelFolder Folder
    {
        get
        {
            if (folder is null)
                TryFile("open the folder", () => folder = LevelFolder.List(CurrentPath));
            return folder ??= new(CurrentPath, [], []);
        }
    }

    /// <summary>
    /// A file that is not a sound level is refused, and the running level stays. One that still lacks its moves or goals
    /// loads, so that work saved half done can go on; validation names what it lacks.
    /// </summary>
    public bool LoadLevel(string file) => TryFile($"load {Path.GetFileName(file)}", () =>
    {
        Reload(LevelFile.Read(File.ReadAllText(file), isDraft: true));
        savedLevel = LevelFile.Write(Settings);
        OnFileDone("Loaded", file);
    });

    /// <summary>Loads the folder's next file, passing over those that are not levels.</summary>
    public bool LoadNextLevel()
    {
        folder = null;
        var files = Folder.Files;
        if (files.Length == 0)
            Logger.Warn("There are no file in the current directory");

        var next = Array.IndexOf(files, currentFileName) + 1;
        return files[next..].Concat(files[..next]).Any(LoadLevel);
    }

    public bool SaveLevel(string file, bool allowOverwrite) => TryFile($"save {Path.GetFileName(file)}", () =>
    {
        var target = allowOverwrite ? file : LevelFolder.UnusedName(file);
        var text = LevelFile.Write(ResizedSettings());
        SafeFile.Write(target, text);
        savedLevel = text;
        TakeOverRun(Settings);
        OnFileDone("Saved", target);
    });

    // Compared as written, so that an edit taken back again is no change.
    bool HasUnsavedEdits() => savedLevel is not null && !LevelFile.IsSameLevel(LevelFile.Write(Settings), savedLevel);

    static string ShortName(string file) =>
        Path.GetFileName(file) is var name && name.Length > LongestShownName ? name[..LongestShownName] + "..." : name;

    void CopyToClipboard()
    {
        Runtime.Host.Clipboard = LevelFile.Write(ResizedSettings());
        status = ("Copied to the clipboard.", ToolSkin.Hint);
    }

    void SaveAs(string name)
    {
        if (!LevelFolder.IsPlainFileName(name))
            fileError = "Give a plain file name, without folders or special characters.";
        else if (name.Length > 0)
            SaveLevel(Path.Combine(Folder.Path, name.EndsWith(LevelFolder.Extension) ? name : name + LevelFolder.Extension), allowOverwrite: false);
    }

    void OnFileDone(string verb, string file)
    {
        currentFileName = Path.GetFullPath(file);
        GameController.Editing.LevelName = Path.GetFileNameWithoutExtension(file);
        center = CenterGUI.None;
        fileError = null;
        status = ($"{verb} {ShortName(file)}", ToolSkin.Hint);
    }

    bool TryFile(string purpose, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileFailure(e) || e is InvalidDataException)
        {
            fileError = $"Unable to {purpose}: {e.Message}";
            Logger.Error(fileError);
            return false;
        }
    }

    bool FilePanel(Gui gui)
    {
        var isSaving = center == CenterGUI.Save;
        return gui.Window(isSaving ? "Save Level" : "Load Level", () => FolderEntries(gui, isSaving), () => FolderHeader(gui, isSaving));
    }

    void FolderHeader(Gui gui, bool isSaving)
    {
        using (gui.Row())
        {
            gui.Label("Current Directory: " + Folder.Path);
            if (gui.Button("..", SmallButtonWidth, ToolSkin.Sign) && Path.GetDirectoryName(Folder.Path) is { } parent)
                CurrentPath = parent;
        }

        if (isSaving)
        {
            using var row = gui.Row();
            gui.Label("New File Name: ", width: 250);
            currentNewFileName = gui.TextField(currentNewFileName);
            if (gui.Button("Save As", MediumButtonWidth, ToolSkin.Primary))
                SaveAs(currentNewFileName.Trim());
        }

        if (fileError is not null)
            gui.Label(fileError, ToolSkin.Error);
    }

    void FolderEntries(Gui gui, bool isSaving)
    {
        var (_, subfolders, files) = Folder;
        foreach (var subfolder in subfolders)
        {
            if (gui.Labelled(Path.GetFileName(subfolder) + Path.DirectorySeparatorChar, () => gui.Button("Open", MediumButtonWidth)))
                CurrentPath = subfolder;
        }

        var (action, style) = isSaving ? ("Overwrite", ToolSkin.Danger) : ("Load", ToolSkin.Primary);
        foreach (var file in files)
        {
            if (!gui.Labelled(Path.GetFileName(file), () => gui.Button(action, MediumButtonWidth, style)))
                continue;

            if (isSaving)
                SaveLevel(file, allowOverwrite: true);
            else
                LoadLevel(file);
        }

        if (files.Length == 0)
            gui.Label("No levels in this folder.", ToolSkin.Hint);
    }
}
