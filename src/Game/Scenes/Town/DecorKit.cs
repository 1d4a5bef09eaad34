/*
 * Turns the town's tree and decoration definitions into parts of a block's model. Each public
 * method first calls Frame, which sets the position, turn and, for trees, the scale that its
 * following parts are measured in; parts added before that call would land in the previous item's
 * frame. Positions arrive in town coordinates, so the block's origin is subtracted. Parts are
 * placed by their centre, which is why so many heights are halved.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Town;

/// <summary>How each kind of block decoration and each tree is drawn, as parts of its block's model.</summary>
internal static class DecorKit
{
    /// <summary>
    /// Height at which ground slabs start. Flat fills 0.06 to 0.08 and painted lines, centred 0.025
    /// above Lot, fill 0.08 to 0.09, so they rest on the slab instead of sharing its surface.
    /// </summary>
    private const float Lot = 0.06f;
    private static readonly Color Paving = Color.Hex("#d3ccbf");
    private static readonly Color Concrete = Color.Hex("#a9a69e");
    private static readonly Color Hedge = Color.Hex("#3d7537");
    private static readonly Color Water = Color.Hex("#4f98cf");
    private static readonly Color Stone = Color.Hex("#bdb6aa");
    private static readonly Color Sand = Color.Hex("#dcc48e");
    private static readonly Color Soil = Color.Hex("#6b4a2f");
    private static readonly Color[] Flowers = { Color.Hex("#e07aa0"), Color.Hex("#f2c94c"), Color.Hex("#e8604c"), Color.Hex("#b07ad8") };

    /// <summary>Tree height of each kit tree variant, to scale them to the height the town asks for.</summary>
    private static readonly float[] TreeHeights = { 5.0f, 4.5f, 4.8f, 5.3f };

    public static void Tree(PartList parts, TreeDef tree, Vector3 origin)
    {
        // The number indexes both TreeHeights and PropModels.Tree, so their orders must agree. Any
        // other shape name gets variant 2.
        int variant = tree.Shape switch { "pine" => 0, "blocky" => 1, "poplar" => 3, _ => 2 };
        // A turn taken from the position keeps the same tree the same on every build.
        float yaw = MathF.Abs(tree.P.X * 37.1f + tree.P.Z * 11.7f) % 360f;
        // The scale is the wanted height over the model's own: a 7.5 m pine gives 7.5 / 5.0 = 1.5,
        // applied to the whole tree.
        parts.Frame(tree.P - origin, yaw, tree.Height / TreeHeights[variant]);
        parts.Model(PropModels.Tree(variant));
    }

    /// <summary>
    /// The kind picks the parts, and an unknown kind adds none. Size is read per kind, and a colour
    /// given in the definition counts only in the cases that read d.Color.
    /// </summary>
    public static void Decor(PartList parts, DecorDef d, Vector3 origin)
    {
        var s = d.Size;
        parts.Frame(d.P - origin, d.Yaw);
        switch (d.Kind)
        {
            case "hedge":
                parts.Box("hedge", new Vector3(0, s.Y / 2f, 0), s, d.Color ?? Hedge);
                // The cap is a tenth as thick as the hedge is high: on a 1 m hedge it runs from
                // 1.0 to 1.1.
                parts.Box("hedge_top", new Vector3(0, s.Y + 0.05f, 0), s * new Vector3(0.9f, 0.1f, 0.8f), (d.Color ?? Hedge).Scale(1.15f));
                break;
            case "path":
                // The last argument is the metres one texture repeat covers, with at least one
                // repeat each way: a 1 by 10 m path at 2 gives 1 by 5.
                Flat(parts, s, d.Color ?? Paving, "sidewalk", 2f);
                break;
            case "drive":
                Flat(parts, s, d.Color ?? Concrete, "sidewalk", 1.5f);
                break;
            case "carpark":
            case "yard":
            case "apron":
                Flat(parts, s, d.Color ?? Color.White, "asphalt", 4f);
                // The three kinds share the asphalt slab and differ only in markings. Bay lines
                // start 1.6 m in from the edge and step 3.2 m: a 16 m wide car park gets five,
                // from -6.4 to 6.4, all on the positive z side.
                if (d.Kind == "carpark")
                    for (float x = -s.X / 2f + 1.6f; x < s.X / 2f - 1f; x += 3.2f)
                        parts.Box("bay_line", new Vector3(x, Lot + 0.025f, s.Z / 4f), new Vector3(0.12f, 0.01f, 4.6f), Palette.White);
                if (d.Kind == "apron")
                    parts.Box("apron_line", new Vector3(0, Lot + 0.025f, 0), new Vector3(s.X - 1f, 0.01f, 0.25f), Palette.Yellow, 0f);
                break;
            case "plaza":
                Flat(parts, s, d.Color ?? Color.Hex("#e3d9c6"), "sidewalk", 1.5f);
                break;
            case "lawn":
                Flat(parts, s, d.Color ?? Color.Hex("#c9e6a8"), "grass", 4f);
                break;
            case "court":
                // With no texture the repeat length goes unused. The lines lie half a metre inside
                // the edge, and their length of size minus 1 makes them meet at the corners; the 0
                // adds the centre line.
                Flat(parts, s, Color.Hex("#3f7f6a"), null, 1f);
                foreach (float z in new[] { -s.Z / 2f + 0.5f, s.Z / 2f - 0.5f, 0f })
                    parts.Box("court_line", new Vector3(0, Lot + 0.025f, z), new Vector3(s.X - 1f, 0.01f, 0.12f), Palette.White);
                foreach (float x in new[] { -s.X / 2f + 0.5f, s.X / 2f - 0.5f })
                    parts.Box("court_line", new Vector3(x, Lot + 0.025f, 0), new Vector3(0.12f, 0.01f, s.Z - 1f), Palette.White);
                break;
            case "playground":
                Flat(parts, s, Sand, null, 1f);
                parts.Box("slide_steps", new Vector3(-s.X / 4f, 0.9f, 0), new Vector3(0.8f, 1.8f, 0.8f), Palette.FireRed);
                // Tilted 35 degrees so the end by the steps is high: the 2.4 m board drops from
                // about 1.64 to 0.26 m, starting 0.42 m from the steps' centre, just past their
                // 0.4 m half width.
                parts.Part("slide", Primitive.Box, new Vector3(-s.X / 4f + 1.4f, 0.95f, 0), new Vector3(2.4f, 0.08f, 0.7f), Palette.Yellow, euler: new Vector3(0, 0, -35f));
                parts.Part("swing_l", Primitive.Cylinder, new Vector3(s.X / 4f - 1.2f, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), Palette.Steel);
                parts.Part("swing_r", Primitive.Cylinder, new Vector3(s.X / 4f + 1.2f, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), Palette.Steel);
                parts.Box("swing_bar", new Vector3(s.X / 4f, 2.2f, 0), new Vector3(2.6f, 0.12f, 0.12f), Palette.Steel);
                parts.Box("swing_seat", new Vector3(s.X / 4f, 0.55f, 0), new Vector3(0.5f, 0.06f, 0.25f), Palette.LampBlue);
                break;
            case "fountain":
                parts.Part("basin", Primitive.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(s.X, 0.6f, s.Z), Stone);
                parts.Part("water", Primitive.Cylinder, new Vector3(0, 0.56f, 0), new Vector3(s.X * 0.86f, 0.06f, s.Z * 0.86f), Water);
                // The size's y is the column height alone, and the bowl and spout stack on it. At
                // 1.5 the column runs from 0.3 to 1.8 and the spout's tip reaches 2.6.
                parts.Part("column", Primitive.Cylinder, new Vector3(0, s.Y / 2f + 0.3f, 0), new Vector3(0.5f, s.Y, 0.5f), Stone);
                parts.Part("bowl", Primitive.Cylinder, new Vector3(0, s.Y + 0.4f, 0), new Vector3(1.6f, 0.25f, 1.6f), Stone);
                parts.Part("spout", Primitive.Cone, new Vector3(0, s.Y + 0.8f, 0), new Vector3(0.7f, 0.6f, 0.7f), Water.Scale(1.2f));
                break;
            case "pond":
                parts.Part("pond_rim", Primitive.Cylinder, new Vector3(0, Lot + 0.02f, 0), new Vector3(s.X + 1f, 0.04f, s.Z + 1f), Sand);
                // Its top is 0.02 above the rim's, so the water covers the wider disc and leaves
                // half a metre of sand showing all round.
                parts.Part("pond", Primitive.Cylinder, new Vector3(0, Lot + 0.04f, 0), new Vector3(s.X, 0.04f, s.Z), Water);
                break;
            case "bench":
                parts.Model(PropModels.Bench);
                break;
            case "bin":
                parts.Model(PropModels.TrashBin);
                break;
            case "flowerbed":
                parts.Box("soil", new Vector3(0, 0.12f, 0), new Vector3(s.X, 0.24f, s.Z), Soil);
                // Chosen from the town position, so a bed keeps its colour on every build. The
                // cast drops the fraction before the remainder: x -12.5 and z 3 give 9.5, then 9,
                // then index 1.
                var flower = Flowers[(int)MathF.Abs(d.P.X + d.P.Z) % Flowers.Length];
                parts.Box("flowers", new Vector3(0, 0.3f, 0), new Vector3(s.X * 0.9f, 0.14f, s.Z * 0.8f), flower);
                break;
            case "fence":
                parts.Box("fence", new Vector3(0, s.Y / 2f, 0), s, d.Color ?? Palette.Steel);
                break;
            case "crates":
                parts.Box("crates", new Vector3(0, s.Y / 2f, 0), s, Palette.Wood);
                // Centred 0.4 above the lower stack and 0.8 high, so it rests exactly on top.
                parts.Box("crate_top", new Vector3(s.X * 0.15f, s.Y + 0.4f, 0), new Vector3(s.X * 0.5f, 0.8f, s.Z * 0.6f), Palette.DarkWood, 20f);
                break;
            case "flagpole":
                parts.Box("flagpole", new Vector3(0, s.Y / 2f, 0), new Vector3(0.12f, s.Y, 0.12f), Palette.Chrome);
                // The flag's near edge is 0.05 from the pole's centre, inside the pole's 0.06 half
                // width, so no gap shows.
                parts.Box("flag", new Vector3(0.65f, s.Y - 0.6f, 0), new Vector3(1.2f, 0.8f, 0.03f), Palette.FireRed);
                break;
        }
    }

    /// <summary>A thin slab lying on the lot.</summary>
    private static void Flat(PartList parts, Vector3 s, Color color, string? texture, float metresPerRepeat) =>
        parts.Box("ground", new Vector3(0, Lot + 0.01f, 0), new Vector3(s.X, 0.02f, s.Z), color, 0f, texture,
            texture == null ? default : new Vector2(MathF.Max(1f, s.X / metresPerRepeat), MathF.Max(1f, s.Z / metresPerRepeat)));

    /// <summary>The kerb stones round a block, a little higher than the sidewalk.</summary>
    public static void Kerbs(PartList parts, float half)
    {
        // Kerbs are measured from the block's own centre, so the frame left by the last tree or
        // decoration must be cleared first.
        parts.Frame(Vector3.Zero);
        const float w = 0.25f, h = 0.14f;
        foreach (float sz in new[] { -1f, 1f })
            parts.Box("kerb", new Vector3(0, h / 2f, sz * (half - w / 2f)), new Vector3(half * 2f, h, w), Concrete);
        // This pair is shorter by two kerb widths to fit between the first pair without
        // overlapping at the corners: with half = 20 the first are 40 long and these 39.5.
        foreach (float sx in new[] { -1f, 1f })
            parts.Box("kerb", new Vector3(sx * (half - w / 2f), h / 2f, 0), new Vector3(w, h, half * 2f - 2f * w), Concrete);
    }
}
