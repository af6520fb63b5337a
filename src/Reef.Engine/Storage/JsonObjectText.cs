using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reef.Engine.Storage;

/// <summary>
/// Reads text that holds one JSON object into nodes. A name given twice in one object is left out with
/// all its values and reported, since neither value can be trusted over the other.
/// </summary>
public static class JsonObjectText
{
    /// <summary>The object in <paramref name="text"/>; throws <see cref="JsonException"/> when the text is not one object.</summary>
    public static JsonObject Parse(string text, JsonDocumentOptions options, out IReadOnlyList<string> duplicates)
    {
        using var document = JsonDocument.Parse(text, options);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the file does not hold an object");
        var found = new List<string>();
        var root = ToObject(document.RootElement, "", found);
        duplicates = found;
        return root;
    }

    static JsonObject ToObject(JsonElement element, string path, List<string> duplicates)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
            counts[property.Name] = counts.GetValueOrDefault(property.Name) + 1;
        var result = new JsonObject();
        foreach (var property in element.EnumerateObject())
        {
            if (counts[property.Name] > 1)
            {
                if (!duplicates.Contains(path + property.Name))
                    duplicates.Add(path + property.Name);
                continue;
            }
            result[property.Name] = ToNode(property.Value, path + property.Name + ".", duplicates);
        }
        return result;
    }

    static JsonNode? ToNode(JsonElement element, string path, List<string> duplicates) => element.ValueKind switch
    {
        JsonValueKind.Object => ToObject(element, path, duplicates),
        JsonValueKind.Array => new JsonArray(element.EnumerateArray().Select(item => ToNode(item, path, duplicates)).ToArray()),
        JsonValueKind.Null => null,
        _ => JsonValue.Create(element.Clone()),
    };
}
