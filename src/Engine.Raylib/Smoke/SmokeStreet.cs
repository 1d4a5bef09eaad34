/*
 * Builds a fixed test street from primitives, ribbons, shadows and particles and hands it to a
 * Renderer3D. Draw begins with the camera, then adds ground, props, ribbons and particles; the
 * caller must call Render afterwards, as RaylibSmoke.Run does. The helpers place each prop
 * relative to a base point. Between calls only time varies, and it moves the flames, smoke, water
 * and the firefighter's held cylinder.
 */
using System.Numerics;
using Raylib_cs;
using TileNoise = FireRescue.Engine.Rendering.TileNoise;

namespace FireRescue.Engine.Raylib;

/// <summary>The smoke test's street, untextured (the textures belong to the game): road, pavements, houses, a fire engine, a firefighter, trees, hose, lines and fire.</summary>
internal static class SmokeStreet
{
    /// <summary>
    /// The last points rise to 0.15, the top of the pavement, and end beside the hydrant at x -4.6,
    /// z 9, so moving the hydrant means moving them too.
    /// </summary>
    private static readonly Vector3[] Hose = [new(0.4f, 0, 0.5f), new(-0.9f, 0, 3), new(-1.1f, 0, 6), new(-2.6f, 0, 8.4f), new(-3.9f, 0.15f, 8.9f), new(-4.4f, 0.15f, 9f)];
    private static readonly Vector3[] Route = [new(-1.5f, 0, 2), new(-1.5f, 0, 14), new(0, 0, 22), new(1.5f, 0, 40)];
    private static readonly Vector3[] Guide = [new(-1.2f, 2.5f, 12f), new(0.5f, 3.2f, 16f), new(3.5f, 3.6f, 19f), new(6.5f, 3.2f, 21f)];

    public static void Draw(Renderer3D r, float time)
    {
        var camera = new Camera3D(new Vector3(-6f, 7.5f, -7f), new Vector3(3f, 1.2f, 14f), Vector3.UnitY, 55f, CameraProjection.Perspective);
        r.Begin(camera);

        r.Add(PrimitiveKind.Plane, Matrix4x4.CreateScale(300, 1, 300), new Color(70, 128, 50, 255));
        // The road's top is at -0.02 + 0.025 = 0.005, just above the ground plane, so the two
        // surfaces don't compete for the same depth.
        r.Add(PrimitiveKind.Box, Box(new Vector3(0, -0.02f, 40), new Vector3(8, 0.05f, 160)), new Color(62, 64, 70, 255));
        for (int side = -1; side <= 1; side += 2)
        {
            // Centre 5.5 and width 3 cover x 4 to 7, so the pavement meets the edge of the 8-wide
            // road. Its top, 0.15, is the base height passed for the trees and the hydrant.
            r.Add(PrimitiveKind.Box, Box(new Vector3(side * 5.5f, 0.075f, 40), new Vector3(3, 0.15f, 160)), new Color(200, 198, 190, 255));
            // Widths alternate between 9 and 12, so 13 between centres leaves a gap of 2.5 between
            // neighbours.
            for (int i = 0; i < 10; i++)
                House(r, new Vector3(side * 13f, 0, -6 + i * 13f), side, i);
        }

        FireEngine(r, new Vector3(1.8f, 0, 2.5f));
        Firefighter(r, new Vector3(5.6f, 0, 11.8f), time);
        for (int i = 0; i < 8; i++)
            Tree(r, new Vector3(i % 2 == 0 ? -5.5f : 5.5f, 0.15f, 16 + i * 9f));
        Hydrant(r, new Vector3(-4.6f, 0.15f, 9f));
        Car(r, new Vector3(-2f, 0, 24f), new Color(40, 90, 170, 255));
        Car(r, new Vector3(2f, 0, 34f), new Color(230, 200, 60, 255));
        // A window of blue glass to exercise the see-through pass.
        r.Add(PrimitiveKind.Box, Box(new Vector3(7.1f, 1.6f, 18f), new Vector3(0.1f, 1.6f, 2.2f)), new Color(120, 180, 230, 110));

        r.AddRibbon(Hose, 0.16f, 0.12f, new Color(200, 60, 30, 255));
        r.AddRibbon(Route, 1.2f, 0.3f, new Color(40, 200, 255, 170), new Color(40, 200, 255, 40));
        r.AddRibbon(Guide, 0.5f, 0.5f, new Color(255, 230, 40, 220), new Color(255, 230, 40, 220), RibbonFacing.Camera);

        Fire(r, new Vector3(11.5f, 0.8f, 13f), time);
        // The stream starts near the firefighter's held cylinder and ends just short of the fire's
        // centre, so these positions have to move together.
        Water(r, new Vector3(5.9f, 1.3f, 12.2f), new Vector3(10.8f, 1.3f, 13f), time);
    }

