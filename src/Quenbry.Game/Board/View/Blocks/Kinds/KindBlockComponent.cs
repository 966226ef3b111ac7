namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>
/// A block shown by a skeleton. The view never picks an animation: it keeps conditions in step with its block,
/// and the skeleton's own transitions follow them. Unless a kind says otherwise, its clear waits for the clear animation.
/// </summary>
public class KindBlockComponent : BaseBlockComponent
{
    readonly HashSet<string> conditions = [];

    // One entry for each raise, so that the end of one does not swallow the same trigger raised a frame later.
    readonly List<string> triggers = [];

    readonly List<Action> unsubscriptions = [];
    readonly Tone chips;
    bool clearAnimationComplete;

    /// <param name="art">The name of the kind's files in <c>art/blocks</c>.</param>
    /// <param name="chips">The colour that it bursts into.</param>
    public KindBlockComponent(string art, Tone chips) : this(new SkeletonGraphic($"art/blocks/{art}").Stretch(), chips) { }

    KindBlockComponent(SkeletonGraphic skeleton, Tone chips) : base(skeleton)
    {
        Skeleton = skeleton;
        this.chips = chips;
        if (SkeletonPlayer.HasTransitions(skeleton.Data))
            skeleton.With(new SkeletonPlayer(skeleton, this));
    }

    public SkeletonGraphic Skeleton { get; }

    /// <summary>The conditions that still hold while the block leaves, because its clear animation depends on them.</summary>
    protected virtual string[] ConditionsKeptInClear => [];

    public override bool GetCondition(string condition) => conditions.Contains(condition) || triggers.Contains(condition);

    public override void ProcessSkeletonAnimationComplete(TrackEntry trackEntry) =>
        clearAnimationComplete |= trackEntry.Animation.Name is "Clear" or "ClearLeft" or "ClearRight";

    protected void Set(string condition, bool holds = true)
    {
        if (holds)
            conditions.Add(condition);
        else
            conditions.Remove(condition);
    }

    /// <summary>Makes exactly one of two opposite conditions hold.</summary>
    protected void SetEither(bool isFirst, string first, string second)
    {
        Set(first, isFirst);
        Set(second, !isFirst);
    }

    protected void Trigger(string condition) => SingleFrameCondition(() => triggers.Add(condition), () => triggers.Remove(condition));

    /// <summary>Undoes a subscription when the view is destroyed.</summary>
    protected void Release(Action unsubscribe) => unsubscriptions.Add(unsubscribe);

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        conditions.IntersectWith(ConditionsKeptInClear);
        triggers.Clear();
        Set("IsClearing");
        Burst();
        while (!clearAnimationComplete)
            yield return null;
    }

    /// <summary>For a clear that must not hold up the turn: a copy plays the clear animation above the board.</summary>
    protected void Vanish()
    {
        PlayEffect(() => Effects.Farewell(Skeleton.Data, Node.Size));
        Burst();
        Skeleton.SetActive(false);
    }

    protected override void DoDestroy()
    {
        foreach (var unsubscribe in unsubscriptions)
            unsubscribe();
    }

    void Burst() => PlayEffect(() => Effects.Chips(chips, cells: Node.Size / CellComponent.SIZE));
}
