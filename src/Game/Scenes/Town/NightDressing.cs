using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Town;

/// <summary>
/// What the town shows only at night: the glare and the pool of light of every street lamp, and some lit windows
/// on each building (a second model on the building, "lit_windows"). Made on the first night rather than with the
/// town, since most levels are played by day.
/// </summary>
internal sealed class NightDressing
{
    private static readonly Color LampLight = Color.Hex("#ffcf8a");

    public readonly List<GameObject> Lamps = new();
    public readonly List<(GameObject Building, BuildingSpec Shape, int Order)> Buildings = new();

    public Component[] Make()
    {
        var parts = new List<Component>(Lamps.Count * 2 + Buildings.Count);
        foreach (var pole in Lamps) StreetLamp(pole, parts);
        foreach (var (building, shape, order) in Buildings)
        {
            var model = BuildingModels.LitWindows(shape, order);
            if (model == null) continue;
            var r = building.AddComponent<ModelRenderer>();
            r.Model = model;
            parts.Add(r);
        }
        return parts.ToArray();
    }

    /// <summary>A street light's glare round its lamp and the pool it throws on the road.</summary>
    private static void StreetLamp(GameObject pole, List<Component> parts)
    {
        var lamp = PropModels.StreetLightLamp;
        var halo = pole.AddComponent<GlowRenderer>();
        halo.Shape = GlowShape.Halo;
        halo.Color = LampLight;
        halo.Offset = lamp - new Vector3(0, 0.1f, 0);
        halo.Size = new Vector2(1.8f, 1.8f);
        halo.Intensity = 0.85f;
        var pool = pole.AddComponent<GlowRenderer>();
        pool.Shape = GlowShape.Ground;
        pool.Color = LampLight;
        // Under the lamp and a little further out, where its light falls.
        pool.Offset = new Vector3(0, 0, lamp.Z + 0.6f);
        pool.Size = new Vector2(11f, 11f);
        pool.Intensity = 0.5f;
        parts.Add(halo);
        parts.Add(pool);
    }
}
