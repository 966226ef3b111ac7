/*
 * Ties block types to the names that level files give them. Writing emits the type's full name
 * with no assembly; reading looks the name up in a table built once from BlockKinds.All and throws
 * on a miss.
 */
using System.Collections.Frozen;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.Utils;

/// <summary>Resolves "$type" through a closed table, so that a level file can name nothing but block kinds.</summary>
public sealed class BlockSerializationBinder : ISerializationBinder
{
    static readonly FrozenDictionary<string, Type> TypeBindingLookup =
        BlockKinds.All.SelectMany(NamesOf, KeyValuePair.Create<Type, string>).ToFrozenDictionary(entry => entry.Value, entry => entry.Key);

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, serializedType.FullName);

    /// <summary>
    /// The assembly name is ignored, so only the namespace-qualified type name decides.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) =>
        TypeBindingLookup.GetValueOrDefault(typeName) ?? throw new JsonSerializationException($"{typeName} is not a block kind.");

    static IEnumerable<string> NamesOf(Type kind)
    {
        // A kind called Standard answers to Standard, StandardBlock and its old names.
        string[] names = [kind.Name, kind.Name + "Block", .. kind.GetCustomAttribute<FormallySerializedAsAttribute>()?.OldNames ?? []];
        return names.Select(name => $"{kind.Namespace}.{name}");
    }
}
