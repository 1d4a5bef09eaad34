/*
 * Pins the transform conventions that other code relies on: reparenting keeps the world pose, yaw
 * is measured in degrees from +Z towards +X, and Euler angles read back as they were set. Results
 * are compared within small tolerances, because they pass through float quaternions.
 */
using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Tests.Core;

public class TransformTests
{
    [Fact]
    public void ReparentKeepsTheWorldPose()
    {
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(3, 0, 4);
        a.Transform.Rotation = Rotations.Yaw(30);
        var p = new GameObject("P");
        p.Transform.Position = new Vector3(-2, 1, 0);
        p.Transform.Rotation = Rotations.Yaw(-75);
        // With the parent scaled by 2, the child's local scale has to become 0.5 for its world
        // scale to stay 1.
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        a.Transform.SetParent(p.Transform);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 4), a.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(Rotations.DeltaAngle(30, a.Transform.Yaw)) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.One, a.Transform.LossyScale) < 1e-4f);
        Assert.Same(a.Transform, p.Transform.GetChild(0));
        Assert.Same(a.Transform, p.Transform.Find("A"));
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(0, 0, -1, 180)]
    [InlineData(-1, 0, 0, 270)]
    public void YawFollowsTheConvention(float x, float y, float z, float yaw)
    {
        var t = new GameObject("T").Transform;
        // The object stands at the origin, so the point looked at is also the direction. The
        // second half goes the other way, from yaw to Forward.
        t.LookAt(new Vector3(x, y, z));
        Assert.True(MathF.Abs(Rotations.DeltaAngle(yaw, t.Yaw)) < 1e-3f, $"{t.Yaw}");
        t.Rotation = Quaternion.Identity;
        t.RotateY(yaw);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), t.Forward) < 1e-4f);
    }

    [Fact]
    public void EulerAnglesRoundTrip()
    {
        var t = new GameObject("T").Transform;
        // Three different non-zero angles, so a setter and getter that disagreed on axis order
        // would show up.
        t.EulerAngles = new Vector3(20, 135, 10);
        var e = t.EulerAngles;
        Assert.True(MathF.Abs(Rotations.DeltaAngle(20, e.X)) < 1e-2f, $"{e}");
        Assert.True(MathF.Abs(Rotations.DeltaAngle(135, e.Y)) < 1e-2f, $"{e}");
        Assert.True(MathF.Abs(Rotations.DeltaAngle(10, e.Z)) < 1e-2f, $"{e}");
    }
}
