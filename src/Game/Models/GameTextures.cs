using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// The game's textures, made in code and registered by name for the renderer. Deterministic: the same call
/// always gives the same pixels. Every picture tiles seamlessly. Facades and shop fronts are one bay (about
/// 3 m × 3 m) of one floor. Walls and roofs are drawn in light, neutral tones because the part's colour tints
/// them: a brick wall takes its hue from its colour.
/// </summary>
public static partial class GameTextures
{
    public const string Asphalt = "asphalt";
    /// <summary>Road with edge lines and a dashed centre line; runs along V, one repeat per 8 m.</summary>
    public const string RoadMarkings = "roadmark";
    /// <summary>Brick wall with a window, one bay by one floor.</summary>
    public const string Brick = "brick";
    /// <summary>Rendered wall with a window, one bay by one floor.</summary>
    public const string Windows = "windows";
    /// <summary>Rendered wall without openings.</summary>
    public const string Plain = "plain";
    public const string ShopFront = "shopfront";
    public const string Roof = "roof";
    public const string Grass = "grass";
    /// <summary>Paving slabs, 2 × 2 per repeat.</summary>
    public const string Sidewalk = "sidewalk";
    /// <summary>The hose's line pattern: a ribbed, shaded tube, one repeat per 0.6 m of hose.</summary>
    public const string Hose = "hose";

    /// <summary>Every texture the game's scenes name, with how each is sampled.</summary>
    public static void Register(TextureStore store)
    {
        store.Add(Asphalt, () => AsphaltPixels(256, 11));
        store.Add(RoadMarkings, RoadMarkingPixels);
        store.Add(Brick, BrickFacade);
        store.Add(Windows, PlasterFacade);
        store.Add(Plain, Plaster);
        store.Add(ShopFront, ShopFrontPixels);
        store.Add(Roof, RoofPixels);
        store.Add(Grass, GrassPixels);
        store.Add(Sidewalk, SidewalkPixels);
        store.Add(Hose, HosePixels, TextureSampling.Sprite, ribbonRepeat: 0.6f);
    }

    /// <summary>A hose seen from above: a round tube, light along its middle and dark at its edges, with faint ribs along V.</summary>
    private static TexturePixels HosePixels()
    {
        var t = new TexturePixels(16, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 16; x++)
            {
                float across = (x + 0.5f) / 16f * 2f - 1f;
                float v = 0.55f + 0.45f * MathF.Sqrt(MathF.Max(0f, 1f - across * across));
                if (y % 16 < 2)
                    v *= 0.85f;
                t.Set(x, y, v, v, v);
            }
        return t;
    }
}
