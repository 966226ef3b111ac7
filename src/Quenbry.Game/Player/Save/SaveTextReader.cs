using System.Globalization;
using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>
/// Reads the text of a saved game, and gives each number that has a fraction or an exponent as the digits that are
/// written: a double, and a decimal past its 28 digits, has already rounded 4.99999999999999999999999999999999 and
/// 1e-30 to whole numbers. Dates stay text for <see cref="WrittenDateReader"/>.
/// </summary>
public sealed class SaveTextReader : JsonTextReader
{
    readonly string text;

    /// <summary>Where each line of the text begins, as the reader counts lines: after "\r\n", "\n" or "\r".</summary>
    readonly List<int> lineStarts = [0];

    public SaveTextReader(string text) : base(new StringReader(text))
    {
        this.text = text;
        (DateParseHandling, FloatParseHandling) = (DateParseHandling.None, FloatParseHandling.Double);
        for (var index = 0; index < text.Length; index++)
        {
            if (text[index] == '\n' || (text[index] == '\r' && (index + 1 == text.Length || text[index + 1] != '\n')))
                lineStarts.Add(index + 1);
        }
    }

    /// <summary>Comments are taken as the parse of the save takes them: as nothing, never as a member's value.</summary>
    public override bool Read()
    {
        bool hasRead;
        do
            hasRead = base.Read();
        while (hasRead && TokenType == JsonToken.Comment);
        return hasRead;
    }

    /// <summary>The digits of the number of a fraction or an exponent just read, as written; null for any other token, and for NaN or Infinity.</summary>
    public string? WrittenNumber
    {
        get
        {
            if (TokenType != JsonToken.Float || LineNumber < 1 || LineNumber > lineStarts.Count)
                return null;

            // The reader stands just after the token: its digits run back to the value's start.
            var end = lineStarts[LineNumber - 1] + LinePosition;
            var start = end;
            while (start > 0 && start <= text.Length && IsNumberChar(text[start - 1]))
                start--;
            var written = start < end && end <= text.Length ? text[start..end] : null;

            // Only digits that the reader itself read as this value are taken.
            return written is not null && double.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && Value is double read && number.Equals(read)
                ? written
                : null;
        }
    }

    static bool IsNumberChar(char c) => char.IsAsciiDigit(c) || c is '-' or '+' or '.' or 'e' or 'E';
}
