/*
 * Checks the geometry and anchor points of the vehicle models that driving, getting out and hose
 * handling rely on. The service-vehicle tests run once for each id in VehicleModels.ServiceIds, so
 * a new id is covered without a change here. They compare a model's named parts with the anchors
 * for the same id, in a frame where +Z is the front and -X the left. The remaining tests cover
 * civilian cars, the wheel rotation and unknown ids.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Models;

public class VehicleModelTests
{
    /// <summary>
    /// Wraps each id in an object array, the row shape that MemberData expects.
    /// </summary>
    public static IEnumerable<object[]> ServiceIds() => VehicleModels.ServiceIds.Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(ServiceIds))]
    public void ServiceVehiclesHaveFlashingBarsAndFourPosableWheels(string id)
    {
        var m = VehicleModels.Get(id);
        var a = VehicleModels.Anchors(id);
        foreach (var bar in new[] { "lightbar_left", "lightbar_right" })
        {
            int i = m.IndexOf(bar);
            Assert.True(i >= 0, $"{id} lacks {bar}");
            Assert.True(m.Parts[i].Emissive, $"{id} {bar} is not emissive");
        }
        // Left is the smaller X, so swapped light bars would fail here.
        Assert.True(m.Parts[m.IndexOf("lightbar_left")].Position().X < m.Parts[m.IndexOf("lightbar_right")].Position().X);

        var wheelGroups = new[] { "wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr" }.Select(w =>
        {
            int i = m.IndexOf(w);
            Assert.True(i >= 0, $"{id} lacks {w}");
            int g = m.Parts[i].Group;
            Assert.True(g >= 0, $"{id} {w} is not in a group");
            // The wheel spins about its own centre.
            Assert.True(Vector3.Distance(m.GroupPivots[g], m.Parts[i].Position()) < 1e-4f, $"{id} {w} pivot off centre");
            return g;
        }).ToArray();
        // Four distinct groups let each wheel turn on its own; a shared group would turn its
        // wheels as one body.
        Assert.Equal(4, wheelGroups.Distinct().Count());
        // Order counts: the steered groups must be the front left and then the front right wheel,
        // as listed above.
        Assert.Equal(wheelGroups.Take(2), a.SteerGroups);
        Assert.All(wheelGroups, g => Assert.Contains(g, a.WheelGroups));
        Assert.True(m.Parts[m.IndexOf("wheel_fl")].Position().Z > m.Parts[m.IndexOf("wheel_rl")].Position().Z, "front wheels not at +Z");
        Assert.True(m.Parts[m.IndexOf("wheel_fl")].Position().X < 0, "left wheels not at -X");
    }

    [Theory]
    [MemberData(nameof(ServiceIds))]
    public void AnchorsSitWhereTheGameExpectsThem(string id)
    {
        var m = VehicleModels.Get(id);
        var a = VehicleModels.Anchors(id);
        // Half sizes give the body's edges. Across X they are taken from the origin, along Z from
        // the collider centre, which need not lie at zero.
        float halfL = a.Length / 2f, halfW = a.Width / 2f;
        Assert.InRange(a.Length, 3.5f, 12f);
        Assert.InRange(a.Width, 1.6f, 2.6f);
        Assert.InRange(a.Height, 1.3f, 3.6f);
        // The gate is the driver's door: outside the body on the left, within the vehicle's length.
        Assert.True(a.Gate.X < -halfW && a.Gate.X > -halfW - 1.5f, $"{id} gate {a.Gate}");
        Assert.InRange(a.Gate.Z, a.ColliderCenter.Z - halfL, a.ColliderCenter.Z + halfL);
        // Getting out puts the firefighter next to the door, clear of the body.
        Assert.True(a.PlayerSpawnAfterDrive.X < -halfW - 0.4f, $"{id} spawn {a.PlayerSpawnAfterDrive}");
        Assert.True(Vector3.Distance(a.PlayerSpawnAfterDrive, a.Gate) < 2f);
        // The hose point is off the footprint, where the firefighter can stand.
        bool outside = MathF.Abs(a.HosePoint.X) > halfW || MathF.Abs(a.HosePoint.Z - a.ColliderCenter.Z) > halfL;
        Assert.True(outside, $"{id} hose point {a.HosePoint} inside the body");
        Assert.Equal(0f, a.HosePoint.Y);
        // The outlet's height is dropped, so the limit applies to the distance along the ground.
        Assert.True(Vector3.Distance(a.HosePoint, a.HoseAnchor with { Y = 0 }) < 2.5f, $"{id} hose point far from its outlet");
        if (VehicleModels.PlayerIds.Contains(id)) Assert.True(m.IndexOf("hose_point") >= 0, $"{id} has no visible hose outlet");
        Assert.True(a.WheelRadius > 0.25f && a.WheelRadius < 0.6f);
    }

    [Fact]
    public void CivilianCarsComeInColoursAndStayCheap()
    {
        var blue = VehicleModels.CivilianCar(0);
        var red = VehicleModels.CivilianCar(3);
        Assert.NotSame(blue, red);
        Assert.NotEqual(blue.Parts[blue.IndexOf("body")].Color, red.Parts[red.IndexOf("body")].Color);
        // The same instance must come back whether a car is asked for by index or by colour, so
        // equal cars share one model.
        Assert.Same(VehicleModels.CivilianCar(Palette.CarColors[3]), red);
        Assert.Same(VehicleModels.Get(VehicleModels.CivilianCarId), blue);
        Assert.InRange(blue.Triangles, 100, 150);
        var a = VehicleModels.CivilianCarAnchors;
        // Civilian cars have two wheel groups, one of them steered, against four and two on
        // service vehicles; code that moves wheels must not assume four.
        Assert.Equal(2, a.WheelGroups.Count);
        Assert.Single(a.SteerGroups);
    }

    [Fact]
    public void WheelPoseSteersAboutUpAndRollsAboutTheAxle()
    {
        // Rolling turns about X, so an up vector stays in the YZ plane and its X remains 0. The
        // direction of the roll is not checked.
        var rolled = Vector3.Transform(Vector3.UnitY, VehicleModels.WheelPose(0, 90));
        Assert.True(MathF.Abs(rolled.X) < 1e-4f, "rolling must keep the axle");
        // Angles are in degrees: steering by 30 takes forward to an X of sin 30 = 0.5, above the
        // 0.4 limit, with Y still 0.
        var steered = Vector3.Transform(Vector3.UnitZ, VehicleModels.WheelPose(30, 0));
        Assert.True(steered.X > 0.4f && MathF.Abs(steered.Y) < 1e-4f, "a positive steer turns right");
    }

    [Fact]
    public void UnknownVehicleIdsAreRejected() =>
        Assert.Throws<ArgumentException>(() => VehicleModels.Get("hover_truck"));
}

internal static class PartExtensions
{
    /// <summary>
    /// The part's position is the translation of its local matrix, which the tests can compare
    /// directly with group pivots.
    /// </summary>
    public static Vector3 Position(this ModelPart p) => p.Local.Translation;
}
