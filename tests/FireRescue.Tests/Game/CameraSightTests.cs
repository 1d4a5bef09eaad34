using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

/// <summary>
/// On every level, walking the way a player would (along the navigation paths) from the spawn point to each
/// fire and each injured person, the third-person camera keeps the firefighter in sight: its line to the
/// firefighter's chest is never blocked by anything solid, a tree crown or a street light or pole that has not
/// faded, for more than a few frames.
/// </summary>
[Collection("game")]
public class CameraSightTests
{
    /// <summary>Frames in a row the view may be blocked (a tenth of a second) while the camera pulls in.</summary>
    private const int MostBlockedFrames = 6;
    private const float WalkSpeed = 9f;

    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < 20; i++) d.Add(i);
        return d;
    }

    private readonly FireRescue.Engine.Physics.Collider[] _touching = new FireRescue.Engine.Physics.Collider[4];

    private static string Blocker(Runtime r, Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (r.Physics.Raycast(from, Vector3.Normalize(d), out var hit, d.Length(), CameraClearance.SolidMask))
            return $"{hit.GameObject.Name} (layer {hit.GameObject.Layer}) at {hit.Distance:F1} of {d.Length():F1} m";
        return "a tree crown";
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCameraKeepsTheFirefighterInSightOnTheWayToEachTask(int level)
    {
        var f = Mission.Start(level);
        if (f.Shown("ObjectiveClsoe")) f.Press("ObjectiveClsoe");
        f.Step(0.2);
        var gm = Mission.Gm;
        var lvl = gm.CurrentLvlMnger!;
        var targets = new List<GameObject> { gm.PlayerSpawnPos };
        for (int i = 0; ; i++)
        {
            var fire = gm.CurrentLevel!.Transform.Find("Fire" + i);
            if (fire == null) break;
            targets.Add(fire.GameObject);
        }
        foreach (var p in lvl.InjuredNPC)
            if (p != null && p.ActiveInHierarchy) targets.Add(p);

        var ff = gm.CurrentCharacter!.Transform;
        var cam = gm.CharacterController!.Camera!;
        var nav = f.Runtime.GetSystem<NavigationService>();
        var faders = f.Runtime.GetSystem<ViewFaders>();
        Assert.True(faders.Count > 0, "the town's street lights and poles can fade");
        var path = new NavPath();
        var report = new List<string>();
        var from = ff.Position;
        foreach (var target in targets)
        {
            if (!nav.CalculatePath(from, target.Transform.Position, path) || path.CornerCount < 2) continue;
            int blocked = 0, worst = 0;
            string worstWhat = "";
            string what = "";
            var corners = path.Corners.ToArray();
            for (int c = 1; c < corners.Length; c++)
            {
                var a = corners[c - 1];
                var b = corners[c];
                var leg = b - a;
                leg.Y = 0;
                float len = leg.Length();
                if (len < 0.01f) continue;
                var dir = leg / len;
                for (float d = 0; d < len; d += WalkSpeed / 60f)
                {
                    ff.Position = new Vector3(a.X + dir.X * d, ff.Position.Y, a.Z + dir.Z * d);
                    // The player keeps the view behind the walk, as the drag or the turn keys do.
                    cam.Yaw = Rotations.YawOf(dir);
                    f.Step(1 / 60.0);
                    var chest = ff.Position + new Vector3(0, 1.2f, 0);
                    // Paths run through parked vehicles and trunks that a walking firefighter goes round; a
                    // body inside something solid is no place a player can stand.
                    if (f.Runtime.Physics.OverlapSphere(chest, 0.4f, _touching, CameraClearance.SolidMask) > 0) continue;
                    // A street light or pole in the line hides the firefighter as well as a wall, unless it has faded.
                    var pole = faders.UnfadedBetween(cam.Transform.Position, chest);
                    if (pole != null || CameraClearance.Blocked(f.Runtime, cam.Transform.Position, chest))
                    {
                        if (blocked == 0) what = pole != null ? $"{pole.GameObject.Name} (not faded)" : Blocker(f.Runtime, cam.Transform.Position, chest);
                        blocked++;
                        if (blocked > worst) { worst = blocked; worstWhat = what; }
                    }
                    else blocked = 0;
                }
            }
            if (worst > MostBlockedFrames) report.Add($"{target.Name}: blocked {worst} frames in a row by {worstWhat}");
            from = ff.Position;
        }
        Assert.True(report.Count == 0, $"level {level}: " + string.Join("; ", report));
    }

    public static TheoryData<int> Vehicles()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < 6; i++) d.Add(i);
        return d;
    }

    /// <summary>
    /// At the driver's door with the view turned so the player's own vehicle stands between the camera and the
    /// firefighter: the camera comes in front of the vehicle within a few frames instead of showing its side
    /// (over a car's roof the head and shoulders are enough).
    /// </summary>
    [Theory]
    [MemberData(nameof(Vehicles))]
    public void TheCameraComesInFrontOfThePlayersOwnVehicle(int car)
    {
        var f = Mission.Start(2, car);
        if (f.Shown("ObjectiveClsoe")) f.Press("ObjectiveClsoe");
        f.Step(0.2);
        var gm = Mission.Gm;
        var truck = gm.ScenCar!.Transform;
        var gate = truck.FindDeep("GateColider")!;
        var ff = gm.CurrentCharacter!.Transform;
        var cam = gm.CharacterController!.Camera!;
        // A step out from the door, looking at the firefighter across the vehicle.
        var outward = gate.Position - truck.Position;
        outward.Y = 0;
        outward = Vector3.Normalize(outward);
        ff.Position = new Vector3(gate.Position.X, ff.Position.Y, gate.Position.Z) + outward * 0.6f;
        cam.Yaw = Rotations.YawOf(outward);
        int blocked = 0;
        for (int i = 0; i < 30; i++)
        {
            f.Step(1 / 60.0);
            var shoulders = ff.Position + new Vector3(0, 1.6f, 0);
            blocked = CameraClearance.Blocked(f.Runtime, cam.Transform.Position, shoulders) ? blocked + 1 : 0;
            Assert.True(blocked <= MostBlockedFrames, $"vehicle {car}: the view is blocked by {Blocker(f.Runtime, cam.Transform.Position, shoulders)}");
        }
    }
}
