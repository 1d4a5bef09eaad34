using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

// What the world objects of the street read and change of the mission (IStreetMission), over the fields they
// name; registered in the runtime for as long as this controller is the instance.
public sealed partial class GameManager : IStreetMission
{
    int IStreetMission.LevelIndex => LevelIndex;
    GameObject? IStreetMission.CurrentCharacter => CurrentCharacter;
    bool IStreetMission.CarDrive => CarDrive;
    bool IStreetMission.MissionEnded => MissionEnded;
    GameObject? IStreetMission.LevelObject => CurrentLvlMnger?.GameObject;
    NavmeshPathDraw? IStreetMission.GuidanceLine => GuidanceLine;
    Transform? IStreetMission.SitePoint => Levels.Length > LevelIndex ? Levels[LevelIndex].LevelsSpawnPos?.Transform : null;

    Transform? IStreetMission.NearestBurningFire(System.Numerics.Vector3 from)
    {
        if (!Runtime.TryGetSystem<BurningFires>(out var burning)) return null;
        Transform? best = null;
        float bestD = float.MaxValue;
        var list = burning.Fires;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsFireOff) continue;
            float d = System.Numerics.Vector3.DistanceSquared(list[i].Transform.Position, from);
            if (d < bestD)
            {
                bestD = d;
                best = list[i].Transform;
            }
        }
        return best;
    }
    Transform? IStreetMission.DriverDoor => DriverDoor;

    /// <summary>Where to get in while that is the next thing to do (see <see cref="IStreetMission.DriverDoor"/>).</summary>
    public Transform? DriverDoor
    {
        get
        {
            // Once the checkpoint is reached (or the level starts at the site) the work on foot comes first.
            if (CarDrive || MissionEnded || IsOnCheckPoint || Runtime.Prefs.GetInt(PrefKeys.user_getout_from_car) != 0) return null;
            var gate = ScenCar?.GetComponent<CarManager>()?.GateColider;
            return gate != null && gate.ActiveInHierarchy ? gate.Transform : null;
        }
    }

    bool IStreetMission.GetInShown => Get_In_Button != null && Get_In_Button.ActiveInHierarchy;

    bool IStreetMission.ObjectiveClosed => ObjectiveClosed;
    bool IStreetMission.ObjectiveShown => ObjectivePanel != null && ObjectivePanel.ActiveSelf;

    bool IStreetMission.IsRunTime
    {
        get => IsRunTime;
        set => IsRunTime = value;
    }

    GameObject? IStreetMission.NPCPlayer
    {
        get => NPCPlayer;
        set => NPCPlayer = value;
    }

    GameObject? IStreetMission.HoseStartPoint
    {
        get
        {
            GameObject? coupling = null;
            if (IsCarPipeConnect) coupling = PlayerVehicle?.Transform.Parent?.GameObject.GetComponent<CarManager>()?.WaterHosePipe;
            else if (FireHydrantScrpt != null && FireHydrantScrpt.IsHydrant) coupling = FireHydrantScrpt.WaterHosePipe;
            return coupling != null && coupling.Transform.ChildCount > 0 ? coupling.Transform.GetChild(0).GameObject : null;
        }
    }

    Transform? IStreetMission.HoseFollowPoint => Player?.PipePositon?.Transform;
    Transform? IStreetMission.Nozzle => Player?.WaterHose?.Transform;

    private Runtime? _registeredIn;

    private void RegisterStreetMission()
    {
        _registeredIn = Runtime;
        _registeredIn.Services.Set<IStreetMission>(this);
    }

    // By the runtime kept at registration: a destroyed object may no longer know its scene.
    private void UnregisterStreetMission()
    {
        if (_registeredIn != null && ReferenceEquals(_registeredIn.Services.Find<IStreetMission>(), this))
            _registeredIn.Services.Remove<IStreetMission>();
        _registeredIn = null;
    }
}
