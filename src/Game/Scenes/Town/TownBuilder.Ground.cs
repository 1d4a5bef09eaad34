/*
 * Lays the town's flat ground and the merged scenery on it, called from Build in the order grass,
 * roads, blocks, margin. Large surfaces are unit primitives stretched by their object's scale.
 * Crosswalks, kerbs, props and trees are instead gathered in a PartList and drawn as one model per
 * group. Because merged props have no object of their own, separate invisible bodies under "Props"
 * and "Trees" do the stopping, so drawing and collider must be given the same data. Block returns
 * its object so that Build can hang the block's buildings on it.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;

namespace FireRescue.Game.Scenes.Town;

public static partial class TownBuilder
{
    /// <summary>
    /// Heights are stacked so that no two flat layers share a depth: grass at -0.03, roads at 0.01,
    /// zebra stripes at 0.022, sidewalks and lots at 0.06. Keep that order when changing any of
    /// them.
    /// </summary>
    private const float RoadY = 0.01f;
    private const float SidewalkTop = 0.06f;
    private static readonly Color Grass = Color.Hex("#8fbf6a");
    private static readonly Color Asphalt = Color.Hex("#ffffff");

    /// <summary>Repeats of a tiling texture across a length, at least one.</summary>
    private static float Tiles(float metres, float metresPerRepeat) => MathF.Max(1f, metres / metresPerRepeat);

    /// <summary>Grass under everything, with the ground collider that downward rays find.</summary>
    private static void Ground(GameObject root, TownDef town)
    {
        var size = town.BoundsMax - town.BoundsMin;
        var go = new GameObject("Ground", root.Transform) { Layer = Layers.Ground };
        // The object sits midway between the bounds, so bounds of -60 and 100 give a centre of 20
        // and a width of 160, with the grass repeated 40 times.
        go.Transform.LocalPosition = ((town.BoundsMin + town.BoundsMax) / 2f) with { Y = 0 };
        go.Transform.LocalScale = new Vector3(size.X, 1f, size.Z);
        var m = Mesh(go, Primitive.Plane, Grass, "grass", new Vector2(Tiles(size.X, 4f), Tiles(size.Z, 4f)));
        // A little below the roads, so the two never fight for the same depth.
        m.Offset = Matrix4x4.CreateTranslation(0, -0.03f, 0);
        var c = go.AddComponent<Engine.Physics.BoxCollider>();
        // Width and depth stay 1 because the object's scale stretches them to the town's size. The
        // Y scale is 1, so the box reaches from -0.5 up to exactly 0; the mesh offset lowers only
        // the drawn grass.
        c.Center = new Vector3(0, -0.25f, 0);
        c.Size = new Vector3(1f, 0.5f, 1f);
    }

    /// <summary>One marked plane per stretch of road between intersections, a plain square for each intersection, zebra crossings.</summary>
    private static void Roads(GameObject root, TownDef town)
    {
        var g = town.Grid;
        var roads = new GameObject("Roads", root.Transform);
        int n = g.BlocksX;
        // A stretch stops half a road width short of the line at each end, leaving room for the
        // intersection square. With a pitch of 50 and roads 8 wide it is 42 long, from 4 to 46,
        // and the square covers -4 to 4.
        float stretch = g.Pitch - g.RoadWidth;
        // Blocks lie between lines, so n blocks need n + 1 lines of n stretches each: 3 blocks
        // give 12 stretches in each direction and 16 intersections.
        for (int line = 0; line <= n; line++)
            for (int k = 0; k < n; k++)
            {
                float a = g.Origin.X + line * g.Pitch, mid = g.Origin.X + (k + 0.5f) * g.Pitch;
                Road(roads, $"Road_ew{line}_{k}", new Vector3(mid, RoadY, g.Origin.Z + line * g.Pitch), 90f, g.RoadWidth, stretch);
                Road(roads, $"Road_ns{line}_{k}", new Vector3(a, RoadY, g.Origin.Z + (k + 0.5f) * g.Pitch), 0f, g.RoadWidth, stretch);
            }
        var marks = new PartList();
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
            {
                var c = new Vector3(g.Origin.X + i * g.Pitch, RoadY, g.Origin.Z + j * g.Pitch);
                var go = new GameObject($"Crossing_{i}_{j}", roads.Transform);
                go.Transform.LocalPosition = c;
                go.Transform.LocalScale = new Vector3(g.RoadWidth, 1f, g.RoadWidth);
                Mesh(go, Primitive.Plane, Asphalt, "asphalt", new Vector2(2f, 2f));
                OnMap(go, MapRoad, MapGroundOrder);
                // Only inner intersections get stripes, since on the outer lines at least one of
                // the four streets is missing. With 3 blocks, that leaves 4 of the 16.
                if (i > 0 && i < n && j > 0 && j < n) Zebra(marks, c, g.RoadWidth);
            }
        var zebra = new GameObject("Crosswalks", roads.Transform);
        Model(zebra, marks.Build("crosswalks"));
    }

    /// <summary>
    /// Length runs along the object's own Z, so yaw 0 gives a north-south road and yaw 90 an
    /// east-west one. The scale also sizes the minimap footprint.
    /// </summary>
    private static void Road(GameObject parent, string name, Vector3 center, float yaw, float width, float length)
    {
        var go = new GameObject(name, parent.Transform);
        Place(go, center, yaw);
        go.Transform.LocalScale = new Vector3(width, 1f, length);
        // The marking picture runs along its V axis, one repeat per 8 m.
        Mesh(go, Primitive.Plane, Asphalt, "roadmark", new Vector2(1f, Tiles(length, 8f)));
        OnMap(go, MapRoad, MapGroundOrder);
    }

    /// <summary>White stripes across each of the four streets just outside an intersection.</summary>
    private static void Zebra(PartList marks, Vector3 c, float roadWidth)
    {
        // The identity frame keeps the stripes at the town coordinates passed in c, which suits
        // the "Crosswalks" object, left at its parent's origin.
        marks.Frame(Vector3.Zero);
        float half = roadWidth / 2f, edge = half + 1.6f;
        // A road 8 wide has half = 4, so s takes -2.8, -1.7, -0.6, 0.5, 1.6 and 2.7: six stripes
        // per street. Each is 2.4 long around edge = 5.6, so it starts 0.4 outside the
        // intersection.
        for (float s = -half + 1.2f; s <= half - 1.1f; s += 1.1f)
        {
            marks.Part("zebra", Primitive.Plane, c + new Vector3(edge, 0.012f, s), new Vector3(2.4f, 1f, 0.55f), Color.White);
            marks.Part("zebra", Primitive.Plane, c + new Vector3(-edge, 0.012f, s), new Vector3(2.4f, 1f, 0.55f), Color.White);
            marks.Part("zebra", Primitive.Plane, c + new Vector3(s, 0.012f, edge), new Vector3(0.55f, 1f, 2.4f), Color.White);
            marks.Part("zebra", Primitive.Plane, c + new Vector3(s, 0.012f, -edge), new Vector3(0.55f, 1f, 2.4f), Color.White);
        }
    }

    /// <summary>A block: four sidewalk strips, the lot, and one model with its kerbs, decoration and trees.</summary>
    private static GameObject Block(GameObject parent, BlockDef block, TownDef town, IEnumerable<TreeDef> trees, IEnumerable<DecorDef> decor)
    {
        var go = new GameObject($"Block_{block.Id}", parent.Transform);
        go.Transform.LocalPosition = block.P with { Y = 0 };
        float half = block.Size.X / 2f, walk = town.Grid.SidewalkWidth, lot = half - walk;
        // The north and south strips take the corners, and the east and west ones only span the
        // lot, so none overlap. With half = 20 and walk = 3 they measure 40 by 3 and 3 by 34.
        foreach (var (name, center, size) in new[]
        {
            ("Sidewalk_N", new Vector3(0, 0, half - walk / 2f), new Vector3(half * 2f, SidewalkTop, walk)),
            ("Sidewalk_S", new Vector3(0, 0, -half + walk / 2f), new Vector3(half * 2f, SidewalkTop, walk)),
            ("Sidewalk_E", new Vector3(half - walk / 2f, 0, 0), new Vector3(walk, SidewalkTop, lot * 2f)),
            ("Sidewalk_W", new Vector3(-half + walk / 2f, 0, 0), new Vector3(walk, SidewalkTop, lot * 2f)),
        })
        {
            var s = new GameObject(name, go.Transform);
            // Raised by half its thickness, so the strip rests on 0 and its top is at SidewalkTop.
            s.Transform.LocalPosition = center + new Vector3(0, SidewalkTop / 2f, 0);
            s.Transform.LocalScale = size;
            Mesh(s, Primitive.Box, Color.Hex("#d9d4ca"), "sidewalk", new Vector2(Tiles(size.X, 2f), Tiles(size.Z, 2f)));
        }
        var ground = new GameObject("Lot", go.Transform);
        ground.Transform.LocalPosition = new Vector3(0, SidewalkTop / 2f, 0);
        ground.Transform.LocalScale = new Vector3(lot * 2f, SidewalkTop, lot * 2f);
        bool paved = block.Kind is "downtown" or "shops" or "warehouse";
        if (paved) Mesh(ground, Primitive.Box, block.Kind == "warehouse" ? Color.Hex("#b8b4ab") : Color.Hex("#e6ded0"), "sidewalk", new Vector2(Tiles(lot * 2f, 2.5f), Tiles(lot * 2f, 2.5f)));
        else Mesh(ground, Primitive.Box, Grass, "grass", new Vector2(Tiles(lot * 2f, 4f), Tiles(lot * 2f, 4f)));

        var parts = new PartList();
        DecorKit.Kerbs(parts, half);
        var solids = new GameObject("Props", go.Transform);
        foreach (var d in decor)
        {
            // Prop and tree positions are in town coordinates, but the merged model hangs on the
            // block, so the block's origin is passed along.
            DecorKit.Decor(parts, d, block.P with { Y = 0 });
            DecorSolid(solids, d);
        }
        var trunks = new GameObject("Trees", go.Transform);
        foreach (var t in trees)
        {
            DecorKit.Tree(parts, t, block.P with { Y = 0 });
            Trunk(trunks, t);
        }
        var decorGo = new GameObject("Decor", go.Transform);
        Model(decorGo, parts.Build($"block_{block.Id}"));
        return go;
    }

    /// <summary>The grass and pines round the outside of the town.</summary>
    private static void Margin(GameObject root, TownDef town, IEnumerable<TreeDef> trees)
    {
        // Receives the trees for which BlockOf found no block. The object stays at the root's
        // origin, so the origin passed for each tree is zero.
        var go = new GameObject("Margin", root.Transform);
        var parts = new PartList();
        var trunks = new GameObject("Trees", go.Transform);
        foreach (var t in trees)
        {
            DecorKit.Tree(parts, t, Vector3.Zero);
            Trunk(trunks, t);
        }
        if (parts.Count > 0) Model(go, parts.Build("margin"));
    }

    /// <summary>Street furniture that stops a vehicle (and a walker) rather than being driven through.</summary>
    private static readonly HashSet<string> SolidDecor = ["bench", "bin", "crates", "flagpole", "fountain"];

    /// <summary>A solid box for a bench, bin, crate stack, flagpole or fountain; the prop is drawn by its block's model.</summary>
    private static void DecorSolid(GameObject parent, DecorDef d)
    {
        if (!SolidDecor.Contains(d.Kind)) return;
        var go = new GameObject(d.Kind, parent.Transform) { Layer = Layers.Props };
        // Position, not LocalPosition: the data is in town coordinates, while the parent lies
        // under a block that has been moved.
        go.Transform.Position = d.P with { Y = 0 };
        go.Transform.Rotation = Rotations.Yaw(d.Yaw);
        // A flagpole is only 0.3 thick whatever width its data gives. Other kinds get a minimum,
        // so 0.3 by 0.5 by 1.5 becomes 0.4 by 0.8 by 1.5.
        var size = d.Kind == "flagpole" ? new Vector3(0.3f, d.Size.Y, 0.3f) : new Vector3(MathF.Max(0.4f, d.Size.X), MathF.Max(0.8f, d.Size.Y), MathF.Max(0.4f, d.Size.Z));
        Solid(go, size);
    }

    /// <summary>A tree's trunk stops cars and people; the tree itself is drawn by its block's model.</summary>
    private static void Trunk(GameObject parent, TreeDef t)
    {
        // The same box serves a tree of any height; the leaves are left out of it, and Build hands
        // them to the cameras as spheres.
        var go = new GameObject("Trunk", parent.Transform) { Layer = Layers.Props };
        go.Transform.Position = t.P with { Y = 0 };
        Solid(go, new Vector3(0.5f, 3f, 0.5f));
    }
}