    /// <summary>
    /// Scale must come first, because System.Numerics applies the left matrix first. The other way
    /// round, the centre would be scaled too: x 5.5 with size 3 would land at 16.5.
    /// </summary>
    internal static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>
    /// The front point is the middle of the street-facing wall at ground level; side pushes the
    /// centre half a depth away from the road.
    /// </summary>
    private static void House(Renderer3D r, Vector3 front, int side, int i)
    {
        // Counts the storeys above the ground floor, 2 to 4. The tint uses the same i % 3, so
        // height and colour go together.
        float floors = 2 + i % 3;
        float width = 9 + (i % 2) * 3, depth = 9;
        Vector3 c = front + new Vector3(side * depth / 2, 0, 0);
        Color tint = (i % 3) switch { 0 => new Color(170, 96, 74, 255), 1 => new Color(200, 184, 160, 255), _ => new Color(150, 150, 156, 255) };
        r.Add(PrimitiveKind.Box, Box(c + new Vector3(0, 1.5f, 0), new Vector3(depth, 3, width)), new Color(150, 160, 170, 255));
        // The centre is half the block's height above 3, so it sits exactly on the ground floor.
        // With i = 2 there are 4 floors: the block runs from 3 to 15 and the roof slab rests on
        // 15.
        r.Add(PrimitiveKind.Box, Box(c + new Vector3(0, 3 + floors * 1.5f, 0), new Vector3(depth, floors * 3, width)), tint);
        r.Add(PrimitiveKind.Box, Box(c + new Vector3(0, 3 + floors * 3 + 0.15f, 0), new Vector3(depth + 0.3f, 0.3f, width + 0.3f)), new Color(90, 85, 80, 255));
    }

