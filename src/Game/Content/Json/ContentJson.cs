using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace FireRescue.Game.Content;

/// <summary>
/// How the content files are read and written: camelCase names (the mission fields keep their own names through
/// attributes), vectors as [x, y, z], colours as "#rrggbb", unknown fields refused so a misspelt field is an error
/// rather than a silent default.
/// </summary>
public static class ContentJson
{
    /// <summary>Options for reading and writing every content file.</summary>
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var o = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            WriteIndented = true,
            IndentSize = 2,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = JsonNumberHandling.Strict,
            // Content is read by people: keep "+" and quotes in the rule text as they are.
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        o.Converters.Add(new Vector3Converter());
        o.Converters.Add(new Vector3ListConverter());
        o.Converters.Add(new ColorConverter());
        // The build-time serializer code for the content records; reflection only for anything else.
        o.TypeInfoResolver = JsonTypeInfoResolver.Combine(ContentJsonContext.Default, new DefaultJsonTypeInfoResolver());
        o.MakeReadOnly();
        return o;
    }

    /// <summary>Parses one file's text; a JSON or shape error is reported with the file and the field's path.</summary>
    public static T Read<T>(string file, string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentException(new ContentError(file, "", "the file is empty (null)"));
        }
        catch (JsonException e)
        {
            throw new ContentException(new ContentError(file, FieldOf(e.Path), Tidy(e.Message)));
        }
    }

    /// <summary>Parses one file's UTF-8 bytes (the embedded files, read in place); errors as for <see cref="Read{T}(string, string)"/>.</summary>
    public static T Read<T>(string file, ReadOnlySpan<byte> utf8) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Options) ?? throw new ContentException(new ContentError(file, "", "the file is empty (null)"));
        }
        catch (JsonException e)
        {
            throw new ContentException(new ContentError(file, FieldOf(e.Path), Tidy(e.Message)));
        }
    }

    /// <summary>Parses one file's text with the serializer code of its record; errors as for <see cref="Read{T}(string, string)"/>.</summary>
    public static T Read<T>(string file, string json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new ContentException(new ContentError(file, "", "the file is empty (null)"));
        }
        catch (JsonException e)
        {
            throw new ContentException(new ContentError(file, FieldOf(e.Path), Tidy(e.Message)));
        }
    }

    /// <summary>Parses one file's UTF-8 bytes with the serializer code of its record; errors as for <see cref="Read{T}(string, string)"/>.</summary>
    public static T Read<T>(string file, ReadOnlySpan<byte> utf8, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(utf8, type) ?? throw new ContentException(new ContentError(file, "", "the file is empty (null)"));
        }
        catch (JsonException e)
        {
            throw new ContentException(new ContentError(file, FieldOf(e.Path), Tidy(e.Message)));
        }
    }

    /// <summary>Writes a content record as it is committed: two-space indents, vectors on one line, a final newline.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options) + "\n";

    /// <summary>"$.levels[3].fires[0]" becomes "levels[3].fires[0]".</summary>
    internal static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    // The serializer appends its own path and position to the message; the error line already names the field.
    private static string Tidy(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
