using System.Numerics;

namespace FireRescue.Game.Models;

/// <summary>
/// The group layout every person model shares, so one pose driver moves firefighters and civilians alike.
/// Sizes are those of a 1.8 m adult standing on the origin and facing +Z.
/// </summary>
public static class PersonRig
{
    public const int Torso = 0;
    public const int Head = 1;
    public const int UpperArmLeft = 2;
    public const int ForearmLeft = 3;
    public const int UpperArmRight = 4;
    public const int ForearmRight = 5;
    public const int LegLeft = 6;
    public const int LegRight = 7;
    public const int GroupCount = 8;

    /// <summary>Parent of each group; the legs and the torso hang from the hips.</summary>
    public static readonly int[] Parents = { -1, Torso, Torso, UpperArmLeft, Torso, UpperArmRight, -1, -1 };

    public const float HipHeight = 0.92f;
    public const float ShoulderHeight = 1.45f;
    public const float ElbowHeight = 1.15f;
    public const float NeckHeight = 1.52f;
    public const float ShoulderX = 0.29f;
    public const float HipX = 0.11f;

    public static readonly Vector3 HipPivot = new(0, HipHeight, 0);
    public static readonly Vector3 NeckPivot = new(0, NeckHeight, 0);
    public static Vector3 ShoulderPivot(float side) => new(side * ShoulderX, ShoulderHeight, 0);
    public static Vector3 ElbowPivot(float side) => new(side * ShoulderX, ElbowHeight, 0);
    public static Vector3 LegPivot(float side) => new(side * HipX, HipHeight, 0);

    /// <summary>The palm of the right hand, where tools are held (model space, arms hanging).</summary>
    public static readonly Vector3 RightHand = new(ShoulderX, 0.78f, 0.02f);
    public static readonly Vector3 LeftHand = new(-ShoulderX, 0.78f, 0.02f);

    /// <summary>Top of the right shoulder, where a carried person rests (the carrier's <c>InjuredNPCPos</c>).</summary>
    public static readonly Vector3 CarryShoulder = new(0.18f, 1.6f, 0.0f);

    /// <summary>A rig for a renderer of a person model built with this layout.</summary>
    public static PoseRig CreateRig(IReadOnlyList<Vector3> pivots) => new(pivots, Parents);
}
