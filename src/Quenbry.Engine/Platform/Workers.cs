namespace Quenbry.Engine;

/// <summary>Work off the main thread. Under a deterministic host it runs at the frame's end instead, in the order it was queued.</summary>
public static class Workers
{
    static readonly Queue<Action> deferred = [];
    static bool isDeterministic;

    /// <summary>Queues an item and returns at once. A failure of the item is logged.</summary>
    public static void Run(Action item)
    {
        if (isDeterministic)
            deferred.Enqueue(item);
        else
            ThreadPool.QueueUserWorkItem(Runtime.Guard, item, preferLocal: false);
    }

    internal static void Reset(bool deterministic)
    {
        deferred.Clear();
        isDeterministic = deterministic;
    }

    internal static void EndFrame()
    {
        while (deferred.TryDequeue(out var item))
            Runtime.Guard(item);
    }
}
