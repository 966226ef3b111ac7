namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The editor offers exactly these kinds as this kind's child.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BlockEditorWhiteListAttribute(params Type[] kinds) : Attribute
{
    public Type[] Kinds { get; } = kinds;
}

/// <summary>The editor never offers these kinds, or kinds derived from them, as this kind's child.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BlockEditorBlackListAttribute(params Type[] kinds) : Attribute
{
    public Type[] Kinds { get; } = kinds;
}

/// <summary>The range and first value of the editor's field for a constructor parameter.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class IntRangeAttribute(int min, int max, int startingValue) : Attribute
{
    public int Min { get; } = min;

    public int Max { get; } = max;

    public int StartingValue { get; } = startingValue;
}

/// <summary>Other names under which a level file may give this kind.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FormallySerializedAsAttribute(params string[] oldNames) : Attribute
{
    public string[] OldNames { get; } = oldNames;
}
