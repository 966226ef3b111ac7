namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>A picture beside a title and a sentence or two. The pointer passes through it.</summary>
public sealed class TutorialCard : Component
{
    const float PictureWidth = 220, TextWidth = 660;

    SceneObject? board;
    Vector2 fromBoard;

    /// <summary>Whether the card has grown to its size; until then it is still coming on screen.</summary>
    public bool HasOpened { get; private set; }

    public TutorialCard(string picture, string title, string text, bool waitsForPress = true)
    {
        this.With(new Row { Spacing = Space.Medium }.Padded(Space.Large, Space.Large)).Containing(
            Panels.Cream(radius: 60).Stretch(),
            Panels.Dark().Sized(PictureWidth).Containing(Art.Image(picture, PictureWidth - Space.Huge)),
            Column.Of(Space.Tiny,
                Labels.Subheading(title).Wrapped(TextWidth).Aligned(TextAlign.Left),
                Labels.Body(text).Balanced(TextWidth).Aligned(TextAlign.Left)));
        if (waitsForPress)
            this.Containing(Panels.Pill(Palette.Green).Around(Labels.SmallCaption("Tap to continue"), Space.Medium, Space.Tiny).CenteredOn(Anchor.Bottom).OutOfFlow());
    }

    /// <summary>
    /// Keeps the card where its template put it in relation to the board's middle. The board moves within a window of
    /// another shape, and a card held to the canvas would then lie over the cells that its lesson lights up.
    /// </summary>
    public void FollowBoard(SceneObject board)
    {
        this.board = board;
        fromBoard = Node.AnchoredPosition;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (board is { } followed && Node.Parent is { } parent)
            Node.AnchoredPosition = parent.ToLocal(followed.WorldCenter) + fromBoard;
    }

    protected override void OnCreate()
    {
        AudioUtils.PlayClip(AudioManifest.PopupOpen, isUnique: true);
        this.TweenScale(1, 0.25f).From(0.7f).Eased(Ease.OutBack).OnComplete(() => HasOpened = true);
    }
}
