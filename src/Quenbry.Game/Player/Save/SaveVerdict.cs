namespace Com.Tarvosk.Account;

/// <summary>How a copy of the saved game stands.</summary>
public enum SaveStanding
{
    /// <summary>Played as it stands.</summary>
    Sound,

    /// <summary>Played when its other copy is no better: it lacks something that the game fills in, or holds a place that the game moves the player from.</summary>
    Flawed,

    /// <summary>Neither played nor written: its other copy, or a fresh start, is played.</summary>
    Damaged,
}

/// <summary>How a copy of the saved game stands, and why it is not sound.</summary>
public readonly record struct SaveVerdict(SaveStanding Standing, string? Reason = null)
{
    public static SaveVerdict Sound => default;

    public static SaveVerdict Flawed(string reason) => new(SaveStanding.Flawed, reason);

    public static SaveVerdict Damaged(string reason) => new(SaveStanding.Damaged, reason);

    public SaveVerdict Worse(SaveVerdict other) => other.Standing > Standing ? other : this;
}
