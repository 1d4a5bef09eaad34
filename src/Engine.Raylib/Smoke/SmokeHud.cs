/*
 * Draws a fixed 2D overlay that exercises text, rounded boxes, shadows, a bar, circles and a
 * slider. RaylibSmoke.Run calls Draw between ui.Begin and ui.End, after the 3D scene has rendered,
 * so the overlay lands on top. Shapes are painted back to front, and nothing here takes input or
 * keeps state.
 */
using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>The smoke test's 2D layer: a panel with text, buttons, a bar, a slider and an image.</summary>
internal static class SmokeHud
{
    public static void Draw(Renderer2D ui, RenderStats stats, int width, int height)
    {
        // Sizes are written for a height of 720: at 1080, s is 1.5 and the 360-unit panel becomes
        // 540 pixels wide. The width doesn't affect the scale; it only positions the centred and
        // right-hand items.
        float s = height / 720f;
        var panel = new Rectangle(20 * s, 20 * s, 360 * s, 150 * s);
        ui.Shadow(new Rectangle(panel.X, panel.Y + 4 * s, panel.Width, panel.Height), 18 * s, 12 * s, new Color(0, 0, 0, 90));
        ui.Box(panel, 18 * s, new Color(20, 28, 40, 215));
        ui.Outline(panel, 18 * s, 2 * s, new Color(255, 255, 255, 60));
        ui.Text("Level 3 · Warehouse fire", new Vector2(panel.X + 18 * s, panel.Y + 14 * s), 24 * s, Color.White, FontWeight.Bold);
        ui.Text("Put out every fire and rescue 2 people.", new Vector2(panel.X + 18 * s, panel.Y + 48 * s), 16 * s, new Color(200, 210, 225, 255));
        ui.Text("Fire strength", new Vector2(panel.X + 18 * s, panel.Y + 78 * s), 14 * s, new Color(255, 200, 160, 255), FontWeight.SemiBold);
        ui.FillBar(new Rectangle(panel.X + 18 * s, panel.Y + 100 * s, 324 * s, 14 * s), 0.62f, new Color(255, 255, 255, 40), new Color(255, 110, 40, 255));
        ui.Text($"{stats.Drawn} parts · {stats.DrawCalls} calls · {stats.Triangles} tris", new Vector2(panel.X + 18 * s, panel.Y + 124 * s), 12 * s, new Color(160, 170, 185, 255));

        var timer = new Rectangle(width / 2f - 80 * s, 20 * s, 160 * s, 52 * s);
        ui.Box(timer, 26 * s, new Color(230, 60, 40, 240));
        ui.Text("02:45", timer, 30 * s, Color.White, TextAlign.Center, FontWeight.Bold);

        // Offsets 200 and 390 with a width of 170 leave a 30-unit right margin and 20 units
        // between the buttons.
        Button(ui, new Rectangle(width - 200 * s, height - 110 * s, 170 * s, 70 * s), "WATER", new Color(40, 140, 230, 255), s);
        Button(ui, new Rectangle(width - 390 * s, height - 110 * s, 170 * s, 70 * s), "CONNECT", new Color(60, 170, 80, 255), s);
        ui.Circle(new Vector2(110 * s, height - 110 * s), 70 * s, new Color(255, 255, 255, 50));
        ui.Circle(new Vector2(110 * s, height - 110 * s), 28 * s, new Color(255, 255, 255, 170));

        ui.Text("Music", new Vector2(width - 300 * s, 24 * s), 14 * s, Color.White);
        ui.Slider(new Rectangle(width - 300 * s, 48 * s, 260 * s, 8 * s), 0.7f, new Color(255, 255, 255, 60), new Color(255, 200, 40, 255), Color.White);
        // These characters are all in InterFont's codepoint list; one outside it would have no
        // glyph in an Inter atlas.
        ui.Text("ÄÖÜ àéî ñ ß – “quotes” … €12.50", new Vector2(width - 300 * s, 70 * s), 13 * s, new Color(230, 230, 230, 255));
    }

    private static void Button(Renderer2D ui, Rectangle r, string label, Color color, float s)
    {
        ui.Shadow(new Rectangle(r.X, r.Y + 5 * s, r.Width, r.Height), 16 * s, 10 * s, new Color(0, 0, 0, 100));
        ui.Box(r, 16 * s, color);
        // The highlight is inset by 4, so its radius is 16 minus 4, which keeps the corners
        // concentric.
        ui.Box(new Rectangle(r.X + 4 * s, r.Y + 4 * s, r.Width - 8 * s, r.Height * 0.45f), 12 * s, new Color(255, 255, 255, 40));
        ui.Text(label, r, 22 * s, Color.White, TextAlign.Center, FontWeight.Bold);
    }
}
