using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class PropModels
{
    public const int DoorChunkCount = 8;

    /// <summary>Door opening: 0.96 m by 2.08 m; the door stands on the origin, its face towards +Z.</summary>
    public static Vector3 DoorSlabSize => new(0.96f, 2.08f, 0.07f);

    private static readonly Color DoorWood = Color.Hex("#8b5a34");
    private static readonly Color FramePaint = Color.Hex("#e9e4da");

    /// <summary>
    /// Where each chunk of a broken door sits in door space (centre and size). Two uneven columns in four
    /// rows; together they fill the slab exactly, so swapping the slab for the chunks shows no jump.
    /// </summary>
    public static readonly IReadOnlyList<(Vector3 Center, Vector3 Size)> DoorChunks = LayoutChunks();

    private static readonly ModelCache<Color> _doors = new();
    private static readonly ModelCache<Color> _slabs = new();
    private static readonly ModelCache<(int, Color)> _chunks = new();

    /// <summary>Frame and slab together.</summary>
    public static ModelDef Door() => Door(DoorWood);
    public static ModelDef Door(Color slab) => _doors.Get(slab, c => BuildDoor("door", c, frame: true, slab: true));

    /// <summary>The frame alone: it stays when the slab breaks.</summary>
    public static ModelDef DoorFrame() => _plain.Get("door_frame", _ => BuildDoor("door_frame", DoorWood, frame: true, slab: false));

    /// <summary>The slab alone: the intact door the break hides.</summary>
    public static ModelDef DoorSlab() => DoorSlab(DoorWood);
    public static ModelDef DoorSlab(Color slab) => _slabs.Get(slab, c => BuildDoor("door_slab", c, frame: false, slab: true));

    /// <summary>One chunk, centred on its own origin so it tumbles about its middle; place it at <see cref="DoorChunks"/>.</summary>
    public static ModelDef DoorChunk(int index) => DoorChunk(index, DoorWood);

    public static ModelDef DoorChunk(int index, Color slab) =>
        _chunks.Get((PeopleModels.Wrap(index, DoorChunkCount), slab), k =>
        {
            var (_, size) = DoorChunks[k.Item1];
            var b = new ModelBuilder($"door_chunk_{k.Item1}");
            // Every other piece a shade darker, so the break reads as splinters, not a sliding tile.
            b.Box("chunk", Vector3.Zero, size, (k.Item1 & 1) == 0 ? k.Item2 : k.Item2.Scale(0.88f));
            return b.Build();
        });

    private static (Vector3, Vector3)[] LayoutChunks()
    {
        var s = DoorSlabSize;
        float[] rows = { 0f, 0.52f, 1.08f, 1.62f, s.Y };
        float[] split = { 0.08f, -0.12f, 0.04f, -0.07f };
        var list = new (Vector3, Vector3)[DoorChunkCount];
        for (int r = 0; r < 4; r++)
        {
            float y0 = rows[r], y1 = rows[r + 1];
            float left = -s.X / 2f, right = s.X / 2f, mid = split[r];
            list[r * 2] = (new Vector3((left + mid) / 2f, (y0 + y1) / 2f, 0), new Vector3(mid - left, y1 - y0, s.Z));
            list[r * 2 + 1] = (new Vector3((mid + right) / 2f, (y0 + y1) / 2f, 0), new Vector3(right - mid, y1 - y0, s.Z));
        }
        return list;
    }

    private static ModelDef BuildDoor(string name, Color wood, bool frame, bool slab)
    {
        var b = new ModelBuilder(name);
        var s = DoorSlabSize;
        if (slab)
        {
            b.Box("door_slab", new Vector3(0, s.Y / 2f, 0), s, wood);
            b.Box("panel_low", new Vector3(0, 0.55f, 0), new Vector3(0.66f, 0.75f, s.Z + 0.012f), wood.Scale(0.85f));
            b.Box("panel_high", new Vector3(0, 1.5f, 0), new Vector3(0.66f, 0.8f, s.Z + 0.012f), wood.Scale(0.85f));
            b.Box("door_handle", new Vector3(0.36f, 1.0f, 0), new Vector3(0.12f, 0.04f, s.Z + 0.1f), Palette.Chrome);
        }
        if (frame)
        {
            b.Box("frame_left", new Vector3(-s.X / 2f - 0.05f, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.16f), FramePaint);
            b.Box("frame_right", new Vector3(s.X / 2f + 0.05f, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.16f), FramePaint);
            b.Box("frame_top", new Vector3(0, s.Y + 0.06f, 0), new Vector3(s.X + 0.2f, 0.12f, 0.16f), FramePaint);
        }
        return b.Build();
    }

    private static ModelDef BuildStretcher()
    {
        var b = new ModelBuilder("stretcher").Shadow(1.1f);
        b.Box("frame", new Vector3(0, 0.8f, 0), new Vector3(0.62f, 0.06f, 2.0f), Palette.Chrome);
        b.Box("mattress", new Vector3(0, 0.88f, 0), new Vector3(0.56f, 0.1f, 1.9f), Color.Hex("#e8742a"));
        b.Box("pillow", new Vector3(0, 0.96f, 0.75f), new Vector3(0.44f, 0.07f, 0.3f), Palette.White);
        foreach (var (x, z, n) in new[] { (-0.26f, 0.85f, "fl"), (0.26f, 0.85f, "fr"), (-0.26f, -0.85f, "rl"), (0.26f, -0.85f, "rr") })
            b.Box("leg_" + n, new Vector3(x, 0.42f, z), new Vector3(0.04f, 0.76f, 0.04f), Palette.Steel);
        b.Box("base_l", new Vector3(-0.26f, 0.07f, 0), new Vector3(0.06f, 0.08f, 1.9f), Palette.DarkSteel);
        b.Box("base_r", new Vector3(0.26f, 0.07f, 0), new Vector3(0.06f, 0.08f, 1.9f), Palette.DarkSteel);
        return b.Build();
    }
}
