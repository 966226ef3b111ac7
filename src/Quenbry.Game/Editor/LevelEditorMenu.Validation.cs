/*
 * Runs the level's validation on request and shows its outcome in the bottom panel. Validate
 * stores the result and gathers the errors logged meanwhile, and ValidationPanel draws both on
 * later passes until it is closed.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

public sealed partial class LevelEditorMenu
{
    LevelValidationDetails? validation;
    string validationErrors = "";

    void Validate()
    {
        var level = ResizedSettings();
        // Cleared before listening starts, so errors of an earlier run do not mix with these.
        validationErrors = "";
        PlatformLog.Logged += DuringValidationLogMessage;
        try
        {
            validation = level.ValidateDetails(
                currentFileName, GoalValidationHelpers.CreateGoalValidationLookup(), title: GameController.LevelTitle ?? "never saved");
        }
        finally
        {
            // Unsubscribed even when validation throws; otherwise later log entries would be
            // added, and twice over after the next run.
            PlatformLog.Logged -= DuringValidationLogMessage;
        }
        bottom = BottomGUI.Validate;
    }

    void DuringValidationLogMessage(LogEntry entry)
    {
        // Warnings and plain messages are passed over.
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            validationErrors += $"--{entry.Message}\n";
    }

    void ValidationPanel(Gui gui)
    {
        if (validation is not { } result)
            return;

        Flags(("Is Valid:", result.isValid), ("Are Settings Valid: ", result.areLevelSettingsValid));
        Flags(("Are Blocks Valid:", result.areBlocksValid), ("Are Goals Valid:", result.areGoalsValid));
        Flags(("Are Drop Tables:", result.areDropTableValid), ("Are Shape Settings Valid: ", result.areShapeSettingsValid));
        if (validationErrors.Length > 0)
            gui.Label(validationErrors.TrimEnd(), ToolSkin.Error);
        if (gui.CenteredButton("Close", ToolSkin.Danger))
            bottom = BottomGUI.None;

        void Flags(params (string Label, bool IsValid)[] flags)
        {
            using var row = gui.Row();
            foreach (var (label, isValid) in flags)
            {
                // The first label of each row has a fixed width, so that the first answers line up
                // between rows.
                gui.Label(label, width: label == flags[0].Label ? 290 : null);
                gui.Label($"{isValid}", isValid ? ToolSkin.Good : ToolSkin.Bad, 110);
            }
        }
    }
}
