using FireRescue.Engine.Physics;

namespace FireRescue.Engine;

public sealed partial class Runtime
{
    /// <summary>Colliders, rigid bodies, triggers and ray casts.</summary>
    public PhysicsWorld Physics => GetSystem<PhysicsWorld>();
}
