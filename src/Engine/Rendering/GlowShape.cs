namespace FireRescue.Engine.Rendering;

/// <summary>How a <see cref="GlowRenderer"/> is drawn.</summary>
public enum GlowShape
{
    /// <summary>A soft round halo facing the camera: a lamp's glare, a flashing light.</summary>
    Halo,
    /// <summary>A soft pool of light lying flat on the ground under the object, turned with the object's heading.</summary>
    Ground,
    /// <summary>A soft patch of light standing upright, facing along the object's forward (+Z): light on a wall.</summary>
    Wall,
}
