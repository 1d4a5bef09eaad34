using System.Diagnostics;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Hosting;
using FireRescue.Engine.Input;
using FireRescue.Engine.Navigation;
using FireRescue.Game.Foundation;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;

namespace FireRescue.App.Pilot;

/// <summary>
/// Plays one street level as a player would, through the game's own inputs only: the keyboard's run key, the
/// pad's sticks and triggers, and presses of the HUD buttons that are shown. It reads the game to decide (where
/// the firefighter and the vehicle are, the route's points, the walkable area, the fires still burning) but never
/// moves anything or sets any state itself. The plan: close the objective, get in and drive the route, take the
/// hose, break the doors, put out every fire, carry the injured to the stretcher, and go into the house where
/// the level goes inside.
/// </summary>
public sealed class Pilot
{
    /// <summary>Game seconds a level may take at most before the pilot gives up (the longest limit and some).</summary>
    public const double GiveUpSeconds = 900;

    private const int FramesPerSecond = 60;
    private static readonly string[] Ended = ["LevelComplete", "LevelFailed"];

    private readonly GameSession _session;
    private readonly IGameHost _host;
    private readonly IInputSink _input;
    private readonly NavPath _path = new();
    private readonly Stopwatch _real = new();
    private string? _stuck;
    private int _fires, _injured, _doors, _firesOut, _saved, _broken;
    private double _limit;
    private float _leftAtLastCount;
    private string? _houseScene;
    private HouseChoice _house;

    private Pilot(GameSession session, IInputSink input, IGameHost? host)
    {
        _session = session;
        _host = host ?? new HeadlessHost(session);
        _input = input;
    }

    private Runtime Runtime => _session.Runtime;
    private string Scene => Runtime.Scenes.Active.Name;
    private bool Over => Ended.Contains(Scene) || _session.FrameCount > GiveUpSeconds * FramesPerSecond;
    private static GameManager? Street => GameManager.instance;
    private static InteriorGameManager? House => InteriorGameManager.instance;
    private bool Inside => Scene.StartsWith("InteriorScene", StringComparison.Ordinal);

    /// <summary>Plays the level the session was started on (its stored "levelselect") to its end.</summary>
    /// <param name="host">What steps the frames: headless as fast as it goes when null, or a window that shows the play.</param>
    public static PilotReport Fly(GameSession session, IInputSink input, int level, HouseChoice house = HouseChoice.GoInside, IGameHost? host = null)
    {
        var pilot = new Pilot(session, input, host) { _house = house };
        return pilot.Play(level);
    }

    private PilotReport Play(int level)
    {
        _real.Start();
        Frame();
        var gm = Street;
        var lvl = gm?.CurrentLvlMnger;
        if (gm == null || lvl == null) return Report(level, "the street mission did not start");
        _limit = lvl.LevelTime;
        _fires = lvl.TotalFire;
        _injured = lvl.TotalInjuredCharacter;
        _doors = lvl.DoorBreakForInterior.Count(d => d != null);
        try
        {
            StreetPlan(gm);
            if (!Over && Inside) HousePlan();
            // The level ends a second or so after the last task; a player waits for the result screen.
            Wait(8, () => Over);
        }
        catch (PilotStuck e)
        {
            _stuck ??= e.Message;
        }
        Release();
        return Report(level, null);
    }

    private PilotReport Report(int level, string? fault)
    {
        _stuck ??= fault;
        bool won = Scene == "LevelComplete";
        string outcome = won ? "level complete" : Scene == "LevelFailed" ? "level failed" : $"still in {Scene}";
        double used = _limit - TimeLeft();
        if (won && _stuck != null) _stuck = null;
        return new PilotReport(level, won, outcome, Math.Max(0, used), _limit, _firesOut, _fires, _saved, _injured, _broken, _doors,
            won ? null : _stuck ?? "nothing left to do", _session.FrameCount, _real.Elapsed.TotalSeconds) { House = _houseScene };
    }

