namespace Com.Tarvosk.Push;

public enum PushServiceStatus { Available, Unavailable }

/// <summary>The client of a push-notification service. It answers on the main thread, in a later frame.</summary>
public interface IPushClient
{
    void CheckDependencies(Action<PushServiceStatus> onChecked);

    /// <summary>Answers an empty text when there is no token to be had.</summary>
    void RequestToken(Action<string> onToken);

    bool HasPermission(string permission);

    void RequestPermission(string permission);
}
