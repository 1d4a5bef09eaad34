using System.Numerics;

namespace FireRescue.Engine.Scripting;

/// <summary>
/// A component that turns with its object when a script makes the object face something: a follow camera
/// swings round behind the player, a turret aims. Called after the object's yaw was set.
/// </summary>
public interface IScriptFacing
{
    void FaceTowards(Vector3 worldTarget);
}
