using FireRescue.Engine;
using FireRescue.Engine.Paths;

namespace FireRescue.Game.World;

/// <summary>
/// A scene-preparation command that fills a scene with traffic cars on random paths ("RandomGenerator"). It
/// does nothing while the game runs: the tools command runs it once and stores what it made in the content
/// data, from which the street scene is built.
/// </summary>
public sealed class TrafficManager : Component
{
    /// <summary>Car templates, each with a path follower.</summary>
    public GameObject[] TrafficCars = [];
    /// <summary>Cars made by the command.</summary>
    public List<GameObject> SceneTrafficCars = new();
    /// <summary>The town's traffic paths.</summary>
    public SplinePath[] pathmanager = [];
    public int RandomCars;
    public int RandomPath, RandomPoint;
    public int LastPoint, LastPathNumber;

    /// <summary>One <see cref="GenerateRandomCar"/> for each path (the path of the loop is not used).</summary>
    public void RandomGenerator()
    {
        for (int i = 0; i < pathmanager.Length; i++) GenerateRandomCar();
    }

    /// <summary>Copies the first 0 to n − 1 templates (n templates) and puts each on a random path.</summary>
    public void GenerateRandomCar()
    {
        RandomCars = Random.Range(0, TrafficCars.Length);
        for (int i = 0; i < RandomCars; i++)
        {
            var template = TrafficCars[i];
            var copy = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
            SceneTrafficCars.Add(copy);
            copy.Transform.SetParent(Transform, true);
            generaterandompath(copy);
        }
    }

    /// <summary>Gives a car a random path and a random start point on it, and starts it.</summary>
    public void generaterandompath(GameObject CarForPath)
    {
        var follower = CarForPath.GetComponent<SplineFollower>();
        RandomPath = Random.Range(0, pathmanager.Length);
        var path = pathmanager[RandomPath];
        RandomPoint = Random.Range(0, path.PointCount);
        if (follower != null)
        {
            follower.Path = path;
            follower.StartPointIndex = RandomPoint;
            follower.StartFollowing();
        }
        LastPoint = RandomPoint;
        LastPathNumber = RandomPath;
        RandomPath = 0;
        RandomPoint = 0;
    }
}
