namespace Com.Tarvosk.Utils.Animation;

/// <summary>Destroys its object after the dismiss animation, which must end by calling <see cref="OnAnimationComplete"/>.</summary>
public sealed class AnimationAutoDestroy(string dismissTrigger = "Dismiss") : Component
{
    public void TriggerDismiss() => Node.GetComponent<Animator>()?.SetTrigger(dismissTrigger);

    public void OnAnimationComplete() => Node.Destroy();
}
