/*
 * Runs the frame loop's hub and the event bus inside a headless game session, to check who is
 * called, and for how long. Tests register callbacks or routines on the shared engine instance,
 * step the session by frames or seconds, then compare a log string or counter. The session is
 * created before the hub is touched and disposed at the end of the test. Listener, a component
 * that writes down its calls in order, serves the test about destruction.
 */
namespace Quenbry.Tests.Core;

public class GameUpdateManagerTests
{
    static GameEngine Hub => GameEngine.Instance;

    /// <summary>
    /// The log must start with one "frame" although OnFrame was registered twice. It must end with
    /// "event", because PreDestroy dispatches while the component is still subscribed. After that,
    /// another frame and another dispatch must add nothing.
    /// </summary>
    [Fact]
    public void A_destroyed_component_is_called_by_neither_the_hub_nor_the_bus()
    {
        using var game = new GameSession();
        var listener = Scenes.Add(new Listener());
        game.Step();
        GameEngine.SystemEvents.DispatchEvent(Listener.Name);

        listener.Node.Destroy();
        game.Step();
        var callsAtTheEnd = listener.Calls;
        game.Step();
        GameEngine.SystemEvents.DispatchEvent(Listener.Name);

        Assert.StartsWith("frame event ", callsAtTheEnd);
        Assert.EndsWith("event ", callsAtTheEnd);
        Assert.Equal(callsAtTheEnd, listener.Calls);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_later_listeners_still_run_every_frame()
    {
        using var game = new GameSession();
        game.Expect("A broken listener");
        int calls = 0;
        // The broken listener is registered first, so the counter behind it is reached only if the
        // exception is caught per listener. Three logged exceptions in three frames show that the
        // thrower stays registered.
        Hub.RegisterOnUpdateListener(static () => throw new InvalidOperationException("A broken listener"));
        Hub.RegisterOnUpdateListener(() => calls++);

        game.Step(3);

        Assert.Equal(3, calls);
        Assert.Equal(3, game.Log.Count(entry => entry.Kind == LogKind.Exception && entry.Message.Contains("A broken listener")));
    }

    /// <summary>
    /// Routines belong to a group whether the hub starts them or only wraps them. Stopping Game
    /// ends the first two; the call without a group ends the Main one too, but not the routine
    /// started on the service itself.
    /// </summary>
    [Fact]
    public void Stopping_a_group_spares_the_other_groups_and_the_services_routines()
    {
        using var game = new GameSession();
        Routine[] routines =
        [
            Hub.ExecuteCoroutine(Forever(), CoroutineThreadEnum.Game),
            Hub.StartRoutine(Hub.WrapCoroutine(Forever(), CoroutineThreadEnum.Game)),
            Hub.ExecuteCoroutine(Forever(), CoroutineThreadEnum.Main),
            GameEngine.GetService<CoroutineService>().StartRoutine(Forever()),
        ];

        Hub.DestroyAllCoroutines(CoroutineThreadEnum.Game);
        game.Step();
        Assert.Equal([true, true, false, false], routines.Select(routine => routine.IsDone));

        Hub.DestroyAllCoroutines();
        Assert.Equal([true, true, true, false], routines.Select(routine => routine.IsDone));
    }

    [Fact]
    public void The_probe_repeats_a_disconnect_announces_a_reconnect_once_and_survives_being_stopped()
    {
        using var server = new ServerSession();
        var game = server.Start();
        var heard = "";
        GameEngine.SystemEvents.AddListener(GameUpdateManager.DISCONNECTED_FROM_INTERNET, _ => heard += "down ");
        GameEngine.SystemEvents.AddListener(GameUpdateManager.RECONNECTED_TO_INTERNET, _ => heard += "up ");
        server.Server.Answer = _ => Reply.Stall;

        Hub.SetInternetCheckInterval(2);
        // Stopping the Main group here must not end the probe, or the wait for two "down" events
        // below would never finish.
        Hub.DestroyAllCoroutines(CoroutineThreadEnum.Main);
        game.StepUntil(() => heard == "down down ");
        // A 404 still proves that the network answers, so it counts as a reconnect. Twelve seconds
        // leave room for several checks at the two-second interval, yet "up" may be heard only
        // once.
        server.Server.Answer = _ => Reply.Status(404);
        game.StepSeconds(12);

        Assert.Equal("down down up ", heard);
        Assert.False(Hub.IsDisconnectedFromInternet);
    }

    static IEnumerator Forever()
    {
        // The condition stays true, so the routine is done only when something stops it.
        yield return Wait.While(() => true);
    }

    sealed class Listener : BaseGameComponent
    {
        public const string Name = "Listener.PING";

        public string Calls { get; private set; } = "";

        protected override void OnComponentReady()
        {
            AddGameUpdateListener(OnFrame);
            AddGameUpdateListener(OnFrame);
            AddEventListener(Name, _ => Calls += "event ");
        }

        /// <summary>
        /// Dispatching from here shows whether the bus subscription is still live at this point of
        /// the destruction.
        /// </summary>
        protected override void PreDestroy() => GameEngine.SystemEvents.DispatchEvent(Name);

        void OnFrame() => Calls += "frame ";
    }
}
