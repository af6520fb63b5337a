using System.Globalization;
using System.Text;

namespace Reef.Engine.Core;

/// <summary>
/// Makes text from outside (files, links, settings) safe to put in a log line: control characters, line
/// separators and the invisible marks that turn text round are escaped, so a value can neither start a
/// line of its own nor disguise one, and long values are cut.
/// </summary>
public static class LogText
{
    /// <summary>Characters of a value shown before it is cut.</summary>
    public const int MaxValueLength = 120;

    /// <summary>Longest line the log keeps; longer ones end in a note of how much was cut.</summary>
    public const int MaxLineLength = 2000;

    /// <summary><paramref name="value"/> in single quotes, escaped and cut to <see cref="MaxValueLength"/>.</summary>
    public static string Value(string value) => "'" + Escape(value, MaxValueLength) + "'";

    /// <summary>
    /// What went wrong, for the middle of a line that ends in its own full stop: the exception's message
    /// without its closing one (or ".." would end the line).
    /// </summary>
    public static string Reason(Exception e) => e.Message.TrimEnd().TrimEnd('.');

    /// <summary>A whole log line with its control characters escaped and cut to <see cref="MaxLineLength"/>.</summary>
    public static string Line(string line) => Escape(line, MaxLineLength);

    static string Escape(string text, int max)
    {
        var plain = text.Length <= max && !text.Any(Hidden);
        if (plain)
            return text;
        var builder = new StringBuilder(Math.Min(text.Length, max) + 16);
        var shown = Math.Min(text.Length, max);
        for (var i = 0; i < shown; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                default:
                    if (Hidden(c))
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        builder.Append(c);
                    break;
            }
        }
        if (text.Length > shown)
            builder.Append(CultureInfo.InvariantCulture, $"… ({text.Length - shown} more characters)");
        return builder.ToString();
    }

    /// <summary>Characters a reader of the log would not see as themselves (a lone half of a surrogate pair among them).</summary>
    static bool Hidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
