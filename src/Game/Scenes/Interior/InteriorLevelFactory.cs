using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Interior;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Interior;

/// <summary>
/// Makes an interior level object from its data, with the street's own fire, injured-person and door builders:
/// fires <c>Fire0</c>…, injured people <c>Injured0</c>… who can walk after the firefighter, doors <c>Door0</c>…
/// with their camera angle, the spawn point and the exit point <c>InteriorEndPoint</c>. The object is left
/// inactive; the interior controller activates the one it plays.
/// </summary>
public static class InteriorLevelFactory
{
    /// <summary>How close behind the firefighter a following person stops.</summary>
    public const float FollowStoppingDistance = 1.5f;
    public const float FollowSpeed = 3.4f;

    /// <summary>
    /// A fire sized for a room: the flames a little smaller and the smoke stopping at the ceiling (it rises slowly,
    /// spreads and thins out about the height of the walls) instead of climbing past the camera that looks down
    /// into the room. Big soft particles close to the camera are what a software renderer pays for.
    /// </summary>
    private static void UnderTheCeiling(GameObject fire, float ceiling)
    {
        var flames = fire.Transform.Find("Flames")?.GameObject.GetComponent<ParticleSystem>();
        if (flames != null)
        {
            flames.StartSize = new FloatRange(flames.StartSize.Min * 0.75f, flames.StartSize.Max * 0.75f);
            flames.RateOverTime *= 0.7f;
            flames.MaxParticles = Math.Min(flames.MaxParticles, 110);
        }
        var embers = fire.Transform.Find("Embers")?.GameObject.GetComponent<ParticleSystem>();
        if (embers != null) embers.RateOverTime *= 0.6f;
        var smoke = fire.Transform.Find("Smoke")?.GameObject.GetComponent<ParticleSystem>();
        if (smoke == null) return;
        smoke.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        float rise = ceiling - 1.2f;
        smoke.StartSpeed = new FloatRange(rise * 0.45f, rise * 0.6f);
        smoke.StartLifetime = new FloatRange(1.6f, 2.2f);
        smoke.Damping = 0.9f;
        smoke.StartSize = new FloatRange(0.9f, 1.3f);
        smoke.SizeEndScale = 2.6f;
        smoke.RateOverTime *= 0.6f;
        smoke.ShapeAngle = 35f;
        smoke.StartColor = new Color(52, 48, 46, 120);
    }

    /// <summary>The soot a fire leaves on the floor: it stays when the fire is out.</summary>
    private static void Scorch(Transform level, string name, FireDef fire)
    {
        var go = new GameObject(name, level);
        go.Transform.Position = fire.P with { Y = 0.006f };
        var m = go.AddComponent<MeshRenderer>();
        m.Primitive = Primitive.Cylinder;
        m.Color = new Color(28, 22, 18, 130);
        m.Offset = Matrix4x4.CreateScale(MathF.Min(fire.Size.X, fire.Size.Z) * 1.1f, 0.004f, MathF.Min(fire.Size.X, fire.Size.Z) * 1.1f);
    }

    public static GameObject Build(Scene scene, InteriorLevelDef def, InteriorGeometry geo)
    {
        var root = scene.CreateObject("InteriorLevel_" + def.Id);
        var t = root.Transform;
        var lm = root.AddComponent<LevelManager>();
        lm.LevelObjective = "";
        lm.TotalFire = def.TotalFire;
        lm.TotalInjuredCharacter = def.TotalInjuredCharacter;
        lm.FireDamagePerSecond = def.FireDamage;
        lm.IsInterior = true;

        for (int i = 0; i < def.Fires.Count; i++)
        {
            UnderTheCeiling(LevelFactory.Fire(t, "Fire" + i, def.Fires[i]), geo.House.Size.Y);
            Scorch(t, "Scorch" + i, def.Fires[i]);
        }

        lm.InjuredNPC = new GameObject?[def.InjuredNPC.Count];
        for (int i = 0; i < def.InjuredNPC.Count; i++)
        {
            var person = LevelFactory.Injured(t, "Injured" + i, def.InjuredNPC[i], i);
            var agent = person.AddComponent<NavMeshAgent>();
            agent.StoppingDistance = FollowStoppingDistance;
            agent.Speed = FollowSpeed;
            agent.AngularSpeed = 540f;
            lm.InjuredNPC[i] = person;
        }

        lm.DoorBreakForInterior = new GameObject?[def.DoorBreakForInterior.Count];
        for (int i = 0; i < def.DoorBreakForInterior.Count; i++)
        {
            var d = def.DoorBreakForInterior[i];
            var doorway = geo.House.Doorways.First(w => w.Id == d.Doorway);
            var (at, yaw) = geo.DoorPose(doorway, d.Facing);
            var door = LevelFactory.Door(t, "Door" + i, new DoorDef { Id = d.Id, Building = geo.House.Scene, P = at, Yaw = yaw }, coverPaintedDoor: false);
            var set = door.Transform.GetChild(0).GameObject.AddComponent<DoorCameraSet>();
            set.CameraString = InteriorCamera.DoorState;
            set.AngleX = d.AngleX;
            lm.DoorBreakForInterior[i] = door;
        }

        var spawn = new GameObject("PlayerSpawnPos", t);
        spawn.Transform.Position = def.PlayerSpawnPos.P;
        spawn.Transform.Rotation = Rotations.Yaw(def.PlayerSpawnPos.Yaw);
        lm.PlayerSpawnPos = spawn;

        var end = def.InteriorEndPoint;
        var exit = Volumes.Trigger(t, "InteriorEndPoint", InteriorZones.ExitTag, Vector3.Zero, end.Size);
        exit.Transform.Position = end.P + new Vector3(0, end.Size.Y / 2f, 0);
        exit.Transform.Rotation = Rotations.Yaw(end.Yaw);
        GroundMarker.Create(exit.Transform, "ExitMarker", MathF.Min(end.Size.X, end.Size.Z) * 0.9f, new Color(70, 230, 110));
        exit.SetActive(false);
        lm.InteriorEndPoint = exit;

        root.SetActive(false);
        return root;
    }
}
