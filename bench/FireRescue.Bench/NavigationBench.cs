using System.Numerics;
using BenchmarkDotNet.Attributes;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Paths;

namespace FireRescue.Bench;

/// <summary>
/// Path queries over a 500 m x 500 m town at 0.5 m cells (a million cells), spline evaluation, and a frame of a
/// thousand spline followers. Every query after warm-up should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    private NavArea _town = null!;
    private NavArea _streetGrid = null!;
    private readonly NavPath _path = new();
    private SplineCurve _curve = null!;
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _town = NavArea.Bake(TownSettings(), ScatteredTown(seed: 7));
        _streetGrid = NavArea.Bake(TownSettings(), StreetGrid());
        _curve = new SplineCurve(RingRoad(0f, 200f, 24), closed: true);
        _runtime = FollowerScene(1000);

        // Warm-up: let the search buffers grow to size.
        CrossTownPath();
        StreetGridDiagonal();
        PartialPathIntoYard();
    }

    /// <summary>Corner to corner through scattered buildings, some turned, some round.</summary>
    [Benchmark]
    public int CrossTownPath()
    {
        _town.FindPath(new Vector3(-245, 0, -245), new Vector3(245, 0, 245), _path);
        return _path.CornerCount;
    }

    /// <summary>The worst case for the distance estimate: a diagonal through a grid of fully built blocks.</summary>
    [Benchmark]
    public int StreetGridDiagonal()
    {
        _streetGrid.FindPath(new Vector3(-246, 0, -246), new Vector3(246, 0, 246), _path);
        return _path.CornerCount;
    }

    /// <summary>A walk of some 40 m, the size of a firefighter's guidance line refresh.</summary>
    [Benchmark]
    public int ShortPath()
    {
        _town.FindPath(new Vector3(-10, 0, -12), new Vector3(25, 0, 14), _path);
        return _path.CornerCount;
    }

    /// <summary>An end inside a building: nearest reachable point, then the path.</summary>
    [Benchmark]
    public int PartialPathIntoYard()
    {
        _streetGrid.FindPath(new Vector3(-246, 0, -246), new Vector3(-200, 0, -200), _path);
        return _path.CornerCount;
    }

    [Benchmark]
    public bool Raycast200m() => _town.Raycast(new Vector3(-100, 0, -3), new Vector3(100, 0, 3));

    [Benchmark]
    public bool IsReachable() => _town.IsReachable(new Vector3(-245, 0, -245), new Vector3(245, 0, 245));

    /// <summary>One position-and-heading lookup by distance on a 24-point ring road.</summary>
    [Benchmark]
    public Vector3 SplineEvaluate()
    {
        _curve.Evaluate(777.7f, out Vector3 p, out Vector3 t);
        return p + t;
    }

    /// <summary>A whole runtime frame with a thousand cars following twenty paths.</summary>
    [Benchmark]
    public void ThousandFollowersFrame() => _runtime.Step(1.0 / 60.0);

    /// <summary>Baking the scattered town (once per scene load).</summary>
    [Benchmark]
    public int BakeTown() => NavArea.Bake(TownSettings(), ScatteredTown(seed: 7)).ComponentCount;

    private static NavBakeSettings TownSettings() =>
        new(new Vector2(-250, -250), new Vector2(250, 250)) { CellSize = 0.5f, AgentRadius = 0.4f };

    private static List<NavObstacle> ScatteredTown(int seed)
    {
        var rng = new Random(seed);
        var obstacles = new List<NavObstacle>();
        for (int bx = 0; bx < 12; bx++)
        for (int bz = 0; bz < 12; bz++)
        {
            var block = new Vector2(-220 + bx * 40, -220 + bz * 40);
            if (rng.NextDouble() < 0.15)
            {
                obstacles.Add(NavObstacle.Circle(block, 3));
                continue;
            }

            for (int k = 0; k < 2; k++)
            {
                var offset = new Vector2(rng.NextSingle() * 10 - 5, rng.NextSingle() * 10 - 5);
                var half = new Vector2(6 + rng.NextSingle() * 6, 5 + rng.NextSingle() * 6);
                float yaw = rng.NextDouble() < 0.3 ? rng.NextSingle() * 90 : 0;
                obstacles.Add(NavObstacle.Box(block + offset, half, yaw));
            }
        }

        return obstacles;
    }

    private static List<NavObstacle> StreetGrid()
    {
        var obstacles = new List<NavObstacle>();
        for (int bx = 0; bx < 15; bx++)
        for (int bz = 0; bz < 15; bz++)
        {
            obstacles.Add(NavObstacle.Box(new Vector2(-229.5f + bx * 33, -229.5f + bz * 33), new Vector2(12.5f, 12.5f)));
        }

        return obstacles;
    }

    private static Vector3[] RingRoad(float wobble, float radius, int points)
    {
        var result = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            float r = radius + (i % 2 == 0 ? wobble : -wobble);
            result[i] = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
        }

        return result;
    }

    private static Runtime FollowerScene(int cars)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = _ => { } });
        runtime.Scenes.Register("Traffic", scene =>
        {
            var paths = new SplinePath[20];
            for (int i = 0; i < paths.Length; i++)
            {
                paths[i] = scene.CreateObject($"Path{i}").AddComponent<SplinePath>();
                paths[i].Points.AddRange(RingRoad(5f + i, 60f + i * 8f, 16));
                paths[i].Closed = true;
            }

            for (int i = 0; i < cars; i++)
            {
                var follower = scene.CreateObject($"Car{i}").AddComponent<SplineFollower>();
                follower.Path = paths[i % paths.Length];
                follower.StartPointIndex = i % 16;
                follower.Speed = 8f + i % 5;
                follower.FollowOnStart = true;
            }
        });
        runtime.Scenes.LoadImmediately("Traffic");
        for (int i = 0; i < 5; i++)
        {
            runtime.Step(1.0 / 60.0);
        }

        return runtime;
    }
}
