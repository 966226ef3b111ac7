namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>An amount of one inventory item.</summary>
public sealed class Rewards(string sku, int amount)
{
    public Rewards() : this("", 0)
    {
    }

    public string Sku { get; set; } = sku;

    public int Amount { get; set; } = amount;
}
