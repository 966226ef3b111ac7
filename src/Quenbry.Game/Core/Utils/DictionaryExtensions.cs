namespace Com.Tarvosk.Utils.Extensions;

public static class DictionaryExtensions
{
    /// <summary>A missing dictionary or key gives the type's empty value; only a key that is not stored gives <paramref name="defaultValue"/>.</summary>
    public static TValue? SafeGetValueOrDefault<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue>? dictionary, TKey? key, TValue? defaultValue = default) where TKey : notnull
    {
        if (dictionary == null || key is null)
            return default;

        return dictionary.TryGetValue(key, out var value) ? value : defaultValue;
    }
}
