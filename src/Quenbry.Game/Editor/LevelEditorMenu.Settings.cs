/*
 * Draws the level settings panel, whose fields write straight into the live settings on every
 * pass. Buttons that need a picker store a closure in ActiveCenterWindow, which outlives the pass
 * and writes the choice back later through what it captured. Removing a list entry therefore also
 * drops the open picker. The Reload button restarts the run from the edited level.
 */
using static Com.Tarvosk.BlockPuzzle.LevelEditor.EditorLayout;
using SeededShapes = Com.Tarvosk.Configs.LevelShapeDropSettings.SeededShapes;

namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

// The level settings panel and its pickers.
public sealed partial class LevelEditorMenu
{
    /// <summary>
    /// The coin limit is the cell count of the largest square board, one coin to a cell.
    /// </summary>
    const int LargestShelf = 3, MostCoins = StartingBoard.MaxSize * StartingBoard.MaxSize;
    const string DefaultGoalKey = nameof(BlockColor.Red), DefaultShapeId = "Line2";

    /// <summary>Draws a picker in the centre panel, and answers whether it stays open.</summary>
    Func<Gui, bool>? ActiveCenterWindow;
    bool expandGoals, expandDynamicGoals, expandSeededShapes;

    CMSConfig Config => GameController.GameConfigManager.CMS_Config;

    void LevelSettingsGUI(Gui gui)
    {
        // Fields are written back on every pass, so from here the run can no longer be trusted to be the player's.
        var level = Settings;
        var drops = level.ShapeDropSettings;
        TakeOverRun(level);

        level.Rows = gui.Labelled("Rows", () => gui.IntField(level.Rows, min: 1, max: StartingBoard.MaxSize));
        level.Columns = gui.Labelled("Columns", () => gui.IntField(level.Columns, min: 1, max: StartingBoard.MaxSize));
        var moves = gui.Labelled("Total Moves", () => gui.IntField(level.TotalMoves, allowTextEntry: true));
        if (moves != level.TotalMoves)
        {
            // The run counts its moves from the level's total, so the counter changes now and not at the next move.
            level.TotalMoves = moves;
            GameController.BroadcastGameState();
        }

        level.ScoreGoal = gui.Labelled("Score Goal", () => gui.IntField(level.ScoreGoal, allowTextEntry: true));
        level.LevelType = gui.Labelled("Level Type", () => gui.EnumField(level.LevelType, KeyButtonWidth + Space.Medium));
        // The coin field shows only for level types that have settings of their own; for others
        // the stored number stays as it is.
        if (level.LevelType.HasLevelSettings())
            level.EnsureNumberOfCoins = gui.Labelled("Ensure Coins", () => gui.IntField(level.EnsureNumberOfCoins, allowTextEntry: true, 0, MostCoins));

        // The new goal is built anew on each pass, so two presses of plus add two separate goals
        // rather than one goal listed twice.
        ListGUI(gui, "Goals", ref expandGoals, level.Goals, new Goal(DefaultGoalKey, 0), GoalGUI);
        ListGUI(gui, "Dynamic Goals", ref expandDynamicGoals, level.DynamicGoals, DefaultGoalKey, DynamicGoalGUI);
        ListGUI(gui, "Starting Shapes", ref expandSeededShapes, drops.SeededShapesList, new(DefaultShapeId, Rotation.None), SeedShapeSettingsGUI);

        DropTableGUI(gui, "Power Block Table", level.PowerBlockDropTable,
            Config.PowerUpDropRateVO.Select(row => row.DropTableId), id => level.PowerBlockDropTable = id);
        DropTableGUI(gui, "Shape Drop Table", level.ShapeDropTable,
            Config.ShapeVO.Select(row => row.DropTableId), id => level.ShapeDropTable = id);
        DropTableGUI(gui, "Color Drop Table", level.StandardBlockColorDropTable,
            Config.StandardBlockColorRatesVO.Select(row => row.DropTableId), id => level.StandardBlockColorDropTable = id);

        drops.OnlyDropRequiredStarBlocks = gui.Labelled("Only Drop Required Star Types", () => gui.Toggle(drops.OnlyDropRequiredStarBlocks));
        drops.DisableStarBlocksDrops = gui.Labelled("Disable Star Block Drops", () => gui.Toggle(drops.DisableStarBlocksDrops));
        level.HardcodedSeed = gui.Labelled("Hard Coded Seed: ", () => gui.TextField(level.HardcodedSeed));
        // A null key is shown as empty text, and empty text is stored as null, so drawing the
        // field does not turn a missing key into an empty one.
        level.FUEKey = gui.Labelled("FUE Key: ", () => gui.TextField(level.FUEKey ?? "")) is { Length: > 0 } key ? key : null;
        level.ShelfSize = gui.Labelled("Shelf Size", () => gui.IntField(level.ShelfSize, min: 1, max: LargestShelf));

        if (gui.CenteredButton("Reload", ToolSkin.Primary))
            Reload(level);
    }

