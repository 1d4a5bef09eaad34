using FireRescue.Engine;

namespace FireRescue.Game.World;

#pragma warning disable CS8981 // the component keeps the name the scene data uses
/// <summary>An obstacle that turns steadily about its own vertical axis, in game time.</summary>
public sealed class moveObstacle : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 5f;

    protected override void Update() => Transform.LocalRotation = Transform.LocalRotation * Rotations.Yaw(speed * Time.DeltaTime);
}
#pragma warning restore CS8981
