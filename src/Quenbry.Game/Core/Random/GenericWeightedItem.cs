namespace Com.Tarvosk.BlockPuzzle.Utils;

public interface IWeightedItem
{
    int ItemWeight { get; }

    /// <summary>The weight in one column of a table that has several.</summary>
    int IndexedItemWeight(int index);
}

public sealed record GenericWeightedItem<T>(T Item, int Weight) : IWeightedItem
{
    public int ItemWeight => Weight;

    public int IndexedItemWeight(int index) => Weight;
}