    private float TimeLeft()
    {
        // Inside the house the clock is the interior's; once the mission has ended the last reading stands.
        if (!Over && Inside && House?.InteriorCurrentLevlManager is { } inner) _leftAtLastCount = inner.LevelTime;
        else if (!Over && Street?.CurrentLvlMnger is { } lvl) _leftAtLastCount = lvl.LevelTime;
        return _leftAtLastCount;
    }

    // ---- the street ----

    private void StreetPlan(GameManager gm)
    {
        CloseObjective(gm);
        if (Street!.CurrentLvlMnger!.LevelWaypoints is { } route && !gm.CarDrive && Runtime.Prefs.GetInt(PrefKeys.user_getout_from_car) == 0)
        {
            GetIn(gm);
            CloseObjective(gm);
            Drive(gm, route);
        }
        if (Over) return;
        var lvl = gm.CurrentLvlMnger!;
        // Where the level goes inside, the house is the mission: its interior ends the level.
        if (_house == HouseChoice.GoInside && Runtime.Find("HouseEntrance0") is { } entrance)
        {
            EnterHouse(gm, entrance);
            return;
        }
        foreach (var door in lvl.DoorBreakForInterior)
            if (door != null && !Over && !Inside) BreakStreetDoor(gm, door);
        if (BurningFires().Count > 0) TakeWater(gm);
        while (!Over && !Inside && NearestFire(gm.CurrentCharacter!.Transform.Position) is { } fire) Spray(fire, street: true);
        StopStreetSpray(gm);
        while (!Over && !Inside && NextInjured(lvl) is { } person) Carry(gm, lvl, person);
    }

    private void CloseObjective(GameManager gm)
    {
        // Level 0 shows its objective once at the wheel; the others at the start.
        Wait(6, () => Runtime.UI.IsShown(gm.ObjectivePanel) || gm.ObjectiveClosed || Over);
        if (!Runtime.UI.IsShown(gm.ObjectivePanel)) return;
        PressWhenShown(Runtime.Find("ObjectiveClsoe"), "the objective's close button", 3);
        if (!Wait(5, () => !Runtime.UI.IsShown(gm.ObjectivePanel))) throw new PilotStuck("the objective panel does not close");
    }

    private void GetIn(GameManager gm)
    {
        var car = gm.ScenCar?.GetComponent<CarManager>() ?? throw new PilotStuck("no parked vehicle");
        WalkTo(() => car.GateColider.Transform.Position, 0.8f, 60, "the vehicle's door", () => Runtime.UI.IsShown(gm.Get_In_Button));
        PressWhenShown(gm.Get_In_Button, "the get-in button", 3);
        if (!Wait(3, () => gm.CarDrive)) throw new PilotStuck("getting in");
        if (!gm.IsSirenOn && Runtime.Find("SirenonOff") is { } siren) Runtime.UI.Press(siren);
    }

