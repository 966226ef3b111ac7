/*
 * Adds the records logged since the last look, at most twice a second, and drops the oldest views
 * beyond MostEntries.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>The latest entries of the log, the newest on top.</summary>
public sealed class LogViewer : BaseGameComponent
{
    const int MostEntries = 150;
    const float RefreshSeconds = 0.5f;

    readonly ScrollView scrollRect;
    readonly float width;
    float refreshAt;

    public LogViewer(float width, float height)
    {
        this.width = width;
        this.Sized(width, height).Containing(scrollRect = new ScrollView(Column.Of(Space.Small)).Stretch());
    }

    protected override void OnUpdate()
    {
        // The list holds still while the designer has scrolled down to read.
        if (Time.Elapsed < refreshAt || scrollRect.Offset > 0)
            return;

        refreshAt = Time.Elapsed + RefreshSeconds;
        var list = scrollRect.Content;
        // The first view is the newest. In an empty list this is null, which matches no record, so
        // all those taken are added.
        var newestShown = list.GetComponentInChildren<LogViewEntryView>()?.Record;
        var records = GameEngine.GetService<PlatformLogRecorder>().GetFullLog.Reverse().Take(MostEntries);
        // Stops at the record already on top, compared by reference because two entries may read
        // the same. Reversed again, the older go in first: with A shown and B, then C logged, the
        // list becomes C, B, A.
        foreach (var record in records.TakeWhile(record => !ReferenceEquals(record, newestShown)).Reverse())
            list.Add(new LogViewEntryView(record, width)).Node.SiblingIndex = 0;

        foreach (var old in list.Children.Skip(MostEntries))
            old.Destroy();
    }
}
