/*
 * Turns taps on the board into edits of the level's starting blocks. A tap paints the palette's
 * block or an Empty, depending on the bottom panel, and the erase panel clears a whole kind at
 * once. Either way the settings are changed first and then reloaded, so that the run shows them.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

// Painting and erasing.
public sealed partial class LevelEditorMenu
{
    static readonly Type[] ExcludeFromErase = [typeof(Empty), typeof(Filler)];

    readonly BlockEditorFactory SelectedBlockFactory = new();

    /// <summary>Always answers false, so that the controller keeps handing taps over.</summary>
    public bool OnSelectCell(CellComponent cell)
    {
        var isPainting = bottom == BottomGUI.BlockPainting && !SelectedBlockFactory.BlockInput;
        if (center != CenterGUI.None || !GameController.IsGameStarted || !(isPainting || bottom == BottomGUI.ErasePainting))
            return false;

        // The board on show may still have the size from before the settings were changed.
        var block = isPainting ? SelectedBlockFactory.Build(cell.CurrentBlock) : new Empty();
        var grid = ResizedSettings().StartingBlocks;
        if (!grid.Contains(cell.Row, cell.Column))
            return false;

        status = null;
        // Build answers null when the chosen kind may not hold the cell's block; nothing is
        // painted then.
        if (block is null)
            status = ($"{SelectedBlockFactory.BlockType.Name} cannot lie on {cell.CurrentBlock.Report}.", ToolSkin.Error);
        else if (!grid.TryPaint(block, cell.Row, cell.Column))
            status = ($"{block.Report} does not fit there.", ToolSkin.Error);
        else
            Reload(Settings);
        return false;
    }

    void ErasePanel(Gui gui)
    {
        gui.Label("Tap a cell to erase it.", ToolSkin.Hint);
        // Except also drops duplicates, so each kind gets one button.
        var kinds = Settings.StartingBlocks.Select(block => block.GetType()).Except(ExcludeFromErase).ToList();
        // No choice is preselected, so any index from 0 up is a press.
        var picked = gui.SelectionGrid(-1, kinds.Count, 2, (index, _) => gui.Button("Erase All " + kinds[index].Name, style: ToolSkin.Danger));
        if (picked < 0)
            return;

        Settings.StartingBlocks.EraseAll(kinds[picked]);
        Reload(Settings);
    }
}
