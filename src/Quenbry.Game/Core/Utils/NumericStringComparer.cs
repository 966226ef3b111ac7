/*
 * Orders strings by the whole number they start with, of whatever length, and by ordinal order
 * when neither starts with a digit.
 */
namespace Com.Tarvosk.BlockPuzzle.Utils;

/// <summary>Orders "2" before "10", numbers before words, and missing strings last.</summary>
public sealed class NumericStringComparer : IComparer<string?>
{
    public static int StartsWithDigits(string input) => input.TakeWhile(char.IsAsciiDigit).Count();

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null)
            return (x == null).CompareTo(y == null);

        // Text after the digits is ignored: "2a" and "10b" compare as 2 and 10, and "7a" ties with
        // "07b".
        return (StartsWithDigits(x), StartsWithDigits(y)) switch
        {
            (0, 0) => string.CompareOrdinal(x, y),
            (0, _) => 1,
            (_, 0) => -1,
            var (xDigits, yDigits) => BigInteger.Parse(x.AsSpan(0, xDigits)).CompareTo(BigInteger.Parse(y.AsSpan(0, yDigits))),
        };
    }
}
