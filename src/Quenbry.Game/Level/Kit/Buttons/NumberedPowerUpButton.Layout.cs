namespace Vantrel.UI;

public sealed partial class NumberedPowerUpButton : ILayout
{
    const float Diameter = 164, LockSize = 76, SmallestLock = 36, TagMarginX = 12, TagMarginY = Space.Tiny / 2;

    /// <summary>The gap that the booster row leaves between two discs, which a locked booster's tag may reach into.</summary>
    public const float ROW_GAP = 56;

    /// <summary>
    /// The widest that a locked booster's words run: the tag may take the disc and the gaps at its sides, less a little, so
    /// that it never meets a neighbour's.
    /// </summary>
    const float TagTextWidest = Diameter + ROW_GAP - Space.Tiny - 2 * TagMarginX;

    readonly Spotlight spotlight = new();
    readonly SceneObject lockIcon;
    readonly SceneObject tag;
    IReadOnlyList<NumberedPowerUpButton> row;

    public NumberedPowerUpButton(string icon) : this(Buttons.Of(Panels.Cream(Diameter, Diameter, Box.Round)), icon) { }

    NumberedPowerUpButton(PictureButton button, string icon) : base(button)
    {
        row = [this];

        // A lock in the disc over a tag of the game's violet at its foot, as behind the level's name, that says from which
        // level on the booster may be used. The words keep to one line; in a small window the tag grows with them, wider
        // than the disc where it must, and the lock takes what it leaves.
        button.Face.Containing(
            visibleWhenReady = Art.Image(icon, 112).Hidden().Node,
            visibleWhenNotReady = Group.Of(
                lockIcon = Art.Image("icons/lock", LockSize).Node,
                tag = Panels.Pill(Palette.Frame).Containing(lockedText = Labels.SmallCaption().Kept().NoWiderThan(TagTextWidest)).Node),
            counter = new Badge().CenteredOn(Anchor.BottomRight, -20, 22).Hidden());
        this.With(spotlight).Containing(
            addButton = new PushButton(Palette.Green, 64, 62, Box.Round).Showing(Art.Image("icons/plus", 42)).CenteredOn(Anchor.BottomRight, -20, 26).Hidden());
        Animator.OnBool(IsOn, isOn => isOn ? visibleWhenReady.TweenScale(1, 0.35f).From(0f).Eased(Ease.OutBack) : null);
    }

    /// <summary>
    /// The buttons that stand side by side with this one, this one among them. Their locked words take one size, the
    /// largest at which the longest of them still keeps to one line within its share of the row.
    /// </summary>
    public IReadOnlyList<NumberedPowerUpButton> Row
    {
        get => row;
        set => row = value.Count > 0 ? value : [this];
    }

    public void SetHighlight(bool isOn) => spotlight.IsOn = isOn;

    /// <summary>
    /// Lays out the locked look in one go, so that the frame drawn after it shows it whole: the words at the row's size, the
    /// tag around them at the disc's foot, and the lock in what is left above.
    /// </summary>
    public void Arrange()
    {
        lockedText.LargestSize = RowTextSize();
        lockedText.Arrange();
        tag.Size = lockedText.Node.Size + 2 * new Vector2(TagMarginX, TagMarginY);
        var foot = -Diameter / 2 - Panels.LipDepth / 2;
        tag.AnchoredPosition = new(0, foot + tag.Size.Y / 2);

        var (above, below) = (Diameter / 2 - Panels.FrameWidth - Space.Tiny / 2, foot + tag.Size.Y + Space.Tiny / 2);
        lockIcon.Size = new(MathF.Max(SmallestLock, MathF.Min(LockSize, above - below)));
        lockIcon.AnchoredPosition = new(0, MathF.Min((above + below) / 2, above - lockIcon.Size.Y / 2));
    }

    /// <summary>The largest size at which every caption of the row fits its tag; laid out at every frame, so without allocating.</summary>
    float RowTextSize()
    {
        var size = float.MaxValue;
        for (var i = 0; i < row.Count; i++)
            size = MathF.Min(size, TagTextWidest / MathF.Max(row[i].lockedText.LineLength, 1e-3f));
        return size;
    }

    void ShowRefusal()
    {
        AudioUtils.PlayClip(AudioManifest.Denied, isUnique: true);
        visibleWhenNotReady.KillTweens(complete: true);
        visibleWhenNotReady.PunchScale(0.2f, 0.25f);
    }
}
