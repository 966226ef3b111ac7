/*
 * Wraps a round icon button in a progress ring and takes its rules from the owner as delegates.
 * Each state broadcast asks currentCount for the lit segments and isReady for the button's look,
 * and a click runs activate only when isReady agrees. Init connects the delegates and creates the
 * segments; until then the defaults count zero and are not ready.
 */
namespace Vantrel.UI;

/// <summary>A power-up that is charged by collecting things, inside a ring that counts them.</summary>
public sealed class ChargeUpPowerUpButton : BasePowerUpButton
{
    readonly BaseCircularProgressIndicator circularProgressIndicator;
    readonly Image collectableImage;
    Action? activate;
    Func<int> currentCount = () => 0;
    Func<bool> isReady = () => false;

    public ChargeUpPowerUpButton(string icon) : base(Buttons.Round(Art.Image(icon, 104)))
    {
        this.Containing(
            circularProgressIndicator = new BaseCircularProgressIndicator(diameter: 230),
            collectableImage = new Image().Sized(72).CenteredOn(Anchor.BottomRight));
        // Full opacity when ready, 60% otherwise, faded over 0.2 seconds.
        Animator.OnBool(IsOn, isOn => Button.TweenOpacity(isOn ? 1 : 0.6f, 0.2f));
    }

    public void Init(IGameStateOwner owner, int numberOfSegments, Sprite? collectableSprite, Action activate, Func<int> currentCount, Func<bool> isReady)
    {
        BaseInit(owner);
        collectableImage.SetActive(collectableSprite != null).Sprite = collectableSprite;
        (this.activate, this.currentCount, this.isReady) = (activate, currentCount, isReady);
        circularProgressIndicator.Init(numberOfSegments);
    }

    public override void OnGameStateChanged(int state)
    {
        circularProgressIndicator.ActiveSegments = currentCount();
        Animator.SetBool(IsOn, isReady());
    }

    protected override void OnPowerUpClicked()
    {
        // Readiness is asked afresh, as the dimmed look does not stop clicks.
        if (isReady())
            activate?.Invoke();
    }
}
