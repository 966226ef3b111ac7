/*
 * Checks easing, curves and noise as plain functions, then tweens, sequences, feedback players and
 * animators on one shared node. Time moves only when a test steps the host, at 60 frames per
 * second, so frame counts translate directly into tween times. Callbacks made by Note write to
 * calls, which shows both their order and how often they ran.
 */
namespace Quenbry.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this node is added to the
    /// scene.
    /// </summary>
    readonly SceneObject node = Scenes.Add(new SceneObject());
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Evaluate pins 0 and 1 themselves, so the ends are read just inside them.
            var (start, end) = (ease.Evaluate(0.001f), ease.Evaluate(0.999f));
            Assert.True(MathF.Abs(start) < 0.02f && MathF.Abs(end - 1) < 0.02f, $"{ease} runs from {start} to {end}");
            // A change below 0.02 across a thousandth of the range still lets steep eases through
            // but catches a break in the curve.
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)) < 0.02f, $"{ease} jumps at step {i}");
        }
    }

    [Theory]
    [InlineData(-1, 0), InlineData(0.25f, 0.75f), InlineData(0.5f, 1), InlineData(0.75f, 0.75f), InlineData(2, 0)]
    public void ACurveFollowsItsTangents(float time, float value) =>
        Assert.Equal(value, new Curve(new(0, 0, OutTangent: 4), new(0.5f, 1), new(1, 0, InTangent: -4)).Evaluate(time), 4);

    [Fact]
    public void NoiseVariesAtWholeNumbers() =>
        Assert.True(Enumerable.Range(0, 20).Select(x => Noise.Perlin(x, 1)).Distinct().Count() > 15);

    [Fact]
    public void ATweenStartsFromTheValueAtTheEndOfItsDelayAndEndsOnTime()
    {
        var tween = node.TweenRotation(100, 1).Eased(Ease.Linear).Delayed(0.5f);
        host.Step(10);
        // This change comes during the 30 frames of delay, so the tween must start from 50. Frame
        // 60 is half a second into its run, giving 75, the midpoint of 50 and 100.
        node.Rotation = 50;

        host.Step(50);
        Assert.Equal(75, node.Rotation, 1);

        host.Step(30);
        Assert.Equal((100, true), (node.Rotation, tween.IsDone));
    }

    [Theory]
    [InlineData("play", 90, "complete kill")]
    [InlineData("complete", 90, "complete kill")]
    [InlineData("kill", 0, "kill")]
    [InlineData("destroy", 0, "kill")]
    public void EachWayOfEndingCallsBackOnce(string ending, float rotation, string expected)
    {
        var tween = node.TweenRotation(90, 0.1f).OnComplete(Note("complete")).OnKill(Note("kill"));
        if (ending == "destroy")
            node.Destroy();
        else if (ending != "play")
            node.KillTweens(complete: ending == "complete");

        host.Step(10);
        // The tween has already ended in each of the four cases, so a further kill must neither
        // call back nor move the node.
        tween.Kill(complete: true);

        Assert.Equal((rotation, expected), (node.Rotation, string.Join(' ', calls)));
    }

    [Fact]
    public void ASequenceKeepsItsOrderWithinOneLongStep()
    {
        new Sequence(node)
            .Append(node.TweenRotation(10, 1).OnComplete(Note("first")))
            .AppendCallback(() => calls.Add($"at {node.Rotation}"))
            .Append(new Sequence(node).Append(node.TweenRotation(20, 1)).AppendCallback(Note("nested")))
            .InsertCallback(0.5f, Note("early"))
            .OnComplete(Note("end"))
            .Kill(complete: true);

        Assert.Equal(["early", "first", "at 10", "nested", "end"], calls);
        Assert.Equal(20, node.Rotation);
    }

    [Fact]
    public void KillingASequenceFromItsOwnCallbackDropsTheRest()
    {
        var sequence = new Sequence(node);
        // The first callback kills the sequence while it is being played, so neither "late" nor
        // the tween after it may run.
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(Note("late")).Append(node.TweenRotation(90, 0.1f));
        host.Step(20);

        Assert.Empty(calls);
        Assert.Equal(0, node.Rotation);
    }

    [Theory]
    [InlineData(false, 15, 3), InlineData(true, 45, 2)]
    public void ALoopingSequenceRestartsOrPlaysBack(bool yoyo, float rotation, int callbacks)
    {
        new Sequence(node)
            .Append(node.TweenRotation(30, 0.5f).Eased(Ease.Linear))
            .AppendCallback(Note("middle"))
            .Append(node.TweenRotation(60, 0.5f).Eased(Ease.Linear))
            .Looped(3, yoyo);

        // Frame 75 is 0.25 s into the second lap. A restart is halfway from 0 to 30, whereas
        // playing back is halfway from 60 to 30.
        host.Step(75);
        Assert.Equal(rotation, node.Rotation, 1);

        host.Step(105);
        // Both kinds end at 60, as the third lap of a yoyo runs forwards again. The yoyo calls
        // back twice because its backward lap skips the callback.
        Assert.Equal((60, callbacks), (node.Rotation, calls.Count));
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnTween()
    {
        host.Expect("broken");
        // The interval of 9 seconds would keep this sequence running, so being done after 10
        // frames shows that the failure ended it.
        var failing = new Sequence(node).AppendCallback(() => throw new InvalidOperationException("broken")).AppendInterval(9).OnKill(Note("kill"));
        node.TweenRotation(90, 0.1f);
        host.Step(10);

        Assert.Equal((true, 90, "kill"), (failing.IsDone, node.Rotation, calls.Single()));
    }

    [Fact]
    public void OverlappingPunchesReturnToTheRestingScale()
    {
        node.PunchScale(0.5f, 0.3f);
        host.Step(5);
        // Starts while the punch still has the scale displaced. The shake must not take that
        // passing value for the resting scale.
        node.ShakeScale(0.3f, 1, 10);
        host.Step(30);

        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void AFeedbackPlayerHaltsExactlyWhereItIsPausedAndCanBeUndone()
    {
        var player = node.AddComponent(new FeedbackPlayer(() => new Sequence(node)
            .Append(node.TweenScale(2, 0.105f).From(0f))
            .AppendCallback(() => node.GetComponent<FeedbackPlayer>()?.Pause())
            .Append(node.TweenScale(0, 0.1f))));
        player.Completed += Note("completed");
        player.SetPlaying(false);

        player.SetPlaying(true);
        // The starting value of 0 is applied at once, before any frame is stepped.
        Assert.Equal(Vector2.Zero, node.Scale);
        host.Step(60);
        Assert.Equal((new Vector2(2), 0), (node.Scale, calls.Count));

        player.Resume();
        host.Step(6);
        Assert.Equal((Vector2.Zero, 1), (node.Scale, calls.Count));

        player.SetPlaying(false);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void AnAnimatorOpensInItsStateAndLosesNoTriggerCallback()
    {
        var animator = node.AddComponent(new Animator()
            .OnBool("IsOn", on => node.TweenRotation(on ? 90 : 0, 1))
            .OnTrigger("Pop", () => Tween.After(node, 1, Note("popped"))));

        // Set before the first frame, the state is taken immediately rather than over its
        // one-second tween.
        animator.SetBool("IsOn", true);
        Assert.Equal(90, node.Rotation);

        host.Step(1);
        animator.SetBool("IsOn", false);
        animator.SetTrigger("Pop");
        // The second trigger cuts the first one short, and its pending callback runs right away,
        // which accounts for the count of 1. The second callback follows a second later.
        animator.SetTrigger("Pop");
        Assert.Equal((90, 1), (node.Rotation, calls.Count));

        host.Step(60);
        Assert.Equal((0, 2), (node.Rotation, calls.Count));
    }

    Action Note(string call) => () => calls.Add(call);
}
