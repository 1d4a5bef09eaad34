using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class BuildingModels
{
    /// <summary>Lit-window patterns per building shape; buildings pick one by their place in the town.</summary>
    public const int LitWindowVariants = 4;

    // About one window in four is lit: enough to show the street is lived in, few enough to stay cheap.
    private const float LitShare = 0.27f;
    // The pane of the facade picture: 104 × 148 of a 256-pixel bay, centred.
    private const float PaneWidth = 0.36f, PaneHeight = 0.52f;

    private static readonly Color[] LampColours = [Color.Hex("#ffd98c"), Color.Hex("#ffc870"), Color.Hex("#ffe7b0"), Color.Hex("#bcd2ff")];
    private static readonly BuildCache<(BuildingSpec, int), ModelDef?> _litWindows = new();

    /// <summary>
    /// Glowing panes over some of a building's windows, for the street at night: one flat emissive quad a
    /// window, just proud of the wall. Null for buildings without a window grid (warehouses) or none lit.
    /// </summary>
    public static ModelDef? LitWindows(in BuildingSpec shape, int variant) =>
        _litWindows.Get((shape, ((variant % LitWindowVariants) + LitWindowVariants) % LitWindowVariants), BuildLitWindows);

    private static ModelDef? BuildLitWindows((BuildingSpec Shape, int Variant) key)
    {
        var s = key.Shape;
        if (s.Kind == BuildingKind.Warehouse) return null;
        float bottom = s.Kind == BuildingKind.Flats ? 1.0f : 0f;
        float height = s.Height - bottom;
        int floors = (int)Repeats(height);
        var b = new ModelBuilder("lit_windows");
        int lit = 0;
        // The four faces: the door facade (+Z), the back, and the two sides (the side box is 0.03 m wider).
        for (int face = 0; face < 4; face++)
        {
            bool alongX = face < 2;
            float span = alongX ? s.Width : s.Depth;
            float outward = (alongX ? s.Depth : s.Width + 0.03f) / 2f + 0.02f;
            float yaw = face switch { 0 => 0f, 1 => 180f, 2 => 90f, _ => -90f };
            int bays = (int)Repeats(span);
            float bay = span / bays, storey = height / floors;
            for (int j = 0; j < floors; j++)
                for (int i = 0; i < bays; i++)
                {
                    float across = -span / 2f + (i + 0.5f) * bay;
                    if (face == 0 && j == 0 && BlockedAtStreet(s, across, bay)) continue;
                    float pick = Engine.Rendering.TileNoise.Hash(i + 31 * face, j + 7 * key.Variant, 417 + key.Variant);
                    if (pick > LitShare) continue;
                    // Local +Z of a quad is its front; turned by the face's yaw it looks out of that face.
                    var normal = face switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
                    var tangent = Vector3.Cross(Vector3.UnitY, normal);
                    var centre = tangent * across + normal * outward + Vector3.UnitY * (bottom + (j + 0.5f) * storey);
                    var colour = LampColours[(int)(pick / LitShare * LampColours.Length) % LampColours.Length];
                    b.Part("lit_window", Primitive.Quad, centre, new Vector3(bay * PaneWidth, storey * PaneHeight, 1f), colour,
                        new Vector3(0, yaw, 0), null, default, emissive: true);
                    lit++;
                }
        }
        return lit == 0 ? null : b.Build();
    }

    // Doors, porches, shop fronts and bay doors stand where the ground floor's windows would be on the street side.
    private static bool BlockedAtStreet(in BuildingSpec s, float across, float bay)
    {
        var f = new FacadeFrame(s);
        float reach = s.Kind switch
        {
            BuildingKind.House => 0.6f,
            BuildingKind.Flats => 1.8f,
            BuildingKind.School => 3.0f,
            _ => float.MaxValue, // shops and the station: the whole front
        };
        return MathF.Abs(across - DoorAcross(s, f)) < reach + bay / 2f;
    }
}
