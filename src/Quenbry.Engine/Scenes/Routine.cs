namespace Quenbry.Engine;

/// <summary>
/// Work spread over frames. It yields null for the next frame, a <see cref="Wait"/> or any other
/// <see cref="IWaitable"/>, or further steps to run in its place.
/// </summary>
public sealed class Routine : IWaitable
{
    readonly Stack<IEnumerator> stack = new();
    IWaitable? awaited;
    int yieldedInFrame = -1;
    bool isStepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    /// <summary>Whether it ran out, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal bool WaitsForEndOfFrame => awaited == Wait.EndOfFrame;

    /// <summary>Ends the routine at its current yield and runs its finally blocks.</summary>
    public void Stop()
    {
        IsDone = true;

        // A routine that stops itself is unwound once its step has returned.
        while (!isStepping && stack.TryPop(out var steps))
            RunFinallyBlocks(steps);
    }

    internal void Step()
    {
        if (!Owner.IsAlive)
            Stop();
        if (IsDone || (yieldedInFrame == Time.Frame && awaited is null))
            return;

        isStepping = true;
        while (!IsDone && Advance())
        {
        }

        isStepping = false;
        if (IsDone)
            Stop();
    }

    static void RunFinallyBlocks(IEnumerator steps) => Runtime.Guard(steps, static s => (s as IDisposable)?.Dispose());

    /// <summary>Runs up to the next yield, and tells whether to go straight on.</summary>
    bool Advance()
    {
        try
        {
            if (awaited is { IsDone: false })
                return false;

            awaited = null;
            if (stack.Peek().MoveNext())
                return Accept(stack.Peek().Current);
        }
        catch (Exception failure)
        {
            // Only the failed steps end. Whoever waits for them goes on.
            PlatformLog.Exception(failure);
            awaited = null;
        }

        RunFinallyBlocks(stack.Pop());
        IsDone |= stack.Count == 0;
        return true;
    }

    bool Accept(object? yielded)
    {
        yieldedInFrame = Time.Frame;
        switch (yielded)
        {
            case null:
                return false;
            case IEnumerator nested:
                stack.Push(nested);
                return true;
            case IWaitable waitable:
                awaited = waitable;
                return !WaitsForEndOfFrame;
            default:
                throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }
}
