using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Paths;
using FireRescue.Game.Content;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// A town full of traffic for measuring it: every lane's path, the lights and the barriers with any number of
/// cars, and the first vehicle driving circles through them by itself (the town's buildings are left out, so
/// what it costs is the traffic's own). The traffic bench and the allocation tests build it.
/// </summary>
public static class TrafficCrowd
{
    /// <summary>Where the vehicle starts its circles: on a road, among the traffic.</summary>
    public static readonly Vector3 VehicleStart = new(-124, 0, -31);

    /// <summary>Cars for each contact the plane solver keeps ready for the vehicle among them.</summary>
    public const int CarsPerSpareContact = 2;

    /// <summary>Builds the crowd into a scene; call <see cref="Spread"/> after the first frame, once the cars have started.</summary>
    public static TrafficManager Build(Scene scene, int cars)
    {
        var content = GameContent.Shipped;
        var town = content.Town;
        var shipped = TrafficContent.Shipped;
        var list = new List<TrafficCarDef>(cars);
        for (int i = 0; i < cars; i++)
            list.Add(new TrafficCarDef { Template = i % shipped.Templates.Count, Path = i % shipped.Paths.Count, Point = 0 });
        // As the street mission does: the town's physics cells exist before anything drives, here with room
        // for the queues a crowd of this size makes.
        scene.Runtime.Physics.ReserveArea(new Vector2(town.BoundsMin.X - 40, town.BoundsMin.Z - 40),
            new Vector2(town.BoundsMax.X + 40, town.BoundsMax.Z + 40), cars > 600 ? 48 : cars > 200 ? 24 : 12);
        // A vehicle among a thousand cars in queues has some 60 of them within the solver's reach at its worst,
        // and a few hundred move out of their margins in one step when it sweeps through a queue. The street's
        // thirty cars never come near that (and the reserve searches every shape made so far, 7 ms in a town).
        scene.Runtime.Physics.ReserveContacts(cars / CarsPerSpareContact);
        var manager = TrafficFactory.Build(scene, town, shipped with { Cars = list }, [], [], []).GetComponent<TrafficManager>()!;
        var vehicle = Runtime.CloneTemplate(VehicleFactory.Drivable(content.Vehicles.Vehicles[0]));
        vehicle.Transform.Position = VehicleStart;
        scene.Add(vehicle);
        var ctrl = vehicle.GetComponent<VehicleController>()!;
        ctrl.UseExternalInput = true;
        ctrl.ExternalThrottle = 0.7f;
        ctrl.ExternalSteer = 0.25f;
        return manager;
    }

    /// <summary>Puts each lane's cars at equal gaps along it, as a town full of traffic looks after a while.</summary>
    public static void Spread(TrafficManager manager)
    {
        int cars = manager.SceneTrafficCars.Count, lanes = manager.pathmanager.Length;
        for (int i = 0; i < cars; i++)
        {
            int lane = i % lanes;
            int onLane = cars / lanes + (lane < cars % lanes ? 1 : 0);
            var follower = manager.SceneTrafficCars[i].GetComponent<SplineFollower>()!;
            float length = follower.Path!.Curve.Length;
            follower.StartFollowingAt((i / lanes + 0.5f) * length / onLane);
        }
    }
}
