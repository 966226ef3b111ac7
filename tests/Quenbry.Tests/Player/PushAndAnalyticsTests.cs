/*
 * Checks that the game boots without a push token, and which user id analytics events carry. The
 * push test scripts the push service through ScriptedPush; the other sends events through one
 * analytics client across two sessions on the same folder and reads the game's log.
 */
using Quenbry.Offline;

namespace Quenbry.Tests.Player;

public sealed class PushAndAnalyticsTests
{
    [Theory]
    [InlineData(PushServiceStatus.Unavailable, "token", "Could not resolve the push service's dependencies")]
    [InlineData(PushServiceStatus.Available, "", "Failed to get PN token")]
    public void Without_a_push_token_nothing_is_registered_and_the_game_goes_on(PushServiceStatus status, string token, string logged)
    {
        // Boot is held back so that the expected error can be announced before the boot logs it.
        using var game = new GameSession(options: OfflineServices.CreateOptions() with { Push = new ScriptedPush(status, token) }, boots: false);
        game.Expect(logged);

        game.Boot();
        game.Step(20);

        Assert.Equal((true, false), (game.HasLogged(logged), game.HasLogged("Registered PN Token")));
        Assert.Contains("isInitiatedTrue", GameEngine.GetService<PushNotificationsManager>().Report());
    }

    [Fact]
    public void Events_name_the_user_from_the_second_start_on_and_are_dropped_while_paused()
    {
        using var folder = new TempFolder();
        // Made once and used in both sessions, so the id in the second ping cannot come from a new
        // client.
        var analytics = new AnalyticsClientImplementation();
        using (var first = new GameSession(folder.Path))
        {
            analytics.RecordCustomEvent("ping", new Dictionary<string, object?>());
            Assert.True(first.HasLogged("""ping {} {"PID":""}"""));
        }

        using var game = new GameSession(folder.Path);
        analytics.PauseSession();
        analytics.RecordCustomEvent("unheard", new Dictionary<string, object?>());
        analytics.ResumeSession();
        analytics.RecordCustomEvent("ping", new Dictionary<string, object?>());

        // Checked after resuming, which shows that a paused event is dropped and not sent late.
        Assert.False(game.HasLogged("unheard"));
        Assert.True(game.HasLogged($$"""ping {} {"PID":"{{GameEngine.GetService<PlayerManager>().UserId}}"}"""));
    }

    /// <summary>
    /// Answers inside the call itself, so no waiting for a callback is needed.
    /// </summary>
    sealed class ScriptedPush(PushServiceStatus status, string token) : IPushClient
    {
        public void CheckDependencies(Action<PushServiceStatus> onChecked) => onChecked(status);

        public void RequestToken(Action<string> onToken) => onToken(token);

        public bool HasPermission(string permission) => true;

        public void RequestPermission(string permission) { }
    }
}
