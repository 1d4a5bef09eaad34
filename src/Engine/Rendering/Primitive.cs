namespace FireRescue.Engine.Rendering;

/// <summary>
/// The low-poly shapes the renderer knows, all of unit size centred on the origin: a 1 m cube, a cylinder and a
/// cone of diameter 1 and height 1 (apex up), a sphere of diameter 1, a capsule of diameter 1 and height 2,
/// a 1 x 1 plane facing up, and a flat upright quad facing +Z.
/// </summary>
public enum Primitive
{
    Box,
    Cylinder,
    Cone,
    Sphere,
    Capsule,
    Plane,
    Quad,
    /// <summary>A wedge (triangular prism) for roofs: slopes down towards +X and -X.</summary>
    Wedge,
}
