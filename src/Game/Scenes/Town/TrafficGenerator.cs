using FireRescue.Engine;
using FireRescue.Engine.Paths;
using FireRescue.Game.Content;
using FireRescue.Game.Models;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Town;

/// <summary>
/// The traffic placement command's work: a scene with one path per town lane and the car templates, on which
/// <see cref="TrafficManager.RandomGenerator"/> runs with a seeded random; the cars it made become traffic.json.
/// </summary>
public static class TrafficGenerator
{
    /// <summary>The car templates: three, so each path's draw adds 0, 1 or 2 cars.</summary>
    public static readonly IReadOnlyList<TrafficTemplateDef> Templates =
    [
        new() { Id = "traffic_blue", Color = Palette.CarColors[0], Speed = 9f },
        new() { Id = "traffic_white", Color = Palette.CarColors[1], Speed = 9f },
        new() { Id = "traffic_red", Color = Palette.CarColors[3], Speed = 9f },
    ];

    public static TrafficFileDef Generate(TownDef town, int seed)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Log = _ => { } });
        TrafficManager? manager = null;
        runtime.Scenes.Register("TrafficSetup", scene =>
        {
            var go = scene.CreateObject("TrafficManager");
            manager = go.AddComponent<TrafficManager>();
            manager.pathmanager = new SplinePath[town.Lanes.Count];
            for (int i = 0; i < town.Lanes.Count; i++)
            {
                var path = new GameObject(town.Lanes[i].Id, go.Transform).AddComponent<SplinePath>();
                path.Points.AddRange(town.Lanes[i].Points);
                manager.pathmanager[i] = path;
            }
            manager.TrafficCars = new GameObject[Templates.Count];
            for (int i = 0; i < Templates.Count; i++)
            {
                var car = new GameObject(Templates[i].Id);
                var f = car.AddComponent<SplineFollower>();
                f.StartPointIndex = Templates[i].StartPoint;
                manager.TrafficCars[i] = car;
            }
        });
        runtime.Scenes.LoadImmediately("TrafficSetup");
        manager!.RandomGenerator();

        var paths = manager.pathmanager;
        var cars = new List<TrafficCarDef>();
        var taken = new HashSet<(int, int)>();
        var colors = new Random(seed);
        foreach (var copy in manager.SceneTrafficCars)
        {
            var f = copy.GetComponent<SplineFollower>()!;
            int path = Array.IndexOf(paths, f.Path);
            int template = IndexOfTemplate(copy.Name);
            int count = paths[path].PointCount;
            // Two cars drawn onto one start point would drive as one for ever: the later moves on to the next free point.
            int point = f.StartPointIndex;
            for (int k = 0; k < count && !taken.Add((path, point)); k++) point = (point + 1) % count;
            cars.Add(new TrafficCarDef
            {
                Template = template,
                Path = path,
                Point = point,
                Color = Palette.CarColors[colors.Next(Palette.CarColors.Length)],
            });
        }
        return new TrafficFileDef
        {
            Seed = seed,
            Templates = Templates,
            Paths = town.Lanes.Select(l => l.Id).ToArray(),
            Cars = cars,
        };
    }

    private static int IndexOfTemplate(string copyName)
    {
        for (int i = 0; i < Templates.Count; i++)
            if (copyName.StartsWith(Templates[i].Id, StringComparison.Ordinal)) return i;
        return 0;
    }
}
