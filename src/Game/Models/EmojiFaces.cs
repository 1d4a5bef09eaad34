/*
 * Paints a fixed set of cartoon faces into small square textures and keeps the finished set for
 * sharing. The first read of All runs Build, which calls Draw once per index; later reads return
 * the same array. Draw lays down the bubble and the face disc, then a switch adds eyes, mouth and
 * extras through the small helpers. Shapes are painted in order, so later ones cover earlier ones.
 * Coordinates are texture pixels with y growing downwards, so a negative offset from the face
 * centre goes up.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// The faces a knocked-over bystander shows, drawn in code: each a yellow face in a white speech bubble with a
/// tail, on a transparent ground. Made once and shared by every bystander.
/// </summary>
public static class EmojiFaces
{
    /// <summary>
    /// Must equal the length of Names, because Build loops to Count while Draw reads Names at the
    /// same index. Another face needs a name, a higher count and its own case: an index without a
    /// case falls into the default branch and is drawn as the last face.
    /// </summary>
    public const int Count = 14;
    public const int Size = 128;

    /// <summary>
    /// Face centre and radius in pixels, fixed for a 128-pixel texture, so changing Size alone does
    /// not scale the drawing. The centre is 8 pixels above the middle to leave room for the tail:
    /// the bubble of radius 52 spans y 4 to 108 and the tail ends at 124.
    /// </summary>
    private const float Cx = 64f, Cy = 56f, Face = 40f;

    private static readonly Color BubbleWhite = new(252, 252, 250);
    private static readonly Color BubbleEdge = new(70, 74, 82);
    private static readonly Color Yellow = new(255, 206, 64);
    private static readonly Color YellowEdge = new(214, 140, 30);
    private static readonly Color Ink = new(74, 44, 26);
    private static readonly Color Mouth = new(120, 36, 30);
    private static readonly Color Tear = new(80, 170, 250);
    private static readonly Color Tongue = new(240, 96, 120);
    private static readonly Color Blush = new(255, 120, 110, 150);

    /// <summary>Names of the faces, in texture order.</summary>
    public static readonly string[] Names =
    {
        "shocked", "scared", "crying", "angry", "dizzy", "laughing", "sad",
        "astonished", "nervous", "screaming", "cheeky", "grimace", "unamused", "soaked",
    };

    /// <summary>
    /// Null until All is first read. The array itself is handed out, so replacing an entry would
    /// change it for every other reader.
    /// </summary>
    private static Texture2D[]? _all;

    /// <summary>All fourteen faces, index 0 to 13.</summary>
    public static Texture2D[] All => _all ??= Build();

    private static Texture2D[] Build()
    {
        var list = new Texture2D[Count];
        for (int i = 0; i < Count; i++) list[i] = Draw(i);
        return list;
    }

    /// <summary>Draws face <paramref name="index"/> (0–13) on a new texture.</summary>
    public static Texture2D Draw(int index)
    {
        // Reading the name comes first, so an index outside the range throws before anything is
        // drawn. Draw itself caches nothing: each call makes another texture.
        var t = new Texture2D("emoji_" + Names[index], Size, Size);
        t.Fill(new Color(255, 255, 255, 0));
        Bubble(t);
        // Kept in a variable because case 12 paints its eyelids with the same colour.
        Color skin = index switch { 3 => new Color(250, 120, 64), 9 => new Color(200, 226, 250), _ => Yellow };
        t.FillCircle(Cx, Cy, Face, skin);
        t.Ring(Cx, Cy, Face, 3f, index == 3 ? new Color(190, 60, 30) : YellowEdge);
        switch (index)
        {
            case 0: WideEyes(t, 5f); t.FillCircle(Cx, Cy + 18, 8, Mouth); break;
            case 1:
                WideEyes(t, 4f);
                Brows(t, -8f, raised: true);
                Wavy(t, Cy + 18, 16f);
                break;
            case 2:
                // With y down, 270 degrees is the top, so a sweep from 200 to 340 arches upwards
                // like a closed eye, while 30 to 150 in the smiling cases sags below the centre.
                // The mouth here also sweeps over the top: centre Cy + 30 and radius 12 put its
                // crest at Cy + 18 with both ends lower, a frown.
                Arc(t, Cx - 14, Cy - 4, 7, 200, 340, 3.5f, Ink);
                Arc(t, Cx + 14, Cy - 4, 7, 200, 340, 3.5f, Ink);
                Stream(t, Cx - 16, Cy + 2);
                Stream(t, Cx + 16, Cy + 2);
                Arc(t, Cx, Cy + 30, 12, 215, 325, 4f, Ink);
                break;
            case 3:
                DotEyes(t, 4.5f, Cy - 2);
                // The inner ends lie 7 pixels lower than the outer ones, which makes a scowl; case
                // 6 reverses the slope, inner ends 5 pixels higher, for sadness.
                t.Line(Cx - 24, Cy - 16, Cx - 8, Cy - 9, 4f, Ink);
                t.Line(Cx + 24, Cy - 16, Cx + 8, Cy - 9, 4f, Ink);
                Arc(t, Cx, Cy + 32, 14, 220, 320, 4f, Ink);
                break;
            case 4:
                Cross(t, Cx - 14, Cy - 6);
                Cross(t, Cx + 14, Cy - 6);
                Wavy(t, Cy + 18, 14f);
                break;
            case 5:
                Arc(t, Cx - 14, Cy - 2, 7, 200, 340, 4f, Ink);
                Arc(t, Cx + 14, Cy - 2, 7, 200, 340, 4f, Ink);
                Grin(t, Cy + 8, 20f, 16f);
                Drop(t, Cx - 30, Cy + 2, 5f);
                Drop(t, Cx + 30, Cy + 2, 5f);
                break;
            case 6:
                DotEyes(t, 4.5f, Cy - 4);
                t.Line(Cx - 22, Cy - 12, Cx - 9, Cy - 17, 3.5f, Ink);
                t.Line(Cx + 22, Cy - 12, Cx + 9, Cy - 17, 3.5f, Ink);
                Arc(t, Cx, Cy + 30, 12, 220, 320, 4f, Ink);
                break;
            case 7:
                DotEyes(t, 6f, Cy - 4);
                Brows(t, -14f, raised: true);
                t.FillCircle(Cx, Cy + 18, 10, Mouth);
                t.FillCircle(Cx, Cy + 22, 5, Tongue);
                break;
            case 8:
                DotEyes(t, 4.5f, Cy - 4);
                Arc(t, Cx, Cy + 4, 18, 30, 150, 4f, Ink);
                Drop(t, Cx + 24, Cy - 24, 6f);
                break;
            case 9:
                WideEyes(t, 3.5f);
                Mouthful(t, Cx, Cy + 20, 9f, 13f);
                t.FillCircle(Cx - 26, Cy + 8, 6, new Color(150, 190, 240, 160));
                t.FillCircle(Cx + 26, Cy + 8, 6, new Color(150, 190, 240, 160));
                break;
            case 10:
                t.FillCircle(Cx - 14, Cy - 6, 5, Ink);
                Arc(t, Cx + 14, Cy - 5, 7, 200, 340, 4f, Ink);
                Arc(t, Cx, Cy + 6, 18, 30, 150, 4f, Ink);
                t.FillCircle(Cx + 4, Cy + 26, 7, Tongue);
                t.Line(Cx + 4, Cy + 22, Cx + 4, Cy + 30, 1.5f, new Color(190, 60, 80));
                break;
            case 11:
                DotEyes(t, 4.5f, Cy - 6);
                // The white block is inset by 2 pixels on each side, leaving a dark rim. The lines
                // at -8, 0 and 8 cut its 32 pixels into four teeth of 8, and the line at Cy + 17
                // halves its height.
                t.FillRect((int)Cx - 18, (int)Cy + 10, 36, 14, Mouth);
                t.FillRect((int)Cx - 16, (int)Cy + 12, 32, 10, Color.White);
                t.Line(Cx - 16, Cy + 17, Cx + 16, Cy + 17, 1.5f, new Color(160, 160, 160));
                for (int k = -8; k <= 8; k += 8) t.Line(Cx + k, Cy + 12, Cx + k, Cy + 22, 1.5f, new Color(160, 160, 160));
                break;
            case 12:
                DotEyes(t, 5f, Cy - 4);
                // Half-closed eyes: skin-coloured blocks hide the pupils above Cy - 5, then a line
                // draws the lid edge there. They must follow DotEyes, or the pupils would show in
                // full.
                t.FillRect((int)Cx - 22, (int)Cy - 12, 16, 7, skin);
                t.FillRect((int)Cx + 6, (int)Cy - 12, 16, 7, skin);
                t.Line(Cx - 22, Cy - 5, Cx - 6, Cy - 5, 3f, Ink);
                t.Line(Cx + 6, Cy - 5, Cx + 22, Cy - 5, 3f, Ink);
                t.Line(Cx - 8, Cy + 20, Cx + 14, Cy + 18, 4f, Ink);
                break;
            default:
                DotEyes(t, 4.5f, Cy - 2);
                Arc(t, Cx, Cy + 30, 12, 220, 320, 4f, Ink);
                Drop(t, Cx - 22, Cy - 30, 5f);
                Drop(t, Cx + 6, Cy - 40, 6f);
                Drop(t, Cx + 28, Cy - 22, 4.5f);
                Drop(t, Cx - 34, Cy + 12, 4f);
                break;
        }
        if (index is 5 or 8 or 10) { t.FillCircle(Cx - 26, Cy + 10, 6, Blush); t.FillCircle(Cx + 26, Cy + 10, 6, Blush); }
        t.MarkChanged();
        return t;
    }

    private static void Bubble(Texture2D t)
    {
        // Both base corners lie inside the disc, so tail and bubble join without a gap. The two
        // edge-coloured shapes go first and the smaller white ones after them; painting each shape
        // complete in turn would leave an outline across the joint.
        Span<Vector2> tail = stackalloc Vector2[] { new(44, 96), new(66, 102), new(30, 124) };
        t.FillCircle(Cx, Cy, 52, BubbleEdge);
        t.FillPolygon(tail, BubbleEdge);
        t.FillCircle(Cx, Cy, 49, BubbleWhite);
        Span<Vector2> inner = stackalloc Vector2[] { new(47, 94), new(63, 98), new(35, 118) };
        t.FillPolygon(inner, BubbleWhite);
    }

    private static void DotEyes(Texture2D t, float r, float y)
    {
        t.FillCircle(Cx - 14, y, r, Ink);
        t.FillCircle(Cx + 14, y, r, Ink);
    }

    private static void WideEyes(Texture2D t, float pupil)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            t.FillCircle(Cx + s * 14, Cy - 6, 9, Color.White);
            t.Ring(Cx + s * 14, Cy - 6, 9, 2.5f, Ink);
            t.FillCircle(Cx + s * 14, Cy - 5, pupil, Ink);
        }
    }

    private static void Brows(Texture2D t, float dy, bool raised)
    {
        // Added to the inner ends only, and negative is up: with dy -8 and raised set, the outer
        // ends are at Cy - 18 and the inner ends at Cy - 22, a worried slant.
        float lift = raised ? -4f : 4f;
        t.Line(Cx - 22, Cy + dy - 10, Cx - 8, Cy + dy - 10 + lift, 3f, Ink);
        t.Line(Cx + 22, Cy + dy - 10, Cx + 8, Cy + dy - 10 + lift, 3f, Ink);
    }

    private static void Cross(Texture2D t, float x, float y)
    {
        t.Line(x - 6, y - 6, x + 6, y + 6, 3.5f, Ink);
        t.Line(x - 6, y + 6, x + 6, y - 6, 3.5f, Ink);
    }

    /// <summary>A trembling mouth: a zigzag across.</summary>
    private static void Wavy(Texture2D t, float y, float half)
    {
        // Four strokes of half the half-width span the whole mouth: for 16, steps of 8 run from Cx
        // - 16 to Cx + 16. Even strokes go down and odd ones up, so each starts where the last
        // ended.
        float step = half / 2f;
        for (int i = 0; i < 4; i++)
        {
            float x0 = Cx - half + i * step, x1 = x0 + step;
            t.Line(x0, y + ((i & 1) == 0 ? -3 : 3), x1, y + ((i & 1) == 0 ? 3 : -3), 3.5f, Ink);
        }
    }

    /// <summary>A wide open laugh: a half disc with a tongue.</summary>
    private static void Grin(Texture2D t, float y, float half, float depth)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (int i = 0; i < p.Length; i++)
        {
            // Ten points, 20 degrees apart, run from the left corner through the lowest part to
            // the right corner. The polygon closes along the flat top, which the last line then
            // covers as the lip.
            float a = MathF.PI * i / (p.Length - 1);
            p[i] = new Vector2(Cx - MathF.Cos(a) * half, y + MathF.Sin(a) * depth);
        }
        t.FillPolygon(p, Mouth);
        t.FillCircle(Cx, y + depth - 5, 6, Tongue);
        t.Line(Cx - half, y, Cx + half, y, 2.5f, Ink);
    }

    /// <summary>A tall open mouth (an ellipse made of stacked circles).</summary>
    private static void Mouthful(Texture2D t, float x, float y, float rx, float ry)
    {
        // The centres move by ry - rx either way, so radii 9 and 13 give nine circles from -4 to
        // 4, 18 wide and 26 tall. ry must be at least rx, otherwise the loop draws nothing.
        for (float dy = -ry + rx; dy <= ry - rx; dy += 1f) t.FillCircle(x, y + dy, rx, Mouth);
    }

    private static void Stream(Texture2D t, float x, float y)
    {
        t.Line(x, y, x, y + 26, 5f, Tear);
        t.FillCircle(x, y + 28, 4f, Tear);
    }

    /// <summary>A water drop, round at the bottom and pointed at the top.</summary>
    private static void Drop(Texture2D t, float x, float y, float r)
    {
        Span<Vector2> tip = stackalloc Vector2[] { new(x - r * 0.9f, y), new(x + r * 0.9f, y), new(x, y - r * 2.2f) };
        t.FillPolygon(tip, Tear);
        t.FillCircle(x, y, r, Tear);
        t.FillCircle(x - r * 0.35f, y - r * 0.2f, r * 0.3f, new Color(220, 240, 255));
    }

    /// <summary>An arc of a circle, angles in degrees measured with y down (90 is straight below the centre).</summary>
    private static void Arc(Texture2D t, float cx, float cy, float r, float fromDeg, float toDeg, float thick, Color c)
    {
        // Ten straight chords are enough at these small radii: a 140-degree eye turns 14 degrees
        // per chord. Each chord starts at the previous end point, so the curve has no breaks.
        const int Steps = 10;
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        float px = cx + MathF.Cos(a0) * r, py = cy + MathF.Sin(a0) * r;
        for (int i = 1; i <= Steps; i++)
        {
            float a = a0 + (a1 - a0) * i / Steps;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            t.Line(px, py, x, y, thick, c);
            px = x;
            py = y;
        }
    }
}
