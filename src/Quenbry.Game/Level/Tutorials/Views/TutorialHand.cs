/*
 * Rebuilds the ghost from the first shelf shape whenever it is enabled, and starts one looped
 * sequence: fade in, press, drag, release, pause, fade out. Hand and ghost travel together but end
 * at different points. Disabling kills the sequence, so enabling again starts afresh.
 */
namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Acts out, again and again, the drag that takes the first shelf shape to its hint.</summary>
public sealed class TutorialHand : Component
{
    readonly Image hand = Art.Image("icons/hand", 180).Pivoted(new Vector2(0.35f, 0.92f));
    readonly SceneObject ghost = new("Ghost");
    Tween? gesture;

    public TutorialHand() => this.OutOfFlow().OnCanvas(Layers.Tutorial).Containing(ghost, hand);

    protected override void OnEnable()
    {
        if (Node.GetComponentInParent<GameController>() is not { } game || game.ShelfComponent.GetShapeAt(0) is not { Shape.Hint: { } hint } view)
            return;

        var start = view.Node.Parent?.WorldCenter ?? view.Node.WorldCenter;
        var blocks = view.Shape.Blocks;
        var cells = game.GameGrid.GridCells;
        // Midpoint of the shape's two opposite corner cells. A shape 2 high and 3 wide with its
        // hint at row 2, column 3 uses cells (2, 3) and (3, 5), hence the minus one.
        var target = (cells[hint.Row, hint.Column].Node.WorldCenter + cells[hint.Row + blocks.Height - 1, hint.Column + blocks.Width - 1].Node.WorldCenter) / 2;
        ghost.DestroyChildren();
        ghost.Add(Grid.Of(blocks.Width, new Vector2(CellComponent.SIZE), Space.None, blocks.Select(GhostOf)));

        // The hand stops where a pointer has to: a dragged shape runs ahead of it.
        gesture = new Sequence(this)
            .Append(this.TweenOpacity(1, 0.25f).From(0))
            .Append(hand.TweenScale(0.85f, 0.2f).From(1f))
            .Append(hand.TweenAnchoredPosition(Node.ToLocal(view.PointerToPlaceAt(start, hint.Row, hint.Column)), 1).From(Node.ToLocal(start)).Eased(Ease.InOutSine))
            .Join(ghost.TweenAnchoredPosition(Node.ToLocal(target), 1).From(Node.ToLocal(start)).Eased(Ease.InOutSine))
            .Join(ghost.TweenScale(game.InGameHUD.BoardScale, 0.3f).From(0f))
            .Append(hand.TweenScale(1, 0.2f))
            .AppendInterval(0.3f)
            .Append(this.TweenOpacity(0, 0.25f))
            .Looped();
    }

    /// <summary>
    /// The gesture is still null if OnEnable found no hint to act out.
    /// </summary>
    protected override void OnDisable() => gesture?.Kill();

    /// <summary>
    /// An empty block still yields a group, because the grid places its items by order and the
    /// later blocks would otherwise shift.
    /// </summary>
    static INode GhostOf(Block block) => block is Empty ? Group.Of() : Group.Of(new Box(Palette.White.WithAlpha(0.6f), 24).Stretch(6));
}
