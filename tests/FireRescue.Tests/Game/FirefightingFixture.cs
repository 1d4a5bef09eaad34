using FireRescue.Engine;
using FireRescue.Game.Mission;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

/// <summary>Level 1 (two fires, no injured, on foot at the site) with the objective closed, and its pieces.</summary>
internal static class Firefighting
{
    public const int Truck = 0, Car = 4;

    public static GameFixture Site(int car = Truck, int level = 1)
    {
        var f = Mission.Start(level, car);
        f.Press("ObjectiveClsoe").Step(0.1);
        return f;
    }

    public static GameObject Fire(int i) => Mission.Gm.CurrentLevel!.Transform.Find("Fire" + i)!.GameObject;
    public static FireDensity Density(int i) => Fire(i).GetComponent<FireDensity>()!;
    public static PlayerManager Player => Mission.Gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
    public static ColisionCheck Hose => Player.WaterHoseParticles!.GetComponent<ColisionCheck>()!;
    public static CarManager Vehicle => Mission.Gm.ScenCar!.GetComponent<CarManager>()!;
    public static PipeGenerator Trail => Mission.Gm.PipeGenerator!.Transform.GetChild(0).GameObject.GetComponent<PipeGenerator>()!;

    /// <summary>The town hydrant nearest the parked vehicle.</summary>
    public static FireHydrantscpt NearestHydrant(GameFixture f)
    {
        var at = Mission.Gm.ScenCar!.Transform.Position;
        var group = f.Runtime.Find("Hydrants")!.Transform;
        FireHydrantscpt? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var h = group.GetChild(i).GameObject.GetComponent<FireHydrantscpt>()!;
            float d = System.Numerics.Vector3.Distance(h.Transform.Position, at);
            if (d < bestD) { bestD = d; best = h; }
        }
        return best!;
    }

    /// <summary>Stands at a hose source and presses the connect button there.</summary>
    public static GameFixture ConnectAt(this GameFixture f, GameObject source)
    {
        f.WalkTo(Mission.Gm.PlayerSpawnPos).Step(0.1);
        f.WalkTo(source).Step(0.1);
        return f.Press("ConnectPipeButton").Step(0.1);
    }

    /// <summary>Stands a distance short of a fire, facing it as the scripted "face" does.</summary>
    public static GameFixture FaceFire(this GameFixture f, GameObject fire, float distance)
    {
        f.WalkTo(fire, distance);
        var ctrl = Mission.Gm.CurrentCharacter!.GetComponent<ThirdPersonController>()!;
        ctrl.FaceTowards(fire.Transform.Position);
        return f.Step(0.2);
    }
}
