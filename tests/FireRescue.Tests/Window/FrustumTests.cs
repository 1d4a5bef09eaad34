/*
 * Checks the culling frustum and the projection for both handed conventions. Each test multiplies
 * a look-at view by the engine's projection, view first because System.Numerics transforms row
 * vectors. Spheres are then tested against the frustum, or a point is followed into clip space.
 */
using System.Numerics;
using FireRescue.Engine.Raylib;

namespace FireRescue.Tests.Window;

public class FrustumTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyWhatIsAheadAndWithinRangeIsSeen(bool leftHanded)
    {
        var eye = new Vector3(0, 2, 0);
        // A right-handed camera looks down -Z, so the target changes sign.
        var ahead = new Vector3(0, 2, leftHanded ? 10 : -10);
        Matrix4x4 view = leftHanded ? Matrix4x4.CreateLookAtLeftHanded(eye, ahead, Vector3.UnitY) : Matrix4x4.CreateLookAt(eye, ahead, Vector3.UnitY);
        Frustum f = Frustum.FromViewProjection(view * Projection.Perspective(60, 16f / 9f, 0.3f, 100f, leftHanded));
        Vector3 forward = Vector3.Normalize(ahead - eye);

        Assert.True(f.Intersects(eye + forward * 20, 0.5f));
        Assert.False(f.Intersects(eye - forward * 20, 0.5f), "behind");
        Assert.False(f.Intersects(eye + forward * 150, 0.5f), "past the far plane");
        Assert.False(f.Intersects(eye + forward * 10 + new Vector3(40, 0, 0), 0.5f), "far to the side");
        // Same centre as the line above; the 40 radius reaches back to the view axis.
        Assert.True(f.Intersects(eye + forward * 10 + new Vector3(40, 0, 0), 40f), "a big object reaching into view");
        // The centre lies 0.1 ahead, before the near plane at 0.3, but the sphere extends to 0.6.
        Assert.True(f.Intersects(eye + forward * 0.1f, 0.5f), "a sphere across the near plane");
    }

    [Fact]
    public void ALeftHandedCameraSeesPlusXOnTheRight()
    {
        var eye = Vector3.Zero;
        Matrix4x4 vp = Matrix4x4.CreateLookAtLeftHanded(eye, Vector3.UnitZ, Vector3.UnitY) * Projection.Perspective(60, 1, 0.3f, 100f, true);

        Vector4 clip = Vector4.Transform(new Vector4(1, 0, 5, 1), vp);

        Assert.True(clip.X / clip.W > 0);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }
}
