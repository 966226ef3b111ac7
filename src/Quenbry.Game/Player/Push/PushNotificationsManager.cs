/*
 * Offers PushMessagingManager to the game as a service. Init starts its chain of dependency check,
 * token request and upload, and returns before the outcome is known: OnImplementationInit is
 * called in a later frame.
 */
namespace Com.Tarvosk.Push;

/// <summary>Registers this device with the game server for push notifications, once a run.</summary>
public class PushNotificationsManager(IPushClient client) : IService
{
    readonly PushMessagingManager implementation = new(client);
    bool isInitiated;

    public void Init()
    {
        Logger.Trace($"Starting {nameof(PushNotificationsManager)} with {nameof(PushMessagingManager)}");
        implementation.Init(OnImplementationInit);
    }

    public void AskForPermission() => implementation.AskForPermission();

    public string Report() => $"PushNotificationsManager isInitiated{isInitiated} implementation{nameof(PushMessagingManager)}";

    void OnImplementationInit(bool isSuccess) => isInitiated = true;
}
