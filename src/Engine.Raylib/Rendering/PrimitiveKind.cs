namespace FireRescue.Engine.Raylib;

/// <summary>The low-poly shapes every 3D object is built from. Sizes are in object space, centred on the origin; the order matches the engine's primitives.</summary>
public enum PrimitiveKind
{
    /// <summary>1 × 1 × 1 cube, 12 triangles.</summary>
    Box,
    /// <summary>Radius 0.5, height 1 along Y, 8 sides, 28 triangles.</summary>
    Cylinder,
    /// <summary>Base radius 0.5 at y = −0.5, tip at y = +0.5, 8 sides, 14 triangles.</summary>
    Cone,
    /// <summary>Radius 0.5, 8 slices × 6 stacks, 80 triangles.</summary>
    Sphere,
    /// <summary>Radius 0.5, total height 2 along Y (the round ends included), 8 slices, 64 triangles.</summary>
    Capsule,
    /// <summary>1 × 1 square in the XZ plane facing +Y, 2 triangles.</summary>
    Plane,
    /// <summary>1 × 1 upright square in the XY plane facing +Z, 2 triangles.</summary>
    Quad,
    /// <summary>Roof prism: 1 × 1 base at y = −0.5, ridge along Z at y = +0.5, sloping down towards ±X; 8 triangles.</summary>
    Wedge,
}
