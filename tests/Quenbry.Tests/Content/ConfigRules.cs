/*
 * Walks each sheet, row and public field of a configuration and yields one line of text per broken
 * rule, so an empty result means that the document holds. Violations adds the row's type and id to
 * what Problems finds, and Problem judges a single value against the CmsFieldAttribute of its
 * field. The sequence is lazy: nothing is checked until it is enumerated.
 */
using System.Reflection;

namespace Quenbry.Tests.Content;

/// <summary>Holds a configuration document to the rules that its fields declare.</summary>
static class ConfigRules
{
    public static IEnumerable<string> Violations(CMSConfig config) =>
        from sheet in config.Sheets()
        from row in sheet
        from problem in Problems(config, sheet, row)
        select $"{row.GetType().Name} [{row.Id}]: {problem}";

    static IEnumerable<string> Problems(CMSConfig config, BaseVO[] sheet, BaseVO row)
    {
        // The first row with an id passes and each later one is reported, so three rows with one
        // id give two problems.
        if (sheet.First(other => other.Id == row.Id) != row)
            yield return "an earlier row has the same id";

        foreach (var field in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(row);
            if (Problem(config, field.GetCustomAttribute<CmsFieldAttribute>()!, value) is { } problem)
                yield return $"{field.Name} [{value}] {problem}";
        }
    }

    /// <summary>
    /// The first arm that matches decides, so a value gets at most one problem. Null and empty text
    /// are settled first, which lets the later arms assume a real id or key. Bounds are inclusive:
    /// with 1 and 5 as limits, 0 and 6 are reported.
    /// </summary>
    static string? Problem(CMSConfig config, CmsFieldAttribute rule, object? value) => value switch
    {
        null or "" => rule.AllowNull ? null : "is missing",
        int number when number < rule.MinInt || number > rule.MaxInt => "is out of range",
        long number when number < rule.MinLong || number > rule.MaxLong => "is out of range",
        float number when number < rule.MinFloat || number > rule.MaxFloat => "is out of range",
        string id when rule.VoType is { } rowClass && config.GetVoFromTypeForValidation(id, rowClass) == null => $"names no {rowClass.Name}",
        string id when rule.IsAssetManifest && config.GetVo<AssetManifestVO>(id) == null => "names no asset",
        string key when rule.IsAssetAddress && !Catalogue.Contains(key) => "is not in the catalogue",
        string name when rule.IsEnum is { } type && !Enum.IsDefined(type, name) => $"is no {type.Name}",
        string bundle when rule.HasCustomValidation && config.StoreProductVO.All(product => product.BundleId != bundle) => "is no product's bundle",
        _ => null,
    };
}
