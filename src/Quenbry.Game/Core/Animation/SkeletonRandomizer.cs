/// <summary>Opens with one idle animation, then keeps playing random ones at random speeds with a pause between them.</summary>
public sealed class SkeletonRandomizer(string[] idleAnimations, string[] randomAnimations) : Component
{
    const float SlowestTimeScale = 0.1f, FastestTimeScale = 2;

    public FloatRange TimeScale { get; init; } = 1;

    public FloatRange WaitTimeInterval { get; init; } = 1;

    protected override void OnStart()
    {
        if (Node.GetComponent<SkeletonGraphic>() is not { } skeleton)
            return;
        skeleton.Completed += _ => StartRoutine(PlayNext(skeleton));
        skeleton.Play(Dice.Pick(idleAnimations));
    }

    IEnumerator PlayNext(SkeletonGraphic skeleton)
    {
        yield return Wait.Seconds(WaitTimeInterval.At(Dice.Value));
        skeleton.TimeScale = Math.Clamp(TimeScale.At(Dice.Value), SlowestTimeScale, FastestTimeScale);
        skeleton.Play(Dice.Pick(randomAnimations));
    }
}