    private void Drive(GameManager gm, GameObject route)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < route.Transform.ChildCount; i++) points.Add(Flat(route.Transform.GetChild(i).Position));
        var car = gm.CurrentCar!;
        var vehicle = car.GetComponent<VehicleController>()!;
        // The route line runs down the middle of the road; the pilot keeps a little to the right of it.
        var lane = Lane(points);
        int seg = 0; // driving from lane[seg] to lane[seg + 1]
        double lastProgressAt = Seconds, giveUpAt = Seconds + 240, reverseUntil = -1;
        var lastPos = car.Transform.Position;
        var obstacles = StandingObstacles(car, lane);
        while (gm.CarDrive && !Over)
        {
            var pos = Flat(car.Transform.Position);
            if (Seconds > giveUpAt) throw new PilotStuck($"driving to route point {seg + 1} (at {pos.X:0}, {pos.Z:0}{Blocker(car, pos)})");
            float speed = vehicle.Speed;
            // Past the end of this stretch: on to the next one.
            while (seg < lane.Count - 2 && Along(lane[seg], lane[seg + 1], pos) >= Flat(lane[seg + 1] - lane[seg]).Length() - 3f) seg++;
            var aim = LookAhead(lane, seg, pos, 7f + MathF.Abs(speed) * 0.6f);
            float shift = Swerve(obstacles, lane, seg, pos);
            if (shift != 0) aim += RightOf(lane[seg], lane[seg + 1]) * shift;
            float delta = Rotations.DeltaAngle(car.Transform.Yaw, Rotations.YawOf(aim - pos));
            float remaining = Flat(lane[seg + 1] - lane[seg]).Length() - Along(lane[seg], lane[seg + 1], pos);
            float target = seg < lane.Count - 2 ? CornerSpeed(lane, seg + 1, remaining) : MathF.Max(2.5f, Flat(lane[^1] - pos).Length() * 0.6f);
            if (MathF.Abs(delta) > 45) target = MathF.Min(target, 5f);
            if (shift != 0) target = MathF.Min(target, 9f);
            if ((pos - Flat(lastPos)).Length() > 2f) { lastPos = pos; lastProgressAt = Seconds; }
            if (Seconds - lastProgressAt > 3 && reverseUntil < Seconds) { reverseUntil = Seconds + 1.6; lastProgressAt = Seconds; }
            if (Seconds < reverseUntil)
            {
                _input.SetGamepad(true, new Vector2(-Math.Sign(delta), 0), Vector2.Zero, 1f, 0f);
                _input.SetGamepadButton(GamepadButton.A, false);
                Frame();
                continue;
            }
            float steer = Math.Clamp(delta / 25f, -1f, 1f);
            float throttle = speed < target ? 1f : 0f;
            bool brake = speed > target + 1.5f;
            _input.SetGamepad(true, new Vector2(steer, 0), Vector2.Zero, 0f, throttle);
            _input.SetGamepadButton(GamepadButton.A, brake);
            Frame();
        }
        Release();
    }

    /// <summary>
    /// What stands still by the route and does not give way (parked vehicles, walls; not cones or poles, which
    /// a truck pushes aside, nor the traffic, which moves): each as its middle and half its width.
    /// </summary>
    private List<(Vector3 At, float HalfWidth)> StandingObstacles(GameObject car, List<Vector3> lane)
    {
        var list = new List<(Vector3, float)>();
        foreach (var col in Runtime.FindObjectsOfType<Engine.Physics.BoxCollider>())
        {
            if (col.IsTrigger || col.GameObject.Layer == Game.Layers.Props || col.Transform.IsChildOf(car.Transform)) continue;
            if (col.GetComponent<Engine.Physics.Rigidbody>() is { IsKinematic: false }) continue;
            var at = Flat(col.Transform.Position);
            bool near = false;
            for (int i = 0; i < lane.Count - 1 && !near; i++)
            {
                float along = Along(lane[i], lane[i + 1], at);
                float len = Flat(lane[i + 1] - lane[i]).Length();
                near = along > 0 && along < len && MathF.Abs(Vector3.Dot(at - lane[i], RightOf(lane[i], lane[i + 1]))) < 4f;
            }
            if (near) list.Add((at, MathF.Min(col.Size.X, col.Size.Z) / 2f));
        }
        return list;
    }

    /// <summary>Metres to the right (negative: left) to pass the nearest obstacle ahead on this stretch; 0 when the way is clear.</summary>
    private static float Swerve(List<(Vector3 At, float HalfWidth)> obstacles, List<Vector3> lane, int seg, Vector3 pos)
    {
        const float HalfTruck = 1.4f;
        float mine = Along(lane[seg], lane[seg + 1], pos);
        var right = RightOf(lane[seg], lane[seg + 1]);
        float best = float.MaxValue, shift = 0;
        foreach (var (at, half) in obstacles)
        {
            float along = Along(lane[seg], lane[seg + 1], at) - mine;
            if (along < -4f || along > 30f || along >= best) continue;
            float lat = Vector3.Dot(at - lane[seg], right);
            if (MathF.Abs(lat) >= half + HalfTruck) continue;
            best = along;
            shift = lat >= 0 ? lat - half - HalfTruck - 0.4f : lat + half + HalfTruck + 0.4f;
        }
        return shift;
    }

    /// <summary>The nearest solid thing in front of the vehicle, for the stuck message.</summary>
    private string Blocker(GameObject car, Vector3 pos)
    {
        string? best = null;
        float bestD = 8f;
        foreach (var col in Runtime.FindObjectsOfType<Engine.Physics.Collider>())
        {
            if (col.IsTrigger || col.GameObject == car || col.Transform.IsChildOf(car.Transform)) continue;
            var d = Flat(col.Transform.Position - pos);
            if (d.Length() >= bestD || Vector3.Dot(d, Flat(car.Transform.Forward)) < 0) continue;
            bestD = d.Length();
            var parent = col.Transform.Parent?.GameObject.Name;
            best = parent == null ? col.GameObject.Name : $"{parent}/{col.GameObject.Name}";
        }
        return best == null ? "" : $", against {best} {bestD:0.0} m ahead";
    }

    private const float LaneOffset = 1.6f;

    /// <summary>The route moved to the right of its line by <see cref="LaneOffset"/>, the last point (the site) kept.</summary>
    private static List<Vector3> Lane(List<Vector3> points)
    {
        var lane = new List<Vector3>(points.Count);
        for (int i = 0; i < points.Count; i++)
        {
            if (i == points.Count - 1) { lane.Add(points[i]); break; }
            var before = i > 0 ? RightOf(points[i - 1], points[i]) : Vector3.Zero;
            var after = RightOf(points[i], points[i + 1]);
            var right = before + after;
            if (right.LengthSquared() > 1e-6f) right = Vector3.Normalize(right);
            lane.Add(points[i] + right * LaneOffset);
        }
        return lane;
    }

    private static Vector3 RightOf(Vector3 a, Vector3 b)
    {
        var d = Flat(b - a);
        if (d.LengthSquared() < 1e-6f) return Vector3.Zero;
        d = Vector3.Normalize(d);
        // The right of a heading, as the vehicle's own frame has it.
        return Vector3.Transform(Vector3.UnitX, Rotations.Yaw(Rotations.YawOf(d)));
    }

    private static float Along(Vector3 a, Vector3 b, Vector3 p)
    {
        var d = Flat(b - a);
        float len = d.Length();
        return len < 1e-4f ? 0 : Vector3.Dot(Flat(p - a), d / len);
    }

    /// <summary>The point <paramref name="ahead"/> metres on along the route from where the vehicle is abreast of it.</summary>
    private static Vector3 LookAhead(List<Vector3> lane, int seg, Vector3 pos, float ahead)
    {
        float at = Math.Max(0, Along(lane[seg], lane[seg + 1], pos)) + ahead;
        for (int i = seg; i < lane.Count - 1; i++)
        {
            var d = Flat(lane[i + 1] - lane[i]);
            float len = d.Length();
            if (at <= len || i == lane.Count - 2) return lane[i] + d / MathF.Max(len, 1e-4f) * MathF.Min(at, len);
            at -= len;
        }
        return lane[^1];
    }

    /// <summary>How fast to be going now with <paramref name="distance"/> metres to the turn at lane point <paramref name="i"/>.</summary>
    private static float CornerSpeed(List<Vector3> lane, int i, float distance)
    {
        float turn = MathF.Abs(Rotations.DeltaAngle(Rotations.YawOf(Flat(lane[i] - lane[i - 1])), Rotations.YawOf(Flat(lane[i + 1] - lane[i]))));
        float corner = turn > 60 ? 6f : turn > 25 ? 10f : 19f;
        // Brakes of about 8 m/s² from here to the corner.
        return MathF.Min(19f, MathF.Sqrt(corner * corner + 2 * 8f * MathF.Max(0, distance - 6f)));
    }

    private void TakeWater(GameManager gm)
    {
        if (gm.IsPipeConnect || gm.IsExtiguisherOnHand) return;
        var car = gm.ScenCar?.GetComponent<CarManager>() ?? throw new PilotStuck("no parked vehicle for the hose");
        WalkTo(() => car.PipeColider.Transform.Position, 0.6f, 60, "the hose point", () => Runtime.UI.IsShown(gm.ConnectPipeButton));
        PressWhenShown(gm.ConnectPipeButton, "the hose button", 3);
        Wait(1, () => gm.IsPipeConnect || gm.IsExtiguisherOnHand);
        if (!gm.IsPipeConnect && !gm.IsExtiguisherOnHand) throw new PilotStuck("taking the hose");
    }

    private void BreakStreetDoor(GameManager gm, GameObject door)
    {
        if (door.Transform.ChildCount == 0) return;
        WalkTo(() => door.Transform.Position, 0.6f, 60, $"door {door.Name}", () => Runtime.UI.IsShown(gm.BreakDoorButton));
        PressWhenShown(gm.BreakDoorButton, $"the break button at {door.Name}", 3);
        Wait(2.5, () => false);
        _broken++;
    }

    private void StopStreetSpray(GameManager gm)
    {
        // Hands free for carrying: the water off.
        if (!gm.WaterOn && gm.IsPipeConnect && Runtime.UI.IsShown(gm.WaterButton)) Runtime.UI.Press(gm.WaterButton);
    }

    private void Carry(GameManager gm, LevelManager lvl, GameObject person)
    {
        WalkTo(() => person.Transform.Position, 0.6f, 90, $"injured {person.Name}", () => Runtime.UI.IsShown(gm.NPC_PickButton));
        PressWhenShown(gm.NPC_PickButton, $"the pick-up button at {person.Name}", 3);
        if (!gm.PickNPCInjured) throw new PilotStuck($"picking up {person.Name}");
        var stretcher = lvl.StrecherCheckPoint ?? throw new PilotStuck("no stretcher");
        WalkTo(() => stretcher.Transform.Position, 0.6f, 90, "the stretcher", () => Runtime.UI.IsShown(gm.NPC_DropButton));
        PressWhenShown(gm.NPC_DropButton, "the drop button at the stretcher", 3);
        if (gm.PickNPCInjured) throw new PilotStuck($"dropping {person.Name} at the stretcher");
        _saved++;
        Wait(0.3, () => false);
    }

    private static GameObject? NextInjured(LevelManager lvl)
    {
        foreach (var p in lvl.InjuredNPC)
            if (p != null && p.ActiveInHierarchy && p.GetComponent<Engine.Physics.BoxCollider>() is { Enabled: true }) return p;
        return null;
    }

    private void EnterHouse(GameManager gm, GameObject entrance)
    {
        WalkTo(() => entrance.Transform.Position, 0.6f, 90, "the house entrance", () => Runtime.UI.IsShown(gm.InsideHouseButton));
        PressWhenShown(gm.InsideHouseButton, "the house's enter button", 3);
        if (!Wait(5, () => Inside)) throw new PilotStuck("going into the house");
        Wait(1.2, () => false);
    }

    // ---- the house ----

    private void HousePlan()
    {
        _houseScene = Scene;
        var house = House ?? throw new PilotStuck("no interior manager");
        var lvl = house.InteriorCurrentLevlManager ?? throw new PilotStuck("no interior level");
        // Counted from the house's own tasks, which are the level's.
        _fires = lvl.TotalFire;
        _injured = lvl.TotalInjuredCharacter;
        _doors = lvl.DoorBreakForInterior.Count(d => d != null);
        while (!Over && NearestFire(house.InteriorCurrentCharacter!.Transform.Position) is { } fire) Spray(fire, street: false);
        StopHouseSpray(house);
        foreach (var door in lvl.DoorBreakForInterior)
            if (door != null && !Over) BreakHouseDoor(house, door);
        while (!Over && NextInjured(lvl) is { } person) Lead(house, lvl, person);
    }

    private void StopHouseSpray(InteriorGameManager house)
    {
        if (!house.InteriorExtinguisher && Runtime.UI.IsShown(house.ExtinguisherButton)) Runtime.UI.Press(house.ExtinguisherButton);
    }

    private void BreakHouseDoor(InteriorGameManager house, GameObject door)
    {
        if (InteriorGameManager.DoorPiece(door) is not { IsInteriorIsCrushed: false }) return;
        // The button breaks the door whose zone was entered last, so walk on until it is this one.
        WalkTo(() => door.Transform.Position, 0.8f, 60, $"door {door.Name}", () => Runtime.UI.IsShown(house.DoorBreakButton) && house.StoreBreakingDoor == door);
        PressWhenShown(house.DoorBreakButton, $"the break button at {door.Name}", 3);
        Wait(2.5, () => false);
        _broken++;
    }

    private void Lead(InteriorGameManager house, LevelManager lvl, GameObject person)
    {
        WalkTo(() => person.Transform.Position, 0.6f, 90, $"injured {person.Name}", () => Runtime.UI.IsShown(house.NPC_FollowButton));
        PressWhenShown(house.NPC_FollowButton, $"the follow button at {person.Name}", 3);
        if (!house.IsFollow) throw new PilotStuck($"asking {person.Name} to follow");
        var exit = lvl.InteriorEndPoint ?? throw new PilotStuck("no exit point");
        WalkTo(() => exit.Transform.Position, 0.5f, 90, "the exit", () => false);
        // The person catches up; the drop button leads them out once both are there.
        if (!Wait(20, () => Runtime.UI.IsShown(house.NPC_DropButton))) throw new PilotStuck($"{person.Name} does not reach the exit");
        int before = lvl.TotalInjuredCharacter;
        for (int i = 0; i < 40 && lvl.TotalInjuredCharacter == before && !Over; i++)
        {
            if (Runtime.UI.IsShown(house.NPC_DropButton)) Runtime.UI.Press(house.NPC_DropButton);
            Wait(0.5, () => lvl.TotalInjuredCharacter != before);
        }
        if (lvl.TotalInjuredCharacter == before && !Over) throw new PilotStuck($"leading {person.Name} out");
        _saved++;
    }

    // ---- fires ----

    private List<FireDensity> BurningFires()
    {
        var list = new List<FireDensity>();
        if (Runtime.TryGetSystem<BurningFires>(out var burning))
            foreach (var f in burning.Fires)
                if (!f.IsFireOff && f.GameObject.ActiveInHierarchy) list.Add(f);
        return list;
    }

    private FireDensity? NearestFire(Vector3 from)
    {
        FireDensity? best = null;
        float bestD = float.MaxValue;
        foreach (var f in BurningFires())
        {
            float d = Flat(f.Transform.Position - from).Length();
            if (d < bestD) { bestD = d; best = f; }
        }
        return best;
    }

    /// <summary>Walks into reach of the fire, turns the view onto it, sprays until it is out.</summary>
    private void Spray(FireDensity fire, bool street)
    {
        float standOff = street ? 6f : 2.6f;
        for (int attempt = 0; attempt < 7 && !IsOut(fire) && !Over; attempt++)
        {
            // Straight at it, then a step closer; then from either side.
            if (attempt < 3) WalkTo(() => fire.Transform.Position, standOff, 90, $"fire {fire.GameObject.Name}", () => IsOut(fire));
            else
            {
                var from = Flat(Controller.Transform.Position - fire.Transform.Position);
                if (from.LengthSquared() < 0.01f) from = Vector3.UnitZ;
                float turn = attempt % 2 == 1 ? 60f : -120f;
                var spot = fire.Transform.Position + Vector3.Transform(Vector3.Normalize(from), Rotations.Yaw(turn)) * standOff;
                WalkTo(() => spot, 0.5f, 20, $"a place by fire {fire.GameObject.Name}", () => IsOut(fire), giveUp: false);
            }
            TurnViewTo(fire.Transform.Position, 4);
            StartSpray(street);
            float last = fire.FireDensityNumber;
            double lastDropAt = Seconds;
            double until = Seconds + 60;
            while (!IsOut(fire) && !Over && Seconds < until && Seconds - lastDropAt < 4)
            {
                AimAt(fire.Transform.Position);
                Frame();
                if (fire.FireDensityNumber < last - 0.5f) { last = fire.FireDensityNumber; lastDropAt = Seconds; }
            }
            Release();
            if (attempt < 2) standOff = MathF.Max(1.6f, standOff * 0.6f);
            if (attempt == 2) standOff = MathF.Max(2.2f, standOff);
        }
        if (!IsOut(fire) && !Over) throw new PilotStuck($"fire {fire.GameObject.Name} does not go out ({fire.FireDensityNumber:0} left)");
        if (IsOut(fire)) _firesOut++;
    }

    /// <summary>Out, or gone with its smoke: a house destroys a fire it has counted.</summary>
    private static bool IsOut(FireDensity fire) => fire.IsFireOff || !fire.GameObject.ActiveInHierarchy;

    private void StartSpray(bool street)
    {
        if (street)
        {
            var gm = Street!;
            // WaterOn means the water is ready to start; the button starts it.
            if (gm.IsPipeConnect && gm.WaterOn) PressWhenShown(gm.WaterButton, "the water button", 2);
            else if (gm.IsExtiguisherOnHand && gm.Extinguisher) PressWhenShown(gm.ExtinguisherBtn, "the extinguisher button", 2);
            else if (!gm.IsPipeConnect && !gm.IsExtiguisherOnHand) throw new PilotStuck("nothing to spray with");
        }
        else
        {
            var house = House!;
            // As on the street, the flag means ready to spray: the button starts it.
            if (house.InteriorExtinguisher) PressWhenShown(house.ExtinguisherButton, "the extinguisher button", 2);
        }
    }

    // ---- moving ----

    private ThirdPersonController Controller =>
        (Inside ? House?.CharacterController : Street?.CharacterController) ?? throw new PilotStuck("no firefighter");

    /// <summary>
    /// Walks along the walkable area's path to within <paramref name="within"/> of the target, or until
    /// <paramref name="done"/>; sidesteps when blocked, gives up after <paramref name="seconds"/>.
    /// </summary>
    private void WalkTo(Func<Vector3> target, float within, double seconds, string what, Func<bool> done, bool giveUp = true)
    {
        double until = Seconds + seconds;
        double repathAt = 0, lastProgressAt = Seconds, sideUntil = -1;
        var ctrl = Controller;
        var lastPos = ctrl.Transform.Position;
        int corner = 1, side = 1;
        bool havePath = false;
        while (!Over)
        {
            if (done()) break;
            var pos = ctrl.Transform.Position;
            var goal = target();
            if (Flat(goal - pos).Length() <= within) break;
            if (Seconds > until && !giveUp) break;
            if (Seconds > until) { Release(); throw new PilotStuck($"walking to {what} ({Flat(goal - pos).Length():0.0} m short, at {pos.X:0.0}, {pos.Z:0.0}{Blocker(ctrl.GameObject, pos)})"); }
            if (Seconds >= repathAt)
            {
                havePath = Runtime.TryGetSystem<NavigationService>(out var nav) && nav.CalculatePath(pos, goal, _path) && _path.CornerCount > 1;
                corner = 1;
                repathAt = Seconds + 0.5;
            }
            var aim = goal;
            if (havePath)
            {
                var corners = _path.Corners;
                while (corner < corners.Length - 1 && Flat(corners[corner] - pos).Length() < 0.5f) corner++;
                aim = corner < corners.Length - 1 ? corners[corner] : goal;
            }
            if ((pos - lastPos).Length() > 0.6f) { lastPos = pos; lastProgressAt = Seconds; }
            var dir = Flat(aim - pos);
            if (dir.LengthSquared() < 1e-6f) dir = Flat(goal - pos);
            if (Seconds - lastProgressAt > 1.5 && sideUntil < Seconds) { sideUntil = Seconds + 0.7; side = -side; lastProgressAt = Seconds; }
            if (Seconds < sideUntil) dir = Vector3.Cross(Vector3.Normalize(dir + new Vector3(1e-4f, 0, 0)), Vector3.UnitY) * side;
            bool far = Flat(goal - pos).Length() > within + 3f;
            Move(ctrl, dir, far);
            Frame();
        }
        Release();
    }

    /// <summary>The left stick held towards a world direction, relative to where the camera looks.</summary>
    private void Move(ThirdPersonController ctrl, Vector3 worldDir, bool run)
    {
        float heading = ctrl.Camera?.Yaw ?? ctrl.Transform.Yaw;
        var fwd = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(heading));
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Yaw(heading));
        var d = worldDir.LengthSquared() > 1e-6f ? Vector3.Normalize(worldDir) : Vector3.Zero;
        var stick = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, fwd));
        _input.SetKey(Runtime.KeyBindings.Of(GameAction.Run), run);
        _input.SetGamepad(true, stick, Vector2.Zero, 0f, 0f);
    }

    /// <summary>Turns the view with the right stick until it looks at the target.</summary>
    private void TurnViewTo(Vector3 target, double seconds)
    {
        double until = Seconds + seconds;
        while (!Over && Seconds < until)
        {
            if (MathF.Abs(ViewDelta(target)) < 2f) break;
            AimAt(target);
            Frame();
        }
        Release();
    }

    private void AimAt(Vector3 target)
    {
        float delta = ViewDelta(target);
        float x = Math.Clamp(delta / 30f, -1f, 1f);
        if (MathF.Abs(x) < 0.25f && MathF.Abs(delta) > 1f) x = 0.25f * MathF.Sign(delta);
        if (MathF.Abs(delta) <= 1f) x = 0;
        _input.SetKey(Runtime.KeyBindings.Of(GameAction.Run), false);
        _input.SetGamepad(true, Vector2.Zero, new Vector2(x, 0), 0f, 0f);
    }

    private float ViewDelta(Vector3 target)
    {
        var ctrl = Controller;
        float yaw = ctrl.Camera?.Yaw ?? ctrl.Transform.Yaw;
        var to = Flat(target - ctrl.Transform.Position);
        return to.LengthSquared() < 1e-6f ? 0 : Rotations.DeltaAngle(yaw, Rotations.YawOf(to));
    }

    // ---- frames and buttons ----

    private double Seconds => _session.FrameCount / (double)FramesPerSecond;

    private void Frame()
    {
        _host.RunFrame(keepRealTime: false);
        TimeLeft();
        if (Runtime.SceneFailure is { } failure) throw new PilotStuck(failure);
    }

    /// <summary>Steps frames until the condition holds (true) or the seconds pass (false).</summary>
    private bool Wait(double seconds, Func<bool> until)
    {
        int frames = (int)(seconds * FramesPerSecond);
        for (int i = 0; i < frames; i++)
        {
            if (until()) return true;
            if (Over) return until();
            Frame();
        }
        return until();
    }

    private void PressWhenShown(GameObject? button, string what, double seconds)
    {
        if (button == null) throw new PilotStuck($"no {what}");
        if (!Wait(seconds, () => Runtime.UI.IsShown(button))) throw new PilotStuck($"{what} is not shown");
        if (!Runtime.UI.Press(button, out string reason)) throw new PilotStuck($"{what} does not press: {reason}");
        Frame();
    }

    private void Release()
    {
        _input.SetKey(Runtime.KeyBindings.Of(GameAction.Run), false);
        _input.SetGamepad(true, Vector2.Zero, Vector2.Zero, 0f, 0f);
        _input.SetGamepadButton(GamepadButton.A, false);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private sealed class PilotStuck(string where) : Exception(where);
}
