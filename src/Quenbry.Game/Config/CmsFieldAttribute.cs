namespace Com.Tarvosk.BlockPuzzle.Shared.Attributes;

/// <summary>The rules that a field of a configuration row must meet. Only the content check reads them, never the game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Struct)]
public sealed class CmsFieldAttribute(
    bool allowNull = false,
    Type? voType = null,
    int minInt = int.MinValue,
    int maxInt = int.MaxValue,
    bool isAssetAddress = false,
    float minFloat = float.MinValue,
    float maxFloat = float.MaxValue,
    bool isAssetManifest = false,
    int minArrLength = 0,
    int maxArrLength = int.MaxValue,
    Type? isEnum = null,
    long minLong = long.MinValue,
    long maxLong = long.MaxValue,
    bool hasCustomValidation = false) : Attribute
{
    public bool AllowNull => allowNull;

    /// <summary>The row class that the text must name an id of.</summary>
    public Type? VoType => voType;

    public int MinInt => minInt;
    public int MaxInt => maxInt;
    public float MinFloat => minFloat;
    public float MaxFloat => maxFloat;

    /// <summary>The text is a key of the asset catalogue.</summary>
    public bool IsAssetAddress => isAssetAddress;

    /// <summary>The text is the id of an <see cref="AssetManifestVO"/>.</summary>
    public bool IsAssetManifest => isAssetManifest;

    public int MinArrLength => minArrLength;
    public int MaxArrLength => maxArrLength;

    /// <summary>The enumeration that the text must name a member of.</summary>
    public Type? IsEnum => isEnum;

    public long MinLong => minLong;
    public long MaxLong => maxLong;
    public bool HasCustomValidation => hasCustomValidation;
}

/// <summary>Marks a field of <see cref="CMSConfig"/> as a sheet.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Struct)]
public sealed class CmsConfigSheetAttribute : Attribute;
