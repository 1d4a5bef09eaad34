using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class HudIcons
{
    public static readonly Color ChipOn = new(52, 186, 96);
    public static readonly Color ChipOnEdge = new(190, 255, 210);

    /// <summary>The flame in fire colours (counters, objective, the put-out flash).</summary>
    public static Sprite FlameColour() => Extra("hud_flame_colour", N, N, t =>
    {
        Paint(t, Grow(FlameOuter(), 3), new Color(150, 30, 10));
        Paint(t, FlameOuter(), new Color(255, 96, 30));
        Paint(t, Grow(FlameInner(), 4), new Color(255, 210, 60));
    });

    /// <summary>A green disc with a white tick: "this task is done".</summary>
    public static Sprite TickBadge() => Extra("hud_tick_badge", N, N, t =>
    {
        Paint(t, Circle(64, 64, 60), new Color(255, 255, 255));
        Paint(t, Circle(64, 64, 52), new Color(40, 180, 80));
        Paint(t, Polyline(16, P(36, 66), P(56, 86), P(94, 44)), Color.White);
    });

    /// <summary>
    /// A settings choice that is on: a bright green pill with a ticked disc at its left. Drawn at twice the
    /// size it is shown at (in reference units), so it stays crisp on large windows.
    /// </summary>
    public static Sprite ChipSelected(int width, int height) => Extra($"hud_chip_on_{width}x{height}", width * 2, height * 2, t =>
    {
        float w = width * 2, h = height * 2, r = h * 0.3f;
        Paint(t, Box(w / 2, h / 2, w / 2 - 1, h / 2 - 1, r), ChipOnEdge);
        Paint(t, Box(w / 2, h / 2, w / 2 - 5, h / 2 - 5, r - 4), ChipOn);
        Paint(t, Box(w / 2, h * 0.32f, w / 2 - 12, h * 0.16f, r * 0.6f), new Color(255, 255, 255, 40));
        float cx = h * 0.5f, cy = h / 2, cr = h * 0.3f;
        Paint(t, Circle(cx, cy, cr), Color.White);
        Paint(t, Polyline(cr * 0.32f, P(cx - cr * 0.5f, cy + cr * 0.02f), P(cx - cr * 0.1f, cy + cr * 0.42f), P(cx + cr * 0.55f, cy - cr * 0.38f)), ChipOn);
    });

    /// <summary>A settings choice that is off: a dim pill with a thin grey outline and an empty disc.</summary>
    public static Sprite ChipUnselected(int width, int height) => Extra($"hud_chip_off_{width}x{height}", width * 2, height * 2, t =>
    {
        float w = width * 2, h = height * 2, r = h * 0.3f;
        Paint(t, Box(w / 2, h / 2, w / 2 - 1, h / 2 - 1, r), new Color(120, 130, 150, 200));
        Paint(t, Box(w / 2, h / 2, w / 2 - 4, h / 2 - 4, r - 3), new Color(30, 36, 50, 235));
        Paint(t, Ring(h * 0.5f, h / 2, h * 0.3f - 2, 4), new Color(120, 130, 150, 200));
    });

    /// <summary>A red glow that is strongest at the screen edges and clear in the middle.</summary>
    public static Sprite Vignette() => Extra("hud_vignette", N, N, t =>
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float dx = (x + 0.5f) / N * 2 - 1, dy = (y + 0.5f) / N * 2 - 1;
                // A rounded-square falloff reaches into the corners more than a circle would.
                float d = MathF.Pow(MathF.Pow(MathF.Abs(dx), 3) + MathF.Pow(MathF.Abs(dy), 3), 1 / 3f);
                float a = Math.Clamp((d - 0.68f) / 0.32f, 0, 1);
                t[x, y] = new Color(230, 24, 12, (byte)(a * a * 150));
            }
        t.MarkChanged();
    });

    /// <summary>A soft round glow (white, fading out), behind flashes and highlights.</summary>
    public static Sprite Glow() => Extra("hud_glow", N, N, t =>
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                float dx = (x + 0.5f) / N * 2 - 1, dy = (y + 0.5f) / N * 2 - 1;
                float a = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                t[x, y] = new Color(255, 255, 255, (byte)(a * a * 255));
            }
        t.MarkChanged();
    });

    /// <summary>A star burst of rays, behind the put-out flash.</summary>
    public static Sprite Burst() => Extra("hud_burst", N, N, t =>
    {
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6, b = a + MathF.PI / 18, c = a - MathF.PI / 18;
            Paint(t, Convex(P(64, 64), P(64 + MathF.Cos(b) * 62, 64 + MathF.Sin(b) * 62), P(64 + MathF.Cos(c) * 62, 64 + MathF.Sin(c) * 62)),
                new Color(255, 255, 255, 150));
        }
    });
}
