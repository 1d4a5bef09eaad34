using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace FireRescue.Game.Content;

/// <summary>A polyline (route, lane) as an array of [x, y, z], one point to a line so a diff shows the point that moved.</summary>
public sealed class Vector3ListConverter : JsonConverter<IReadOnlyList<Vector3>>
{
    private static readonly Vector3Converter Point = new();

    public override IReadOnlyList<Vector3> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected a list of [x, y, z] points");
        var list = new List<Vector3>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(Point.Read(ref reader, typeof(Vector3), options));
        return list;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<Vector3> value, JsonSerializerOptions options)
    {
        if (value.Count == 0)
        {
            writer.WriteRawValue("[]", skipInputValidation: true);
            return;
        }
        // Raw text keeps each point on one line; the indent follows the writer's depth.
        string inner = new(' ', (writer.CurrentDepth + 1) * options.IndentSize);
        string outer = new(' ', writer.CurrentDepth * options.IndentSize);
        var sb = new StringBuilder("[");
        for (int i = 0; i < value.Count; i++)
        {
            var v = value[i];
            sb.Append('\n').Append(inner).Append('[').Append(Vector3Converter.Num(v.X)).Append(", ")
                .Append(Vector3Converter.Num(v.Y)).Append(", ").Append(Vector3Converter.Num(v.Z)).Append(']');
            if (i + 1 < value.Count) sb.Append(',');
        }
        sb.Append('\n').Append(outer).Append(']');
        writer.WriteRawValue(sb.ToString(), skipInputValidation: true);
    }
}
