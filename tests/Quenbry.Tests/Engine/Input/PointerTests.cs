/*
 * Checks which object receives a press, and whether it ends as a click, a drag, a scroll or
 * nothing. Each test builds a small scene around the origin, posts pointer events through the host
 * and compares the shared calls list, which listeners and the Handle component fill in order.
 * Positions are canvas units with the origin at the centre, so a button sized 200 reaches 100
 * units to either side.
 */
namespace Quenbry.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClickButReleasingElsewhereIsNot()
    {
        Scenes.Add(NewButton("button"));
        // Queued without a step, so the press is handled in the same frame as the release posted
        // next.
        InputQueue.Post(new InputEvent.PointerPressed(Vector2.Zero));
        host.Post(new InputEvent.PointerReleased(Vector2.Zero));
        // The button ends at x = 100, so a release at 400 is off it and adds no second call.
        host.Drag(Vector2.Zero, new(400, 0));

        Assert.Equal(["button"], calls);
    }

    [Theory]
    [InlineData(Button.DefaultRestSeconds, "ready")]
    [InlineData(0, "fresh fresh ready ready")]
    public void AButtonTakesOneHalfOfADoubleClickAndNothingAsItComesOnScreenUnlessItAnswersEveryTap(float rest, string expected)
    {
        var button = Scenes.Add(NewButton("fresh"));
        button.RestSeconds = rest;
        // With the default rest, this double click falls in the time after the button appears and
        // is dropped whole. With a rest of 0, both halves count as "fresh".
        host.DoubleClick(Vector2.Zero);
        host.StepSeconds(rest);
        // Swapping the listener labels the later clicks, so the expected string tells the two
        // double clicks apart.
        button.ClearListeners();
        button.Clicked += () => calls.Add("ready");
        host.DoubleClick(Vector2.Zero);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void TheTopmostCanvasGetsTheClickUnlessItIsClippedOrTakesNoInput()
    {
        var high = Scenes.Add(Group.Of(NewButton("high").OnCanvas(5)));
        Scenes.Add(NewButton("low"));
        // The offsets cancel out, which puts this button at the origin, but its parent shows only
        // x from 250 to 350. Were clipping ignored, it could take the click meant for "low".
        Scenes.Add(Group.Of(NewButton("clipped").At(-300, 0)).Sized(100).At(300, 0).Clipped());

        host.Click(Vector2.Zero);
        high.TakesInput = false;
        host.Click(Vector2.Zero);

        Assert.Equal(["high", "low"], calls);
    }

    [Fact]
    public void ADragStartsWhereItWasPressedKeepsThePointerAndIsCancelledWithTheFocus()
    {
        Scenes.Add(new Handle(calls).Sized(100));
        host.Post(new InputEvent.PointerPressed(new(10, 0)));
        // Two units are too few to start a drag, so nothing is logged yet. The next move starts
        // it, and the begin event reports the press position, 10, rather than 12 or 500.
        host.Post(new InputEvent.PointerMoved(new(12, 0)));
        host.Post(new InputEvent.PointerMoved(new(500, 0)));
        host.Post(new InputEvent.FocusLost());
        // The lost focus has already ended the drag, so this release must not log a second end.
        host.Post(new InputEvent.PointerReleased(new(500, 0)));

        Assert.Equal(["begin 10", "drag 500", "end cancelled=True"], calls);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithinItsEndsAndADragIsNoClick()
    {
        var list = Scenes.Add(new ScrollView(NewButton("row").Sized(400, 2000)).Sized(400, 600));

        host.Drag(new(0, -100), new(0, 100));
        var released = list.Offset;
        host.StepSeconds(3);
        // The pointer travels 200 units, and after release the list must glide at least 100
        // further by itself. Its end is at 1400, the row's 2000 less the 600 in view.
        Assert.InRange(released, 200, 300);
        Assert.InRange(list.Offset, released + 100, 1400);

        host.Post(new InputEvent.WheelTurned(-50));
        host.StepSeconds(2);
        Assert.Equal(1400, list.Offset, 0.5f);

        // Pulls past the end. The list has to settle back at 1400 within the two seconds that
        // follow.
        host.Drag(new(0, -200), new(0, 200));
        host.StepSeconds(2);
        Assert.Equal(1400, list.Offset, 0.5f);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(540, 960, 1, 10, true)]
    [InlineData(540, 960, 1, 30, false)]
    [InlineData(270, 480, 1, 10, true)]
    [InlineData(1080, 1920, 2, 20, true)]
    [InlineData(1080, 1920, 2, 50, false)]
    [InlineData(1080, 1920, 1, 30, false)]
    public void APressOnAButtonInAListThatDriftsAFewPointsIsAClickAndFurtherIsAScroll(int pixelWidth, int pixelHeight, float pixelsPerPoint, float driftPixels, bool isClick)
    {
        // The allowed drift is measured in points, which are pixels divided by pixelsPerPoint. At
        // 2 pixels per point, 20 pixels are 10 points and still a click, while 50 are 25 points
        // and scroll. At 1 pixel per point, 30 pixels scroll whatever the window size.
        Screen.Resize(pixelWidth, pixelHeight, pixelsPerPoint);
        var list = Scenes.Add(new ScrollView(NewButton("row").Sized(400, 2000)).Sized(400, 600));

        host.Drag(Vector2.Zero, new(0, driftPixels / Screen.PixelsPerUnit));
        host.StepSeconds(2);

        Assert.Equal(isClick ? ["row"] : [], calls);
        Assert.Equal(isClick, list.Offset == 0);
    }

    [Fact]
    public void APressThatBeginsOnAClosedGateCountsForNothingAndTheFirstAfterItOpensActs()
    {
        Scenes.Add(NewButton("below"));
        // Unlike the buttons from NewButton, this one keeps the default rest, which the time check
        // near the end depends on.
        var inside = new Button().Sized(400, 2000);
        inside.Clicked += () => calls.Add("inside");
        var list = new ScrollView(inside).Sized(400, 600);
        var gate = new Gate();
        Scenes.Add(Group.Of(list).Sized(600).With(gate).OnCanvas(5));

        host.Click(Vector2.Zero);
        host.Drag(new(0, -100), new(0, 100));
        host.Post(new InputEvent.PointerPressed(Vector2.Zero));
        // Opening the gate in the middle of a press must not revive it, because what counts is the
        // gate's state when the press began.
        gate.IsOpen = true;
        host.Post(new InputEvent.PointerReleased(Vector2.Zero));
        // An empty list also shows that the closed gate kept presses from falling through to
        // "below" on the lower canvas.
        Assert.Equal((0, 0), (list.Offset, calls.Count));

        // Well within the rest of a button that came on screen by itself: the gate held presses off this one instead.
        Assert.True(Time.Precise < Button.DefaultRestSeconds);
        host.Click(Vector2.Zero);
        Assert.Equal(["inside"], calls);
    }

    // These are about where a click goes, so the buttons take every one.
    Button NewButton(string name)
    {
        var button = new Button { RestSeconds = 0 }.Sized(200);
        button.Clicked += () => calls.Add(name);
        return button;
    }

    sealed class Handle(List<string> calls) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent e) => calls.Add($"begin {e.Position.X}");

        public void OnDrag(PointerEvent e) => calls.Add($"drag {e.Position.X}");

        public void OnEndDrag(PointerEvent e) => calls.Add($"end cancelled={e.IsCancelled}");
    }

    sealed class Gate : Component, IPressGate
    {
        public bool IsOpen { get; set; }

        bool IPressGate.TakesPresses => IsOpen;
    }
}
