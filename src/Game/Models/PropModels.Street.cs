/*
 * Builds the street furniture and plants out of simple named primitives. Each method starts a
 * ModelBuilder with a shadow size, adds its parts and returns the built model; none of them keeps
 * state, as the public members of PropModels call them through caches. Part positions are centres
 * with y = 0 on the ground, so a part of height h that stands on the ground has its centre at h /
 * 2. Moving or resizing one part therefore means checking the parts that touch it.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class PropModels
{
    private static ModelDef BuildStreetLight()
    {
        var b = new ModelBuilder("street_light").Shadow(0.4f);
        b.Box("footing", new Vector3(0, 0.15f, 0), new Vector3(0.32f, 0.3f, 0.32f), Palette.DarkSteel);
        // Runs from y 0.15, inside the footing, up to 5.55, the height of the arm's centre, so
        // neither joint shows a gap.
        b.Cylinder("post", new Vector3(0, 2.85f, 0), 0.14f, 5.4f, Palette.DarkSteel);
        b.Box("arm", new Vector3(0, 5.55f, 0.55f), new Vector3(0.08f, 0.08f, 1.2f), Palette.DarkSteel);
        b.Box("housing", new Vector3(0, 5.52f, 1.15f), new Vector3(0.3f, 0.12f, 0.55f), Palette.DarkSteel);
        // The centre equals StreetLightLamp, where callers put a glow or light; change both
        // together. The lamp's underside is at 5.435 and the housing's at 5.46, so the glowing
        // face shows below the housing.
        b.Glow("lamp", Primitive.Box, new Vector3(0, 5.45f, 1.15f), new Vector3(0.24f, 0.03f, 0.42f), Palette.HeadLamp);
        return b.Build();
    }

    // A wooden utility pole; its origin is the foot, so knocking it over is a rotation of its object.
    private static ModelDef BuildPole()
    {
        var b = new ModelBuilder("pole").Shadow(0.4f);
        // Half of the 8 m height is the centre's y, which puts the foot exactly on the origin.
        b.Cylinder("pole", new Vector3(0, 4.0f, 0), 0.28f, 8.0f, Palette.Wood);
        b.Box("crossarm", new Vector3(0, 7.3f, 0), new Vector3(1.9f, 0.12f, 0.12f), Palette.DarkWood);
        // Insulators at x -0.8, 0 and 0.8, within the crossarm's half width of 0.95. Their lower
        // ends at 7.36 meet its top.
        for (int i = 0; i < 3; i++)
            b.Box("insulator_" + i, new Vector3(-0.8f + i * 0.8f, 7.45f, 0), new Vector3(0.08f, 0.18f, 0.08f), Color.Hex("#4d7a5a"));
        b.Cylinder("transformer", new Vector3(0, 6.2f, 0.32f), 0.5f, 0.8f, Palette.Steel);
        return b.Build();
    }

    private static ModelDef BuildBarrier()
    {
        var b = new ModelBuilder("barrier").Shadow(0.9f);
        foreach (var (x, n) in new[] { (-0.7f, "l"), (0.7f, "r") })
        {
            // Front and back legs tilt by opposite angles, so their tops come together and their
            // feet spread. At 14 degrees the half length of 0.51 still spans about 0.495 in
            // height, which brings the feet down to the ground from a centre at 0.5.
            b.Box("leg_front_" + n, new Vector3(x, 0.5f, 0.14f), new Vector3(0.06f, 1.02f, 0.06f), Palette.White, new Vector3(-14, 0, 0));
            b.Box("leg_back_" + n, new Vector3(x, 0.5f, -0.14f), new Vector3(0.06f, 1.02f, 0.06f), Palette.White, new Vector3(14, 0, 0));
        }
        // The step equals the board width, so the three boards join edge to edge from x -0.795 to
        // 0.795, just past the legs; the even ones are red, giving red, white, red.
        for (int i = 0; i < 3; i++)
            b.Box("board_" + i, new Vector3(-0.53f + i * 0.53f, 0.85f, 0.02f), new Vector3(0.53f, 0.22f, 0.04f), (i & 1) == 0 ? Palette.FireRed : Palette.White);
        b.Glow("warning_lamp", Primitive.Box, new Vector3(-0.7f, 1.05f, 0.02f), new Vector3(0.12f, 0.12f, 0.08f), Palette.LampAmber);
        return b.Build();
    }

    private static ModelDef BuildTrashBin()
    {
        var green = Color.Hex("#2f6b3a");
        var b = new ModelBuilder("trash_bin").Shadow(0.45f);
        b.Box("bin", new Vector3(0, 0.52f, 0), new Vector3(0.58f, 0.92f, 0.68f), green);
        // Starts at 0.97, slightly below the bin's top at 0.98, so no slit shows between them.
        b.Box("lid", new Vector3(0, 1.0f, -0.01f), new Vector3(0.62f, 0.06f, 0.74f), green.Scale(0.85f));
        b.Box("handle", new Vector3(0, 0.98f, -0.38f), new Vector3(0.5f, 0.05f, 0.05f), Palette.Black);
        // The wheels touch the ground while the bin's underside is at 0.06; they sit at -Z, on the
        // handle's side.
        b.Box("wheel_l", new Vector3(-0.25f, 0.08f, -0.3f), new Vector3(0.06f, 0.16f, 0.16f), Palette.Tyre);
        b.Box("wheel_r", new Vector3(0.25f, 0.08f, -0.3f), new Vector3(0.06f, 0.16f, 0.16f), Palette.Tyre);
        return b.Build();
    }

    private static ModelDef BuildBench()
    {
        var b = new ModelBuilder("bench").Shadow(0.9f);
        b.Box("seat", new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.06f, 0.45f), Palette.Wood);
        // Has the same -12 degree tilt as the back posts below, so it lies along them; change both
        // angles together.
        b.Box("backrest", new Vector3(0, 0.78f, -0.22f), new Vector3(1.6f, 0.3f, 0.05f), Palette.Wood, new Vector3(-12, 0, 0));
        foreach (var (x, n) in new[] { (-0.68f, "l"), (0.68f, "r") })
        {
            b.Box("side_" + n, new Vector3(x, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.42f), Palette.Black);
            b.Box("back_post_" + n, new Vector3(x, 0.68f, -0.21f), new Vector3(0.06f, 0.5f, 0.05f), Palette.Black, new Vector3(-12, 0, 0));
        }
        return b.Build();
    }

    private static ModelDef BuildCone()
    {
        var b = new ModelBuilder("traffic_cone").Shadow(0.25f);
        b.Box("cone_base", new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), Palette.Black);
        // Stands on the base, from y 0.04 to 0.74.
        b.Cone("cone", new Vector3(0, 0.39f, 0), 0.34f, 0.7f, Palette.Orange);
        // As wide as the cone is at the band's lower edge: 0.34 * (0.74 - 0.39) / 0.7 = 0.17.
        // Above that edge the cone is narrower, so the band stays visible all round.
        b.Cylinder("cone_band", new Vector3(0, 0.44f, 0), 0.17f, 0.1f, Palette.White);
        return b.Build();
    }

    /// <summary>
    /// Tree wraps its argument to 0 to 3 before calling this, so the default case stands for
    /// variant 3; a further shape needs its own case and a higher TreeVariantCount.
    /// </summary>
    private static ModelDef BuildTree(int variant)
    {
        var b = new ModelBuilder($"tree_{variant}").Shadow(1.6f);
        switch (variant)
        {
            case 0: // pine: three stacked cones
                b.Cylinder("trunk", new Vector3(0, 0.7f, 0), 0.3f, 1.4f, Palette.Bark);
                // The cones overlap (1.0 to 3.2, 2.25 to 4.15, 3.4 to 5.0) and get lighter
                // upwards, so the tiers stay distinct without gaps.
                b.Cone("crown_0", new Vector3(0, 2.1f, 0), 2.8f, 2.2f, Palette.DarkLeaf);
                b.Cone("crown_1", new Vector3(0, 3.2f, 0), 2.1f, 1.9f, Palette.DarkLeaf.Scale(1.08f));
                b.Cone("crown_2", new Vector3(0, 4.2f, 0), 1.35f, 1.6f, Palette.DarkLeaf.Scale(1.16f));
                break;
            case 1: // blocky: three turned boxes, smaller towards the top
                b.Cylinder("trunk", new Vector3(0, 1.0f, 0), 0.28f, 2.0f, Palette.Bark);
                // Different turns keep the corners of the stacked boxes from lining up.
                b.Box("crown_0", new Vector3(0, 2.5f, 0), new Vector3(2.4f, 1.4f, 2.4f), Palette.Leaf, new Vector3(0, 20, 0));
                b.Box("crown_1", new Vector3(0, 3.4f, 0), new Vector3(1.9f, 1.1f, 1.9f), Palette.Leaf.Scale(1.1f), new Vector3(0, 55, 0));
                b.Box("crown_2", new Vector3(0, 4.1f, 0), new Vector3(1.1f, 0.8f, 1.1f), Palette.LightLeaf, new Vector3(0, 10, 0));
                break;
            case 2: // round: one big crown with a smaller one on top
                b.Box("trunk", new Vector3(0, 1.1f, 0), new Vector3(0.3f, 2.2f, 0.3f), Palette.Bark);
                b.Sphere("crown_0", new Vector3(0, 3.0f, 0), new Vector3(3.0f, 2.5f, 3.0f), Palette.Leaf);
                b.Cone("crown_1", new Vector3(0, 4.3f, 0), 1.6f, 1.0f, Palette.Leaf.Scale(1.12f));
                break;
            default: // poplar: tall and narrow
                b.Cylinder("trunk", new Vector3(0, 0.8f, 0), 0.24f, 1.6f, Palette.Bark);
                b.Cone("crown_0", new Vector3(0, 3.0f, 0), 1.5f, 3.6f, Palette.LightLeaf.Scale(0.9f));
                b.Cone("crown_1", new Vector3(0, 4.1f, 0), 1.1f, 2.4f, Palette.LightLeaf);
                break;
        }
        return b.Build();
    }

    private static ModelDef BuildBush()
    {
        var b = new ModelBuilder("bush").Shadow(0.8f);
        b.Sphere("bush", new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 1.2f), Palette.Leaf.Scale(0.92f));
        // Reaches y 1.0, above the sphere's top at 0.9, and sits off centre to break the round
        // outline.
        b.Box("bush_top", new Vector3(0.2f, 0.75f, -0.1f), new Vector3(0.7f, 0.5f, 0.6f), Palette.LightLeaf, new Vector3(0, 30, 0));
        return b.Build();
    }
}
