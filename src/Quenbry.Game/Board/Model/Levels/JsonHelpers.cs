/*
 * Holds the one Json.NET setup that LevelFile uses both to read and to write. Type names go
 * through BlockSerializationBinder, and the nested resolver trims and orders the members of Block
 * subclasses.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.Utils;

public static class JsonHelpers
{
    /// <summary>
    /// Auto writes "$type" only where the runtime type differs from the declared one. Replace makes
    /// a list in the file take the place of a default list instead of adding to it.
    /// </summary>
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

    /// <summary>A block's state is written whole, but only what its constructor or a public setter takes is read back.</summary>
    sealed class BlockContractResolver : DefaultContractResolver
    {
        /// <summary>
        /// Matched against the JSON property name, so renaming one of these in JSON would let it
        /// through.
        /// </summary>
        static readonly string[] Unwritten =
        [
            nameof(Block.StatKey), nameof(Block.IsMatchNoOp), nameof(Block.Report),
            nameof(Block.ExpectedAdditionalDynamicGoal), nameof(FishBlock.IsFacingLeft),
        ];

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var properties = base.CreateProperties(type, memberSerialization);
            if (!type.IsSubclassOf(typeof(Block)))
                return properties;

            // Overrides the Ignore setting, so a null block is written out.
            foreach (var property in properties.Where(property => property.PropertyType == typeof(Block)))
                property.NullValueHandling = NullValueHandling.Include;

            // False sorts before true and the sort is stable: the child comes last, the rest keep
            // their order.
            return
            [
                .. properties
                    .Where(property => !Unwritten.Contains(property.PropertyName) && property.PropertyType != typeof(ObstacleDooberBlockSpawner))
                    .OrderBy(property => property.PropertyName == Block.ChildName),
            ];
        }
    }
}
