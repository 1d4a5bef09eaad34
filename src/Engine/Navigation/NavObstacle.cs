using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>
/// A footprint agents cannot walk through: an oriented rectangle or a disc on the ground plane.
/// Positions are X/Z of the world packed into a <see cref="Vector2"/>; yaw turns the local Z axis towards +X,
/// the same sense as a rotation about +Y.
/// </summary>
public readonly struct NavObstacle
{
    /// <summary>Which outline this is.</summary>
    public NavObstacleShape Shape { get; }

    /// <summary>Centre on the ground (X, Z).</summary>
    public Vector2 Center { get; }

    /// <summary>Half width along the local X axis and half depth along the local Z axis (boxes only).</summary>
    public Vector2 HalfExtents { get; }

    /// <summary>Turn about the vertical axis in degrees (boxes only).</summary>
    public float YawDegrees { get; }

    /// <summary>Radius in metres (circles only).</summary>
    public float Radius { get; }

    private NavObstacle(NavObstacleShape shape, Vector2 center, Vector2 halfExtents, float yawDegrees, float radius)
    {
        Shape = shape;
        Center = center;
        HalfExtents = halfExtents;
        YawDegrees = yawDegrees;
        Radius = radius;
    }

    /// <summary>An oriented rectangle centred on <paramref name="center"/> (X, Z).</summary>
    public static NavObstacle Box(Vector2 center, Vector2 halfExtents, float yawDegrees = 0f) =>
        new(NavObstacleShape.Box, center, Vector2.Abs(halfExtents), yawDegrees, 0f);

    /// <summary>A disc centred on <paramref name="center"/> (X, Z).</summary>
    public static NavObstacle Circle(Vector2 center, float radius) =>
        new(NavObstacleShape.Circle, center, Vector2.Zero, 0f, MathF.Abs(radius));

    /// <summary>The box's local X axis on the ground (X, Z).</summary>
    public Vector2 AxisX
    {
        get
        {
            float rad = YawDegrees * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(rad), -MathF.Sin(rad));
        }
    }

    /// <summary>The box's local Z axis on the ground (X, Z).</summary>
    public Vector2 AxisZ
    {
        get
        {
            float rad = YawDegrees * (MathF.PI / 180f);
            return new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        }
    }
}
