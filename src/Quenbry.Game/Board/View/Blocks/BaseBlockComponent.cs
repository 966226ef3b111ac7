namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// The view of one block, in a cell or in a shelf shape. A cell takes it through
/// <see cref="Init"/>, <see cref="Setup"/>, any number of updates and matches, <see cref="Clear"/> and <see cref="Destroy"/>.
/// </summary>
public abstract partial class BaseBlockComponent : BaseGameComponent, ISkeletonView
{
    const float InsertDelay = 0.1f;
    const float SlideSeconds = 1;

    /// <summary>The effects that a skeleton's "Spawn" event can name.</summary>
    static readonly Dictionary<string, Func<INode>> SpawnableTemplates = new()
    {
        ["Sparkles"] = Effects.Sparkles,
        ["Shards"] = Effects.Shards,
        ["Smoke"] = Effects.Smoke,
    };

    Tween? moveTween;

    // Both are given by Init, which the spawner calls before anything else can reach the view.
    public Block Block { get; private set; } = null!;

    protected GameController GameController { get; private set; } = null!;

    protected InGameHUD InGameHUD => GameController.InGameHUD;

    /// <summary>The view of the block that this one covers. The spawner links it one frame after this view is made.</summary>
    public BaseBlockComponent? ChildBlockComponent { get; private set; }

    public bool IsMoving => moveTween is { IsPlaying: true };

    public string? TweenReport => moveTween switch
    {
        null => null,
        { IsActive: false } => "[Tween](active: false)",
        var slide => $"[Tween](isPlaying: {slide.IsPlaying}, isActive: {slide.IsActive}, isComplete: {slide.IsComplete}, duration: {slide.Duration})",
    };

    protected virtual float SlideDuration => SlideSeconds;

    public void Init(GameController gameController, Block block)
    {
        GameController = gameController;
        Block = block;
        CoverCellsOf(block);
        DoInit(gameController, block);
    }

    public void SetChild(BaseBlockComponent? childBlockComponent) => ChildBlockComponent = childBlockComponent;

    public IEnumerator Setup(GameController gameController)
    {
        yield return Wait.Seconds(InsertDelay);
    }

    public void UpdateBlock(GameController gameController, Block newBlock)
    {
        DoUpdate(gameController, newBlock);

        // The old block cannot tell whether it had a child: a cover that loses one is the same object as before.
        if (!newBlock.HasChild)
        {
            ChildBlockComponent?.Destroy();
            ChildBlockComponent = null;
        }

        Block = newBlock;
    }

    public void Match(GameController gameController, Block newBlock, CellUpdate cellUpdate)
    {
        DoMatch(gameController, newBlock, cellUpdate.Source);
        Block = newBlock;
    }

    public IEnumerator Clear(GameController gameController, UpdateSource updateSource) => DoClear(gameController, updateSource);

    public void Destroy()
    {
        ChildBlockComponent?.Destroy();
        Node.Destroy();
    }

    /// <summary>Whether a cell may keep this view for another block.</summary>
    public virtual bool SupportsBlock(Block? newBlock) => newBlock?.GetType() == Block.GetType();

    /// <summary>Slides to the middle of the parent. The callback runs however the slide ends, since a swap waits for it.</summary>
    public void TweenToParent(Action? callback)
    {
        moveTween?.Kill();
        SetLifted(true);
        moveTween = Node.TweenAnchoredPosition(Vector2.Zero, SlideDuration).OnKill(() =>
        {
            SetLifted(false);
            callback?.Invoke();
        });
    }

    public virtual bool GetCondition(string condition) => false;

    public virtual void ProcessSkeletonEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "PlayAudio")
            AudioUtils.PlayClip(e.Text, isUnique: true);
        else if (e.Name == "Spawn")
            SpawnEffect(e.Text);
    }

    public virtual void ProcessSkeletonAnimationComplete(TrackEntry trackEntry) { }

    /// <summary>For a condition that the skeleton must see in exactly one frame.</summary>
    protected void SingleFrameCondition(Action setBefore, Action setAfter)
    {
        StartRoutine(Hold());

        IEnumerator Hold()
        {
            setBefore();
            yield return null;
            setAfter();
        }
    }

    protected void PlayEffect(Func<INode> template) => InGameHUD.PlayEffect(template, Node.WorldCenter);

    protected virtual void DoInit(GameController gameController, Block block) { }

    protected virtual void DoUpdate(GameController gameController, Block newBlock) { }

    /// <summary>The block was hit and stays.</summary>
    protected virtual void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) { }

    /// <summary>Plays the block's removal. The turn does not settle until the routine ends.</summary>
    protected virtual IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        yield break;
    }

    protected virtual void DoDestroy() { }

    protected override void PreDestroy()
    {
        moveTween?.Kill(complete: true);
        DoDestroy();
    }

    void SpawnEffect(string name)
    {
        if (SpawnableTemplates.TryGetValue(name, out var template))
            PlayEffect(template);
        else
            Logger.Warn($"No spawnable effect named \"{name}\" for {Node.Name}");
    }
}
