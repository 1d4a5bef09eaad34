/*
 * An immutable colour value with conversions from hex text and from floats, plus blending and
 * scaling. Float channels run from 0 to 1 and are rounded and clamped into bytes, whereas Lerp
 * works on the bytes directly and truncates.
 */
using System.Globalization;

namespace FireRescue.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(220, 40, 30);
    public static readonly Color Yellow = new(250, 205, 40);
    public static readonly Color Green = new(60, 170, 70);
    public static readonly Color Blue = new(40, 110, 220);
    public static readonly Color Grey = new(128, 128, 128);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        // The leading # is optional. "#9cc8ec" gives 156, 200, 236 and alpha 255; digits that are
        // not hexadecimal make byte.Parse throw FormatException too.
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"colour '{hex}' is not #rrggbb or #rrggbbaa");
        byte P(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(P(0), P(2), P(4), h.Length == 8 ? P(6) : (byte)255);
    }

    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Clamping comes before the cast to byte, so 1.2 (306) becomes 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// The argument's type decides the scale: WithAlpha(1f) is opaque, but the constant in
    /// WithAlpha(1) binds to the byte overload and gives 1 of 255.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };
    public Color WithAlpha(byte alpha) => this with { A = alpha };

    public float Alpha => A / 255f;

    public static Color Lerp(Color a, Color b, float t)
    {
        // Without this limit a blend could leave the byte range. Fractions are dropped, so halfway
        // from 0 to 255 is 127.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Brighter (factor above 1) or darker (below 1), alpha kept.</summary>
    public Color Scale(float factor) => new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    /// <summary>
    /// Writes alpha only when it is not 255, in a form Hex reads back to the same colour.
    /// </summary>
    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{(A == 255 ? "" : A.ToString("x2"))}";
}
