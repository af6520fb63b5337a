using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reef.Engine.Storage;

/// <summary>
/// Reads the preferences file one entry at a time, so one bad value (a raw control character, nesting too
/// deep to read, a name given twice) costs only its own entry. Comments and trailing commas are allowed.
/// Only the file's outline must hold: one object, closed.
/// </summary>
public static class PreferencesText
{
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The plain values (texts, numbers, true and false) of the object in <paramref name="text"/>, in file
    /// order; <paramref name="dropped"/> names the entries left out. Throws <see cref="JsonException"/> when the
    /// text is not one whole object.
    /// </summary>
    public static List<KeyValuePair<string, JsonValue>> Parse(string text, out List<string> dropped)
    {
        var members = Members(text);
        var read = new List<KeyValuePair<string, JsonValue>>(members.Count);
        dropped = [];
        foreach (var member in members)
        {
            if (Entry(member) is { } entry)
                read.Add(entry);
            else
                dropped.Add(NameOf(member));
        }
        var twice = read.GroupBy(p => p.Key, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet(StringComparer.Ordinal);
        read.RemoveAll(p => twice.Contains(p.Key));
        dropped.AddRange(twice);
        return read;
    }

    /// <summary>The member's name and value when it reads as one name with a plain value, else null.</summary>
    static KeyValuePair<string, JsonValue>? Entry(string member)
    {
        try
        {
            using var document = JsonDocument.Parse("{" + member + "}", Lenient);
            var property = document.RootElement.EnumerateObject().Single();
            if (property.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                return new(property.Name, JsonValue.Create(property.Value.Clone())!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
        }
        return null;
    }

    /// <summary>The name a member starts with, for the log line; its opening text when it has no readable name.</summary>
    static string NameOf(string member)
    {
        var start = member.IndexOf('"', StringComparison.Ordinal);
        var end = start < 0 ? -1 : ClosingQuote(member, start);
        if (end > start)
        {
            try
            {
                using var name = JsonDocument.Parse(member.AsMemory(start, end - start + 1));
                return name.RootElement.GetString() ?? "";
            }
            catch (JsonException)
            {
            }
        }
        return member.Trim().Length > 40 ? member.Trim()[..40] : member.Trim();
    }

    static int ClosingQuote(string text, int open)
    {
        for (var i = open + 1; i < text.Length; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == '"')
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Splits the top-level object into the texts of its members (empty ones, from trailing commas, left out),
    /// following strings, comments and brackets without reading the values.
    /// </summary>
    static List<string> Members(string text)
    {
        var i = SkipSpace(text, 0);
        if (i >= text.Length || text[i] != '{')
            throw new JsonException("the file does not hold an object");
        var members = new List<string>();
        var start = ++i;
        var depth = 0;
        while (true)
        {
            if (i >= text.Length)
                throw new JsonException("the file ends before its object is closed");
            var c = text[i];
            if (c == '"')
            {
                i = ClosingQuote(text, i);
                if (i < 0)
                    throw new JsonException("the file ends inside a text");
            }
            else if (c == '/' && i + 1 < text.Length && text[i + 1] is '/' or '*')
            {
                i = SkipComment(text, i) - 1;
            }
            else if (c is '{' or '[')
            {
                depth++;
            }
            else if (c is ']' || (c == '}' && depth > 0))
            {
                depth = Math.Max(0, depth - 1);
            }
            else if (depth == 0 && c is ',' or '}')
            {
                var member = text[start..i];
                if (SkipSpace(member, 0) < member.Length)
                    members.Add(member);
                start = i + 1;
                if (c == '}')
                    break;
            }
            i++;
        }
        if (SkipSpace(text, i + 1) < text.Length)
            throw new JsonException("the file goes on after its object");
        return members;
    }

    /// <summary>The first index from <paramref name="i"/> that is neither white space nor inside a comment.</summary>
    static int SkipSpace(string text, int i)
    {
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
                i++;
            else if (text[i] == '/' && i + 1 < text.Length && text[i + 1] is '/' or '*')
                i = SkipComment(text, i);
            else
                break;
        }
        return i;
    }

    /// <summary>The index just past the comment that starts at <paramref name="i"/> (the end of the text for one left open).</summary>
    static int SkipComment(string text, int i)
    {
        if (text[i + 1] == '/')
        {
            var end = text.IndexOf('\n', i);
            return end < 0 ? text.Length : end + 1;
        }
        var close = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
        return close < 0 ? text.Length : close + 2;
    }
}
