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

    /// <summary>Reads RRGGBB or RRGGBBAA, after an optional "#" or "0x". Anything else is logged and gives a clear colour.</summary>
    public static Color HexToColor(this string? hexString, float opacity = 1)
    {
        if (!hexString.HasValue())
        {
            Logger.Error("Unexpected null param");
            return default;
        }

        var digits = hexString.ToLowerInvariant();
        digits = digits.StartsWith('#') ? digits[1..] : digits;
        digits = digits.StartsWith("0x") ? digits[2..] : digits;
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
        {
            Logger.Error($"{digits} is not a valid color string.");
            return default;
        }

        var bytes = Convert.FromHexString(digits);
        var alpha = bytes.Length == 4 ? bytes[3] : MathF.Round(opacity * 255);
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, alpha / 255);
    }

    static Version? ReadVersion(string? text) =>
        text?.Split('.') is [var major, var minor, var patch]
        && ReadNumber(major, out var a) && ReadNumber(minor, out var b) && ReadNumber(patch, out var c)
            ? new Version(a, b, c)
            : null;

    static bool ReadNumber(string digits, out int number) =>
        int.TryParse(digits, NumberStyles.None, null, out number) && digits.All(char.IsAsciiDigit);
}
