namespace Vantrel.UI;

public sealed partial class NumberedPowerUpButton
{
    const float Diameter = 164, LockedTextWidest = 118;

    readonly Spotlight spotlight = new();

    public NumberedPowerUpButton(string icon) : this(Buttons.Of(Panels.Cream(Diameter, Diameter, Box.Round)), icon) { }

    NumberedPowerUpButton(PictureButton button, string icon) : base(button)
    {
        button.Face.Containing(
            visibleWhenReady = Art.Image(icon, 112).Hidden().Node,
            // The words go where the disc is still wide enough for them, and shrink rather than reach past its rim.
            visibleWhenNotReady = Group.Of(
                Art.Image("icons/lock", 76).At(0, 26),
                lockedText = Labels.SmallCaption().NoWiderThan(LockedTextWidest).At(0, -36)),
            counter = new Badge().CenteredOn(Anchor.BottomRight, -20, 22).Hidden());
        this.With(spotlight).Containing(
            addButton = new PushButton(Palette.Green, 64, 62, Box.Round).Showing(Art.Image("icons/plus", 42)).CenteredOn(Anchor.BottomRight, -20, 26).Hidden());
        Animator.OnBool(IsOn, isOn => isOn ? visibleWhenReady.TweenScale(1, 0.35f).From(0f).Eased(Ease.OutBack) : null);
    }

    public void SetHighlight(bool isOn) => spotlight.IsOn = isOn;

    void ShowRefusal()
    {
        AudioUtils.PlayClip(AudioManifest.Denied, isUnique: true);
        visibleWhenNotReady.KillTweens(complete: true);
        visibleWhenNotReady.PunchScale(0.2f, 0.25f);
    }
}
