namespace Quenbry.Engine;

/// <summary>Work off the main thread. Under a deterministic host it runs at the frame's end instead, in the order it was queued.</summary>
public static class Workers
{
    static readonly Queue<Action> Deferred = [];
    static bool isDeterministic;
    static bool isRunningDeferred;

    /// <summary>Queues an item and returns at once. A failure of the item is logged.</summary>
    public static void Run(Action item)
    {
        if (!isDeterministic)
            ThreadPool.QueueUserWorkItem(RunLogged, item, preferLocal: false);
        else if (isRunningDeferred)
            RunLogged(item); // The item that queues this one may go on to wait for it.
        else
            Deferred.Enqueue(item);
    }

    /// <summary>Fans out one item for each index below <paramref name="count"/>, and returns when all have run.</summary>
    public static void For(int count, Action<int> item) =>
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = isDeterministic ? 1 : -1 }, item);

    internal static void Reset(bool deterministic)
    {
        Deferred.Clear();
        isDeterministic = deterministic;
    }

    internal static void EndFrame()
    {
        isRunningDeferred = true;
        while (Deferred.TryDequeue(out var item))
            RunLogged(item);
        isRunningDeferred = false;
    }

    static void RunLogged(Action item)
    {
        try
        {
            item();
        }
        catch (Exception failure)
        {
            PlatformLog.Exception(failure);
        }
    }
}
