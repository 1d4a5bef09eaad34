using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>The six planes of a camera, for throwing away objects that cannot be seen.</summary>
public struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Extracts the planes of a row-vector view × projection matrix with OpenGL depth (−1..1), as <see cref="Projection.Perspective"/> makes.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalise(c4 + c1),
            _right = Normalise(c4 - c1),
            _bottom = Normalise(c4 + c2),
            _top = Normalise(c4 - c2),
            _near = Normalise(c4 + c3),
            _far = Normalise(c4 - c3),
        };
    }

    /// <summary>False only when the sphere is wholly outside one plane (so it may report a few unseen spheres as seen).</summary>
    public readonly bool Intersects(Vector3 centre, float radius) =>
        Dist(_left, centre) >= -radius && Dist(_right, centre) >= -radius &&
        Dist(_bottom, centre) >= -radius && Dist(_top, centre) >= -radius &&
        Dist(_near, centre) >= -radius && Dist(_far, centre) >= -radius;

    private static float Dist(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
