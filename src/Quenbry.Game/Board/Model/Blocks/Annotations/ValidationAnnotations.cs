namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A level is invalid where this kind lies directly on a block of exactly that kind.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class DisallowChildAttribute(Type blockType) : Attribute
{
    public Type BlockType { get; } = blockType;
}

/// <summary>The blocks that this kind brings into play later, which a static goal may count on.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExpectedAdditionalGoalsAttribute(string statKey, int amount) : Attribute
{
    public string StatKey { get; } = statKey;

    public int Amount { get; } = amount;

    public IEnumerable<string> AdditionalGoals() => Enumerable.Repeat(StatKey, Amount);
}

/// <summary>This kind makes any number of blocks of that key, so only a dynamic goal can count them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExpectedAdditionalDynamicGoalsAttribute(string statKey) : Attribute
{
    public string StatKey { get; } = statKey;
}

/// <summary>Tells a level designer how many hits a kind costs in all, or that its goal's count stands for that.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HealthReportAttribute : Attribute
{
    public HealthReportAttribute(int health, bool includeWithoutGoal) => (Health, IncludeWithoutGoal) = (health, includeWithoutGoal);

    public HealthReportAttribute(bool useGoal, bool includeWithoutGoal) => (UseGoal, IncludeWithoutGoal) = (useGoal, includeWithoutGoal);

    public int Health { get; }

    public bool UseGoal { get; }

    public bool IncludeWithoutGoal { get; }
}
