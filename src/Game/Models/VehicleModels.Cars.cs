/*
 * Builds the cars and the ambulance from boxes, lamps and wheel groups, each builder returning a
 * model paired with its anchors. Entry picks a builder by id, while the civilian one is called
 * with a body colour. A builder places its pieces in model space, keeps the group numbers of its
 * wheels and passes them to Layout with hand-written sizes. The front wheels must lead that array,
 * because Layout steers its first two entries. Shapes and anchors agree only through matching
 * numbers, so moving a body, wheel or outlet means changing the Layout call too.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class VehicleModels
{
    /// <summary>The lower body, glasshouse and roof of a car; the glass box sits inside the roof line.</summary>
    private static void CarShell(ModelBuilder b, float length, float width, float bodyHeight, float glassHeight,
        float cabinLength, float cabinZ, Color body, Color roof)
    {
        // The underside is 0.32 above the ground. A body height of 0.78 puts the middle at 0.71
        // and the top at 1.10, where the glass starts.
        float bodyY = 0.32f + bodyHeight / 2f;
        float top = 0.32f + bodyHeight;
        b.Box("body", new Vector3(0, bodyY, 0), new Vector3(width, bodyHeight, length), body);
        b.Box("cabin_glass", new Vector3(0, top + glassHeight / 2f, cabinZ), new Vector3(width - 0.14f, glassHeight, cabinLength), Palette.Glass);
        // Adding half the 0.07 thickness rests the roof on the glass: 1.10 + 0.55 + 0.035 = 1.685
        // for the command car. It is 0.02 wider than the glass on each side but shorter, so the
        // glass shows at both ends.
        b.Box("roof", new Vector3(0, top + glassHeight + 0.035f, cabinZ - 0.05f), new Vector3(width - 0.1f, 0.07f, cabinLength * 0.88f), roof);
        // Each bumper ends 0.1 beyond the body (0.04 plus half of 0.12), which is where the len +
        // 0.2 in the callers' Layout calls comes from.
        b.Box("bumper_front", new Vector3(0, 0.42f, length / 2f + 0.04f), new Vector3(width + 0.02f, 0.2f, 0.12f), Palette.Black);
        b.Box("bumper_rear", new Vector3(0, 0.42f, -length / 2f - 0.04f), new Vector3(width + 0.02f, 0.2f, 0.12f), Palette.Black);
        VehicleKit.Lamps(b, "headlight", width * 0.36f, bodyY + 0.05f, length / 2f + 0.01f, new Vector3(0.3f, 0.14f, 0.04f), Palette.HeadLamp, glow: true);
        VehicleKit.Lamps(b, "taillight", width * 0.38f, bodyY + 0.08f, -length / 2f - 0.01f, new Vector3(0.28f, 0.14f, 0.04f), Palette.TailLamp, glow: false);
    }

    /// <summary>
    /// Centres sit at half the diameter so the tyres touch y = 0, and one x and z are mirrored to
    /// the four corners. The tyre's outer face lies at x + 0.13, so x has to follow the body width.
    /// </summary>
    private static int[] CarWheels(ModelBuilder b, float x, float z, float diameter) =>
        new[]
        {
            VehicleKit.Wheel(b, "wheel_fl", new Vector3(-x, diameter / 2f, z), diameter, 0.26f),
            VehicleKit.Wheel(b, "wheel_fr", new Vector3(x, diameter / 2f, z), diameter, 0.26f),
            VehicleKit.Wheel(b, "wheel_rl", new Vector3(-x, diameter / 2f, -z), diameter, 0.26f),
            VehicleKit.Wheel(b, "wheel_rr", new Vector3(x, diameter / 2f, -z), diameter, 0.26f),
        };

    // Command car: a red SUV with a white band and a light bar.
    private static (ModelDef, VehicleAnchors) BuildChiefCar()
    {
        var b = new ModelBuilder(ChiefCar).Shadow(2.8f);
        const float len = 4.8f, w = 1.95f;
        CarShell(b, len, w, 0.78f, 0.55f, 2.9f, -0.3f, Palette.FireRed, Palette.FireRed);
        // At 0.01 wider than the body, the band stands 0.005 out on each side; an equal width
        // would put both surfaces in one plane.
        b.Box("stripe", new Vector3(0, 0.86f, -0.05f), new Vector3(w + 0.01f, 0.1f, len - 0.1f), Palette.White);
        VehicleKit.LightBar(b, new Vector3(0, 1.74f, 0.35f), 1.3f, Palette.LampRed, Palette.LampBlue);
        HoseOutlet(b, new Vector3(0, 0.95f, -len / 2f - 0.05f));
        var wheels = CarWheels(b, 0.84f, 1.5f, 0.78f);
        // The wheel radius is half the 0.78 diameter given to CarWheels; if only one changes, spin
        // no longer matches speed. The hose trail starts at z = -2.5, inside the outlet box, and
        // the firefighter stands a metre further back at -3.5.
        return (b.Build(), Layout(new Vector3(0, 0, -len / 2f - 1.1f), new Vector3(0, 0.95f, -len / 2f - 0.1f), 0.5f, wheels, 0.39f,
            length: len + 0.2f, width: w, height: 1.95f));
    }

    // First-response car: a small red pickup with a yellow band and a rack of extinguishers in the bed.
    private static (ModelDef, VehicleAnchors) BuildRapidCar()
    {
        var b = new ModelBuilder(RapidCar).Shadow(2.5f);
        const float len = 4.3f, w = 1.8f;
        // The short cabin covers z from -0.3 to 1.2, leaving the body top behind it, at 0.92, as
        // the floor of the bed.
        CarShell(b, len, w, 0.6f, 0.5f, 1.5f, 0.45f, Palette.FireRed, Palette.Yellow);
        b.Box("stripe", new Vector3(0, 0.78f, -0.05f), new Vector3(w + 0.01f, 0.12f, len - 0.1f), Palette.Yellow);
        // The sides are centred at 1.07 with a height of 0.3, so their lower edge meets the bed
        // floor at 0.92. A change of body height must move them, the tailgate and the rack.
        b.Box("bed_side_l", new Vector3(-w / 2f + 0.05f, 1.07f, -1.2f), new Vector3(0.1f, 0.3f, 1.85f), Palette.FireRed);
        b.Box("bed_side_r", new Vector3(w / 2f - 0.05f, 1.07f, -1.2f), new Vector3(0.1f, 0.3f, 1.85f), Palette.FireRed);
        b.Box("tailgate", new Vector3(0, 1.07f, -len / 2f + 0.05f), new Vector3(w, 0.3f, 0.1f), Palette.Yellow);
        b.Box("rack", new Vector3(0, 1.3f, -0.42f), new Vector3(1.4f, 0.7f, 0.1f), Palette.DarkSteel);
        b.Cylinder("rack_extinguisher_l", new Vector3(-0.3f, 1.27f, -0.62f), 0.24f, 0.66f, Palette.FireRed);
        b.Cylinder("rack_extinguisher_r", new Vector3(0.3f, 1.27f, -0.62f), 0.24f, 0.66f, Palette.FireRed);
        VehicleKit.LightBar(b, new Vector3(0, 1.47f, 0.45f), 1.2f, Palette.LampRed, Palette.LampAmber);
        HoseOutlet(b, new Vector3(0, 1.25f, -0.9f));
        var wheels = CarWheels(b, 0.78f, 1.35f, 0.7f);
        // Here the trail starts in the bed, at the outlet's own centre, while the standing point
        // stays 1.0 behind the body.
        return (b.Build(), Layout(new Vector3(0, 0, -len / 2f - 1.0f), new Vector3(0, 1.25f, -0.9f), 0.6f, wheels, 0.35f,
            length: len + 0.2f, width: w, height: 1.65f));
    }

    // Patrol car in black and white; on the first level it stands burning.
    private static (ModelDef, VehicleAnchors) BuildPoliceCar()
    {
        var b = new ModelBuilder(PoliceCar).Shadow(2.6f);
        const float len = 4.7f, w = 1.85f;
        CarShell(b, len, w, 0.6f, 0.46f, 2.3f, -0.25f, Palette.White, Palette.White);
        // One box runs through the whole car and shows as a black panel on both sides, so no
        // mirrored pair is needed.
        b.Box("doors", new Vector3(0, 0.63f, -0.15f), new Vector3(w + 0.01f, 0.5f, 2.2f), Palette.Black);
        VehicleKit.LightBar(b, new Vector3(0, 1.48f, -0.1f), 1.3f, Palette.LampBlue, Palette.LampRed);
        var wheels = CarWheels(b, 0.8f, 1.45f, 0.68f);
        // The hose points are filled in because Layout requires them, although this car has no
        // outlet box and is not in PlayerIds.
        return (b.Build(), Layout(new Vector3(0, 0, -len / 2f - 1.0f), new Vector3(0, 0.85f, -len / 2f - 0.1f), 0.35f, wheels, 0.34f,
            length: len + 0.2f, width: w, height: 1.65f));
    }

    // Box ambulance: white with red bands, a light bar over the cab and hinged rear doors.
    private static (ModelDef, VehicleAnchors) BuildAmbulance()
    {
        var b = new ModelBuilder(Ambulance).Shadow(3.4f);
        // The body box is centred at -0.9 with length 4.2, so its rear face is at -3.0; back must
        // match it, since the doors, bumper and anchors are measured from there.
        const float w = 2.2f, back = -3.0f;
        b.Box("body", new Vector3(0, 1.55f, -0.9f), new Vector3(w, 2.3f, 4.2f), Palette.White);
        b.Box("cab", new Vector3(0, 1.2f, 1.7f), new Vector3(w - 0.1f, 1.6f, 1.0f), Palette.White);
        b.Box("hood", new Vector3(0, 0.8f, 2.6f), new Vector3(w - 0.2f, 0.8f, 0.8f), Palette.White);
        b.Box("windshield", new Vector3(0, 1.62f, 2.21f), new Vector3(w - 0.3f, 0.62f, 0.05f), Palette.Glass);
        b.Box("side_windows", new Vector3(0, 1.64f, 1.72f), new Vector3(w - 0.08f, 0.5f, 0.7f), Palette.Glass);
        b.Box("stripe_low", new Vector3(0, 1.15f, -0.9f), new Vector3(w + 0.02f, 0.26f, 4.22f), Palette.FireRed);
        b.Box("stripe_high", new Vector3(0, 2.5f, -0.9f), new Vector3(w + 0.02f, 0.1f, 4.22f), Palette.FireRed);
        // Two crossing boxes pass through the body and stand 0.01 out on each side, giving a cross
        // on both flanks.
        b.Box("cross_v", new Vector3(0, 1.85f, -1.1f), new Vector3(w + 0.02f, 0.6f, 0.2f), Palette.FireRed);
        b.Box("cross_h", new Vector3(0, 1.85f, -1.1f), new Vector3(w + 0.02f, 0.2f, 0.6f), Palette.FireRed);
        b.Box("bumper_front", new Vector3(0, 0.45f, 3.03f), new Vector3(w - 0.1f, 0.2f, 0.12f), Palette.Black);
        b.Box("bumper_rear", new Vector3(0, 0.45f, back - 0.06f), new Vector3(w, 0.16f, 0.16f), Palette.Black);
        VehicleKit.Lamps(b, "headlight", 0.72f, 0.95f, 3.01f, new Vector3(0.3f, 0.16f, 0.04f), Palette.HeadLamp, glow: true);
        VehicleKit.LightBar(b, new Vector3(0, 2.74f, 1.0f), 1.8f, Palette.LampRed, Palette.LampBlue);
        // Rear doors swing about their outer hinges.
        foreach (var (side, name) in new[] { (-1f, "door_rear_left"), (1f, "door_rear_right") })
        {
            // The pivot is the outer edge of the body, x = -1.1 or 1.1, while the pieces keep
            // model-space positions. Door and window share the group so that the glass swings with
            // its leaf.
            b.BeginGroup(new Vector3(side * w / 2f, 1.5f, back - 0.03f));
            // Each leaf is 1.07 wide and centred at 0.55 from the middle, so it spans 0.015 to
            // 1.085 and leaves a 0.03 gap between the two.
            b.Box(name, new Vector3(side * w / 4f, 1.5f, back - 0.03f), new Vector3(w / 2f - 0.03f, 2.0f, 0.05f), Palette.OffWhite);
            b.Box(name + "_window", new Vector3(side * w / 4f, 2.05f, back - 0.06f), new Vector3(w / 2f - 0.3f, 0.5f, 0.02f), Palette.Glass);
            b.EndGroup();
        }
        var wheels = CarWheels(b, 0.9f, 1.95f, 0.82f);
        return (b.Build(), Layout(new Vector3(0, 0, back - 1.3f), new Vector3(0, 1.0f, back - 0.1f), 1.7f, wheels, 0.41f,
            length: 6.1f, width: w, height: 2.95f));
    }

    // Parked and traffic cars: wheels are one cylinder per axle so a car stays near 150 triangles.
    private static (ModelDef, VehicleAnchors) BuildCivilianCar(Color color)
    {
        // The colour's text, without a leading '#', becomes part of the model name, since this
        // builder runs for different colours.
        var b = new ModelBuilder($"{CivilianCarId}_{color.ToString().TrimStart('#')}").Shadow(2.4f);
        const float len = 4.3f, w = 1.8f;
        b.Box("body", new Vector3(0, 0.62f, 0), new Vector3(w, 0.55f, len), color);
        b.Box("cabin_glass", new Vector3(0, 1.12f, -0.2f), new Vector3(w - 0.14f, 0.45f, 2.1f), Palette.Glass);
        b.Box("roof", new Vector3(0, 1.37f, -0.25f), new Vector3(w - 0.1f, 0.07f, 1.85f), color);
        b.Glow("headlights", Primitive.Box, new Vector3(0, 0.7f, len / 2f + 0.01f), new Vector3(w - 0.3f, 0.12f, 0.03f), Palette.HeadLamp);
        b.Box("taillights", new Vector3(0, 0.72f, -len / 2f - 0.01f), new Vector3(w - 0.3f, 0.12f, 0.03f), Palette.TailLamp);
        // The pivot equals the wheel's centre, so the group rolls about its axle; moving one
        // without the other would make the wheel orbit.
        int front = b.BeginGroup(new Vector3(0, 0.33f, 1.35f));
        b.Wheel("wheel_front", new Vector3(0, 0.33f, 1.35f), 0.66f, w - 0.04f, Palette.Tyre);
        b.EndGroup();
        int rear = b.BeginGroup(new Vector3(0, 0.33f, -1.35f));
        b.Wheel("wheel_rear", new Vector3(0, 0.33f, -1.35f), 0.66f, w - 0.04f, Palette.Tyre);
        b.EndGroup();
        // Layout would steer both entries, here the front and rear axles, so the steering list is
        // replaced with the front one alone. CivilianCarAnchors reads the anchors of the first
        // colour, so they must not depend on the colour.
        var anchors = Layout(new Vector3(0, 0, -len / 2f - 1f), new Vector3(0, 0.6f, -len / 2f), 0.4f, new[] { front, rear }, 0.33f,
            length: len, width: w, height: 1.42f) with { SteerGroups = new[] { front } };
        return (b.Build(), anchors);
    }
}
