using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace FireRescue.Game.Content;

/// <summary>A point or size as a JSON array of three numbers, [x, y, z], written on one line to two decimals.</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected [x, y, z]");
        Span<float> v = stackalloc float[3];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || n == 3) throw new JsonException("expected [x, y, z]: three numbers");
            v[n++] = reader.GetSingle();
        }
        if (n != 3) throw new JsonException("expected [x, y, z]: three numbers");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        writer.WriteRawValue($"[{Num(value.X)}, {Num(value.Y)}, {Num(value.Z)}]", skipInputValidation: true);

    /// <summary>Two decimals at most, no trailing zeros, no "-0".</summary>
    internal static string Num(float f)
    {
        double r = Math.Round(f, 2);
        if (r == 0) r = 0;
        return r.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
