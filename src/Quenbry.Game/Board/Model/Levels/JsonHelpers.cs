using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.Utils;

public static class JsonHelpers
{
    public static JsonSerializerSettings LevelSerializerSettings { get; } = new()
    {
        Converters = [new StringEnumConverter()],
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new BlockSerializationBinder(),
        ContractResolver = new BlockContractResolver(),
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Keeps only those members of a block that reading gives back to it.</summary>
    sealed class BlockContractResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var properties = base.CreateProperties(type, memberSerialization);
            if (!type.IsSubclassOf(typeof(Block)))
                return properties;

            var parameters = BlockKinds.ParametersOf(type).Select(parameter => parameter.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
            return
            [
                .. properties
                    .Where(property => property.Writable || parameters.Contains(property.PropertyName))
                    .OrderBy(property => property.PropertyName == Block.ChildName),
            ];
        }
    }
}
