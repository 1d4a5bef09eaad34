using System.Numerics;
using FireRescue.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = FireRescue.Engine.Rendering.Color;
using Color = Raylib_cs.Color;
using Image = FireRescue.Engine.UI.Image;
using EngineTexture = FireRescue.Engine.Rendering.Texture2D;

namespace FireRescue.Engine.Raylib;

/// <summary>Paints the engine's user-interface draw list (back to front) and the screen transitions over the 3D frame.</summary>
/// <remarks>Reads widgets and never changes them. Sizes already come in pixels; corner radii, outlines and fonts scale by each item's pixels per reference unit.</remarks>
public sealed partial class UiRenderer
{
    private readonly Renderer2D _r;
    private readonly TextureResolver _textures;
    private readonly Action<string> _log;
    private readonly Vector2[] _rim = new Vector2[80];
    private readonly Vector2[] _rimUv = new Vector2[80];

    /// <summary>Draws with <paramref name="renderer"/>; pictures made in code go through <paramref name="textures"/>.</summary>
    public UiRenderer(Renderer2D renderer, TextureResolver textures, Action<string>? log = null)
    {
        _r = renderer;
        _textures = textures;
        _log = log ?? Console.WriteLine;
    }

    /// <summary>Draws every widget of the last layout and then the transitions. Call after the 3D pass, before EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        UISystem ui = runtime.UI;
        _textures.Use(runtime.Rendering.Textures);
        _r.Begin();
        ReadOnlySpan<UIDrawItem> items = ui.DrawItems;
        FindCovers(items);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly UIDrawItem item = ref items[i];
            switch (item.Kind)
            {
                case UIDrawKind.Image:
                    DrawImage(item, (Image)item.Widget, i);
                    break;
                case UIDrawKind.Text:
                    DrawText(item, (Text)item.Widget);
                    break;
                case UIDrawKind.Slider:
                    DrawSlider(item, (Slider)item.Widget);
                    break;
                case UIDrawKind.Toggle:
                    DrawToggle(item, (Toggle)item.Widget);
                    break;
                case UIDrawKind.Shine:
                    DrawShine(item, (UIShine)item.Widget);
                    break;
                case UIDrawKind.Minimap:
                    DrawMinimap(runtime, item, (MinimapView)item.Widget);
                    break;
                case UIDrawKind.Focus:
                    DrawFocus(item, (Selectable)item.Widget);
                    break;
            }
        }
        DrawTransitions(ui, RL.GetScreenWidth(), RL.GetScreenHeight());
        _r.End();
    }

    private readonly List<(int Item, Rectangle Cover)> _covers = new();

    // The opaque boxes of this frame, in drawing order (see PanelCover).
    private void FindCovers(ReadOnlySpan<UIDrawItem> items)
    {
        _covers.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            if (PanelCover.TryGet(items[i], out Rectangle cover))
                _covers.Add((i, cover));
        }
    }

    // The biggest opaque box drawn after item <paramref name="index"/> and wholly inside <paramref name="r"/>.
    private bool CoverAbove(int index, Rectangle r, out Rectangle hole)
    {
        hole = default;
        float best = 0;
        foreach (var (item, cover) in _covers)
        {
            float area = cover.Width * cover.Height;
            if (item > index && area > best && cover.X >= r.X && cover.Y >= r.Y &&
                cover.X + cover.Width <= r.X + r.Width && cover.Y + cover.Height <= r.Y + r.Height)
            {
                best = area;
                hole = cover;
            }
        }
        return best > 0;
    }

    private static bool OnWholePixels(Rectangle r) =>
        IsWhole(r.X) && IsWhole(r.Y) && IsWhole(r.Width) && IsWhole(r.Height);

    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;

    private readonly List<EngineTexture> _unpainted = new();

    /// <summary>Pictures painted when first shown (a screen full of icons at once) are painted side by side on worker threads.</summary>
    private void PaintNewPictures(ReadOnlySpan<UIDrawItem> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Widget is Image { Sprite.Texture: { IsPainted: false } t } && !_unpainted.Contains(t))
                _unpainted.Add(t);
        }
        if (_unpainted.Count == 0)
            return;
        if (_unpainted.Count > 1)
            Parallel.ForEach(_unpainted, t => _ = t.Version);
        _unpainted.Clear();
    }

    private void DrawImage(in UIDrawItem item, Image image, int itemIndex)
    {
        Rectangle r = Rect(item.ScreenRect);
        Color color = ToRaylib(item.Color);
        float radius = image.CornerRadius * item.Scale;
        bool circle = false;
        Texture2D tex = default;
        if (image.Sprite is { } sprite)
        {
            if (sprite.Texture != null)
            {
                tex = _textures.Library[_textures.Upload(sprite.Texture)];
                if (image.PreserveAspect)
                    r = Fit(r, tex.Width / (float)tex.Height);
            }
            else if (sprite.Name == "circle")
            {
                circle = true;
            }
            else if (sprite.Name == "rounded")
            {
                radius = radius > 0 ? radius : MathF.Min(r.Width, r.Height) * 0.25f;
            }
            else if (_textures.TryResolveSprite(sprite.Name, out int id))
            {
                tex = _textures.Library[id];
            }
        }
        if (circle)
        {
            float side = MathF.Min(r.Width, r.Height);
            r = new Rectangle(r.X + (r.Width - side) / 2, r.Y + (r.Height - side) / 2, side, side);
            radius = side / 2;
        }

        if (image.FillAmount <= 0f)
        {
            // An empty bar still shows its outline.
        }
        else if (image.FillAmount < 1f && image.FillMethod == FillMethod.Radial360)
        {
            DrawPie(r, image, color, tex.Id, circle);
        }
        else
        {
            bool clipped = image.FillAmount < 1f;
            if (clipped)
                _r.BeginClip(FillClip(r, image));
            if (tex.Id != 0)
            {
                RL.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(r.X + r.Width / 2, r.Y + r.Height / 2, r.Width, r.Height),
                    new Vector2(r.Width / 2, r.Height / 2), item.Rotation, color);
            }
            else if (!clipped && radius <= 0 && MathF.Abs(item.Rotation) <= 0.01f && OnWholePixels(r) && CoverAbove(itemIndex, r, out Rectangle hole))
            {
                _r.BoxAround(r, hole, color);
            }
            else
            {
                _r.Box(r, radius, color, item.Rotation);
            }
            if (clipped)
                _r.EndClip();
        }
        if (image.OutlineWidth > 0)
            _r.Outline(r, radius, image.OutlineWidth * item.Scale, WithAlpha(image.OutlineColor, item.Alpha), item.Rotation);
        DrawKeyHint(item, image, r);
    }

    // The part of the rectangle a horizontal or vertical fill shows.
    private static Rectangle FillClip(Rectangle r, Image image)
    {
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
        {
            float h = r.Height * f;
            return image.FillReverse ? new Rectangle(r.X, r.Y, r.Width, h) : new Rectangle(r.X, r.Y + r.Height - h, r.Width, h);
        }
        float w = r.Width * f;
        return image.FillReverse ? new Rectangle(r.X + r.Width - w, r.Y, w, r.Height) : new Rectangle(r.X, r.Y, w, r.Height);
    }

    // A pie from twelve o'clock: a fan over the rectangle (or circle), textured by position within it.
    private void DrawPie(Rectangle r, Image image, Color color, uint textureId, bool circle)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float sweep = MathF.Tau * image.FillAmount * (image.FillClockwise ? 1 : -1);
        int steps = Math.Clamp((int)(64 * image.FillAmount) + 2, 3, _rim.Length);
        float reach = circle ? 0.5f : 0.7072f;
        for (int i = 0; i < steps; i++)
        {
            float a = sweep * i / (steps - 1);
            // Screen angle from straight up, clockwise; a square pie is a circle pushed out to the rectangle's edge.
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            if (!circle)
                d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) * 2f;
            else
                d *= reach;
            _rim[i] = centre + new Vector2(d.X * r.Width, d.Y * r.Height);
            _rimUv[i] = new Vector2(0.5f + d.X, 0.5f + d.Y);
        }
        _r.Fan(centre, new Vector2(0.5f, 0.5f), _rim.AsSpan(0, steps), _rimUv.AsSpan(0, steps), color, textureId);
    }

    // Desktop players press keys, so a button with a shortcut shows its key on a small cap in its corner.
    private void DrawKeyHint(in UIDrawItem item, Image image, Rectangle r)
    {
        Button? button = image.GameObject.GetComponent<Button>();
        if (button == null || !button.HasShortcut || r.Width < 40 || r.Height < 24)
            return;
        string hint = button.KeyHint;
        if (hint.Length == 0)
            return;
        // Never under 12 px: a key cap is text the player has to read, on a small window too.
        float size = MathF.Max(12f, 12f * item.Scale);
        Vector2 m = _r.Measure(hint, size, FontWeight.Bold);
        float w = MathF.Max(m.X + size * 0.7f, size * 1.5f), h = size * 1.5f;
        var cap = new Rectangle(r.X + r.Width - w - 3 * item.Scale, r.Y + 3 * item.Scale, w, h);
        _r.Box(cap, h * 0.3f, new Color((byte)20, (byte)24, (byte)32, (byte)(170 * item.Alpha)));
        _r.Text(hint, cap, size, new Color((byte)255, (byte)255, (byte)255, (byte)(230 * item.Alpha)), TextAlign.Center, FontWeight.Bold);
    }

    // The keyboard focus: a bright ring just outside the widget, following its corners, with a dark halo so it
    // reads on light and dark faces alike.
    private void DrawFocus(in UIDrawItem item, Selectable selectable)
    {
        float pad = 4f * item.Scale, width = MathF.Max(2f, 3f * item.Scale);
        UIRect s = item.ScreenRect;
        var r = new Rectangle(s.X - pad, s.Y - pad, s.Width + 2 * pad, s.Height + 2 * pad);
        float radius = (selectable.TargetGraphic ?? selectable.GameObject.GetComponent<Graphic>()) is Image img ? img.CornerRadius * item.Scale + pad : pad * 2;
        _r.Outline(new Rectangle(r.X - width, r.Y - width, r.Width + 2 * width, r.Height + 2 * width), radius + width, width, new Color((byte)0, (byte)0, (byte)0, (byte)120), item.Rotation);
        _r.Outline(r, radius, width, ToRaylib(item.Color), item.Rotation);
    }

    private static Rectangle Fit(Rectangle r, float aspect)
    {
        if (aspect <= 0)
            return r;
        float w = r.Width, h = r.Width / aspect;
        if (h > r.Height)
        {
            h = r.Height;
            w = h * aspect;
        }
        return new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    private static Rectangle Rect(UIRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color ToRaylib(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static Color WithAlpha(EngineColor c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
}
