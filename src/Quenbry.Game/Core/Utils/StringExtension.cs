using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Com.Tarvosk.Utils.Extensions;

public static class StringExtension
{
    public static bool HasValue([NotNullWhen(true)] this string? str) => !string.IsNullOrEmpty(str);

    /// <summary>Whether the text is three whole numbers joined by points, and so is safe inside an address.</summary>
    public static bool IsVersion([NotNullWhen(true)] this string? text) => ReadVersion(text) != null;

    /// <summary>False when either text is not a version.</summary>
    public static bool IsSmallerVersionThan(this string? first, string? second) =>
        ReadVersion(first) is { } a && ReadVersion(second) is { } b && a < b;

    [return: NotNullIfNotNull(nameof(val))]
    public static string? RemoveLastChar(this string? val, int numberOfCharsToRemove = 1) =>
        val?[..^Math.Clamp(numberOfCharsToRemove, 0, val.Length)];

    /// <summary>The member with that name or number, or else the value 0.</summary>
    public static T ParseEnum<T>(this string? value) where T : struct, Enum => Enum.TryParse(value, out T parsed) ? parsed : default;

    static Version? ReadVersion(string? text) =>
        text?.Split('.') is [var major, var minor, var patch]
        && ReadNumber(major, out var a) && ReadNumber(minor, out var b) && ReadNumber(patch, out var c)
            ? new Version(a, b, c)
            : null;

    static bool ReadNumber(string digits, out int number) =>
        int.TryParse(digits, NumberStyles.None, null, out number) && digits.All(char.IsAsciiDigit);
}
