/*
 * Builds the four fire appliances on a common plan: chassis, shared cab, a body or tank behind it,
 * an outlet box at the left rear, then the wheels. The constants front and back give the ends of
 * the cab and body, and much of the rest is measured from them. Wheels returns the group numbers
 * that Layout needs, so it runs before Layout, and before Build so that the wheels are in the
 * model. Collider sizes, door position and wheel radius are typed in separately and must be kept
 * in step with the shapes.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class VehicleModels
{
    private static readonly Color HoseCloth = Color.Hex("#d9c79a");

    /// <summary>Front pair, then each rear axle: "wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr", then "wheel_rl2", "wheel_rr2".</summary>
    private static int[] Wheels(ModelBuilder b, float x, float diameter, float width, float frontZ, params float[] rearZ)
    {
        // The front pair goes in first because Layout takes entries 0 and 1 as the steered wheels;
        // rear wheels placed there would turn instead.
        var groups = new List<int>
        {
            VehicleKit.Wheel(b, "wheel_fl", new Vector3(-x, diameter / 2f, frontZ), diameter, width),
            VehicleKit.Wheel(b, "wheel_fr", new Vector3(x, diameter / 2f, frontZ), diameter, width),
        };
        for (int i = 0; i < rearZ.Length; i++)
        {
            // The first rear axle has no number and later ones count from 2, so rearZ of -2.6 and
            // -3.9 gives "wheel_rl", "wheel_rr", "wheel_rl2" and "wheel_rr2". The invariant
            // culture keeps these names independent of the machine's settings.
            string n = i == 0 ? "" : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            groups.Add(VehicleKit.Wheel(b, "wheel_rl" + n, new Vector3(-x, diameter / 2f, rearZ[i]), diameter, width));
            groups.Add(VehicleKit.Wheel(b, "wheel_rr" + n, new Vector3(x, diameter / 2f, rearZ[i]), diameter, width));
        }
        return groups.ToArray();
    }

    private static void HoseOutlet(ModelBuilder b, Vector3 at) =>
        b.Box("hose_point", at, new Vector3(0.22f, 0.22f, 0.22f), Palette.Chrome);

    // Red pumper: cab, locker body, reel at the back, a short ladder on the roof.
    private static (ModelDef, VehicleAnchors) BuildFireTruck()
    {
        var b = new ModelBuilder(FireTruck).Shadow(4.2f);
        const float w = 2.5f, front = 4.0f, back = -3.9f;
        b.Box("chassis", new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.3f, 7.8f), Palette.Chassis);
        VehicleKit.ApplianceCab(b, front, 1.7f, w, 2.1f, Palette.FireRed);
        // The cab is 1.7 long and ends at z = 2.3; starting the body at 2.25 leaves a 0.05 gap
        // between them. A longer cab needs a larger offset here.
        float bodyFront = front - 1.75f;
        b.Box("body", new Vector3(0, 1.7f, (bodyFront + back) / 2f), new Vector3(w - 0.05f, 1.9f, bodyFront - back), Palette.FireRed);
        float[] lockers = { 1.15f, -0.8f, -2.95f };
        // Each locker box spans the truck and is 0.04 wider than the body, so it shows 0.02 out on
        // both sides.
        for (int i = 0; i < lockers.Length; i++)
            b.Box("locker_" + i, new Vector3(0, 1.82f, lockers[i]), new Vector3(w - 0.01f, 1.2f, 1.75f), Palette.Chrome);
        // The centre is the mean of both ends and the length their difference, so the band runs
        // from back to 0.1 short of the cab's front: -3.9 to 3.9.
        b.Box("stripe", new Vector3(0, 1.0f, (front - 0.1f + back) / 2f), new Vector3(w + 0.01f, 0.12f, front - 0.1f - back), Palette.White);
        b.Box("reel_frame", new Vector3(0, 1.45f, back - 0.1f), new Vector3(1.8f, 1.1f, 0.2f), Palette.DarkSteel);
        // A cylinder's length runs along Y, so the 90 degree turn about Z lays the drum across the
        // truck, 1.4 wide and 0.85 thick.
        b.Part("hose_reel", Primitive.Cylinder, new Vector3(0, 1.45f, back - 0.45f), new Vector3(0.85f, 1.4f, 0.85f), HoseCloth, new Vector3(0, 0, 90));
        b.Box("rear_step", new Vector3(0, 0.55f, back - 0.25f), new Vector3(2.3f, 0.1f, 0.5f), Palette.Chrome);
        // At x = -1.0 the outlet clears the drum, which ends at -0.7. Its rear face is at back -
        // 0.23, and the trail's anchor in the Layout call lies 0.02 behind that, so the two move
        // together.
        HoseOutlet(b, new Vector3(-1.0f, 0.95f, back - 0.12f));
        for (int side = -1; side <= 1; side += 2)
            b.Box(side < 0 ? "ladder_rail_l" : "ladder_rail_r", new Vector3(side * 0.38f, 2.72f, -1.0f), new Vector3(0.08f, 0.1f, 5.2f), Palette.Chrome);
        // Rungs lie at z = -3.2, -2.1, -1.0, 0.1 and 1.2, within the rails' span of -3.6 to 1.6.
        // Their 0.76 width is the distance between the rail centres.
        for (int i = 0; i < 5; i++)
            b.Box("ladder_rung_" + i, new Vector3(0, 2.72f, -3.2f + i * 1.1f), new Vector3(0.76f, 0.05f, 0.07f), Palette.Chrome);
        var wheels = Wheels(b, 1.05f, 1.05f, 0.36f, 2.6f, -2.0f);
        var m = b.Build();
        // With centerZ at -0.05 and a length of 8.5, the collider covers z from -4.3 to 4.2. The
        // radius 0.525 is half the 1.05 wheel diameter.
        return (m, Layout(new Vector3(0, 0, back - 1.4f), new Vector3(-1.0f, 0.95f, back - 0.25f), 3.1f, wheels, 0.525f,
            length: 8.5f, width: w, height: 3.05f, centerZ: -0.05f));
    }

    // Aerial ladder: a longer, lower body with a turntable and a ladder reaching over the cab.
    private static (ModelDef, VehicleAnchors) BuildLadderTruck()
    {
        var b = new ModelBuilder(LadderTruck).Shadow(5.2f);
        const float w = 2.5f, front = 5.3f, back = -5.2f;
        b.Box("chassis", new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.3f, 10.2f), Palette.Chassis);
        VehicleKit.ApplianceCab(b, front, 1.8f, w, 2.0f, Palette.FireRed);
        float bodyFront = front - 1.85f;
        b.Box("body", new Vector3(0, 1.45f, (bodyFront + back) / 2f), new Vector3(w - 0.05f, 1.4f, bodyFront - back), Palette.FireRed);
        b.Box("locker_0", new Vector3(0, 1.5f, 2.0f), new Vector3(w - 0.01f, 0.95f, 2.2f), Palette.Chrome);
        b.Box("locker_1", new Vector3(0, 1.5f, -0.9f), new Vector3(w - 0.01f, 0.95f, 2.4f), Palette.Chrome);
        b.Box("stripe", new Vector3(0, 0.95f, (front - 0.1f + back) / 2f), new Vector3(w + 0.01f, 0.12f, front - 0.1f - back), Palette.White);
        // The body top is at 2.15, so a disc 0.3 high centred at 2.3 stands right on it, and the
        // ladder base follows above.
        b.Cylinder("turntable", new Vector3(0, 2.3f, -3.6f), 1.6f, 0.3f, Palette.DarkSteel);
        b.Box("ladder_base", new Vector3(0, 2.65f, -3.6f), new Vector3(1.0f, 0.45f, 1.1f), Palette.FireRed);
        // The ladder rests slightly tilted, its tip on a rest above the cab.
        var tilt = new Vector3(-3f, 0, 0);
        // A turn of -3 degrees about X raises the front end. The rails pivot about their centre at
        // y = 3.0, z = 0.2, so they climb to about 3.24 at the tip, above the cab's light bar.
        for (int side = -1; side <= 1; side += 2)
            b.Box(side < 0 ? "ladder_rail_l" : "ladder_rail_r", new Vector3(side * 0.45f, 3.0f, 0.2f), new Vector3(0.1f, 0.18f, 9.0f), Palette.Chrome, tilt);
        for (int i = 0; i < 5; i++)
        {
            float z = -3.4f + i * 1.8f;
            // Follows the rail's slope from the same centre: z = -3.4 gives y of about 2.81, z =
            // 0.2 gives 3.0 and z = 3.8 about 3.19. The 3 degrees, 3.0 and 0.2 repeat the rails'
            // values, and a change to one side alone would lift the rungs off the rails.
            b.Box("ladder_rung_" + i, new Vector3(0, 3.0f + (z - 0.2f) * MathF.Tan(3f * MathF.PI / 180f), z), new Vector3(0.9f, 0.06f, 0.08f), Palette.Chrome);
        }
        HoseOutlet(b, new Vector3(-1.0f, 0.95f, back - 0.1f));
        // The rear axles are 1.3 apart, more than the 1.05 diameter, so their tyres do not
        // overlap.
        var wheels = Wheels(b, 1.05f, 1.05f, 0.36f, 3.9f, -2.6f, -3.9f);
        var m = b.Build();
        return (m, Layout(new Vector3(0, 0, back - 1.2f), new Vector3(-1.0f, 0.95f, back - 0.22f), 4.4f, wheels, 0.525f,
            length: 10.6f, width: w, height: 3.3f, centerZ: 0.05f));
    }

    // Water tanker: cab and a long round tank with bands and a walkway.
    private static (ModelDef, VehicleAnchors) BuildTankerTruck()
    {
        var b = new ModelBuilder(TankerTruck).Shadow(4.5f);
        const float w = 2.5f, front = 4.2f, back = -4.2f;
        b.Box("chassis", new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.3f, 8.2f), Palette.Chassis);
        VehicleKit.ApplianceCab(b, front, 1.8f, w, 2.1f, Palette.FireRed);
        // Turning 90 degrees about X lays a cylinder along the truck, so the Y size of the tank
        // and bands is their extent in z.
        var tankAxis = new Vector3(90, 0, 0);
        // The tank runs from 2.2 back to -4.2, which makes it 6.4 long with its middle at -1.0;
        // the cab ends at 2.4, leaving 0.2 free.
        float tankFront = front - 2.0f, tankLen = tankFront - back;
        float tankZ = (tankFront + back) / 2f;
        b.Part("tank", Primitive.Cylinder, new Vector3(0, 1.85f, tankZ), new Vector3(2.2f, tankLen, 2.2f), Palette.FireRed, tankAxis);
        // A diameter of 2.26 against the tank's 2.2 lets the band stand 0.03 out all round.
        b.Part("tank_band_front", Primitive.Cylinder, new Vector3(0, 1.85f, tankZ + tankLen * 0.3f), new Vector3(2.26f, 0.16f, 2.26f), Palette.White, tankAxis);
        b.Part("tank_band_rear", Primitive.Cylinder, new Vector3(0, 1.85f, tankZ - tankLen * 0.3f), new Vector3(2.26f, 0.16f, 2.26f), Palette.White, tankAxis);
        // The tank's top is at 1.85 + 1.1 = 2.95, and half the walkway's 0.06 thickness gives
        // 2.98.
        b.Box("walkway", new Vector3(0, 2.98f, tankZ), new Vector3(0.6f, 0.06f, tankLen - 0.4f), Palette.Chrome);
        b.Box("rear_valves", new Vector3(0, 1.0f, back - 0.05f), new Vector3(1.6f, 0.5f, 0.3f), Palette.DarkSteel);
        HoseOutlet(b, new Vector3(-0.9f, 1.0f, back - 0.2f));
        var wheels = Wheels(b, 1.05f, 1.05f, 0.36f, 2.8f, -1.9f, -3.1f);
        var m = b.Build();
        return (m, Layout(new Vector3(0, 0, back - 1.2f), new Vector3(-0.9f, 1.0f, back - 0.32f), 3.3f, wheels, 0.525f,
            length: 8.6f, width: w, height: 3.05f));
    }

    // Heavy rescue: a tall box body, white with red bands, and equipment lockers.
    private static (ModelDef, VehicleAnchors) BuildRescueTruck()
    {
        var b = new ModelBuilder(RescueTruck).Shadow(4.0f);
        const float w = 2.5f, front = 3.8f, back = -3.8f;
        b.Box("chassis", new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.3f, 7.4f), Palette.Chassis);
        VehicleKit.ApplianceCab(b, front, 1.7f, w, 2.1f, Palette.FireRed);
        float bodyFront = front - 1.75f;
        // Body from 2.05 to -3.8: middle -0.875, length 5.85. Stripes, lockers and roof rack all
        // derive from these two values and follow when front or back changes.
        float zc = (bodyFront + back) / 2f, len = bodyFront - back;
        b.Box("body", new Vector3(0, 1.95f, zc), new Vector3(w, 2.4f, len), Palette.White);
        b.Box("stripe_low", new Vector3(0, 1.15f, zc), new Vector3(w + 0.02f, 0.3f, len + 0.02f), Palette.FireRed);
        b.Box("stripe_high", new Vector3(0, 2.9f, zc), new Vector3(w + 0.02f, 0.14f, len + 0.02f), Palette.FireRed);
        // The lockers sit a quarter of the length either side of the middle and are 2.34 long,
        // which leaves about 0.59 of white body between them.
        b.Box("locker_0", new Vector3(0, 2.0f, zc + len * 0.25f), new Vector3(w + 0.01f, 1.2f, len * 0.4f), Palette.Chrome);
        b.Box("locker_1", new Vector3(0, 2.0f, zc - len * 0.25f), new Vector3(w + 0.01f, 1.2f, len * 0.4f), Palette.Chrome);
        b.Box("roof_rack", new Vector3(0, 3.2f, zc), new Vector3(w - 0.3f, 0.1f, len - 0.4f), Palette.DarkSteel);
        b.Box("rear_step", new Vector3(0, 0.55f, back - 0.2f), new Vector3(2.2f, 0.1f, 0.4f), Palette.Chrome);
        HoseOutlet(b, new Vector3(-1.0f, 1.0f, back - 0.08f));
        var wheels = Wheels(b, 1.05f, 1.05f, 0.36f, 2.5f, -2.2f);
        var m = b.Build();
        // The height of 3.25 is the top of the roof rack, which stands on the body at 3.15.
        return (m, Layout(new Vector3(0, 0, back - 1.2f), new Vector3(-1.0f, 1.0f, back - 0.2f), 3.0f, wheels, 0.525f,
            length: 7.9f, width: w, height: 3.25f));
    }
}
