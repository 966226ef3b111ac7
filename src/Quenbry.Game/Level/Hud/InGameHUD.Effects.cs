namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InGameHUD
{
    static DooberService DooberService => GameEngine.GetService<DooberService>();

    /// <summary>Plays a self-removing effect over the board, at the board's scale unless another is given.</summary>
    public SceneObject PlayEffect(Func<INode> template, Vector2 worldPoint, Vector2? scale = null)
    {
        var effect = template().Node;
        effect.Scale = scale ?? BoardScale;
        effect.AnchoredPosition = TopCanvasRect.ToLocal(worldPoint);

        // Behind whatever is flying or being dragged, which the player is following.
        TopCanvasRect.Add(effect).SiblingIndex = 0;
        return effect;
    }

    /// <summary>Flies one item between two points of the board.</summary>
    public void Fly(DooberDefinition flight, Vector2 from, Vector2 to, Action? onArrived) =>
        DooberService.SpawnDoobers(flight, "", TopCanvasRect, 1, 0, 0, from, to, BoardScale, BoardScale, onDooberArrived: onArrived);

    /// <summary>
    /// Flies one item from the board to the goal that counts it. Its landing plays on the goal's tile, so that it is dimmed or lit
    /// with the tile: over a dimmed tile, a landing drawn above the dimmer would show the dark tile through its gaps.
    /// </summary>
    public void FlyToGoal(DooberDefinition flight, Vector2 from, string statKey, string arrivalSound, Action? onFinished)
    {
        var tile = GoalArea.TileOf(statKey)?.Node;
        DooberService.SpawnDoobers(
            flight, "", TopCanvasRect, 1, 0, 0, from, tile?.WorldCenter ?? GoalsPosition, BoardScale, OverheadScale,
            onDooberArrived: () => AudioUtils.PlayClip(arrivalSound, isUnique: true), onSequenceComplete: onFinished, landsOn: tile);
    }

    /// <summary>Ends every flight without its arrival, which would otherwise act on the next run.</summary>
    public void CancelFlights()
    {
        TopCanvasRect.KillTweens(complete: false);
        foreach (var child in TopCanvasRect.Children)
        {
            if (child.GetComponent<Doober>() is null)
                continue;
            child.KillTweens(complete: false);
            child.Destroy();
        }
    }

    public void SpawnSweepVFX(SweepCommand command, IEnumerable<SwapCells> swapCommands)
    {
        AudioUtils.PlayClip(AudioManifest.MagnetAttract, isUnique: true);
        var grid = GameController.GameGrid;
        var isRow = command.Direction == SweepManager.SweepDirection.Row;
        PlayEffect(() => PowerEffects.Magnet(isRow), grid.GetRowOrColumnEdge(command.Index, command.Index, isRow, getEnd: true));
        foreach (var swap in swapCommands)
            (grid.GridCells[swap.FromRow, swap.FromColumn].BlockComponentInstanceHeld as ISweepableBlock)?.DoSweepVFX(isRow);
    }
}
