using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Menu;

/// <summary>The store's and the calendar's pictures, drawn once in code and shared.</summary>
internal static class StoreIcons
{
    private const int N = 128;
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Tick() => HudIcons.TickBadge();
    public static Sprite Video() => HudIcons.Get(HudIcon.Video);
    /// <summary>An X: close.</summary>
    public static Sprite Close() => Make("store_close", t =>
    {
        t.Line(34, 34, 94, 94, 16, Color.White);
        t.Line(94, 34, 34, 94, 16, Color.White);
    });

    /// <summary>The menu's coin and padlock.</summary>
    public static Sprite Coin() => HudIcons.Coin();
    public static Sprite Lock() => HudIcons.Lock();

    /// <summary>A plain rounded tile face of one colour (the calendar's "Sprite" style).</summary>
    public static Sprite Tile(Color color) => Make($"store_tile_{color.R}_{color.G}_{color.B}", t =>
    {
        t.FillRect(8, 0, N - 16, N, color);
        t.FillRect(0, 8, N, N - 16, color);
        foreach (var (x, y) in new[] { (8, 8), (N - 8, 8), (8, N - 8), (N - 8, N - 8) }) t.FillCircle(x, y, 8, color);
    });

    private static Sprite Make(string name, Action<Texture2D> draw)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var t = new Texture2D(name, N, N);
            draw(t);
            s = new Sprite(t);
            Cache[name] = s;
            return s;
        }
    }
}
