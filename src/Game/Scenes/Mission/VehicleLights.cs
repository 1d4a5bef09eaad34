using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// The light a vehicle throws: headlights at night (a glare on each lamp and a pool on the road ahead) and, on
/// vehicles with a light bar, the flashing halos and the red and blue pools on the street beside it.
/// </summary>
public static class VehicleLights
{
    private static readonly Color Headlamp = Color.Hex("#fff1d2");

    /// <summary>"Headlights": shown at night only, on any vehicle whose model has "headlight…" lamps.</summary>
    public static void Headlights(GameObject vehicle, ModelDef model, float length, float width)
    {
        var go = new GameObject("Headlights", vehicle.Transform);
        var parts = new List<Component>();
        for (int i = 0; i < model.Parts.Count; i++)
        {
            var part = model.Parts[i];
            if (!part.Name.StartsWith("headlight", StringComparison.Ordinal)) continue;
            var glare = go.AddComponent<GlowRenderer>();
            glare.Offset = part.Local.Translation + new Vector3(0, 0, 0.08f);
            glare.Color = Headlamp;
            glare.Size = new Vector2(0.9f, 0.9f);
            glare.Intensity = 0.9f;
            parts.Add(glare);
        }
        var pool = go.AddComponent<GlowRenderer>();
        pool.Shape = GlowShape.Ground;
        pool.Color = Headlamp;
        // A beam widening ahead of the bumper: about three car widths wide and twelve metres long.
        pool.Offset = new Vector3(0, 0, length / 2f + 6f);
        pool.Size = new Vector2(width * 2.4f, 12f);
        pool.Intensity = 0.42f;
        parts.Add(pool);
        foreach (var p in parts) p.Enabled = false;
        go.AddComponent<NightLight>().Parts = parts.ToArray();
    }

    /// <summary>Gives a light bar's flasher its halos and street pools, in the colours of the bar's own halves.</summary>
    public static void LightBar(LightBarFlasher flasher, GameObject vehicle, ModelDef model, float length, float width)
    {
        int left = model.IndexOf("lightbar_left"), right = model.IndexOf("lightbar_right");
        if (left < 0 || right < 0) return;
        var leftColour = model.Parts[left].Color;
        var rightColour = model.Parts[right].Color;
        // Hot at the flash, a little towards white; smoulder between flashes.
        flasher.Left = Color.Lerp(leftColour, Color.White, 0.3f);
        flasher.Right = Color.Lerp(rightColour, Color.White, 0.3f);
        flasher.LeftDim = leftColour.Scale(0.3f);
        flasher.RightDim = rightColour.Scale(0.3f);

        var go = new GameObject("LightBarGlow", vehicle.Transform);
        flasher.LeftHalo = Halo(go, model.Parts[left].Local.Translation, leftColour);
        flasher.RightHalo = Halo(go, model.Parts[right].Local.Translation, rightColour);
        flasher.LeftCore = Halo(go, model.Parts[left].Local.Translation, Color.Lerp(leftColour, Color.White, 0.55f));
        flasher.RightCore = Halo(go, model.Parts[right].Local.Translation, Color.Lerp(rightColour, Color.White, 0.55f));
        float side = width / 2f + 2.2f;
        // A little towards white: pure red adds little light to dark asphalt, and the pool must read as light.
        flasher.LeftPool = Pool(go, new Vector3(-side, 0, 0), new Vector2(8f, length + 6f), Color.Lerp(leftColour, Color.White, 0.25f));
        flasher.RightPool = Pool(go, new Vector3(side, 0, 0), new Vector2(8f, length + 6f), Color.Lerp(rightColour, Color.White, 0.25f));
        flasher.LeftWall = Wall(go.Transform, "LightBarWallLeft", Color.Lerp(leftColour, Color.White, 0.25f));
        flasher.RightWall = Wall(go.Transform, "LightBarWallRight", Color.Lerp(rightColour, Color.White, 0.25f));
    }

    private static GlowRenderer Wall(Transform parent, string name, Color colour)
    {
        var g = new GameObject(name, parent).AddComponent<GlowRenderer>();
        g.Shape = GlowShape.Wall;
        g.Size = new Vector2(10f, 6f);
        g.Color = colour;
        g.Intensity = 0f;
        return g;
    }

    private static GlowRenderer Halo(GameObject go, Vector3 at, Color colour)
    {
        var g = go.AddComponent<GlowRenderer>();
        g.Offset = at + new Vector3(0, 0.12f, 0);
        g.Color = colour;
        g.Intensity = 0f;
        return g;
    }

    private static GlowRenderer Pool(GameObject go, Vector3 at, Vector2 size, Color colour)
    {
        var g = go.AddComponent<GlowRenderer>();
        g.Shape = GlowShape.Ground;
        g.Offset = at;
        g.Size = size;
        g.Color = colour;
        g.Intensity = 0f;
        return g;
    }
}
