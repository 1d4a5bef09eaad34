using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Draws the 2D layer in screen pixels: boxes with round corners, outlines, shadows, bars, sliders, images and Inter text.</summary>
/// <remarks>Everything between <see cref="Begin"/> and <see cref="End"/> goes through one shader, so boxes and text mix freely without breaking the batch.</remarks>
public sealed class Renderer2D : IDisposable
{
    private readonly Shader _shader;
    private bool _disposed;

    /// <summary>Loads the UI shader. Needs an open window.</summary>
    public Renderer2D(InterFont font)
    {
        Font = font;
        _shader = RL.LoadShaderFromMemory(UiShader.Vertex, UiShader.Fragment);
    }

    /// <summary>The text font.</summary>
    public InterFont Font { get; }

    /// <summary>Starts the 2D layer (after the 3D pass, before EndDrawing).</summary>
    public void Begin() => RL.BeginShaderMode(_shader);

    /// <summary>Ends the 2D layer.</summary>
    public void End() => RL.EndShaderMode();

    /// <summary>A filled box with anti-aliased edges; <paramref name="radius"/> in pixels (0 = square corners),
    /// <paramref name="rotation"/> in degrees clockwise about its centre.</summary>
    public void Box(Rectangle r, float radius, Color color, float rotation = 0f) => Shape(r, radius, 0, color, rotation);

    /// <summary>A box outline of <paramref name="thickness"/> pixels, drawn inside the rectangle.</summary>
    public void Outline(Rectangle r, float radius, float thickness, Color color, float rotation = 0f)
    {
        float t = MathF.Max(thickness, 0.5f);
        // Past the corner's curve and the line's width (and its soft pixel) the outline is wholly clear: a frame of
        // four bands paints the same pixels without shading the inside of a big card.
        float band = MathF.Max(radius, 0f) + t + 2f;
        if (MathF.Abs(rotation) > 0.01f || r.Width <= 3 * band || r.Height <= 3 * band)
        {
            Shape(r, radius, t, color, rotation);
            return;
        }
        OutlineFrame(r, radius, t, band, color);
    }

    /// <summary>
    /// A plain box with square corners, hard-edged, that leaves out <paramref name="hole"/>: a translucent dim under
    /// an opaque card, whose middle the card paints over anyway. The same pixels as <see cref="Box"/> where drawn,
    /// for a box on whole pixels.
    /// </summary>
    public void BoxAround(Rectangle r, Rectangle hole, Color color)
    {
        if (color.A == 0)
            return;
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        // The hole shrinks to whole pixels, so no pixel is half drawn at its edge.
        float hx0 = Math.Clamp(MathF.Ceiling(hole.X), x0, x1), hy0 = Math.Clamp(MathF.Ceiling(hole.Y), y0, y1);
        float hx1 = Math.Clamp(MathF.Floor(hole.X + hole.Width), hx0, x1), hy1 = Math.Clamp(MathF.Floor(hole.Y + hole.Height), hy0, y1);
        Rlgl.CheckRenderBatchLimit(16);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Plain(x0, y0, x1, hy0);
        Plain(x0, hy1, x1, y1);
        Plain(x0, hy0, hx0, hy1);
        Plain(hx1, hy0, x1, hy1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Plain(float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0)
            return;
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x1, y0);
    }

    // The outline's quad cut into four bands along its edges; each corner carries the box coordinate (−1 to 1 across
    // the box) it has on the whole quad, so the shader sees the same box and the same slopes.
    private static void OutlineFrame(Rectangle r, float radius, float thickness, float band, Color color)
    {
        float hw = r.Width / 2, hh = r.Height / 2;
        if (hw <= 0 || hh <= 0 || color.A == 0)
            return;
        var c = new Vector2(r.X + hw, r.Y + hh);
        const float pad = 1f;
        float ox0 = r.X - pad, oy0 = r.Y - pad, ox1 = r.X + r.Width + pad, oy1 = r.Y + r.Height + pad;
        float ix0 = r.X + band, iy0 = r.Y + band, ix1 = r.X + r.Width - band, iy1 = r.Y + r.Height - band;
        Rlgl.CheckRenderBatchLimit(16);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(1f, thickness / hw, MathF.Max(radius, 0f) / hw);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        FrameQuad(ox0, oy0, ox1, iy0, c, hw, hh);
        FrameQuad(ox0, iy1, ox1, oy1, c, hw, hh);
        FrameQuad(ox0, iy0, ix0, iy1, c, hw, hh);
        FrameQuad(ix1, iy0, ox1, iy1, c, hw, hh);
        Rlgl.End();
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.SetTexture(0);
    }

    private static void FrameQuad(float x0, float y0, float x1, float y1, Vector2 c, float hw, float hh)
    {
        Corner(new Vector2(x0, y0), (x0 - c.X) / hw, (y0 - c.Y) / hh);
        Corner(new Vector2(x0, y1), (x0 - c.X) / hw, (y1 - c.Y) / hh);
        Corner(new Vector2(x1, y1), (x1 - c.X) / hw, (y1 - c.Y) / hh);
        Corner(new Vector2(x1, y0), (x1 - c.X) / hw, (y0 - c.Y) / hh);
    }

    /// <summary>A blurred box, for drop shadows; <paramref name="blur"/> in pixels.</summary>
    public void Shadow(Rectangle r, float radius, float blur, Color color) => Shape(r, radius, -MathF.Max(blur, 1f), color, 0f);