    private static void FireEngine(Renderer3D r, Vector3 p)
    {
        Color red = new(200, 30, 25, 255);
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 1.5f, 0), new Vector3(2.4f, 2.0f, 6.0f)), red);
        // The cab covers z 2.8 to 4.4 and overlaps the body, which ends at 3, so no gap shows
        // between them.
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 1.6f, 3.6f), new Vector3(2.4f, 2.2f, 1.6f)), red);
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 2.0f, 4.3f), new Vector3(2.2f, 0.9f, 0.2f)), new Color(40, 60, 80, 255));
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 2.7f, 3.6f), new Vector3(1.2f, 0.15f, 0.3f)), new Color(40, 120, 255, 255));
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 2.65f, -0.5f), new Vector3(0.8f, 0.2f, 5.6f)), new Color(200, 200, 205, 255));
        // Slightly larger than the 2.4 by 6.0 body, so the stripe stands proud of its faces
        // instead of sharing their planes.
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 1.0f, 0), new Vector3(2.45f, 0.15f, 6.02f)), new Color(240, 240, 240, 255));
        for (int i = 0; i < 3; i++)
            for (int s = -1; s <= 1; s += 2)
            {
                // The cylinder stands along Y, so 0.35 is the tyre's thickness until the quarter
                // turn lays it along X. Scaling after the turn would stretch the wrong axis.
                // Centre height 0.5 is the wheel's radius, which puts it on the ground.
                Matrix4x4 wheel = Matrix4x4.CreateScale(1.0f, 0.35f, 1.0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2) *
                    Matrix4x4.CreateTranslation(p + new Vector3(s * 1.15f, 0.5f, -2 + i * 2.2f));
                r.Add(PrimitiveKind.Cylinder, wheel, new Color(30, 30, 32, 255));
            }
        // Shifted forward because the cab makes the vehicle reach further ahead of p than behind
        // it.
        r.AddShadow(p + new Vector3(0, 0, 0.6f), 4.0f, 0.65f);
    }

    private static void Firefighter(Renderer3D r, Vector3 p, float time)
    {
        r.Add(PrimitiveKind.Capsule, Matrix4x4.CreateScale(0.55f, 0.5f, 0.4f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0.9f, 0)), new Color(190, 140, 40, 255));
        r.Add(PrimitiveKind.Sphere, Matrix4x4.CreateScale(0.32f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 1.62f, 0)), new Color(230, 190, 150, 255));
        r.Add(PrimitiveKind.Cylinder, Matrix4x4.CreateScale(0.42f, 0.12f, 0.42f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 1.78f, 0)), new Color(230, 200, 30, 255));
        // The turn of -90 degrees lays the cylinder along X, and the sine tilts it by at most 0.1
        // radians about its own centre.
        r.Add(PrimitiveKind.Cylinder, Matrix4x4.CreateScale(0.08f, 0.7f, 0.08f) * Matrix4x4.CreateRotationZ(-MathF.PI / 2 + 0.1f * MathF.Sin(time)) *
            Matrix4x4.CreateTranslation(p + new Vector3(0.35f, 1.25f, 0.2f)), new Color(60, 60, 60, 255));
        r.AddShadow(p, 0.55f);
    }

    private static void Tree(Renderer3D r, Vector3 p)
    {
        r.Add(PrimitiveKind.Cylinder, Box(p + new Vector3(0, 1.0f, 0), new Vector3(0.3f, 2.0f, 0.3f)), new Color(110, 75, 45, 255));
        // The crown's radius is 1.2, so it reaches down to 1.6 and hides the top of the 2.0 trunk.
        r.Add(PrimitiveKind.Sphere, Matrix4x4.CreateScale(2.4f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 2.8f, 0)), new Color(70, 140, 60, 255));
        r.AddShadow(p, 1.4f, 0.5f);
    }

    private static void Hydrant(Renderer3D r, Vector3 p)
    {
        r.Add(PrimitiveKind.Cylinder, Box(p + new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f)), new Color(220, 40, 30, 255));
        r.Add(PrimitiveKind.Sphere, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0.82f, 0)), new Color(220, 40, 30, 255));
        r.Add(PrimitiveKind.Cone, Box(p + new Vector3(0, 1.0f, 0), new Vector3(0.15f, 0.15f, 0.15f)), new Color(240, 200, 40, 255));
    }

    private static void Car(Renderer3D r, Vector3 p, Color c)
    {
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.7f, 4.2f)), c);
        // The cabin starts at 0.975, slightly inside the body's top at 1.0, to avoid a visible
        // seam.
        r.Add(PrimitiveKind.Box, Box(p + new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f)), new Color(60, 70, 80, 255));
        for (int i = -1; i <= 1; i += 2)
            for (int s = -1; s <= 1; s += 2)
                r.Add(PrimitiveKind.Cylinder, Matrix4x4.CreateScale(0.62f, 0.25f, 0.62f) * Matrix4x4.CreateRotationZ(MathF.PI / 2) *
                    Matrix4x4.CreateTranslation(p + new Vector3(s * 0.85f, 0.31f, i * 1.35f)), new Color(25, 25, 25, 255));
        r.AddShadow(p, 2.6f, 0.6f);
    }

    // Deterministic pseudo-random flames and smoke: the same frame time always draws the same picture.
    private static void Fire(Renderer3D r, Vector3 at, float time)
    {
        for (int i = 0; i < 160; i++)
        {
            // The fraction staggers the flames over a one-second cycle: at time 0, i = 2 gives
            // 1.236 and so 0.236. Time must not be negative, since % keeps the sign and the byte
            // casts below rely on life being within 0 to 1.
            float life = (i * 0.618f + time) % 1f;
            // The hashes depend on i and not on time, so a flame keeps its direction while its
            // radius shrinks to a tip.
            float a = TileNoise.Hash(i, 1, 3) * MathF.Tau, rad = TileNoise.Hash(i, 2, 3) * 1.3f * (1 - life);
            var p = at + new Vector3(MathF.Cos(a) * rad, life * 3.2f, MathF.Sin(a) * rad);
            // Green falls from 240 towards 40, turning yellow into red, while alpha falls to 0 so
            // the jump back to the base isn't seen.
            byte g = (byte)(200 * (1 - life) + 40);
            r.AdditiveParticles.Add(p, 1.4f * (1 - life * 0.6f), new Color((byte)255, g, (byte)40, (byte)(220 * (1 - life))), a);
        }
        for (int i = 0; i < 90; i++)
        {
            // Smoke cycles in about 3.3 seconds and starts 3 above the base, just under the
            // flames' top at 3.2.
            float life = (i * 0.377f + time * 0.3f) % 1f;
            float a = TileNoise.Hash(i, 3, 3) * MathF.Tau;
            var p = at + new Vector3(MathF.Cos(a) * 0.8f + life * 2f, 3 + life * 7f, MathF.Sin(a) * 0.8f);
            byte v = (byte)(70 + 60 * life);
            // Smoke goes to the alpha list because additive blending can only brighten and would
            // not show dark grey.
            r.AlphaParticles.Add(p, 1.8f + life * 3.5f, new Color(v, v, v, (byte)(170 * (1 - life))), a);
        }
    }

    private static void Water(Renderer3D r, Vector3 from, Vector3 to, float time)
    {
        for (int i = 0; i < 120; i++)
        {
            // Drops are evenly spaced along the path, and each covers it in half a second.
            float t = (i / 120f + time * 2f) % 1f;
            float spread = 0.5f * t;
            // The sine adds an arc and the linear term a drop: halfway the offset is 1.4 - 0.4 =
            // 1.0, and at the end it is -0.8. The random spread grows with t, so the jet leaves as
            // a point and widens.
            var p = Vector3.Lerp(from, to, t) + new Vector3(0, 1.4f * MathF.Sin(t * MathF.PI) - 0.8f * t, 0)
                + spread * new Vector3(TileNoise.Hash(i, 4, 5) - 0.5f, TileNoise.Hash(i, 5, 5) - 0.5f, TileNoise.Hash(i, 6, 5) - 0.5f);
            r.AlphaParticles.Add(p, 0.25f + 0.6f * t, new Color((byte)210, (byte)230, (byte)255, (byte)(200 * (1 - t * 0.6f))));
        }
    }
}
