/*
 * Serves the game's props as models that are built on request and kept in caches. A public member
 * turns its argument into a cache key, wrapping an index into its range first, and hands the cache
 * a private Build method that assembles the parts with a ModelBuilder. The anchor points, such as
 * NozzleTip, are written by hand to match the geometry in those methods, so moving a part means
 * moving its anchor too. All walks through the same public members and so fills the same caches.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Props: tools, rescue gear, doors and street furniture. Standing props have their origin on the ground at
/// their foot; hand-held tools are in grip space (<see cref="ToolGrip"/>).
/// </summary>
public static partial class PropModels
{
    /// <summary>
    /// Must equal the length of ExtinguisherSkins: the wrapped skin indexes that array directly, so
    /// a larger count would run past its end and a smaller one would leave colours unreachable.
    /// </summary>
    public const int ExtinguisherSkinCount = 6;
    public const int AxeCount = 2;
    /// <summary>
    /// BuildTree has one shape for each value from 0 to 3.
    /// </summary>
    public const int TreeVariantCount = 4;

    /// <summary>Where the hose couples on a hydrant (front outlet).</summary>
    public static readonly Vector3 HydrantOutlet = new(0, 0.5f, 0.24f);
    /// <summary>The mouth of the nozzle in grip space, where the water jet starts.</summary>
    public static readonly Vector3 NozzleTip = new(0, 0, 0.42f);
    /// <summary>The extinguisher's part that carries the chosen skin colour.</summary>
    public const string ExtinguisherBodyPart = "body";
    /// <summary>The horn of the extinguisher in grip space, where its spray starts.</summary>
    public static readonly Vector3 ExtinguisherHorn = new(0, 0.16f, 0.36f);
    /// <summary>Top of the stretcher's mattress, where a delivered person lies.</summary>
    public static readonly Vector3 StretcherBed = new(0, 0.95f, 0);
    /// <summary>The lamp of a street light, for a glow or a light.</summary>
    public static readonly Vector3 StreetLightLamp = new(0, 5.45f, 1.15f);

    /// <summary>
    /// Shared by the models without a variant, DoorFrame among them, so each needs a key of its
    /// own; a repeated key would mix up two models.
    /// </summary>
    private static readonly ModelCache<string> _plain = new();
    private static readonly ModelCache<int> _extinguishers = new();
    private static readonly ModelCache<int> _axes = new();
    private static readonly ModelCache<int> _trees = new();
    private static readonly ModelCache<bool> _hydrants = new();

    /// <summary>Body colours of the extinguisher skins, indexed like the stored skin choice.</summary>
    public static readonly Color[] ExtinguisherSkins =
    {
        Palette.FireRed, Color.Hex("#d9a621"), Color.Hex("#2f63c4"), Palette.Chrome, Palette.Black, Color.Hex("#2f8a4a"),
    };

    /// <summary>
    /// Red unless yellow is asked for; the flag itself is the cache key.
    /// </summary>
    public static ModelDef Hydrant(bool yellow = false) => _hydrants.Get(yellow, BuildHydrant);
    /// <summary>
    /// Wrapping comes before the lookup, so indices that wrap to the same skin share one entry and
    /// the builder gets only 0 to 5.
    /// </summary>
    public static ModelDef Extinguisher(int skin) => _extinguishers.Get(PeopleModels.Wrap(skin, ExtinguisherSkinCount), BuildExtinguisher);
    /// <summary>Axe 0 is the red fire axe, axe 1 the black pick-head axe (index wraps).</summary>
    public static ModelDef Axe(int index) => _axes.Get(PeopleModels.Wrap(index, AxeCount), BuildAxe);
    public static ModelDef Tree(int variant) => _trees.Get(PeopleModels.Wrap(variant, TreeVariantCount), BuildTree);

    public static ModelDef Nozzle => _plain.Get("nozzle", _ => BuildNozzle());
    public static ModelDef HoseReel => _plain.Get("hose_reel", _ => BuildHoseReel());
    public static ModelDef Stretcher => _plain.Get("stretcher", _ => BuildStretcher());
    public static ModelDef StreetLight => _plain.Get("street_light", _ => BuildStreetLight());
    public static ModelDef Pole => _plain.Get("pole", _ => BuildPole());
    public static ModelDef Barrier => _plain.Get("barrier", _ => BuildBarrier());
    public static ModelDef TrashBin => _plain.Get("trash_bin", _ => BuildTrashBin());
    public static ModelDef Bench => _plain.Get("bench", _ => BuildBench());
    public static ModelDef Bush => _plain.Get("bush", _ => BuildBush());
    public static ModelDef TrafficCone => _plain.Get("traffic_cone", _ => BuildCone());

    /// <summary>Every prop model with its id, for listings and checks.</summary>
    public static IEnumerable<ModelDef> All()
    {
        // Runs lazily: a model is requested only when the enumeration reaches it. The list is kept
        // by hand, so a new prop must be added here to be covered; doors and chunks appear in the
        // default wood only.
        yield return Hydrant(false);
        yield return Hydrant(true);
        for (int i = 0; i < ExtinguisherSkinCount; i++) yield return Extinguisher(i);
        for (int i = 0; i < AxeCount; i++) yield return Axe(i);
        for (int i = 0; i < TreeVariantCount; i++) yield return Tree(i);
        yield return Nozzle;
        yield return HoseReel;
        yield return Stretcher;
        yield return Door();
        yield return DoorFrame();
        yield return DoorSlab();
        for (int i = 0; i < DoorChunkCount; i++) yield return DoorChunk(i);
        yield return StreetLight;
        yield return Pole;
        yield return Barrier;
        yield return TrashBin;
        yield return Bench;
        yield return Bush;
        yield return TrafficCone;
    }

    private static ModelDef BuildHydrant(bool yellow)
    {
        var c = yellow ? Palette.Yellow : Palette.FireRed;
        var b = new ModelBuilder(yellow ? "hydrant_yellow" : "hydrant_red").Shadow(0.35f);
        b.Cylinder("base", new Vector3(0, 0.04f, 0), 0.38f, 0.08f, c.Scale(0.8f));
        // The parts stack without gaps: base to 0.08, barrel to 0.70, bonnet to 0.92, with the nut
        // starting just inside it at 0.91.
        b.Cylinder("barrel", new Vector3(0, 0.39f, 0), 0.26f, 0.62f, c);
        b.Cone("bonnet", new Vector3(0, 0.81f, 0), 0.32f, 0.22f, c);
        b.Box("nut", new Vector3(0, 0.95f, 0), new Vector3(0.08f, 0.08f, 0.08f), Palette.Chrome);
        // One box longer than the barrel is wide; its two ends stick out as both side outlets.
        b.Box("side_outlets", new Vector3(0, 0.52f, 0), new Vector3(0.44f, 0.1f, 0.1f), c.Scale(0.85f));
        // The front face is at z 0.23, just behind HydrantOutlet at 0.24, where the hose couples.
        b.Box("outlet", new Vector3(0, 0.5f, 0.16f), new Vector3(0.14f, 0.14f, 0.14f), Palette.Chrome);
        return b.Build();
    }

    private static ModelDef BuildNozzle()
    {
        // Cylinders and cones are built upright along Y; 90 degrees about X lays them along Z, the
        // direction the tool points in grip space. The sizes below stay in the unturned axes, so
        // the length is the Y value.
        var along = new Vector3(90, 0, 0);
        var b = new ModelBuilder("nozzle");
        b.Part("nozzle_body", Primitive.Cylinder, new Vector3(0, 0, 0.12f), new Vector3(0.075f, 0.34f, 0.075f), Palette.Chrome, along);
        // Ends at z 0.35 + 0.14 / 2 = 0.42, exactly NozzleTip, so the jet starts at the mouth; its
        // rear end overlaps the body by 0.01.
        b.Part("nozzle_tip", Primitive.Cone, new Vector3(0, 0, 0.35f), new Vector3(0.1f, 0.14f, 0.1f), Palette.FireRed, along);
        b.Box("nozzle_grip", new Vector3(0, -0.07f, 0.02f), new Vector3(0.045f, 0.12f, 0.05f), Palette.Black);
        b.Box("nozzle_bail", new Vector3(0, 0.05f, 0.2f), new Vector3(0.03f, 0.03f, 0.14f), Palette.FireRed);
        return b.Build();
    }

    private static ModelDef BuildHoseReel()
    {
        var b = new ModelBuilder("hose_reel").Shadow(0.6f);
        b.Wheel("drum", new Vector3(0, 0.55f, 0), 0.7f, 0.5f, Color.Hex("#d9c79a"));
        // The drum ends at x -0.25 and 0.25, and a flange 0.04 thick centred at 0.27 starts right
        // there, so a wider drum needs both flanges moved outwards.
        b.Wheel("flange_l", new Vector3(-0.27f, 0.55f, 0), 0.95f, 0.04f, Palette.FireRed);
        b.Wheel("flange_r", new Vector3(0.27f, 0.55f, 0), 0.95f, 0.04f, Palette.FireRed);
        b.Box("stand", new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.4f, 0.3f), Palette.DarkSteel);
        return b.Build();
    }

    private static ModelDef BuildExtinguisher(int skin)
    {
        // Expects a wrapped index; Extinguisher sees to that.
        var body = ExtinguisherSkins[skin];
        var along = new Vector3(90, 0, 0);
        var b = new ModelBuilder($"extinguisher_{skin}");
        // Uses the shared constant as its name, so code that looks for the skin-coloured part by
        // ExtinguisherBodyPart keeps finding it.
        b.Part(ExtinguisherBodyPart, Primitive.Cylinder, new Vector3(0, 0, 0.34f), new Vector3(0.17f, 0.5f, 0.17f), body, along);
        // Slightly wider than the body (0.176 against 0.17), so the label lies over its surface
        // instead of flickering in it.
        b.Part("label", Primitive.Cylinder, new Vector3(0, 0, 0.38f), new Vector3(0.176f, 0.14f, 0.176f), Palette.White, along);
        b.Box("valve", new Vector3(0, 0, 0.05f), new Vector3(0.06f, 0.06f, 0.1f), Palette.Chrome);
        b.Box("lever", new Vector3(0, 0.04f, -0.01f), new Vector3(0.035f, 0.03f, 0.16f), Palette.Black);
        // The tilt lifts the front end to about y 0.15, z 0.28, where it meets the horn, while the
        // rear end stays low over the valve.
        b.Box("hose", new Vector3(0, 0.11f, 0.16f), new Vector3(0.03f, 0.03f, 0.26f), Palette.Black, new Vector3(-18, 0, 0));
        // Its front end is at z 0.35, just short of ExtinguisherHorn at 0.36, so the spray starts
        // in front of it.
        b.Part("horn", Primitive.Cone, new Vector3(0, 0.16f, 0.3f), new Vector3(0.07f, 0.1f, 0.07f), Palette.Black, new Vector3(90, 0, 0));
        return b.Build();
    }

    private static ModelDef BuildAxe(int index)
    {
        // Index 0 is the fire axe and any other the pick-head axe; Axe passes only 0 or 1.
        bool fire = index == 0;
        var handle = fire ? Color.Hex("#e0b43a") : Palette.Black;
        var head = fire ? Palette.FireRed : Palette.DarkSteel;
        var b = new ModelBuilder(fire ? "axe_fire" : "axe_pick");
        b.Box("grip", new Vector3(0, 0, 0.04f), new Vector3(0.05f, 0.055f, 0.2f), Palette.Black);
        b.Box("handle", new Vector3(0, 0, 0.38f), new Vector3(0.04f, 0.045f, 0.76f), handle);
        b.Box("head", new Vector3(0, -0.02f, 0.72f), new Vector3(0.045f, 0.2f, 0.11f), head);
        // Overlaps the head's lower side and reaches y -0.175, so the cutting edge points to -Y
        // and the pick to +Y.
        b.Box("blade", new Vector3(0, -0.14f, 0.72f), new Vector3(0.02f, 0.07f, 0.15f), Palette.Chrome);
        float spike = fire ? 0.14f : 0.26f;
        // Adding half the length keeps the lower end at y 0.07, inside the head whose top is at
        // 0.08, whatever the length: the fire axe's spike ends at 0.21, the longer one near 0.33.
        // The -8 degrees lean the longer pick back towards the grip.
        b.Box("pick", new Vector3(0, 0.07f + spike / 2f, 0.72f), new Vector3(0.03f, spike, 0.045f), fire ? head : Palette.Chrome,
            new Vector3(fire ? 0 : -8, 0, 0));
        return b.Build();
    }
}
