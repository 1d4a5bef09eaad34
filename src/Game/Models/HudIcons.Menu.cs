using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>The menu's pictures, drawn with the same shapes as the HUD's and shared the same way.</summary>
public static partial class HudIcons
{
    /// <summary>A padlock, white.</summary>
    public static Sprite Lock() => Extra("menu_lock", N, N, t =>
    {
        Paint(t, Arc(64, 54, 26, 11, 180, 360), W);
        Paint(t, Box(64, 82, 38, 30, 8), W);
        Erase(t, Union(Circle(64, 76, 8), Box(64, 90, 4, 12)));
    });

    /// <summary>A cross of two bars: close.</summary>
    public static Sprite Close() => Extra("menu_close", N, N, t => Paint(t, Union(Segment(30, 30, 98, 98, 16), Segment(98, 30, 30, 98, 16)), W));

    /// <summary>A gold coin with a rim.</summary>
    public static Sprite Coin() => Extra("menu_coin", N, N, t =>
    {
        Paint(t, Circle(64, 64, 60), new Color(190, 120, 10));
        Paint(t, Circle(64, 64, 52), new Color(255, 200, 50));
        Paint(t, Ring(64, 64, 38, 5), new Color(220, 150, 20));
        Paint(t, Box(64, 64, 7, 22, 3), new Color(220, 150, 20));
    });

    /// <summary>A power symbol: leave the game.</summary>
    public static Sprite Power() => Extra("menu_power", N, N, t =>
    {
        Paint(t, Arc(64, 68, 40, 12, -50, 230), W);
        Paint(t, Segment(64, 16, 64, 62, 12), W);
    });

    /// <summary>A gear: settings.</summary>
    public static Sprite Gear() => Extra("menu_gear", N, N, t =>
    {
        var teeth = new Shape[9];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            teeth[i] = Segment(64, 64, 64 + MathF.Cos(a) * 54, 64 + MathF.Sin(a) * 54, 18);
        }
        teeth[8] = Circle(64, 64, 42);
        Paint(t, Union(teeth), W);
        Erase(t, Circle(64, 64, 17));
    });

    /// <summary>A shield with a tick: the privacy policy.</summary>
    public static Sprite Shield() => Extra("menu_shield", N, N, t =>
    {
        Paint(t, Convex(P(64, 10), P(112, 26), P(104, 76), P(64, 118), P(24, 76), P(16, 26)), W);
        Erase(t, Polyline(12, P(42, 64), P(58, 80), P(88, 46)));
    });

    /// <summary>Four tiles: more games.</summary>
    public static Sprite Tiles() => Extra("menu_tiles", N, N, t =>
    {
        Paint(t, Union(Box(40, 40, 22, 22, 6), Box(88, 40, 22, 22, 6), Box(40, 88, 22, 22, 6), Box(88, 88, 22, 22, 6)), W);
    });

    /// <summary>A firefighter's helmet: the appearance store.</summary>
    public static Sprite Helmet() => Extra("menu_helmet", N, N, t =>
    {
        Paint(t, Union(Arc(64, 80, 36, 30, 180, 360), Box(64, 86, 56, 8, 4)), W);
        Erase(t, Box(64, 60, 6, 18, 3));
    });

    /// <summary>
    /// A side view of a vehicle: a truck (long body, cab, ladder or tank) or a car, in its body colour, on a
    /// dark card; the chosen one has a gold rim.
    /// </summary>
    public static Sprite VehicleSide(bool truck, Color body, bool chosen) =>
        Extra($"menu_vehicle_{(truck ? "truck" : "car")}_{body.R}_{body.G}_{body.B}_{chosen}", 2 * N, N, t =>
        {
            Paint(t, Box(N, 64, N - 2, 62, 18), chosen ? new Color(255, 204, 64) : new Color(90, 100, 120, 220));
            Paint(t, Box(N, 64, N - 7, 57, 14), new Color(26, 32, 46, 240));
            var dark = body.Scale(0.6f);
            if (truck)
            {
                Paint(t, Box(148, 66, 76, 24, 6), body);
                Paint(t, Box(58, 62, 30, 28, 8), body);
                Paint(t, Box(52, 54, 16, 12, 3), new Color(170, 210, 240));
                Paint(t, Box(148, 46, 64, 3), dark);
            }
            else
            {
                Paint(t, Box(N, 74, 92, 18, 9), body);
                Paint(t, Convex(P(82, 58), P(112, 38), P(160, 38), P(184, 58)), body);
                Paint(t, Convex(P(96, 56), P(116, 44), P(156, 44), P(170, 56)), new Color(170, 210, 240));
            }
            foreach (float x in truck ? new[] { 60f, 130f, 192f } : new[] { 76f, 180f })
            {
                Paint(t, Circle(x, 94, 15), new Color(20, 20, 24));
                Paint(t, Circle(x, 94, 7), new Color(160, 160, 170));
            }
        });

    /// <summary>The title art: a flame inside a red shield with a gold rim.</summary>
    public static Sprite TitleEmblem() => Extra("menu_title_emblem", 2 * N, 2 * N, t =>
    {
        Paint(t, Convex(P(128, 8), P(236, 40), P(220, 150), P(128, 248), P(36, 150), P(20, 40)), new Color(255, 204, 64));
        Paint(t, Convex(P(128, 22), P(222, 50), P(208, 146), P(128, 232), P(48, 146), P(34, 50)), new Color(190, 30, 24));
        Paint(t, Grow(Scaled(FlameOuter(), 1.3f, 128, 124), 2), new Color(255, 120, 30));
        Paint(t, Scaled(FlameInner(), 1.3f, 128, 132), new Color(255, 220, 80));
    });

    // A shape drawn for the 128-pixel icons, grown around a new centre.
    private static Shape Scaled(Shape s, float k, float cx, float cy) => (x, y) => s((x - cx) / k + 64, (y - cy) / k + 64) * k;
}
