using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>Camera matrices in System.Numerics' row-vector form, for OpenGL's −1..1 depth range.</summary>
public static class Projection
{
    /// <summary>
    /// A perspective projection. Left-handed looks down +Z (the engine's world: +X right, +Y up, +Z forward);
    /// right-handed looks down −Z (raylib's own cameras).
    /// </summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far, bool leftHanded)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        float a = MathF.Max(aspect, 1e-4f);
        float s = leftHanded ? 1f : -1f;
        return new Matrix4x4(
            f / a, 0, 0, 0,
            0, f, 0, 0,
            0, 0, s * (far + near) / (far - near), s,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>The view matrix of a raylib-style (right-handed) camera.</summary>
    public static Matrix4x4 LookAtRightHanded(Vector3 eye, Vector3 target, Vector3 up) => Matrix4x4.CreateLookAt(eye, target, up);
}
