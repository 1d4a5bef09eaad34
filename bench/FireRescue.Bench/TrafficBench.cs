using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Mission;

namespace FireRescue.Bench;

/// <summary>
/// The town's traffic headless: every lane's path, the traffic lights, the barriers and 30, 100 or 1,000 cars,
/// with the player's vehicle driving circles through them. Reports how the step time and the bytes per frame
/// grow with the number of cars (the town's buildings are left out, so the figures are the traffic's own).
/// </summary>
public static class TrafficBench
{
    public static int Run(TextWriter w)
    {
        foreach (int n in new[] { 30, 100, 1000 })
        {
            var runtime = Build(n);
            // A minute of warm-up: lists in physics and the lights grow to their working size in the first stops.
            var r = FrameTimer.Measure(runtime, 3600, 3600);
            FrameTimer.Print(w, $"traffic {n,4} cars + vehicle", r);
        }
        return 0;
    }

    /// <summary>A runtime whose scene holds <paramref name="cars"/> traffic cars spread over the town's lanes.</summary>
    public static Runtime Build(int cars)
    {
        var content = GameContent.Shipped;
        var town = content.Town;
        var shipped = TrafficContent.Shipped;
        var list = new List<TrafficCarDef>(cars);
        for (int i = 0; i < cars; i++)
        {
            // Round the lanes first, then along them; past one car a point the cars share their start.
            int path = i % shipped.Paths.Count;
            int point = (i / shipped.Paths.Count * 3 + path) % town.Lanes[path].Points.Count;
            list.Add(new TrafficCarDef { Template = i % shipped.Templates.Count, Path = path, Point = point });
        }
        var traffic = shipped with { Cars = list };

        var runtime = new Runtime(new RuntimeOptions { Log = _ => { }, Seed = 1 });
        GameServices.Install(runtime, PrefStore.InMemory());
        FirstLaunch.Apply(runtime.Prefs);
        runtime.Scenes.Register("TrafficBench", scene =>
        {
            // As the street mission does: the town's physics cells exist before anything drives.
            scene.Runtime.Physics.ReserveArea(new System.Numerics.Vector2(town.BoundsMin.X - 40, town.BoundsMin.Z - 40),
                new System.Numerics.Vector2(town.BoundsMax.X + 40, town.BoundsMax.Z + 40), cars > 200 ? 24 : 12);
            TrafficFactory.Build(scene, town, traffic, [], [], []);
            var template = VehicleFactory.Drivable(content.Vehicles.Vehicles[0]);
            var vehicle = Runtime.CloneTemplate(template);
            vehicle.Transform.Position = new System.Numerics.Vector3(-124, 0, -31);
            scene.Add(vehicle);
            var ctrl = vehicle.GetComponent<VehicleController>()!;
            ctrl.UseExternalInput = true;
            ctrl.ExternalThrottle = 0.7f;
            ctrl.ExternalSteer = 0.25f;
        });
        runtime.Scenes.LoadImmediately("TrafficBench");
        runtime.Step(1 / 60.0);
        return runtime;
    }
}
