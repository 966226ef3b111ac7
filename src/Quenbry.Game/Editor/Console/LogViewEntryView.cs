namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>One entry of the console's log, in the colour of its kind.</summary>
public sealed class LogViewEntryView : BaseGameComponent
{
    const int LongestLine = 240;

    readonly Label text;

    /// <param name="record">As the log recorder keeps it: kind, "^", seconds, ">" and the message, of which the first line is shown.</param>
    public LogViewEntryView(string record, float width)
    {
        Record = record;
        var parts = record.Split(['^', '>', '\r', '\n'], 3);
        var kind = Enum.TryParse<LogKind>(parts[0], out var named) ? named : LogKind.Info;
        var line = parts[2].Split('\r', '\n')[0];
        var shown = $"{double.Parse(parts[1]):0.0}  {line[..Math.Min(line.Length, LongestLine)]}";
        this.With(new Column()).Containing(text = new Label(shown, ToolSkin.LogLine(kind)).Literal().Wrapped(width));
    }

    public string Record { get; }

    public string Text => text.Text;
}
