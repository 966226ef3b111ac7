/*
 * Offers small collection checks and a random pick; the attributes let the compiler treat an
 * argument as non-null after the matching answer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.Utils.Extensions;

public static class CollectionsExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? items) => items is null or { Count: 0 };

    public static bool IsOrHasNulls<T>([NotNullWhen(false)] this T[]? array) => array == null || array.Any(item => item is null);

    /// <summary>
    /// A null array has a null length, which equals no number, not even 0.
    /// </summary>
    public static bool IsExactLength<T>([NotNullWhen(true)] this T[]? array, int exactLength) => array?.Length == exactLength;

    public static bool IsWithingRange<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    public static T? RandomElement<T>(this IReadOnlyList<T>? list) => list == null ? default : Dice.Pick(list);
}
