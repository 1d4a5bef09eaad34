/*
 * Turns colour strings into `Color` values and back for the content serializer, leaving the
 * parsing to `Color.Hex`.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>A colour as "#rrggbb" (or "#rrggbbaa").</summary>
public sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected a colour \"#rrggbb\"");
        // A `FormatException` would slip past `ContentJson.Read`, which catches `JsonException`
        // and reports it with the file and field.
        try
        {
            return Color.Hex(reader.GetString()!);
        }
        catch (FormatException e)
        {
            throw new JsonException(e.Message);
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
