namespace FireRescue.Engine.Rendering;

/// <summary>How a polyline ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Flat on the ground (hose trail, route line).</summary>
    Ground,
    /// <summary>Turned towards the camera (guidance line in the air).</summary>
    View,
}
