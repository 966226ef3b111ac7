namespace Quenbry.Offline;

/// <summary>Stand-ins for everything outside the machine, so that the whole game plays without a network.</summary>
public static class OfflineServices
{
    /// <summary>Options with the offline store, push and analytics clients. The servers are <see cref="OfflineNetwork"/>.</summary>
    public static GameOptions CreateOptions() => new(new OfflineStoreClient(), new OfflinePushClient(), new LogAnalyticsClient());

    /// <summary>A real service never answers within the call, and the game counts on that.</summary>
    internal static void AnswerLater(Action answer)
    {
        GameEngine.GetService<CoroutineService>().StartRoutine(NextFrame());

        IEnumerator NextFrame()
        {
            yield return null;
            answer();
        }
    }
}
