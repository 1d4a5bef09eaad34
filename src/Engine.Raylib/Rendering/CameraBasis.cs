using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>A camera's position and its right, up and forward axes in world space.</summary>
public readonly record struct CameraBasis(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    /// <summary>Reads the axes out of a row-vector view matrix: its first three columns are the camera's axes in world space.</summary>
    public static CameraBasis FromView(in Matrix4x4 view, Vector3 position, bool leftHanded)
    {
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        var back = new Vector3(view.M13, view.M23, view.M33);
        // Right-handed views keep the backward axis in the third column, left-handed ones the forward axis.
        return new CameraBasis(position, right, up, leftHanded ? back : -back);
    }
}
