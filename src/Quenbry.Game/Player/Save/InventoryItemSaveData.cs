/*
 * Converts an inventory row between the save's dates and spans and the server's Unix milliseconds
 * and seconds.
 */
namespace Com.Tarvosk.Account;

/// <summary>One inventory row of the saved game; see <see cref="InventoryItemEntry"/>.</summary>
public record InventoryItemSaveData
{
    public string Sku = "";
    public long Amount;
    public long PendingAmount;
    public DateTime UpdatedAt;
    public TimeSpan InfinityDuration;
    public DateTime InfinityStartTime;

    /// <summary>
    /// UpdatedAt becomes the moment of conversion, not the row's own time, and PendingAmount stays
    /// 0.
    /// </summary>
    public static InventoryItemSaveData FromStruct(Inventory row) => new()
    {
        Sku = row.sku,
        Amount = row.amount,
        UpdatedAt = Time.UtcNow,
        InfinityDuration = TimeSpan.FromSeconds(row.infinityDuration),
        InfinityStartTime = row.infinityStartTime.FromUnixMsToUtcDate(),
    };

    /// <summary>
    /// PendingAmount is not carried over, and the cast drops part seconds: 90.7 becomes 90.
    /// </summary>
    public Inventory ToStruct() => new()
    {
        sku = Sku,
        amount = Amount,
        updatedAt = UpdatedAt.ToUnixMillis(),
        infinityDuration = (int)InfinityDuration.TotalSeconds,
        infinityStartTime = InfinityStartTime.ToUnixMillis(),
    };
}
