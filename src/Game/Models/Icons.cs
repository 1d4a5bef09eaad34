/*
 * Supplies a star picture in a gold and a dark version. Each sprite is created the first time Star
 * asks for it and kept in a static field, so later calls get the same object; DrawStar is the
 * painter handed to the deferred texture.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>Interface pictures drawn in code once and shared.</summary>
public static class Icons
{
    private static Sprite? _starOn, _starOff;

    public static Sprite Star(bool filled)
    {
        if (filled) return _starOn ??= new Sprite(Texture2D.Deferred("star_on", Size, Size, t => DrawStar(t, new Color(255, 205, 40), new Color(200, 120, 10))));
        return _starOff ??= new Sprite(Texture2D.Deferred("star_off", Size, Size, t => DrawStar(t, new Color(70, 78, 96), new Color(40, 44, 56))));
    }

    /// <summary>
    /// The centre and radii in DrawStar are written for 128 pixels, so changing this number alone
    /// does not resize the star.
    /// </summary>
    private const int Size = 128;

    private static void DrawStar(Texture2D t, Color fill, Color edge)
    {
        Span<Vector2> outer = stackalloc Vector2[10];
        Span<Vector2> inner = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Corners lie 36 degrees apart, even ones tips and odd ones notches: i = 0 gives (64,
            // 6), i = 1 about (79, 45).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 60f : 26f;
            outer[i] = new Vector2(64 + MathF.Cos(a) * r, 66 + MathF.Sin(a) * r);
            float ri = i % 2 == 0 ? 50f : 21f;
            inner[i] = new Vector2(64 + MathF.Cos(a) * ri, 66 + MathF.Sin(a) * ri);
        }
        // The larger star goes down first, so the smaller one leaves its edge colour visible as a
        // rim.
        t.FillPolygon(outer, edge);
        t.FillPolygon(inner, fill);
    }
}
