namespace Quenbry.Engine;

/// <summary>Tweens and callbacks on one timeline. Give a tween its delay and loops before adding it.</summary>
public sealed class Sequence(INode owner) : Tween(owner)
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float length, lastAppendedAt, position;
    int begun;

    private protected override float CycleLength => length;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = length, tween);

    /// <summary>Plays together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Parent = this;
        parts.Insert(parts.FindLastIndex(part => part.Start <= time) + 1, (time, tween));
        length = Math.Max(length, time + tween.TotalLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action? action) => Append(new Sequence(Owner).OnComplete(action));

    public Sequence InsertCallback(float time, Action? action) => Insert(time, new Sequence(Owner).OnComplete(action));

    internal override void Restore()
    {
        for (var i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Restore();
    }

    private protected override void Show(float time)
    {
        while (begun > 0 && time < position && parts[begun - 1].Start > time)
            parts[--begun].Tween.Rewind();

        // However long the frame, parts begin in order, each from the state that those before it left.
        while (begun < parts.Count && parts[begun].Start <= time + Slack)
        {
            var (start, tween) = parts[begun];
            SeekBegun(start);
            if (IsHalted)
                break;

            begun++;
            tween.Seek(0);
            if (IsHalted)
                break;
        }

        if (IsHalted)
            Elapsed -= time - position;
        else
            SeekBegun(time);
    }

    private protected override void OnEnded()
    {
        for (var i = 0; i < parts.Count; i++)
            parts[i].Tween.Kill();
    }

    void SeekBegun(float time)
    {
        position = time;
        for (var i = 0; i < begun && !IsHalted; i++)
            parts[i].Tween.Seek(Math.Max(time - parts[i].Start, 0));
    }
}