    /// <summary>
    /// A filled fan around <paramref name="centre"/> through <paramref name="rim"/> (screen pixels), textured with
    /// <paramref name="textureId"/> (0 = plain) where <paramref name="uv"/> gives each rim point's texture coordinate
    /// and <paramref name="centreUv"/> the centre's. Used for pies, arrows and other flat shapes without soft edges.
    /// </summary>
    public void Fan(Vector2 centre, Vector2 centreUv, ReadOnlySpan<Vector2> rim, ReadOnlySpan<Vector2> uv, Color color, uint textureId = 0)
    {
        if (rim.Length < 2 || color.A == 0)
            return;
        Rlgl.CheckRenderBatchLimit(rim.Length * 3);
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            int first = i, second = i + 1;
            // Back faces are culled, so every triangle must wind counter-clockwise on screen (y down: a negative cross).
            Vector2 d1 = rim[first] - centre, d2 = rim[second] - centre;
            if (d1.X * d2.Y - d1.Y * d2.X > 0)
                (first, second) = (second, first);
            Rlgl.TexCoord2f(centreUv.X, centreUv.Y);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Vector2 a = uv.Length > first ? uv[first] : Vector2.Zero, b = uv.Length > second ? uv[second] : Vector2.Zero;
            Rlgl.TexCoord2f(a.X, a.Y);
            Rlgl.Vertex2f(rim[first].X, rim[first].Y);
            Rlgl.TexCoord2f(b.X, b.Y);
            Rlgl.Vertex2f(rim[second].X, rim[second].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A filled circle.</summary>
    public void Circle(Vector2 centre, float radius, Color color) =>
        Shape(new Rectangle(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), radius, 0, color, 0f);

    /// <summary>A pill-shaped bar filled from the left by <paramref name="fraction"/> (0–1).</summary>
    public void FillBar(Rectangle r, float fraction, Color back, Color fill)
    {
        float radius = r.Height / 2;
        Box(r, radius, back);
        float f = Math.Clamp(fraction, 0f, 1f);
        if (f <= 0)
            return;
        // A very short fill stays a round-ended pill instead of collapsing into a sliver.
        float w = MathF.Max(r.Width * f, MathF.Min(r.Height, r.Width));
        Box(new Rectangle(r.X, r.Y, w, r.Height), radius, fill);
    }

    /// <summary>A slider: track, filled part up to <paramref name="value"/> (0–1) and a round knob.</summary>
    public void Slider(Rectangle track, float value, Color back, Color fill, Color knob)
    {
        float v = Math.Clamp(value, 0f, 1f);
        float h = track.Height;
        Box(track, h / 2, back);
        Box(new Rectangle(track.X, track.Y, MathF.Max(track.Width * v, h), h), h / 2, fill);
        var c = new Vector2(track.X + track.Width * v, track.Y + h / 2);
        float kr = h * 1.1f;
        Shadow(new Rectangle(c.X - kr, c.Y - kr + 2, kr * 2, kr * 2), kr, 4, new Color(0, 0, 0, 70));
        Circle(c, kr, knob);
    }

    /// <summary>Draws a texture stretched into <paramref name="dest"/>; <paramref name="source"/> in texture pixels (null = all).</summary>
    public void Image(Texture2D texture, Rectangle dest, Color tint, Rectangle? source = null)
    {
        Rectangle src = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        RL.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>One line of text with its top-left at <paramref name="position"/>.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Color color, FontWeight weight = FontWeight.Regular) =>
        Font.Draw(text, position, size, color, weight);

    /// <summary>One line of text placed in a box: aligned horizontally, centred vertically.</summary>
    public void Text(ReadOnlySpan<char> text, Rectangle box, float size, Color color, TextAlign align = TextAlign.Center, FontWeight weight = FontWeight.Regular)
    {
        Vector2 m = Font.Measure(text, size, weight);
        float x = align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - m.X,
            _ => box.X + (box.Width - m.X) / 2,
        };
        Font.Draw(text, new Vector2(x, box.Y + (box.Height - m.Y) / 2), size, color, weight);
    }

    /// <summary>Size of one line of text.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontWeight weight = FontWeight.Regular) => Font.Measure(text, size, weight);

    /// <summary>Clips what follows to a rectangle until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rectangle r) => RL.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>Ends clipping.</summary>
    public void EndClip() => RL.EndScissorMode();

    /// <summary>Unloads the shader.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        RL.UnloadShader(_shader);
    }

    // extra: outline width (> 0), blur width (< 0) or 0 for a plain fill. The shader reads the box's size back
    // from the screen-space rate of change of its coordinates, which a rotation does not alter.
    private static void Shape(Rectangle r, float radius, float extra, Color color, float rotation)
    {
        float hw = r.Width / 2, hh = r.Height / 2;
        if (hw <= 0 || hh <= 0 || color.A == 0)
            return;
        float pad = 1f + MathF.Max(-extra, 0f);
        var c = new Vector2(r.X + hw, r.Y + hh);
        float u = (hw + pad) / hw, v = (hh + pad) / hh;
        float a = rotation * (MathF.PI / 180f);
        var ax = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (hw + pad);
        var ay = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (hh + pad);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(1f, extra / hw, MathF.Max(radius, 0f) / hw);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(c - ax - ay, -u, -v);
        Corner(c - ax + ay, -u, v);
        Corner(c + ax + ay, u, v);
        Corner(c + ax - ay, u, -v);
        Rlgl.End();
        // Other raylib shapes do not all set a normal; leave the plain one behind.
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
