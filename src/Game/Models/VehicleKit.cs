using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>Pieces every vehicle shares: wheels as spinnable groups, the flashing light bar, lamps.</summary>
internal static class VehicleKit
{
    /// <summary>A wheel in its own group (pivot at its centre) with a square hub so spinning shows.</summary>
    public static int Wheel(ModelBuilder b, string name, Vector3 center, float diameter, float width, bool hub = true)
    {
        int g = b.BeginGroup(center);
        b.Wheel(name, center, diameter, width, Palette.Tyre);
        if (hub)
        {
            float outward = MathF.Sign(center.X) * 0.015f;
            b.Box(name + "_hub", center + new Vector3(outward, 0, 0), new Vector3(width + 0.01f, diameter * 0.42f, diameter * 0.42f), Palette.Hub);
        }
        b.EndGroup();
        return g;
    }

    /// <summary>A bar on the roof with two emissive halves the game flashes ("lightbar_left", "lightbar_right").</summary>
    public static void LightBar(ModelBuilder b, Vector3 center, float width, Color left, Color right)
    {
        b.Box("lightbar_base", center, new Vector3(width, 0.08f, 0.34f), Palette.DarkSteel);
        var half = new Vector3(width * 0.46f, 0.15f, 0.28f);
        b.Glow("lightbar_left", Primitive.Box, center + new Vector3(-width * 0.25f, 0.11f, 0), half, left);
        b.Glow("lightbar_right", Primitive.Box, center + new Vector3(width * 0.25f, 0.11f, 0), half, right);
    }

    /// <summary>A pair of lamps on the front (z &gt; 0) or back face.</summary>
    public static void Lamps(ModelBuilder b, string name, float x, float y, float z, Vector3 size, Color color, bool glow)
    {
        foreach (var (side, suffix) in new[] { (-1f, "_left"), (1f, "_right") })
        {
            var c = new Vector3(side * x, y, z);
            if (glow) b.Glow(name + suffix, Primitive.Box, c, size, color);
            else b.Box(name + suffix, c, size, color);
        }
    }

    /// <summary>The cab of a fire appliance: body, glazing, grille, bumper, lamps and the light bar.</summary>
    public static void ApplianceCab(ModelBuilder b, float frontZ, float length, float width, float height, Color color)
    {
        float zc = frontZ - length / 2f;
        b.Box("cab", new Vector3(0, 0.75f + height / 2f, zc), new Vector3(width, height, length), color);
        b.Box("windshield", new Vector3(0, 0.75f + height * 0.68f, frontZ + 0.01f), new Vector3(width - 0.2f, height * 0.36f, 0.05f), Palette.Glass);
        b.Box("side_windows", new Vector3(0, 0.75f + height * 0.7f, zc + 0.15f), new Vector3(width + 0.02f, height * 0.32f, length * 0.55f), Palette.Glass);
        b.Box("door_left", new Vector3(-width / 2f - 0.005f, 0.75f + height * 0.32f, zc + 0.15f), new Vector3(0.02f, height * 0.42f, length * 0.55f), color.Scale(0.8f));
        b.Box("grille", new Vector3(0, 1.2f, frontZ + 0.01f), new Vector3(width * 0.55f, 0.55f, 0.05f), Palette.DarkSteel);
        b.Box("bumper_front", new Vector3(0, 0.72f, frontZ + 0.08f), new Vector3(width, 0.24f, 0.2f), Palette.Chrome);
        Lamps(b, "headlight", width * 0.38f, 1.12f, frontZ + 0.02f, new Vector3(0.32f, 0.2f, 0.04f), Palette.HeadLamp, glow: true);
        LightBar(b, new Vector3(0, 0.75f + height + 0.04f, zc + 0.1f), width * 0.7f, Palette.LampRed, Palette.LampBlue);
    }

    public static Quaternion Spin(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.Deg2Rad);
}