    /// <summary>
    /// Draws a foldable list that grows and shrinks at its end. The caller owns the fold flag, and
    /// entryGUI gets the list and an index rather than the entry, so that it can replace entries
    /// that are strings or records.
    /// </summary>
    void ListGUI<T>(Gui gui, string label, ref bool expand, List<T> entries, T newEntry, Action<Gui, List<T>, int> entryGUI)
    {
        using (gui.Row())
        {
            var turn = expand ? 90 : 180;
            expand ^= gui.ImageButton(expand ? "Fold" : "Unfold", () => Art.Image("icons/back", 40).Rotated(turn), SmallButtonWidth);
            gui.Label($"{label} - {entries.Count}", ToolSkin.Heading);

            // The stepper draws no value between its keys, as the count is already in the heading;
            // it answers 1 for plus, -1 for minus and 0 for neither or both.
            var step = gui.Stepper(() => { });
            if (step > 0)
            {
                entries.Add(newEntry);
            }
            else if (step < 0 && entries.Count > 0)
            {
                // An open picker may be about to write to the entry that goes.
                entries.RemoveAt(entries.Count - 1);
                ActiveCenterWindow = null;
            }
        }

        using var indent = gui.Indent(Space.Large);
        // The count is read after the stepper has run, so an added entry is drawn on the same pass
        // and a removed one is not.
        for (var i = 0; expand && i < entries.Count; i++)
        {
            using var row = gui.Row();
            entryGUI(gui, entries, i);
        }
    }

    void GoalGUI(Gui gui, List<Goal> goals, int index)
    {
        // The picker captures the goal itself, not its place in the list, and changes its key in
        // place.
        var goal = goals[index];
        if (gui.Button(goal.Key, KeyButtonWidth))
            ActiveCenterWindow = window => window.StatKeyPicker(goal.Key, key => goal.Key = key);

        gui.Label("Required", ToolSkin.Text with { Align = TextAlign.Right });
        goal.Required = gui.IntField(goal.Required, allowTextEntry: true);
    }

    void DynamicGoalGUI(Gui gui, List<string> keys, int index)
    {
        // A string cannot be changed in place, so the picker writes to the list by index. That
        // index holds while the picker is open, because entries are only added or removed at the
        // end and a removal closes it.
        if (gui.Button(keys[index], KeyButtonWidth))
            ActiveCenterWindow = window => window.StatKeyPicker(keys[index], key => keys[index] = key);
    }

    void SeedShapeSettingsGUI(Gui gui, List<SeededShapes> shapes, int index)
    {
        var (id, rotation) = shapes[index];
        if (gui.ImageButton($"{id}_{rotation}", () => ShapePreview(id, rotation), KeyButtonWidth, Previews.TileHeight, ToolSkin.Tile))
            ActiveCenterWindow = window => UpdateSeededShape(window, shapes, index);

        gui.Label("Rotation", ToolSkin.Text with { Align = TextAlign.Right });
        // The entry is replaced on each pass with the id read above and the rotation just drawn.
        shapes[index] = new(id, gui.EnumField(rotation));
    }

    /// <summary>
    /// Reads the entry afresh on each pass, so a rotation changed while the picker is open survives
    /// the pick: only the id is replaced.
    /// </summary>
    bool UpdateSeededShape(Gui gui, List<SeededShapes> shapes, int index) =>
        gui.Picker("Select A Shape", [.. Config.ShapeVO.Select(row => row.Id).Distinct()], shapes[index].Id,
            id => shapes[index] = shapes[index] with { Id = id }, id => ShapePreview(id, Rotation.None));

    INode ShapePreview(string id, Rotation rotation) => Previews.OfShape(Config.GetVo<ShapeVO>(id), id, rotation);

    void DropTableGUI(Gui gui, string label, string current, IEnumerable<string> rowIds, Action<string> pick)
    {
        using var row = gui.Row();
        gui.Label(label);
        gui.Label(current, ToolSkin.Value);
        if (!gui.Button("Pick New", MediumButtonWidth))
            return;

        // Several rows can share one table id, so duplicates are removed. The rows are not walked
        // until the button is pressed, since the query is lazy.
        string[] ids = [.. rowIds.Distinct()];
        // The captured current id does not go stale through a pick, because picking another one
        // closes the window.
        ActiveCenterWindow = window => window.Picker(label, ids, current, pick);
    }
}
