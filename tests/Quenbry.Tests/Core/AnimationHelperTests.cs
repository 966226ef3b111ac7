/*
 * Drives the animation helpers on a HeadlessHost, whose Step moves time on by a fixed number of
 * frames, and looks at the state between stretches. The step counts are chosen around the delays
 * and clip lengths, so changing either means changing both.
 */
using Quenbry.Tests.Engine;

namespace Quenbry.Tests.Core;

public sealed class AnimationHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnAutomatedTriggerWaitsAfreshWhenEnabledAndAfterEachAnimation()
    {
        var fired = 0;
        var trigger = new AnimationAutomatedTrigger("Wave", initialDelay: 1, minTime: 0.25f, maxTime: 0.25f);
        Scenes.Add(trigger.With(new Animator().OnTrigger("Wave", () => Tween.After(trigger, 0, () => fired++))));

        host.Step(40);
        // Neither stretch of 40 steps reaches the delay of 1, and switching off and on between
        // them starts the wait over, so 80 steps fire nothing.
        trigger.SetActive(false).SetActive(true);
        host.Step(40);
        Assert.Equal(0, fired);

        // These steps complete the initial delay and fire once. AnimationComplete then starts the
        // next wait, which is exactly 0.25 because minimum and maximum are equal.
        host.Step(90);
        trigger.AnimationComplete();
        host.Step(20);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void AnAutomatedTriggerWithoutAnAnimatorDisablesItself()
    {
        var trigger = Scenes.Add(new AnimationAutomatedTrigger("Wave"));

        host.Step(3);

        Assert.False(trigger.Enabled);
    }

    [Fact]
    public void AutoDestroyCountsCompletionsEvenOfForwardedAnimations()
    {
        var (busy, idle) = (TestSkeleton.Create(), TestSkeleton.Create());
        var effect = Scenes.Add(Group.Of(busy.With(new SkeletonAnimationForwarder([new("A", "B")])), idle).With(new SkeletonAutoDestroy(busy, idle)));
        // Only busy is told to play. After 40 steps its A has given way to B and the effect lives
        // on; 30 more steps end it, though idle was given nothing to play here.
        busy.Play("A");

        host.Step(40);
        Assert.Equal(("B", true), (busy.Current.Animation.Name, effect.IsAlive));
        host.Step(30);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void TheRandomizerPausesAfterItsIdleAndCapsItsSpeed()
    {
        // The speed range of 3 to 4 lies above the 2 asserted at the end, so that 2 can only be
        // the cap.
        var skeleton = Scenes.Add(TestSkeleton.Create().With(new SkeletonRandomizer(["A"], ["B"]) { TimeScale = (3, 4) }));

        host.Step(80);
        Assert.Equal(("A", 1), (skeleton.Current.Animation.Name, skeleton.TimeScale));
        host.Step(20);
        Assert.Equal(("B", 2), (skeleton.Current.Animation.Name, skeleton.TimeScale));
    }
}
