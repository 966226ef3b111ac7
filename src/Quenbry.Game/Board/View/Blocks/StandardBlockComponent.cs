/*
 * Shows a plain coloured block as one picture, picked in Show from the block's colour and the
 * isEnabled flag. Setup, updates and a change of the flag go through Show, so they agree on the
 * picture. Clearing leaves that path: it swaps in the inflated art, then reports the clear and
 * bursts into chips.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed class StandardBlockComponent : BaseBlockComponent, IPlaceableBlock, ISweepableBlock
{
    const float InflateSeconds = 0.16f;

    readonly Image blockImage;
    bool isEnabled = true;

    public StandardBlockComponent() : this(new Image().Stretch()) { }

    /// <summary>
    /// The image is made before this constructor runs, so that the base class and the field share
    /// one object.
    /// </summary>
    StandardBlockComponent(Image image) : base(image) => blockImage = image;

    public bool IsGreyedOut => !isEnabled;

    public static string ArtOf(BlockColor color) => $"blocks/standard_{color.ToString().ToLowerInvariant()}";

    public void EnableBlock() => SetEnabled(true);

    public void DisableBlock() => SetEnabled(false);

    public void DoSweepVFX(bool isRow) => Node.Add(PowerEffects.Streaks(isRow)).SiblingIndex = 0;

    protected override void DoInit(GameController gameController, Block block) => Show(block);

    protected override void DoUpdate(GameController gameController, Block newBlock) => Show(newBlock);

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        if (Block is not Standard { BlockColor: var color })
            yield break;

        // The flag is not consulted here, so a greyed-out block gets its colour back as it bursts.
        blockImage.Sprite = Art.Sprite($"{ArtOf(color)}_inflated");
        yield return blockImage.TweenScale(1.22f, InflateSeconds);

        GameEngine.SystemEvents.DispatchEvent(new BaseGetEvent(ChargeMeterTasksTargets.STANDARD_BLOCK_CLEAR, 1, color.ToString()));
        PlayEffect(() => Effects.Chips(BoardPalette.Of(color)));
        blockImage.SetActive(false);
    }

    void SetEnabled(bool enabled)
    {
        if (enabled == isEnabled)
            return;
        // Set before Show, which reads it.
        isEnabled = enabled;
        Show(Block);
    }

    void Show(Block block) =>
        blockImage.Sprite = Art.Sprite(isEnabled && block is Standard standard ? ArtOf(standard.BlockColor) : "blocks/standard_disabled");
}
