using System.Reflection;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The kinds of block that a level can hold.</summary>
public static class BlockKinds
{
    /// <summary>Every concrete kind, by name.</summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        .. typeof(Block).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(Block)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    // Looked up for every board block whenever the goals are, which is too often for reflection.
    static readonly Dictionary<Type, string?> DynamicGoals =
        All.ToDictionary(kind => kind, kind => kind.GetCustomAttribute<ExpectedAdditionalDynamicGoalsAttribute>()?.StatKey);

    public static string? DynamicGoalOf(Type kind) => DynamicGoals.GetValueOrDefault(kind);

    /// <summary>What a level file or the editor supplies to make a kind. Each kind has one public constructor.</summary>
    public static ParameterInfo[] ParametersOf(Type kind) => kind.GetConstructors().FirstOrDefault()?.GetParameters() ?? [];
}
