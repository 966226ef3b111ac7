/*
 * Runs a chain of callbacks: Init checks the push client's dependencies, RequestToken asks for a
 * token, and OnTokenReceived posts it to the server. A failure at any step is logged and ends the
 * chain, with no retry.
 */
namespace Com.Tarvosk.Push;

/// <summary>Gets the device's token from the push client and posts it to the game server.</summary>
public class PushMessagingManager(IPushClient client)
{
    const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";

    public void Init(Action<bool> onInitResult) =>
        client.CheckDependencies(status =>
        {
            if (status == PushServiceStatus.Available)
                RequestToken();
            else
                Logger.Error($"Could not resolve the push service's dependencies: {status}");
            // Tells only whether the dependencies are available. The token comes in a later frame,
            // so it may still fail after a true here.
            onInitResult(status == PushServiceStatus.Available);
        });

    public void AskForPermission()
    {
        if (!client.HasPermission(NotificationPermission))
            client.RequestPermission(NotificationPermission);
    }

    /// <summary>
    /// Needs GatewayManager to be registered by the time a token arrives.
    /// </summary>
    public void OnTokenReceived(string token)
    {
        Logger.Trace("Received a PN registration token");
        GameEngine.GetService<GatewayManager>().InvokeService(new RegisterPushNotificationTokenRequest(
            token,
            _ => Logger.Trace("Registered PN Token success"),
            _ => Logger.Error("Failed to register PN Token")));
    }

    void RequestToken()
    {
        Logger.Trace("Requesting a PN token");
        client.RequestToken(token =>
        {
            if (token == "")
                Logger.Warn("Failed to get PN token");
            else
                OnTokenReceived(token);
        });
    }
}
