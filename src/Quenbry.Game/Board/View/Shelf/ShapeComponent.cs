namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The view of one shelf shape.</summary>
public sealed partial class ShapeComponent : BaseGameComponent
{
    readonly GameController gameController;
    readonly Grid gridLayoutGroup;
    readonly Spotlight spotlight;
    readonly List<IPlaceableBlock> shapeBlocks = [];
    SceneObject originalParent = new();
    bool isTutorialHighlightActive;

    /// <summary>The turned copy that is shown while the rotate booster waits for its confirmation.</summary>
    Shape? tempShape;

    public Shape Shape { get; private set; } = Shape.Empty;

    /// <summary>Where a tutorial puts its arrow to point at this shape.</summary>
    public SceneObject? ArrowParent { get; private set; }

    public void InitConfig(Shape shape, SceneObject parent, SceneObject arrowParent)
    {
        Shape = shape;
        originalParent = parent;
        ArrowParent = arrowParent;
        InstantiateBlockComponents(shape);
    }

    public void InstantiateBlockComponents(Shape shape)
    {
        gridLayoutGroup.Columns = shape.Blocks.Width;
        Node.Size = new Vector2(shape.Blocks.Width, shape.Blocks.Height) * CellComponent.SIZE;
        foreach (var block in shape.Blocks)
        {
            block.Init(gameController);
            if (gameController.BlockSpawner.InstantiateBlock(block, _ => gridLayoutGroup.Node) is IPlaceableBlock view)
                shapeBlocks.Add(view);
            else
                Logger.Error("Component Spawn in Shape Component is not IPlaceable BLock Component, wtf");
        }

        ApplyLift();
    }

    public void DestroyBlockComponents()
    {
        foreach (var view in shapeBlocks)
            view.Destroy();
        shapeBlocks.Clear();
    }

    public void Destroy()
    {
        Node.KillTweens(complete: false);
        Node.Destroy();
    }

    /// <summary>Greys the shape out while it fits nowhere on the board.</summary>
    public void UpdateCanPlaceVisuals()
    {
        var fits = gameController.GameState.Board.CanPlaceShape(gameController.GameState, Shape);
        foreach (var view in shapeBlocks)
        {
            if (fits)
                view.EnableBlock();
            else
                view.DisableBlock();
        }
    }

    public void ToggleTutorialHighlight(bool visible)
    {
        isTutorialHighlightActive = visible;
        ApplyLift();
    }

    public void Rotate(Shape tempRotationShape)
    {
        var quarterTurns = QuarterTurns(tempShape ?? Shape, tempRotationShape);
        tempShape = tempRotationShape;
        PlayTurn(tempRotationShape, degrees: 90 * quarterTurns);
    }

    public void ResetRotation()
    {
        if (tempShape is null)
            return;

        var quarterTurns = QuarterTurns(Shape, tempShape);
        tempShape = null;
        AudioUtils.PlayClip(AudioManifest.SpinnerReset);
        PlayTurn(Shape, degrees: quarterTurns == 3 ? 90 : -90 * quarterTurns);
    }

    public void RefreshShape() => Shape = gameController.GameState.Shelf.GetShape(Shape.Index);

    // The top canvas that a held shape moves on lies under the tutorial's cards and pointing hand, so the shape in hand is
    // drawn on a canvas of its own above them. It needs no halo there, as the player is holding it.
    void ApplyLift()
    {
        spotlight.Order = IsDragging ? Layers.InHand : Layers.Spotlight;
        spotlight.IsOn = IsDragging || isTutorialHighlightActive;
        foreach (var view in shapeBlocks)
            view.ToggleTutorialHighlight(isTutorialHighlightActive && !IsDragging);
    }

    /// <summary>How many quarter turns forward take <paramref name="from"/> to <paramref name="to"/>.</summary>
    static int QuarterTurns(Shape from, Shape to) => (to.Rotation - from.Rotation + 4) % 4;

    protected override void PreDestroy()
    {
        DragBegin = null;
        DragEnd = null;
        ShapeReset = null;
    }
}
