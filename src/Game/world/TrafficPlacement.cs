using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Paths;

namespace FireRescue.Game.World;

/// <summary>
/// Starts the saved traffic cars on their start points when the scene starts: after every car's
/// <see cref="TrafficControl"/> has taken its stored point from the template's start point.
/// </summary>
public sealed class TrafficPlacement : Component
{
    public GameObject[] Cars = [];
    public int[] Points = [];

    protected override void Start()
    {
        for (int i = 0; i < Cars.Length; i++)
        {
            var f = Cars[i].GetComponent<SplineFollower>();
            if (f == null) continue;
            f.StartPointIndex = Points[i];
            f.StartFollowing();
        }
    }
}
