using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Models;

/// <summary>
/// Hand-held tools are modelled in grip space: origin in the fist, +Z along the arm away from the hand (the
/// way a nozzle points or an axe handle runs), +Y the back of the fist. <see cref="FirefighterPose"/> turns the
/// hand's attach point so a tool in grip space follows the forearm.
/// </summary>
public static class ToolGrip
{
    /// <summary>From grip space to the hanging right forearm: +Z of the tool runs down the arm, +Y faces forward.</summary>
    public static readonly Quaternion ToHand = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f * Rotations.Deg2Rad);
}
