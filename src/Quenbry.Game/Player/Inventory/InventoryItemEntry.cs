namespace Com.Tarvosk.Account;

/// <summary>One item of the inventory: its amount, its regeneration clock and its window of unlimited use.</summary>
public class InventoryItemEntry
{
    /// <param name="delta">The change that was asked for, which the cap may have cut short.</param>
    public delegate void InventoryItemDelta(long newAmount, long originalAmount, long delta);

    public InventoryItemEntry(InventoryItemVO vo, long amount, long pendingAmount, DateTime setAt, TimeSpan infinityDuration, DateTime infinityStartTime)
    {
        VO = vo;
        StoredAmount = amount;
        SetAt = setAt;
        InfinityDuration = infinityDuration;
        InfinityStartTime = infinityStartTime;

        // Still pending means that the game was quit in mid-level, which costs what was at stake.
        if (pendingAmount != 0)
            Change(pendingAmount);
    }

    /// <summary>The longest that a window of unlimited use may still run: far beyond anything sold or won, and short enough to show and to save.</summary>
    public static readonly TimeSpan LongestInfinity = TimeSpan.FromDays(365);

    public event InventoryItemDelta? ItemDelta;

    public InventoryItemVO VO { get; }

    public string Sku => VO.Id;

    public long StoredAmount { get; private set; }

    /// <summary>A change that is held back until a level's outcome is known.</summary>
    public long PendingAmount { get; private set; }

    /// <summary>The start of the current regeneration interval.</summary>
    public DateTime SetAt { get; private set; }

    public TimeSpan InfinityDuration { get; private set; }

    public DateTime InfinityStartTime { get; private set; }

    public bool IsRegenerating => VO.ApplyDeltaEverySeconds != 0;

    public bool HasInfinity => InfinityDuration != TimeSpan.Zero && InfinitySecondsLeft > 0;

    public long Amount => HasInfinity ? long.MaxValue : StoredAmount;

    public (long Amount, long StoredAmount, bool HasInfinity) DetailedAmount => (Amount, StoredAmount, HasInfinity);

    public bool IsMaxedOut => HasInfinity || StoredAmount >= VO.Max;

    public long SecondsTillInfinityOver => HasInfinity ? (long)InfinitySecondsLeft : 0;

    public long SecondsTillRegen => IsClockRunning ? Math.Max(0, (long)(VO.ApplyDeltaEverySeconds - SecondsSince(SetAt))) : 0;

    public float RegenProgress => IsClockRunning ? 1 - (float)SecondsTillRegen / VO.ApplyDeltaEverySeconds : 1;

    public float InfinityProgress => HasInfinity ? 1 - (float)(SecondsTillInfinityOver / InfinityDuration.TotalSeconds) : 1;

    bool IsClockRunning => IsRegenerating && !HasInfinity;

    double InfinitySecondsLeft => InfinityDuration.TotalSeconds - SecondsSince(InfinityStartTime);

    /// <summary>
    /// Answers the actual change, never past 0 or the cap. While the item is unlimited, spending it is free, but what is
    /// granted is kept, so that it is there when the window ends.
    /// </summary>
    public long ApplyDelta(long delta)
    {
        if (HasInfinity && delta <= 0)
            return 0;

        var before = StoredAmount;
        Change(delta);
        ItemDelta?.Invoke(StoredAmount, before, delta);
        return StoredAmount - before;
    }

    public long SetPendingAmount(long delta)
    {
        if (HasInfinity)
            return 0;

        PendingAmount += delta;
        return delta;
    }

    public long ApplyPendingAmount()
    {
        // Cleared first: a listener that saves must not record the change as both made and pending.
        var pending = PendingAmount;
        PendingAmount = 0;
        return pending == 0 ? 0 : ApplyDelta(pending);
    }

    public void ClearPendingAmount() => PendingAmount = 0;

    /// <summary>Opens a window of unlimited use, on top of what is left of a running one.</summary>
    public void RewardInfinity(long seconds) => ResetInfinity(long.CreateSaturating((Int128)seconds + SecondsTillInfinityOver), Time.UtcNow);

    public void ResetInfinity(long seconds, DateTime startTime)
    {
        // A negative window, from a wrong configuration, would be a value that no save may hold; more seconds than a time
        // span holds would throw. Between the two, KeepClocksInPresent ends the window within the longest.
        InfinityDuration = TimeSpan.FromSeconds(Math.Clamp(seconds, 0, TimeSpan.MaxValue.Ticks / TimeSpan.TicksPerSecond));
        InfinityStartTime = startTime;
        KeepClocksInPresent();
    }

    public void ForceSetAt(DateTime time) => SetAt = time;

    /// <summary>
    /// Adds a unit for each whole interval that has passed, and answers whether there was one. The clock moves on by
    /// those intervals alone, so that the part of one already waited counts towards the next unit, however late the
    /// check comes.
    /// </summary>
    public bool CheckRegeneration()
    {
        if (!IsRegenerating || IsMaxedOut)
            return false;

        // In ticks, so that the clock lands on a whole interval exactly, as often as it moves; an interval longer than
        // any time span comes no nearer than the longest.
        var interval = long.CreateSaturating((Int128)VO.ApplyDeltaEverySeconds * TimeSpan.TicksPerSecond);
        var intervals = (Time.UtcNow - SetAt).Ticks / interval;
        if (intervals <= 0)
            return false;

        // Moved first, so that listeners see the time to the next unit.
        SetAt += TimeSpan.FromTicks(intervals * interval);
        Logger.Debug($"REGENERATED [{ApplyDelta(intervals)}] hearts");
        return true;
    }

    public InventoryItemSaveData CreateSaveData() => new()
    {
        Sku = Sku,
        Amount = StoredAmount,
        PendingAmount = PendingAmount,
        UpdatedAt = SetAt,
        InfinityDuration = InfinityDuration,
        InfinityStartTime = InfinityStartTime,
    };

    static double SecondsSince(DateTime time) => (Time.UtcNow - time).TotalSeconds;

    /// <summary>
    /// Lets a regeneration clock, or the start of a window of unlimited use, that lies ahead (from a machine whose clock ran
    /// fast, or one set back since) count from now, so that no wait is longer than the interval; and ends a window within
    /// <see cref="LongestInfinity"/>, so that its end is a date that can be shown, saved and sent. Clocks that run nothing,
    /// such as the regeneration clock of coins, are left as they are. Answers whether a clock was moved, for the caller to
    /// log once for all the items.
    /// </summary>
    public bool KeepClocksInPresent()
    {
        var now = Time.UtcNow;
        var moved = false;
        if (IsRegenerating && SetAt > now)
            (SetAt, moved) = (now, true);

        if (InfinityDuration == TimeSpan.Zero)
            return moved;

        if (InfinityStartTime > now)
            (InfinityStartTime, moved) = (now, true);

        if (InfinitySecondsLeft > LongestInfinity.TotalSeconds)
            (InfinityStartTime, InfinityDuration, moved) = (now, LongestInfinity, true);

        return moved;
    }

    void Change(long delta)
    {
        // The clock stands still at the cap, so leaving the cap starts it.
        if (delta < 0 && IsRegenerating && StoredAmount >= VO.Max)
            SetAt = Time.UtcNow;

        // Summed wide, because an item without a real cap has the largest long as its cap.
        StoredAmount = (long)Int128.Clamp((Int128)StoredAmount + delta, 0, Math.Max(0, VO.Max));
    }
}
