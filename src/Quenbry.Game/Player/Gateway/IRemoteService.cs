namespace Com.Tarvosk.Gateway;

/// <summary>Receives a finished request, which is destroyed as soon as the callback returns.</summary>
public delegate void RemoteServiceCallback(IRemoteService service);

/// <summary>One call to the game server, as the gateway sees it.</summary>
public interface IRemoteService
{
    string Path { get; }

    string ServiceVersion { get; }

    /// <summary>The parsed reply, of a failed call too; null when none came or it did not parse.</summary>
    IServiceResponse? Response { get; }

    bool IsRecoverable { get; }

    IEnumerator Invoke();

    void ProcessResponse(HttpCall request);

    string BuildURL(bool omitGateway);

    void Destroy();

    bool AttemptRecovery();

    void ForceFail();
}
