/*
 * Draws a star or coin marker with a border over the block that it rides on. DoInit tints the
 * border and registers SpawnDoober as the score delegate, which is what starts the flight to the
 * goals; the clear itself only hides the marker and clears the child.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A star or a coin that rides on a standard block, and flies to the goals when that is cleared.</summary>
public sealed class StarBlockComponent : BaseBlockComponent, IPlaceableBlock
{
    const float MarkerSize = 92;

    readonly Image border;
    readonly SceneObject marker;
    readonly DooberDefinition dooberDefinition;

    /// <summary>
    /// Creates the marker first, so that the private constructor can both pass it to the base and
    /// fill it.
    /// </summary>
    public StarBlockComponent(StarType type) : this(type, new SceneObject().Stretch()) { }

    StarBlockComponent(StarType type, SceneObject marker) : base(marker)
    {
        this.marker = marker.Containing(
            border = Art.Image("blocks/marker_border", CellComponent.SIZE),
            new SkeletonGraphic(type == StarType.Coin ? "art/blocks/coin" : "art/blocks/star").Sized(MarkerSize, MarkerSize).At(0, 4));
        dooberDefinition = type == StarType.Coin ? Flights.Coin : Flights.Star;
    }

    /// <summary>
    /// The marker has no disabled look, so the child's view shows it. Nothing happens while that
    /// view is missing or is not placeable.
    /// </summary>
    public void EnableBlock() => (ChildBlockComponent as IPlaceableBlock)?.EnableBlock();

    public void DisableBlock() => (ChildBlockComponent as IPlaceableBlock)?.DisableBlock();

    protected override void DoInit(GameController gameController, Block block)
    {
        // Reads the block and not ChildBlockComponent, because BlockSpawner makes the child's view
        // only after this one is initialised.
        if (block.Child is Standard standard)
            border.Color = BoardPalette.Of(standard.BlockColor).Light;
        block.SetScoreDeltaDelegate(SpawnDoober);
    }

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        marker.Active = false;
        if (ChildBlockComponent is { } child)
            yield return child.Clear(gameController, updateSource);
        // Sent after the child's clear has ended, for a coin as well as for a star.
        GameEngine.SystemEvents.DispatchEvent(new BaseGetEvent(ChargeMeterTasksTargets.BLOCK_STAR, 1));
    }

    void SpawnDoober(GameController gameController, double current, double delta, Action? onFinished)
    {
        AudioUtils.PlayClip(AudioManifest.StarMatch, isUnique: true);
        InGameHUD.FlyToGoal(dooberDefinition, Node.WorldCenter, Block.StatKey, AudioManifest.StarCollect, onFinished);
    }
}
