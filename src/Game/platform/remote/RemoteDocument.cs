using System.Text.Json;

namespace FireRescue.Game.Platform.Remote;

/// <summary>
/// Reads a remote-configuration document: one JSON object from key to value. Only the keys of the schema are
/// taken (others are for other platforms and are ignored); each must have its kind and, for numbers, lie in
/// its range. The first fault rejects the whole document with one line naming the key, so a bad document
/// never changes anything.
/// </summary>
public static class RemoteDocument
{
    /// <summary>The values of a good document, or null with the fault.</summary>
    public static Dictionary<string, RemoteValue>? Parse(string json, IReadOnlyDictionary<string, RemoteKeySpec> schema, out string fault)
    {
        fault = "";
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            fault = $"not JSON: {e.Message}";
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = $"not a JSON object but {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}";
                return null;
            }
            var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (!schema.TryGetValue(property.Name, out var rule)) continue;
                if (!TryRead(property.Value, rule, out var value, out string why))
                {
                    fault = $"key \"{property.Name}\": {why}";
                    return null;
                }
                values[property.Name] = value;
            }
            return values;
        }
    }

    private static bool TryRead(JsonElement e, RemoteKeySpec rule, out RemoteValue value, out string why)
    {
        value = default;
        why = "";
        switch (rule.Kind)
        {
            case RemoteValueKind.Boolean:
                if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = RemoteValue.Of(e.GetBoolean()); return true; }
                // Text booleans are taken only in the lowercase form the game compares with.
                if (e.ValueKind == JsonValueKind.String && e.GetString() is "true" or "false") { value = RemoteValue.Of(e.GetString() == "true"); return true; }
                why = "expected true or false";
                return false;
            case RemoteValueKind.Number:
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double d) || !double.IsFinite(d)) { why = "expected a number"; return false; }
                if (d < rule.Min || d > rule.Max) { why = $"{d} is out of range {rule.Min} to {rule.Max}"; return false; }
                value = RemoteValue.Of(d);
                return true;
            default:
                if (e.ValueKind != JsonValueKind.String) { why = "expected a text"; return false; }
                string s = e.GetString()!;
                if (s.Length > RemoteKeySpec.MaxTextLength) { why = $"longer than {RemoteKeySpec.MaxTextLength} characters"; return false; }
                value = RemoteValue.Of(s);
                return true;
        }
    }
}

/// <summary>The kind of one remote key and, for numbers, its range.</summary>
public sealed record RemoteKeySpec(RemoteValueKind Kind, double Min = 0, double Max = 0)
{
    public const int MaxTextLength = 4096;
}
