using System.Collections.Immutable;

namespace Com.Tarvosk.Core;

/// <summary>The frame hub: per-frame listeners, and routines in groups that can be stopped together.</summary>
public partial class GameUpdateManager : BaseGameComponent
{
    readonly Dictionary<CoroutineThreadEnum, List<Routine>> runningCoroutinesDic = [];

    // Immutable, so that a frame keeps its snapshot without copying while listeners come and go.
    ImmutableArray<Action> onUpdateListenersList = [];

    /// <summary>Listeners run in the order they were registered, each once a frame.</summary>
    public void RegisterOnUpdateListener(Action listener)
    {
        if (!onUpdateListenersList.Contains(listener))
            onUpdateListenersList = onUpdateListenersList.Add(listener);
    }

    public void RemoveOnUpdateListener(Action listener) => onUpdateListenersList = onUpdateListenersList.Remove(listener);

    public Routine ExecuteCoroutine(IEnumerator routine, CoroutineThreadEnum threadEnum)
    {
        var started = StartRoutine(routine);
        if (!runningCoroutinesDic.TryGetValue(threadEnum, out var group))
            runningCoroutinesDic[threadEnum] = group = [];

        group.RemoveAll(static member => member.IsDone);
        group.Add(started);
        return started;
    }

    /// <summary>A routine that runs <paramref name="routine"/> in the group and waits for it.</summary>
    public IEnumerator WrapCoroutine(IEnumerator routine, CoroutineThreadEnum threadEnum)
    {
        yield return ExecuteCoroutine(routine, threadEnum);
    }

    public void DestroyAllCoroutines()
    {
        foreach (var threadEnum in Enum.GetValues<CoroutineThreadEnum>())
            DestroyAllCoroutines(threadEnum);
    }

    public void DestroyAllCoroutines(CoroutineThreadEnum threadEnum)
    {
        if (runningCoroutinesDic.Remove(threadEnum, out var group))
            group.ForEach(static routine => routine.Stop());
    }

    protected override void OnCreate()
    {
        Scenes.KeepAcrossScenes(Node);
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        // Each on its own, so that one failing listener leaves the others and the probe running.
        foreach (var listener in onUpdateListenersList)
            Runtime.Guard(listener);

        UpdateProbe();
    }
}
