using System.Numerics;

namespace FireRescue.Game.Models;

/// <summary>Maps facade coordinates (across, up, out) of the door side to model space.</summary>
internal readonly struct FacadeFrame
{
    public readonly Vector3 Normal;
    public readonly Vector3 Tangent;
    /// <summary>Width of the door facade.</summary>
    public readonly float Width;
    /// <summary>Distance from the centre to the door facade.</summary>
    public readonly float HalfDepth;
    /// <summary>Extent of the building away from the facade.</summary>
    public readonly float Depth;
    public readonly float Yaw;

    public FacadeFrame(in BuildingSpec s)
    {
        (Normal, Yaw) = s.DoorSide switch
        {
            BuildingSide.Back => (-Vector3.UnitZ, 180f),
            BuildingSide.Right => (Vector3.UnitX, 90f),
            BuildingSide.Left => (-Vector3.UnitX, -90f),
            _ => (Vector3.UnitZ, 0f),
        };
        Tangent = Vector3.Cross(Vector3.UnitY, Normal);
        bool frontBack = s.DoorSide is BuildingSide.Front or BuildingSide.Back;
        Width = frontBack ? s.Width : s.Depth;
        Depth = frontBack ? s.Depth : s.Width;
        HalfDepth = Depth / 2f;
    }

    /// <summary>A point <paramref name="across"/> along the facade, <paramref name="up"/> high, <paramref name="outward"/> in front of it.</summary>
    public Vector3 At(float across, float up, float outward) => Tangent * across + Vector3.UnitY * up + Normal * (HalfDepth + outward);

    /// <summary>Euler angles that turn a part's X along the facade and its Z out of it.</summary>
    public Vector3 Euler(float pitch = 0) => new(pitch, Yaw, 0);
}
