namespace Quenbry.Engine;

/// <summary>Holds a host's events until the next frame, so that even a tap within one frame arrives whole.</summary>
public static class InputQueue
{
    static readonly Queue<InputEvent> waiting = [];

    public static void Post(InputEvent input) => waiting.Enqueue(input);

    internal static void Dispatch()
    {
        Keyboard.BeginFrame();
        Pointer.BeginFrame();
        while (waiting.TryDequeue(out var input))
        {
            Keyboard.Handle(input);
            Pointer.Handle(input);
            CloseRequests.Handle(input);
        }

        Pointer.RefreshHover();
    }

    internal static void Reset()
    {
        waiting.Clear();
        CloseRequests.Reset();
        Keyboard.Handle(new InputEvent.FocusLost());
        Pointer.Reset();
    }
}
