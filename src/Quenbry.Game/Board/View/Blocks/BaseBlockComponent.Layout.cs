namespace Com.Tarvosk.BlockPuzzle.Components;

public abstract partial class BaseBlockComponent
{
    const float LevelSpawnSecondsPerUnit = 0.0003f;

    // All missing in a view without a picture, of which a board has dozens.
    readonly SceneObject? body;
    readonly FeedbackPlayer? matchHighlightPlayer;
    readonly Spotlight? lift;
    readonly Spotlight? spotlight;
    SceneObject? tutorialHighlight;

    protected BaseBlockComponent() => ChildContainer = Node;

    /// <param name="picture">Drawn over the view of the covered block, if there is one.</param>
    protected BaseBlockComponent(INode picture)
    {
        var pulsing = new SceneObject().Stretch().Containing(ChildContainer = new SceneObject().Stretch(), picture);
        matchHighlightPlayer = new(() => pulsing.TweenScale(1.08f, 0.28f).Eased(Ease.InOutSine).Looped(yoyo: true));
        body = new SceneObject().Stretch().With(spotlight = new Spotlight()).With(matchHighlightPlayer).Containing(pulsing);
        this.With(lift = new Spotlight(Layers.MovingBlocks)).Containing(body);
    }

    /// <summary>Where the view of a covered block of the same layer goes.</summary>
    public SceneObject ChildContainer { get; }

    public bool IsMatchHighlighted => matchHighlightPlayer is { IsPlaying: true };

    public virtual void SetMatchHighlight(bool enabled) => matchHighlightPlayer?.SetPlaying(enabled);

    /// <summary>Lifts the block above the tutorial dimmer, without the halo that singles it out.</summary>
    public void SetSpotlight(bool isOn) => spotlight?.IsOn = isOn;

    public void ToggleTutorialHighlight(bool visible)
    {
        if (body is null || spotlight is null)
            return;

        spotlight.IsOn = visible;
        if (visible && tutorialHighlight is null)
        {
            tutorialHighlight = body.Add(Effects.Halo());
            tutorialHighlight.SiblingIndex = 0;
        }

        tutorialHighlight?.SetActive(visible);
    }

    /// <summary>Brings the block onto the board: placed and thrown blocks land with a squash, all others grow in.</summary>
    public void PlayArrival(UpdateSource source)
    {
        if (source is UpdateSource.ShapePlaced or UpdateSource.GapFill or UpdateSource.Booster or UpdateSource.Obstacle)
        {
            body?.TweenScale(1, 0.3f).From(new Vector2(1.16f, 0.8f)).Eased(Ease.OutBack);
        }
        else if (source == UpdateSource.LevelSpawn)
        {
            var fromTheTop = Math.Max(0, InGameHUD.BoardLayoutBackground.WorldRect.Max.Y - Node.WorldCenter.Y);
            body?.TweenScale(1, 0.3f).From(0).Eased(Ease.OutBack).Delayed(fromTheTop * LevelSpawnSecondsPerUnit);
        }
        else
        {
            body?.TweenScale(1, 0.25f).From(0.5f).Eased(Ease.OutBack);
        }
    }

    // The pivot stays in the middle of the first cell, which is where the parent is.
    void CoverCellsOf(Block block)
    {
        var cells = block is SizedBlock sized ? new Vector2(sized.Width, sized.Height) : Vector2.One;
        Node.Pivot = new(0.5f / cells.X, 1 - 0.5f / cells.Y);
        Node.Size = cells * CellComponent.SIZE;
    }

    void SetLifted(bool isLifted) => lift?.IsOn = isLifted;
}
