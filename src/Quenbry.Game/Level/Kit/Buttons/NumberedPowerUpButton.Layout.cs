namespace Vantrel.UI;

public sealed partial class NumberedPowerUpButton : ILayout
{
    const float Diameter = 164, LockSize = 76, SmallestLock = 36;

    /// <summary>The gap that the booster row leaves between two discs, which a locked booster's tag may reach into.</summary>
    public const float ROW_GAP = 56;

    /// <summary>
    /// The widest that a locked booster's words run on one line: the tag may take the disc and most of the gaps at its
    /// sides, so that it never meets a neighbour's. Where the floor under text makes the words wider than that, they go onto
    /// two lines.
    /// </summary>
    const float TagTextWidest = Diameter + ROW_GAP - 2 * Space.Small - Space.Medium;

    readonly Spotlight spotlight = new();
    readonly SceneObject lockIcon;

    public NumberedPowerUpButton(string icon) : this(Buttons.Of(Panels.Cream(Diameter, Diameter, Box.Round)), icon) { }

    NumberedPowerUpButton(PictureButton button, string icon) : base(button)
    {
        // A lock above a tag of the game's violet, as behind the level's name, that says from which level on the booster
        // may be used. In a small window the tag grows with its words, and the lock gives it the room.
        button.Face.Containing(
            visibleWhenReady = Art.Image(icon, 112).Hidden().Node,
            visibleWhenNotReady = Column.Of(Space.Tiny,
                lockIcon = Art.Image("icons/lock", LockSize).Node,
                Panels.Pill(Palette.Frame).Around(lockedText = Labels.SmallCaption().Balanced(TagTextWidest), Space.Small, Space.Tiny / 2)).Node,
            counter = new Badge().CenteredOn(Anchor.BottomRight, -20, 22).Hidden());
        this.With(spotlight).Containing(
            addButton = new PushButton(Palette.Green, 64, 62, Box.Round).Showing(Art.Image("icons/plus", 42)).CenteredOn(Anchor.BottomRight, -20, 26).Hidden());
        Animator.OnBool(IsOn, isOn => isOn ? visibleWhenReady.TweenScale(1, 0.35f).From(0f).Eased(Ease.OutBack) : null);
    }

    public void SetHighlight(bool isOn) => spotlight.IsOn = isOn;

    /// <summary>Gives the lock what the tag leaves of the disc's height, and leaves it out where that is too little to show.</summary>
    public void Arrange()
    {
        var tag = visibleWhenNotReady.Children[1].Size.Y;
        var room = MathF.Min(LockSize, Diameter - Space.Medium - Space.Tiny - tag);
        lockIcon.Size = new(MathF.Max(room, SmallestLock));
        lockIcon.Active = room >= SmallestLock;
    }

    void ShowRefusal()
    {
        AudioUtils.PlayClip(AudioManifest.Denied, isUnique: true);
        visibleWhenNotReady.KillTweens(complete: true);
        visibleWhenNotReady.PunchScale(0.2f, 0.25f);
    }
}
