namespace FireRescue.Engine.Raylib;

/// <summary>How a ribbon's flat side is turned.</summary>
public enum RibbonFacing
{
    /// <summary>Lies flat, facing up: hose on the street, route and guidance lines.</summary>
    Ground,
    /// <summary>Turns about its own path to face the camera: lines in the air.</summary>
    Camera,
}
