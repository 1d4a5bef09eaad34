using FireRescue.Engine;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.World;

/// <summary>
/// Which of the traffic's layers meet in physics. A car's front volume only listens for the player, stop
/// volumes and road barriers; its rear stop volume and the barriers only matter to front volumes; car bodies
/// push what is not traffic (the player's vehicle hits them) but no volume listens for them. Every other pair
/// of the town's thousand traffic shapes would be looked at each step for nobody.
/// </summary>
public static class TrafficLayers
{
    public static void Apply(PhysicsWorld physics)
    {
        physics.SetLayerCollisionMask(Layers.Traffic, Layers.Mask(Layers.Player, Layers.TrafficStop, Layers.RoadBarrier));
        physics.SetLayerCollisionMask(Layers.TrafficStop, Layers.Mask(Layers.Traffic));
        physics.SetLayerCollisionMask(Layers.RoadBarrier, Layers.Mask(Layers.Traffic));
        physics.IgnoreLayerCollision(Layers.Layer23, Layers.Layer23);
        physics.SetLayerTriggerMask(Layers.Layer23, 0);
    }
}
