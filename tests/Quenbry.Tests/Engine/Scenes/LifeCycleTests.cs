/*
 * Checks the order in which components wake, update and die, how scenes replace one another, and
 * how routines and frame-end work fit into a frame. Probe components and callbacks write to the
 * shared calls list, and tests clear it to leave setup out of the comparison. The host runs the
 * frames and throws on a failure that the test has not announced with Expect.
 */
namespace Quenbry.Tests.Engine;

public sealed class LifeCycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATreeWakesWhenItEntersTheSceneAndIsDestroyedAtTheEndOfTheFrame()
    {
        // The hidden child is created with the tree, ahead of its parent, but is not enabled,
        // started or updated.
        var parent = new Probe("parent", calls).Containing(new Probe("child", calls).Hidden());
        Assert.Empty(calls);

        Scenes.Add(parent);
        host.Step(2);
        // Destroying only marks the tree, so nothing is logged until the next frame ends. That
        // frame brings no further update, and the parent goes before the child.
        parent.Node.Destroy();
        Assert.Equal(["child create", "parent create", "parent enable", "parent start", "parent update", "parent update"], calls);

        calls.Clear();
        host.Step();
        Assert.Equal(["parent disable", "parent destroy", "child destroy"], calls);
    }

    [Fact]
    public void TheOldSceneGoesBeforeTheNewOneComesAndKeptObjectsStay()
    {
        Scenes.Register(1, () => Scenes.Add(new Probe("new", calls)));
        Scenes.Add(new Probe("old", calls).Hidden());
        // Its own list keeps this probe's calls out of the order being compared.
        var kept = new Probe("kept", []);
        Scenes.KeepAcrossScenes(kept);
        calls.Clear();

        var load = Scenes.Load(1);
        Assert.False(load.IsDone);
        host.Step();

        // Loading waits for the end of the frame, so the new probe is enabled but not yet started.
        Assert.Equal(["old destroy", "new create", "new enable"], calls);
        Assert.True(load.IsDone && kept.IsRunning);
    }

    [Fact]
    public void EachKindOfWaitEndsInItsFrame()
    {
        List<int> frames = [];
        host.Step();
        var start = Time.Frame;
        host.Run(Steps());
        // Running totals: a condition already true costs no frame, null costs one, the end of the
        // frame falls in the same one, half a second takes 30, and a nested routine takes one. The
        // last wait ends at frame 35.
        Assert.Equal([0, 1, 1, 31, 32, 35], frames);

        IEnumerator Steps()
        {
            // The waits come from delegates so that each is created when its turn comes, not all
            // at the start.
            foreach (var wait in new Func<object?>[] { () => Wait.Until(() => true), () => null, () => Wait.EndOfFrame, () => Wait.Seconds(0.5f), OneFrame, () => Wait.While(() => Time.Frame < start + 35) })
            {
                yield return wait();
                frames.Add(Time.Frame - start);
            }
        }

        static IEnumerator OneFrame()
        {
            yield return null;
        }
    }

    [Fact]
    public void WorkForTheFrameEndRunsOnceBeforeTheSceneChangesOrAsTheHostStops()
    {
        Scenes.Register(1, () => calls.Add("new scene"));
        Scenes.Add(new Probe("old", calls).Hidden());
        Scenes.Load(1);
        // Asked for after the scene load, yet run before the change. Work added while this runs
        // joins the end of the same frame, behind what is already queued.
        Runtime.AtFrameEnd(() =>
        {
            calls.Add("first");
            Runtime.AtFrameEnd(() => calls.Add("asked for by the first"));
        });
        Runtime.AtFrameEnd(() => calls.Add("second"));
        calls.Clear();

        host.Step();
        Assert.Equal(["first", "second", "asked for by the first", "old destroy", "new scene"], calls);

        Scenes.Add(new Probe("last", calls, onDestroy: () => Runtime.AtFrameEnd(() => calls.Add("asked for as the host stops"))).Hidden());
        host.Step();
        calls.Clear();
        Runtime.AtFrameEnd(() => calls.Add("before the stop"));
        // Stopping runs the pending work, destroys the objects and then runs what their
        // destruction asked for. The test class disposes the host again afterwards, so a second
        // call must do no harm.
        host.Dispose();
        Assert.Equal(["before the stop", "last destroy", "asked for as the host stops"], calls);

        // Nothing is left for the next host.
        calls.Clear();
        using var next = new HeadlessHost();
        next.Step();
        Assert.Empty(calls);
    }

    [Fact]
    public void AFailedRoutineReleasesWhoeverWaitsForIt()
    {
        host.Expect("broken step");
        var other = Scenes.Add(new Probe("other", []));
        host.Run(Outer());
        // Both forms of waiting, a yielded enumerator and a started routine, must let the outer
        // routine go on after the failure.
        Assert.Equal(["after nested", "after started"], calls);

        IEnumerator Outer()
        {
            yield return Failing();
            calls.Add("after nested");
            yield return other.StartRoutine(Failing());
            calls.Add("after started");
        }

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void ARoutineEndsWithItsObjectAndRunsItsFinallyBlock()
    {
        var owner = Scenes.Add(new Probe("owner", []));
        var routine = owner.StartRoutine(Steps());
        // A C# iterator runs its finally block on disposal only if it has entered the try, so
        // StartRoutine must already have run it to the first yield.
        owner.Node.Destroy();
        host.Step(2);

        Assert.True(routine.IsDone);
        Assert.Equal(["finally"], calls);

        IEnumerator Steps()
        {
            try
            {
                yield return null;
                calls.Add("second step");
            }
            finally
            {
                calls.Add("finally");
            }
        }
    }

    [Fact]
    public void AFailingCallbackFailsTheTestButNotTheFrame()
    {
        Scenes.Add(new Broken());
        Scenes.Add(new Probe("next", calls));

        // The host throws only after the frame is finished, so the component added behind the
        // broken one still gets its update.
        Assert.Contains("broken update", Assert.Throws<InvalidOperationException>(host.Step).Message);
        Assert.Contains("next update", calls);
    }

    sealed class Broken : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken update");
    }

    sealed class Probe(string name, List<string> calls, Action? onDestroy = null) : Component
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy()
        {
            calls.Add($"{name} destroy");
            // Runs after the entry is logged, so work requested here appears behind "destroy" in
            // the list.
            onDestroy?.Invoke();
        }
    }
}
