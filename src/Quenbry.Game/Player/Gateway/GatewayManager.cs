/*
 * Holds requests in a queue and starts one when none is running and enough frames have passed. A
 * finished request reports to OnServiceExecuted, which restarts the frame count and registers the
 * update listener that sends the next. Failure takes the same path, so the queue moves on.
 */
namespace Com.Tarvosk.Gateway;

/// <summary>Runs the calls to the game server one at a time, in order, a few frames apart.</summary>
public class GatewayManager : IService
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Shorter, because the player is looking at the splash screen meanwhile.</summary>
    public static readonly TimeSpan SignInTimeout = TimeSpan.FromSeconds(3);

    const int executionIntervalFrames = 3;
    const int failRetries = 3;

    readonly Queue<IRemoteService> servicesQueue = new();
    IRemoteService? executingService;
    /// <summary>
    /// Starts at the full interval, so the first request goes out at once.
    /// </summary>
    int framesSinceLastCall = executionIntervalFrames;

    public GatewayManager() =>
        Logger.Trace($"BaseGateway initialized gatewayRoot:[{GatewayRoot}], executionIntervalFrames[{executionIntervalFrames}], failRetries[{failRetries}]");

    /// <summary>
    /// RemoteService reads this when it sends, so a change also reaches requests already queued.
    /// </summary>
    public string GatewayRoot { get; set; } = GameEngine.BuildInfo.baseGatewayUrl;

    public bool IsIdle => executingService is null && servicesQueue.Count == 0;

    /// <summary>
    /// May be null; requests then fall back to an empty user id or session token.
    /// </summary>
    internal static PlayerManager? Account => ServiceLocator.Global.Get<PlayerManager>();

    public void InvokeService(IRemoteService service)
    {
        if (IsIdle && framesSinceLastCall >= executionIntervalFrames)
            Execute(service);
        else
            servicesQueue.Enqueue(service);
    }

    /// <summary>
    /// RemoteService calls this before its own callback, so a request made in that callback finds
    /// the count at 0 and is queued. Recovery is tried only after a failure.
    /// </summary>
    public virtual void OnServiceExecuted(IRemoteService service, bool success, IServiceResponse? failedResponse, long httpResponseCode)
    {
        executingService = null;
        framesSinceLastCall = 0;
        if (success || (service.IsRecoverable && service.AttemptRecovery()))
            CheckNextExecution();
        else
            HandleExecutionError(failedResponse, httpResponseCode);
    }

    /// <summary>
    /// Waiting requests are destroyed without being sent; RemoteService drops its callbacks then,
    /// so their callers hear nothing.
    /// </summary>
    public void Destroy()
    {
        GameEngine.Instance.RemoveOnUpdateListener(UpdateNextExecutionTime);
        while (servicesQueue.TryDequeue(out var service))
            service.Destroy();
    }

    protected virtual void CheckNextExecution()
    {
        if (executingService is null)
            GameEngine.Instance.RegisterOnUpdateListener(UpdateNextExecutionTime);
    }

    protected virtual void UpdateNextExecutionTime()
    {
        // After a call ends the count goes 1, 2, 3, and the third update may send. Capping it
        // keeps an idle gateway ready for an immediate call.
        framesSinceLastCall = Math.Min(framesSinceLastCall + 1, executionIntervalFrames);
        if (framesSinceLastCall < executionIntervalFrames || servicesQueue.Count == 0 || executingService is not null)
            return;

        GameEngine.Instance.RemoveOnUpdateListener(UpdateNextExecutionTime);
        Execute(servicesQueue.Dequeue());
    }

    /// <summary>A failure is the caller's business; it neither stops nor slows the queue.</summary>
    protected virtual void HandleExecutionError(IServiceResponse? failedResponse, long httpResponseCode) => CheckNextExecution();

    void Execute(IRemoteService service)
    {
        // Set before the routine starts: a request that cannot be sent may report back in its
        // first step, and a later assignment would then block the queue.
        executingService = service;
        GameEngine.GetService<CoroutineService>().StartRoutine(service.Invoke());
    }
}
