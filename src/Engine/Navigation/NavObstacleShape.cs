namespace FireRescue.Engine.Navigation;

/// <summary>The outline of a <see cref="NavObstacle"/>.</summary>
public enum NavObstacleShape
{
    /// <summary>A rectangle turned about the vertical axis.</summary>
    Box,

    /// <summary>A disc.</summary>
    Circle,
}
