namespace Com.Tarvosk.Account;

/// <summary>
/// Writes the saved game at most once a frame, as the frame's last work, so that the steps of one event (a win pays,
/// moves on a level, counts its totals) cost one write of their joint result. The file is as of that moment.
/// </summary>
public sealed class SaveWriter : Component
{
    Action? pending;

    public static SaveWriter Create()
    {
        var writer = Scenes.Add(new SaveWriter().Named(nameof(SaveWriter)));
        Scenes.KeepAcrossScenes(writer.Node);
        return writer;
    }

    public void Request(Action write)
    {
        if (pending is not null)
            return;

        pending = write;
        StartRoutine(WriteAtEndOfFrame());
    }

    /// <summary>Forgets what was asked for, as the caller has written it.</summary>
    public void Cancel() => pending = null;

    // A game that ends between the request and the frame's end keeps what it asked to save.
    protected override void OnDestroy() => Flush();

    void Flush()
    {
        var write = pending;
        pending = null;
        write?.Invoke();
    }

    IEnumerator WriteAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Flush();
    }
}
