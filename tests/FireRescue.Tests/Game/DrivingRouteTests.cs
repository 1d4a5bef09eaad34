using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

/// <summary>The vehicle driven by its own inputs along a level's route line, as a player would.</summary>
[Collection("game")]
public class DrivingRouteTests
{
    /// <summary>Gets in at the parked vehicle's gate, the way the player does.</summary>
    public static VehicleController GetIn(GameFixture f)
    {
        var gm = Mission.Gm;
        var car = gm.ScenCar!.GetComponent<CarManager>()!;
        f.WalkTo(car.GateColider);
        gm.DriveACar();
        f.Step(0.1);
        Assert.True(gm.CarDrive);
        return gm.CurrentCar!.GetComponent<VehicleController>()!;
    }

    /// <summary>
    /// Steers for the next point of the route line with the controller's own inputs, slowing for the corners,
    /// until the vehicle is out at the checkpoint or the time is up. Returns the game seconds it took.
    /// </summary>
    public static double DriveRoute(GameFixture f, VehicleController v, double limit)
    {
        var gm = Mission.Gm;
        var line = gm.CurrentLvlMnger!.LevelWaypoints!.GetComponent<LineRenderer>()!;
        var route = line.Positions.ToArray();
        v.UseExternalInput = true;
        int next = 1;
        double t = 0, stuck = 0, reverse = 0;
        while (gm.CarDrive && t < limit)
        {
            var at = v.Transform.Position;
            var flat = new Vector2(at.X, at.Z);
            while (next < route.Length - 1 && Vector2.Distance(flat, new(route[next].X, route[next].Z)) < 7f) next++;
            float angle = Bearing(v, route[next]);
            // Slow down for the corner at the next point, as a driver does.
            float toCorner = Vector2.Distance(flat, new(route[next].X, route[next].Z));
            float corner = next < route.Length - 1 ? MathF.Abs(Turn(route[next - 1], route[next], route[next + 1])) : 0f;
            float wanted = MathF.Abs(angle) > 30f || (corner > 45f && toCorner < 30f) ? 6f : 15f;
            if (reverse > 0)
            {
                // Backing off a kerb post or a wall it ran into, wheels the other way.
                reverse -= 1 / 60.0;
                v.ExternalThrottle = -1f;
                v.ExternalSteer = -Math.Sign(angle);
                v.ExternalBrake = false;
            }
            else
            {
                v.ExternalSteer = Math.Clamp(angle / 25f, -1f, 1f);
                v.ExternalThrottle = v.Speed < wanted ? 1f : 0f;
                v.ExternalBrake = v.Speed > wanted + 2f;
                stuck = MathF.Abs(v.Speed) < 0.5f ? stuck + 1 / 60.0 : 0;
                if (stuck > 1.0) { reverse = 1.5; stuck = 0; }
            }
            f.Step(1 / 60.0);
            t += 1 / 60.0;
        }
        return t;
    }

    /// <summary>Degrees from the vehicle's heading to a point; positive is to the right (yaw turns clockwise seen from above).</summary>
    private static float Bearing(VehicleController v, Vector3 point)
    {
        var aim = point - v.Transform.Position;
        aim.Y = 0;
        var fwd = v.Transform.Forward;
        return MathF.Atan2(Vector3.Cross(fwd, aim).Y, Vector3.Dot(fwd, aim)) * 180f / MathF.PI;
    }

    private static float Turn(Vector3 a, Vector3 b, Vector3 c)
    {
        var u = b - a;
        var w = c - b;
        return MathF.Atan2(Vector3.Cross(u, w).Y, Vector3.Dot(u, w)) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(19)]
    public void TheVehicleDrivesTheRouteToTheCheckpointInTime(int level)
    {
        var f = Mission.Start(level);
        if (level == 0) f.Step(4.5);
        else f.Press("ObjectiveClsoe").Step(0.1);
        var gm = Mission.Gm;
        var v = GetIn(f);
        // Level 0 shows its objective on getting in; the vehicle waits until it is closed.
        if (f.Shown("ObjectiveClsoe")) f.Press("ObjectiveClsoe").Until(() => !f.Shown("ObjectivePanel"), 3, "the objective to close");
        double limit = gm.CurrentLvlMnger!.LevelTime;
        double took = DriveRoute(f, v, limit);
        Assert.True(gm.IsOnCheckPoint, $"not at the checkpoint after {took:F0} s; vehicle at {v.Transform.Position}");
        Assert.False(gm.CarDrive);
        Assert.True(took < limit, $"took {took:F0} s of {limit:F0}");
    }
}
