namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>How many of a stat key a level, or a waiting block, asks for.</summary>
public sealed class Goal(string key, int required)
{
    public Goal() : this("", 0)
    {
    }

    public string Key { get; set; } = key;

    public int Required { get; set; } = required;
}
