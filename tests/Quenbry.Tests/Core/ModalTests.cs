/*
 * Drives popups, notices and tooltips with simulated clicks, to check which presses count while
 * they open, stay open, close or reopen. The constructor starts a session and waits for the lobby,
 * and Dispose ends it, so each test case gets a fresh lobby and an empty list of calls. Popups are
 * opened through the lobby's HUD, and their callbacks write to that list. Time moves only when a
 * test steps the session, so the number of seconds stepped decides which phase of a popup a click
 * meets.
 */
namespace Quenbry.Tests.Core;

public sealed class ModalTests : IDisposable
{
    readonly GameSession game = new();
    readonly LobbyHUD hud;
    readonly List<string> calls = [];

    public ModalTests()
    {
        // The wipe has to be over before the HUD is used, so that clicks in the tests meet the
        // lobby and not the transition.
        game.WaitForWipe();
        hud = game.WaitFor<LobbyHUD>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_double_click_answers_once_and_does_not_reach_the_popup_below()
    {
        hud.ShowGenericModal("Below", "", "Buy", "", answer => calls.Add($"below {answer}"), closeDimmer: true);
        hud.ShowGenericModal("Above", "", "Buy", "", answer => calls.Add($"above {answer}"), closeDimmer: false);
        game.StepSeconds(0.5f);
        // The position is taken while the upper popup is fully open. The second click then goes to
        // the same point, where the popup below has its own button.
        var button = HeadlessHost.AllShown<Button>(HeadlessHost.AllShown<GenericModal>().Last()).Single().Node.WorldCenter;

        game.Click(button);
        game.Click(button);
        Assert.Equal(["above CONFIRMED"], calls);
        Assert.True(AudioUtils.AudioManager.IsPlaying(AudioManifest.Button));
        // The upper popup was told to leave the dimmer, which the one below still needs.
        Assert.Single(HeadlessHost.AllShown<Dimmer>());

        game.Click("Buy");
        game.StepSeconds(0.5f);
        Assert.Equal(["above CONFIRMED", "below CONFIRMED"], calls);
        Assert.False(HeadlessHost.IsShown<ModalElement>());
    }

    // The button itself would take every tap, so only the popup can be holding them back.
    [Fact]
    public void A_popup_takes_no_click_until_it_has_opened_and_again_when_reopened()
    {
        var popup = hud.Open(new Modal());
        var button = popup.Node.Add(Buttons.Primary("Go"));
        button.RestSeconds = 0;
        button.Clicked += () => calls.Add("go");
        popup.Init(hud);

        // Of the three clicks only the middle one counts. The first comes right after Init and the
        // last right after ReOpen, which starts the opening again.
        game.Click(button.Node.WorldCenter);
        game.StepSeconds(0.5f);
        game.Click(button.Node.WorldCenter);
        popup.SetHide(true);
        popup.ReOpen();
        game.Click(button.Node.WorldCenter);

        Assert.Equal(["go"], calls);
    }

    // The popup above is drawn smaller while it opens and closes, so a button near the edge of the one below shows
    // beside it; a press there is still meant for neither.
    [Fact]
    public void A_popup_that_opens_or_closes_over_another_keeps_the_pointer_off_the_one_below()
    {
        var below = hud.Open(new Modal());
        var button = below.Node.Add(Buttons.Primary("Go").At(440, 860));
        button.RestSeconds = 0;
        button.Clicked += () => calls.Add("below");
        below.Init(hud);
        game.StepSeconds(0.5f);
        // The point is stored now because the same spot is pressed three times: while the other
        // popup opens, while it closes, and after it has gone.
        var corner = button.Node.WorldCenter;

        var above = hud.Open(new Modal());
        above.Init(hud);
        game.Click(corner);
        game.StepSeconds(0.5f);
        above.Close(closeDimmer: false);
        // Half the closing time leaves the upper popup still on screen and shrinking when the
        // click comes.
        game.StepSeconds(Popup.CloseSeconds / 2);
        game.Click(corner);
        Assert.Empty(calls);

        game.StepSeconds(0.5f);
        game.Click(corner);
        Assert.Equal(["below"], calls);
    }

    // A reopened popup must open again before it is shown: its buttons, back on screen while it looked open, would rest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_takes_the_first_click_on_its_button_as_soon_as_it_has_opened(bool isReopened)
    {
        hud.ShowGenericModal("Ready", "", "Buy", "", answer => calls.Add($"{answer}"), closeDimmer: true);
        var popup = HeadlessHost.AllShown<GenericModal>().Single();
        // Waiting on IsOpen rather than for a fixed time puts the click at the earliest moment at
        // which it has to count.
        game.StepUntil(() => popup.IsOpen);
        if (isReopened)
        {
            popup.SetHide(true);
            popup.ReOpen();
            game.StepUntil(() => popup.IsOpen);
        }

        game.Click(HeadlessHost.AllShown<Button>(popup).Single().Node.WorldCenter);

        Assert.Equal(["CONFIRMED"], calls);
    }

    // Whatever kind of popup it is, the second half of the double click that brought it up lands while it grows and is
    // lost, and a tap soon after it looks open is meant for it.
    [Theory]
    [InlineData("popup", 0.1f)]
    [InlineData("popup", 0.2f)]
    [InlineData("notice", 0.1f)]
    [InlineData("notice", 0.2f)]
    public void A_tap_while_a_popup_opens_is_lost_and_one_soon_after_it_has_opened_counts(string kind, float secondsAfterOpening)
    {
        var shownAt = Time.Precise;
        // Tells whether the popup is still unanswered. The modal reports an answer through its
        // callback, while the notice has none here and is judged by whether it is still shown.
        Func<bool> isUp;
        if (kind == "popup")
        {
            hud.ShowGenericModal("Ready", "", "OK", "", answer => calls.Add($"{answer}"), closeDimmer: true);
            isUp = () => calls.Count == 0;
        }
        else
        {
            PlayerNotice.Show("Ready", "Nothing is lost.");
            isUp = () => HeadlessHost.IsShown<PlayerNotice>();
        }

        // The lobby may show buttons of its own, so the last one labelled OK is taken. Its node is
        // kept so that the centre is read afresh at each click, as the popup grows.
        var ok = HeadlessHost.AllShown<Button>().Last(button => button.Label?.Text == "OK").Node;
        game.StepSeconds(Popup.OpenSeconds / 3);
        game.Click(ok.WorldCenter);
        Assert.True(isUp(), "a tap while it opened counted");

        // The press is the second of the three frames of a click.
        game.StepUntil(() => Time.Precise >= shownAt + Popup.OpenSeconds + secondsAfterOpening - HeadlessHost.FrameSeconds);
        game.Click(ok.WorldCenter);
        game.StepSeconds(0.5f);

        Assert.False(isUp(), "a tap soon after it had opened was lost");
    }

    /// <summary>
    /// Covers a popup closed before it has opened, one closed when fully open, and one closed just
    /// after reopening.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f, true)]
    public void A_popup_closes_once_whenever_it_is_told_to(float secondsOpen, bool isReopened)
    {
        var popup = hud.Open(new Modal());
        popup.Init(hud);
        game.StepSeconds(secondsOpen);
        if (isReopened)
        {
            popup.SetHide(true);
            // The dimmer is put away along with the hidden popup, so ReOpen has to work without
            // the one from the first opening.
            hud.CloseDimmer();
            popup.ReOpen();
        }

        var isStillOpening = !popup.IsOpen;
        popup.Close(closeDimmer: true, () => calls.Add("first"));
        // The second call must neither run its callback nor replace the first one.
        popup.Close(closeDimmer: true, () => calls.Add("second"));
        Assert.Equal(secondsOpen == 0 || isReopened, isStillOpening);
        // A popup that is still opening is gone as soon as Close returns, while an open one lives
        // on until its closing has played.
        Assert.Equal(isStillOpening, !popup.IsAlive);
        game.StepSeconds(0.5f);

        Assert.Equal(["first"], calls);
        Assert.False(HeadlessHost.IsShown<ModalElement>());
        // If a dimmer were left behind, it would keep covering the lobby's buttons, and none of
        // them could be reached.
        Assert.Contains(HeadlessHost.AllShown<Button>(hud), HeadlessHost.IsReachable);
    }

    [Fact]
    public void A_tooltip_is_toggled_by_its_button_and_put_away_by_any_other_press()
    {
        var (button, tooltip) = (Scenes.Add(Buttons.Primary().OnCanvas(Layers.Popup)), Scenes.Add(new GenericTooltipView()));
        tooltip.Init(button, "Text");
        List<bool> shown = [];

        // The button sits at the origin, so the first three presses show, hide and show the
        // tooltip. The last lands 300 units away, off the button, and must hide it.
        foreach (var point in new[] { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(0, 300) })
        {
            game.Click(point);
            shown.Add(tooltip.Node.Active);
        }

        Assert.Equal([true, false, true, false], shown);
    }
}
