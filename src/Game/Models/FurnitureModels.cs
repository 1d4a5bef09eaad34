/*
 * Builds pieces of house furniture from coloured boxes, cylinders, spheres and glowing parts, and
 * looks them up by a string id. Get passes the id to a cache together with a factory that finds
 * the matching entry in Builders and runs it; that method assembles the parts with a ModelBuilder
 * and returns the finished ModelDef. Positions are part centres, with y up and the floor at 0, so
 * a part resting on something sits half its height above that surface. Extent measures a finished
 * model, so moving or resizing an outer part changes the box it reports.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// The furniture of the houses the firefighter enters. Each piece stands on its origin with its front towards +Z,
/// so a piece set against a wall has its back to the wall at yaw 0. The box each fills is in the furniture
/// catalogue of interiors.json, which a test holds to these models.
/// </summary>
public static class FurnitureModels
{
    /// <summary>
    /// Keyed by furniture id, so placing the same piece many times can share one model instead of
    /// building its parts again.
    /// </summary>
    private static readonly ModelCache<string> _cache = new();

    /// <summary>
    /// Holds delegates, not models, so nothing is built when the class loads. That also matters for
    /// order: the colour fields further down are initialised after this table, and the builders
    /// read them only when they run. Adding a piece means adding an entry here; Ids and Exists
    /// follow from the keys.
    /// </summary>
    private static readonly Dictionary<string, Func<ModelDef>> Builders = new()
    {
        ["sofa"] = Sofa,
        ["armchair"] = Armchair,
        ["coffee_table"] = CoffeeTable,
        ["tv_stand"] = TvStand,
        ["bookshelf"] = Bookshelf,
        ["rug"] = Rug,
        ["bed_double"] = () => Bed("bed_double", 1.6f, Color.Hex("#d9c9a8")),
        ["bed_single"] = () => Bed("bed_single", 1.0f, Color.Hex("#8fb0d0")),
        ["wardrobe"] = Wardrobe,
        ["nightstand"] = Nightstand,
        ["desk"] = Desk,
        ["chair"] = Chair,
        ["dining_table"] = DiningTable,
        ["kitchen_counter"] = () => Counter("kitchen_counter", CounterTop.Plain),
        ["stove"] = () => Counter("stove", CounterTop.Hob),
        ["sink_unit"] = () => Counter("sink_unit", CounterTop.Sink),
        ["fridge"] = Fridge,
        ["bathtub"] = Bathtub,
        ["toilet"] = Toilet,
        ["washbasin"] = Washbasin,
        ["shoe_rack"] = ShoeRack,
        ["coat_rack"] = CoatRack,
        ["plant"] = Plant,
        ["floor_lamp"] = FloorLamp,
    };

    /// <summary>Every furniture id the houses may use.</summary>
    public static IReadOnlyCollection<string> Ids => Builders.Keys;

    /// <summary>
    /// Lets a caller test an id before Get, which throws on an unknown one. The match is exact and
    /// case-sensitive, so "Sofa" is not "sofa".
    /// </summary>
    public static bool Exists(string id) => Builders.ContainsKey(id);

    /// <summary>The model of a furniture id; an unknown id is a content error the validator reports first.</summary>
    public static ModelDef Get(string id) =>
        _cache.Get(id, key => Builders.TryGetValue(key, out var build) ? build() : throw new ArgumentException($"no furniture '{key}'"));

    /// <summary>
    /// The box a piece fills, from its parts as drawn (the model's own bounds are a looser box meant for culling);
    /// the furniture catalogue of interiors.json holds the same boxes for the walkable floor and the colliders.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Extent(ModelDef model)
    {
        // Starting from the opposite extremes lets the first corner replace both values. A model
        // without parts therefore returns this inverted box, with Min above Max, so callers need
        // at least one part.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in model.Parts)
            for (int c = 0; c < 8; c++)
            {
                // The three low bits of c pick the sign on x, y and z, which visits all eight
                // corners of a unit cube: c = 5 gives (0.5, -0.5, 0.5). Local then scales, turns
                // and moves the corner. Round parts are measured by their enclosing cube as well,
                // and tilted parts by where their corners really end up.
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
                var w = Vector3.Transform(corner, p.Local);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        return (min, max);
    }

    /// <summary>
    /// Shared between pieces, so a change here recolours all that use it: the two fabrics cover
    /// sofa and armchair, the woods most of the storage and tables, and Enamel the kitchen and
    /// bathroom units as well as the mattresses.
    /// </summary>
    private static readonly Color Fabric = Color.Hex("#7a4a3a"), FabricDark = Color.Hex("#5e3a2e");
    private static readonly Color Oak = Color.Hex("#a27548"), Walnut = Color.Hex("#6b4428");
    private static readonly Color Enamel = Color.Hex("#eef0ee"), Worktop = Color.Hex("#4b4a48");
    private static readonly Color LampGlow = Color.Hex("#ffd28a");

    private static ModelDef Sofa()
    {
        var b = new ModelBuilder("sofa").Shadow(1.0f);
        b.Box("base", new Vector3(0, 0.22f, 0.02f), new Vector3(2.0f, 0.3f, 0.86f), FabricDark);
        b.Box("seat_l", new Vector3(-0.47f, 0.43f, 0.08f), new Vector3(0.9f, 0.14f, 0.66f), Fabric);
        b.Box("seat_r", new Vector3(0.47f, 0.43f, 0.08f), new Vector3(0.9f, 0.14f, 0.66f), Fabric);
        // The tilt carries a corner of the backrest to about z -0.47, beyond the back of the base
        // at -0.41. The backrest, not the base, therefore decides how far the sofa must stand from
        // a wall.
        b.Box("back", new Vector3(0, 0.62f, -0.33f), new Vector3(2.0f, 0.5f, 0.22f), Fabric, new Vector3(-8, 0, 0));
        // The arms reach 1.01 from the centre, 0.01 more than the base, so they set the width and
        // their outer faces do not coincide with the base's sides.
        b.Box("arm_l", new Vector3(-0.93f, 0.5f, 0.02f), new Vector3(0.16f, 0.32f, 0.86f), FabricDark);
        b.Box("arm_r", new Vector3(0.93f, 0.5f, 0.02f), new Vector3(0.16f, 0.32f, 0.86f), FabricDark);
        b.Box("cushion", new Vector3(-0.6f, 0.62f, -0.12f), new Vector3(0.42f, 0.36f, 0.14f), Color.Hex("#d8b45a"), new Vector3(-15, 10, 0));
        return b.Build();
    }

    private static ModelDef Armchair()
    {
        var b = new ModelBuilder("armchair").Shadow(0.6f);
        b.Box("base", new Vector3(0, 0.22f, 0), new Vector3(0.9f, 0.3f, 0.84f), FabricDark);
        b.Box("seat", new Vector3(0, 0.43f, 0.06f), new Vector3(0.6f, 0.14f, 0.64f), Fabric);
        b.Box("back", new Vector3(0, 0.66f, -0.32f), new Vector3(0.9f, 0.6f, 0.2f), Fabric, new Vector3(-8, 0, 0));
        b.Box("arm_l", new Vector3(-0.38f, 0.52f, 0), new Vector3(0.15f, 0.3f, 0.84f), FabricDark);
        b.Box("arm_r", new Vector3(0.38f, 0.52f, 0), new Vector3(0.15f, 0.3f, 0.84f), FabricDark);
        return b.Build();
    }

    private static ModelDef CoffeeTable()
    {
        var b = new ModelBuilder("coffee_table").Shadow(0.6f);
        b.Box("top", new Vector3(0, 0.4f, 0), new Vector3(1.1f, 0.05f, 0.6f), Walnut);
        // Legs of 0.38 end just inside the top, whose underside is at 0.375, so no gap shows. The
        // magazine, centred at 0.435 and 0.02 thick, rests exactly on the surface at 0.425.
        Legs(b, 0.5f, 0.25f, 0.38f, 0.05f, Walnut);
        b.Box("magazine", new Vector3(0.2f, 0.435f, 0.05f), new Vector3(0.3f, 0.02f, 0.22f), Color.Hex("#c84a3a"), new Vector3(0, 14, 0));
        b.Cylinder("mug", new Vector3(-0.3f, 0.47f, -0.1f), 0.08f, 0.1f, Enamel);
        return b.Build();
    }

    private static ModelDef TvStand()
    {
        var b = new ModelBuilder("tv_stand").Shadow(0.8f);
        b.Box("cabinet", new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.5f, 0.45f), Walnut);
        // Thin panels like this one stand slightly proud of the body: the cabinet front is at z
        // 0.225 and the doors reach 0.231. Flush faces would compete for the same depth and
        // flicker, so keep the offset when changing the cabinet's depth.
        b.Box("doors", new Vector3(0, 0.25f, 0.226f), new Vector3(1.5f, 0.4f, 0.01f), Oak);
        b.Box("tv_foot", new Vector3(0, 0.53f, -0.05f), new Vector3(0.4f, 0.06f, 0.22f), Palette.Black);
        b.Box("tv", new Vector3(0, 0.95f, -0.08f), new Vector3(1.3f, 0.76f, 0.06f), Palette.Black);
        b.Box("screen", new Vector3(0, 0.95f, -0.045f), new Vector3(1.22f, 0.68f, 0.01f), Color.Hex("#1b2838"));
        return b.Build();
    }

    private static ModelDef Bookshelf()
    {
        var b = new ModelBuilder("bookshelf").Shadow(0.6f);
        b.Box("back", new Vector3(0, 0.95f, -0.16f), new Vector3(1.0f, 1.9f, 0.03f), Walnut);
        b.Box("side_l", new Vector3(-0.485f, 0.95f, 0), new Vector3(0.03f, 1.9f, 0.35f), Oak);
        b.Box("side_r", new Vector3(0.485f, 0.95f, 0), new Vector3(0.03f, 1.9f, 0.35f), Oak);
        Color[] spines = { Color.Hex("#b03a2e"), Color.Hex("#2e6a9a"), Color.Hex("#d8b45a"), Color.Hex("#3f7a4a"), Color.Hex("#6a4a8a") };
        for (int shelf = 0; shelf < 5; shelf++)
        {
            // Boards are 0.46 apart, from 0.04 up to 1.88, which keeps the top one just under the
            // 1.9 of the sides.
            float y = 0.04f + shelf * 0.46f;
            b.Box("shelf_" + shelf, new Vector3(0, y, 0), new Vector3(0.94f, 0.03f, 0.33f), Oak);
            // The fifth board closes the case and carries no books, so the loop leaves before the
            // row that would stick out above it.
            if (shelf == 4) break;
            // Each shelf starts one colour further on, so the same colour does not stand in a
            // column: shelf 0 uses spines 0 to 3, shelf 3 uses 3, 4, 0, 1. Every second book is
            // 0.05 shorter.
            for (int k = 0; k < 4; k++)
                b.Box($"books_{shelf}_{k}", new Vector3(-0.34f + k * 0.22f, y + 0.16f, 0.01f), new Vector3(0.18f, 0.28f - (k % 2) * 0.05f, 0.24f),
                    spines[(shelf + k) % spines.Length]);
        }
        return b.Build();
    }

    private static ModelDef Rug()
    {
        var b = new ModelBuilder("rug");
        // The three layers overlap in height, but their tops rise by 0.0025 each (0.0175, 0.02,
        // 0.0225), so each smaller layer shows above the larger one. Making two tops equal would
        // cause flicker. The rug is the one piece that sets no shadow.
        b.Box("rug", new Vector3(0, 0.01f, 0), new Vector3(2.4f, 0.015f, 1.6f), Color.Hex("#9a3a34"));
        b.Box("border", new Vector3(0, 0.012f, 0), new Vector3(2.0f, 0.016f, 1.2f), Color.Hex("#c8904a"));
        b.Box("middle", new Vector3(0, 0.014f, 0), new Vector3(1.7f, 0.017f, 0.9f), Color.Hex("#8a2e2a"));
        return b.Build();
    }

    private static ModelDef Bed(string name, float width, Color cover)
    {
        var b = new ModelBuilder(name).Shadow(width * 0.8f);
        b.Box("frame", new Vector3(0, 0.18f, 0), new Vector3(width, 0.3f, 2.05f), Walnut);
        b.Box("mattress", new Vector3(0, 0.4f, 0.02f), new Vector3(width - 0.06f, 0.16f, 1.98f), Enamel);
        b.Box("cover", new Vector3(0, 0.5f, 0.28f), new Vector3(width - 0.02f, 0.06f, 1.44f), cover);
        // Slightly wider than the frame, so it sets the full width: a bed of width 1.6 fills 1.64.
        b.Box("headboard", new Vector3(0, 0.55f, -1.0f), new Vector3(width + 0.04f, 1.0f, 0.06f), Walnut);
        // Beds wider than 1.2 get two pillows, each centred on its half. At width 1.6 they sit at
        // x -0.4 and 0.4 and are 0.68 wide, leaving 0.12 between them; the 1.0 bed gets one pillow
        // of 0.6 in the middle.
        int pillows = width > 1.2f ? 2 : 1;
        for (int i = 0; i < pillows; i++)
        {
            float x = pillows == 1 ? 0 : (i == 0 ? -width / 4f : width / 4f);
            b.Box("pillow_" + i, new Vector3(x, 0.53f, -0.72f), new Vector3(pillows == 1 ? 0.6f : width / 2f - 0.12f, 0.12f, 0.36f), Palette.White);
        }
        return b.Build();
    }

    private static ModelDef Wardrobe()
    {
        var b = new ModelBuilder("wardrobe").Shadow(0.8f);
        b.Box("body", new Vector3(0, 1.0f, 0), new Vector3(1.2f, 2.0f, 0.6f), Oak);
        b.Box("door_l", new Vector3(-0.3f, 1.02f, 0.305f), new Vector3(0.58f, 1.9f, 0.01f), Color.Hex("#b8875a"));
        b.Box("door_r", new Vector3(0.3f, 1.02f, 0.305f), new Vector3(0.58f, 1.9f, 0.01f), Color.Hex("#b8875a"));
        // The knobs reach z 0.335 while the back stays at -0.3, so the wardrobe's box is not
        // centred on its origin.
        b.Box("knob_l", new Vector3(-0.05f, 1.05f, 0.32f), new Vector3(0.03f, 0.12f, 0.03f), Palette.Chrome);
        b.Box("knob_r", new Vector3(0.05f, 1.05f, 0.32f), new Vector3(0.03f, 0.12f, 0.03f), Palette.Chrome);
        return b.Build();
    }

    private static ModelDef Nightstand()
    {
        var b = new ModelBuilder("nightstand").Shadow(0.3f);
        b.Box("body", new Vector3(0, 0.25f, 0), new Vector3(0.45f, 0.5f, 0.4f), Oak);
        b.Box("drawer", new Vector3(0, 0.36f, 0.201f), new Vector3(0.38f, 0.14f, 0.01f), Color.Hex("#b8875a"));
        b.Cylinder("lamp_foot", new Vector3(0, 0.6f, -0.04f), 0.1f, 0.2f, Enamel);
        // A glowing part where the foot is an ordinary one. The shade starts at 0.68, below the
        // foot's top at 0.7, so the two overlap and look joined.
        b.Glow("lamp_shade", Primitive.Cylinder, new Vector3(0, 0.76f, -0.04f), new Vector3(0.22f, 0.16f, 0.22f), LampGlow);
        return b.Build();
    }

    private static ModelDef Desk()
    {
        var b = new ModelBuilder("desk").Shadow(0.7f);
        b.Box("top", new Vector3(0, 0.74f, 0), new Vector3(1.2f, 0.04f, 0.6f), Oak);
        Legs(b, 0.56f, 0.26f, 0.72f, 0.05f, Walnut);
        // Fills the space from 0.28 up to the underside of the top at 0.72, on the right side
        // only, which leaves the left open for a chair.
        b.Box("drawers", new Vector3(0.38f, 0.5f, 0), new Vector3(0.4f, 0.44f, 0.56f), Walnut);
        b.Box("laptop", new Vector3(-0.15f, 0.77f, 0.05f), new Vector3(0.36f, 0.02f, 0.26f), Palette.DarkSteel);
        b.Glow("laptop_screen", Primitive.Box, new Vector3(-0.15f, 0.9f, -0.08f), new Vector3(0.34f, 0.24f, 0.01f), Color.Hex("#8ab4e0"));
        return b.Build();
    }

    private static ModelDef Chair()
    {
        var b = new ModelBuilder("chair").Shadow(0.3f);
        b.Box("seat", new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.05f, 0.44f), Oak);
        Legs(b, 0.19f, 0.19f, 0.44f, 0.04f, Walnut);
        b.Box("back", new Vector3(0, 0.72f, -0.2f), new Vector3(0.44f, 0.5f, 0.04f), Oak);
        return b.Build();
    }

    private static ModelDef DiningTable()
    {
        var b = new ModelBuilder("dining_table").Shadow(0.8f);
        b.Box("top", new Vector3(0, 0.74f, 0), new Vector3(1.2f, 0.05f, 0.8f), Oak);
        Legs(b, 0.54f, 0.34f, 0.72f, 0.06f, Walnut);
        b.Cylinder("bowl", new Vector3(0, 0.8f, 0), 0.3f, 0.08f, Color.Hex("#3f7a8a"));
        b.Sphere("apple", new Vector3(0.05f, 0.85f, 0.02f), new Vector3(0.08f, 0.08f, 0.08f), Color.Hex("#c8301c"));
        return b.Build();
    }

    /// <summary>
    /// Selects what Counter adds to the common cabinet. Plain needs no case in the switch, because
    /// the shared parts already make the whole piece.
    /// </summary>
    private enum CounterTop { Plain, Hob, Sink }

    private static ModelDef Counter(string name, CounterTop top)
    {
        var b = new ModelBuilder(name).Shadow(0.5f);
        b.Box("cabinet", new Vector3(0, 0.43f, 0), new Vector3(0.9f, 0.86f, 0.6f), Enamel);
        b.Box("plinth", new Vector3(0, 0.05f, 0.02f), new Vector3(0.9f, 0.1f, 0.56f), Palette.DarkSteel);
        // The worktop overhangs the cabinet and sets the footprint of all three variants: x -0.46
        // to 0.46, z -0.3 to 0.32. They can therefore stand side by side in one row. Only the
        // height differs: 0.9 plain, 0.91 with the hob, 1.11 with the tap.
        b.Box("worktop", new Vector3(0, 0.88f, 0.01f), new Vector3(0.92f, 0.04f, 0.62f), Worktop);
        b.Box("handle", new Vector3(0, 0.74f, 0.305f), new Vector3(0.4f, 0.02f, 0.02f), Palette.Chrome);
        switch (top)
        {
            case CounterTop.Hob:
                // The parity of i picks the column and i < 2 the row, so rings 0 and 1 are at the
                // back and 2 and 3 at the front.
                for (int i = 0; i < 4; i++)
                    b.Cylinder("ring_" + i, new Vector3(i % 2 == 0 ? -0.2f : 0.2f, 0.905f, i < 2 ? -0.12f : 0.12f), 0.2f, 0.01f, Color.Hex("#3a1a14"));
                b.Box("oven", new Vector3(0, 0.45f, 0.302f), new Vector3(0.7f, 0.42f, 0.01f), Palette.Black);
                break;
            case CounterTop.Sink:
                b.Box("basin", new Vector3(0, 0.905f, 0), new Vector3(0.5f, 0.01f, 0.4f), Palette.Chrome);
                b.Cylinder("tap", new Vector3(0, 1.0f, -0.24f), 0.04f, 0.22f, Palette.Chrome);
                break;
        }
        return b.Build();
    }

    private static ModelDef Fridge()
    {
        var b = new ModelBuilder("fridge").Shadow(0.5f);
        b.Box("body", new Vector3(0, 0.9f, 0), new Vector3(0.7f, 1.8f, 0.65f), Enamel);
        // The body is a single box; this strip across the front suggests two doors. The handle,
        // reaching z 0.36, is the foremost part.
        b.Box("seam", new Vector3(0, 1.2f, 0.326f), new Vector3(0.66f, 0.02f, 0.01f), Palette.Steel);
        b.Box("handle", new Vector3(0.28f, 1.45f, 0.345f), new Vector3(0.03f, 0.4f, 0.03f), Palette.Chrome);
        b.Box("magnet", new Vector3(-0.12f, 1.55f, 0.328f), new Vector3(0.12f, 0.1f, 0.01f), Color.Hex("#e0a030"));
        return b.Build();
    }

    private static ModelDef Bathtub()
    {
        var b = new ModelBuilder("bathtub").Shadow(0.9f);
        b.Box("tub", new Vector3(0, 0.28f, 0), new Vector3(1.7f, 0.56f, 0.75f), Enamel);
        b.Box("water", new Vector3(0, 0.5f, 0), new Vector3(1.5f, 0.02f, 0.57f), Color.Hex("#9ac8dc"));
        // Centred at 0.66 with a height of 0.2, so it stands on the tub's top at 0.56; raising the
        // tub means raising the tap as well.
        b.Cylinder("tap", new Vector3(0.7f, 0.66f, -0.3f), 0.05f, 0.2f, Palette.Chrome);
        return b.Build();
    }

    private static ModelDef Toilet()
    {
        var b = new ModelBuilder("toilet").Shadow(0.3f);
        b.Box("cistern", new Vector3(0, 0.62f, -0.24f), new Vector3(0.4f, 0.4f, 0.16f), Enamel);
        b.Cylinder("bowl", new Vector3(0, 0.2f, 0.04f), 0.38f, 0.4f, Enamel);
        b.Cylinder("seat", new Vector3(0, 0.42f, 0.06f), 0.4f, 0.04f, Palette.White);
        return b.Build();
    }

    private static ModelDef Washbasin()
    {
        var b = new ModelBuilder("washbasin").Shadow(0.3f);
        b.Cylinder("pedestal", new Vector3(0, 0.4f, -0.05f), 0.16f, 0.8f, Enamel);
        b.Box("basin", new Vector3(0, 0.84f, 0), new Vector3(0.55f, 0.14f, 0.42f), Enamel);
        // Hangs free between 1.15 and 1.75, touching no other part, so the piece looks right only
        // with a wall behind it. It also counts in Extent, making the washbasin 1.75 high rather
        // than 0.91.
        b.Box("mirror", new Vector3(0, 1.45f, -0.21f), new Vector3(0.5f, 0.6f, 0.02f), Color.Hex("#a8c0cc"));
        return b.Build();
    }

    private static ModelDef ShoeRack()
    {
        var b = new ModelBuilder("shoe_rack").Shadow(0.4f);
        b.Box("body", new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.3f), Oak);
        b.Box("boots", new Vector3(-0.2f, 0.6f, 0), new Vector3(0.3f, 0.2f, 0.22f), Palette.Black);
        b.Box("shoes", new Vector3(0.22f, 0.55f, 0), new Vector3(0.28f, 0.1f, 0.24f), Color.Hex("#a03a2a"));
        return b.Build();
    }

    private static ModelDef CoatRack()
    {
        var b = new ModelBuilder("coat_rack").Shadow(0.3f);
        b.Cylinder("foot", new Vector3(0, 0.03f, 0), 0.4f, 0.06f, Walnut);
        b.Cylinder("pole", new Vector3(0, 0.9f, 0), 0.05f, 1.8f, Walnut);
        b.Box("coat", new Vector3(0, 1.25f, 0.1f), new Vector3(0.4f, 0.8f, 0.18f), Color.Hex("#3a5a7a"));
        // Covers the end of the pole at 1.8 and reaches 1.84, so the hat sets the height of the
        // piece.
        b.Sphere("hat", new Vector3(0, 1.78f, 0), new Vector3(0.26f, 0.12f, 0.26f), Color.Hex("#8a3a2a"));
        return b.Build();
    }

    private static ModelDef Plant()
    {
        var b = new ModelBuilder("plant").Shadow(0.3f);
        b.Cylinder("pot", new Vector3(0, 0.18f, 0), 0.34f, 0.36f, Color.Hex("#b0603a"));
        b.Sphere("leaves", new Vector3(0, 0.72f, 0), new Vector3(0.55f, 0.7f, 0.55f), Palette.Leaf);
        // Set a little off the axis so that the crown looks less regular. It overlaps the larger
        // ball and takes the plant up to 1.18.
        b.Sphere("leaves_top", new Vector3(0.06f, 1.0f, 0.04f), new Vector3(0.32f, 0.36f, 0.32f), Palette.LightLeaf);
        return b.Build();
    }

    private static ModelDef FloorLamp()
    {
        var b = new ModelBuilder("floor_lamp").Shadow(0.3f);
        b.Cylinder("foot", new Vector3(0, 0.02f, 0), 0.32f, 0.04f, Palette.DarkSteel);
        // Ends at 1.475, inside the shade, which spans 1.33 to 1.67, so the cone appears to be
        // held by the stem.
        b.Cylinder("stem", new Vector3(0, 0.75f, 0), 0.04f, 1.45f, Palette.DarkSteel);
        b.Glow("shade", Primitive.Cone, new Vector3(0, 1.5f, 0), new Vector3(0.42f, 0.34f, 0.42f), LampGlow);
        return b.Build();
    }

    /// <summary>
    /// Adds four square legs standing on the floor. x and z are measured to the leg's centre, so
    /// the outer face lies half a thickness further out: 0.56 and 0.05 on the desk reach 0.585,
    /// inside the top's 0.6. The height must reach the underside of the top or a gap shows.
    /// </summary>
    private static void Legs(ModelBuilder b, float x, float z, float height, float thickness, Color color)
    {
        int i = 0;
        // Numbers the legs back left, back right, front left, front right. The names restart at
        // leg_0 on each call, so a second call for the same model would repeat them.
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.Box("leg_" + i++, new Vector3(sx * x, height / 2f, sz * z), new Vector3(thickness, height, thickness), color);
    }
}
