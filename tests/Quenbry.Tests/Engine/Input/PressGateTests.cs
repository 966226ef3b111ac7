/*
 * Checks that a closed press gate swallows clicks, drags and any press begun before it opens, and
 * that the first press after opening reaches the button behind it.
 */
namespace Quenbry.Tests.Engine;

public sealed class PressGateTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressThatBeginsOnAClosedGateCountsForNothingAndTheFirstAfterItOpensActs()
    {
        var below = new Button { RestSeconds = 0 }.Sized(200);
        below.Clicked += () => calls.Add("below");
        Scenes.Add(below);
        var inside = new Button().Sized(400, 2000);
        inside.Clicked += () => calls.Add("inside");
        var list = new ScrollView(inside).Sized(400, 600);
        var gate = new Gate();
        // Canvas 5 places the gated list above the "below" button, so a press that leaked through
        // the gate would show up in calls.
        Scenes.Add(Group.Of(list).Sized(600).With(gate).OnCanvas(5));

        host.Click(Vector2.Zero);
        host.Drag(new(0, -100), new(0, 100));
        host.Post(new InputEvent.PointerPressed(Vector2.Zero));
        // The gate opens between press and release. The release must still do nothing, since its
        // press began while the gate was closed.
        gate.IsOpen = true;
        host.Post(new InputEvent.PointerReleased(Vector2.Zero));
        Assert.Equal((0, 0), (list.Offset, calls.Count));

        // Well within the rest of a button that came on screen by itself: the gate held presses off this one instead.
        Assert.True(Time.Precise < Button.DefaultRestSeconds);
        host.Click(Vector2.Zero);
        Assert.Equal(["inside"], calls);
    }

    sealed class Gate : Component, IPressGate
    {
        public bool IsOpen { get; set; }

        bool IPressGate.TakesPresses => IsOpen;
    }
}
