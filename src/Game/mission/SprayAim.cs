using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Physics;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

/// <summary>
/// Points a spray where the player looks: at the burning fire nearest the line of sight when one is close to
/// it and in reach, else at whatever the view's centre lands on. A jet that falls is raised so its arc comes
/// down on the target. The aim never leaves the firefighter's front, so a spray never goes out backwards while
/// the body is still turning to the view.
/// </summary>
public sealed class SprayAim : Component, INozzleAim
{
    public ParticleSystem? Spray;
    /// <summary>The firefighter, whose facing bounds the aim.</summary>
    public Transform? Body;
    /// <summary>How far from the nozzle a fire may be and still be aimed at (the spray's reach and a little).</summary>
    public float MaxRange = 22f;
    /// <summary>A burning fire whose middle passes this close to the line of sight is the target.</summary>
    public float AssistRadius = 2.4f;
    /// <summary>Metres above or below the line of sight a fire may be before its height counts against it.</summary>
    public float VerticalSlack = 4f;
    /// <summary>Largest turn of the aim either side of the firefighter's facing, in degrees.</summary>
    public float MaxTurn = 60f;
    /// <summary>Height over a fire's base that the spray goes for: the foot of the flames.</summary>
    public float FireAimHeight = 0.9f;
    public int AimMask = Layers.Mask(Layers.Building, Layers.Ground, Layers.Props, Layers.Door, Layers.People, Layers.Vehicle);
    /// <summary>What turns to aim: the nozzle the jet leaves from, or the emitter itself when unset.</summary>
    public Transform? Turn;

    /// <summary>The point aimed at by the last update.</summary>
    public Vector3 AimPoint { get; private set; }

    /// <summary>The fire the aim snapped to, or null when it follows the view alone.</summary>
    public FireDensity? AimedFire { get; private set; }

    protected override void Awake() => Spray ??= GetComponent<ParticleSystem>();

    protected override void OnEnable() => Aim();

    protected override void Update() => Aim();

    /// <summary>Turns the emitter onto the current target; public so a script or test can aim at once.</summary>
    public void Aim()
    {
        var nozzle = Transform.Position;
        var cam = Runtime.Rendering.ActiveCamera;
        Vector3 eye, view;
        if (cam != null)
        {
            eye = cam.Transform.Position;
            view = cam.Transform.Forward;
        }
        else
        {
            view = Body?.Forward ?? Transform.Forward;
            eye = nozzle - view;
        }

        AimedFire = NearestFireToSight(eye, view, nozzle, out var target);
        if (AimedFire == null) target = ViewTarget(eye, view, nozzle);
        AimPoint = target;

        var dir = Launch(nozzle, target);
        (Turn ?? Transform).Rotation = Rotations.LookRotation(KeepInFront(dir));
    }

    private FireDensity? NearestFireToSight(Vector3 eye, Vector3 view, Vector3 nozzle, out Vector3 target)
    {
        target = default;
        FireDensity? best = null;
        float bestAngle = float.MaxValue;
        if (!Runtime.TryGetSystem<BurningFires>(out var burning)) return null;
        var list = burning.Fires;
        for (int i = 0; i < list.Count; i++)
        {
            var fire = list[i];
            if (fire.IsFireOff) continue;
            var centre = fire.Transform.Position + new Vector3(0, FireAimHeight, 0);
            var flat = centre - nozzle;
            flat.Y = 0;
            if (flat.Length() > MaxRange) continue;
            var v = centre - eye;
            float along = Vector3.Dot(v, view);
            if (along <= 0) continue;
            // A fire up in a window or on a roof is still the one meant when the view passes under or over it:
            // height counts only beyond a few metres, so the jet goes up to it.
            var miss = v - view * along;
            float up = MathF.Max(0f, MathF.Abs(miss.Y) - VerticalSlack);
            float off = MathF.Sqrt(miss.X * miss.X + miss.Z * miss.Z + up * up);
            if (off > AssistRadius) continue;
            float angle = off / along;
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = fire;
                target = centre;
            }
        }
        return best;
    }

    /// <summary>Where the view's centre lands beyond the nozzle, or a point straight ahead at the spray's reach.</summary>
    private Vector3 ViewTarget(Vector3 eye, Vector3 view, Vector3 nozzle)
    {
        float nozzleDepth = Vector3.Dot(nozzle - eye, view);
        if (Runtime.TryGetSystem<PhysicsWorld>(out var physics) &&
            physics.Raycast(eye, view, out var hit, nozzleDepth + MaxRange * 1.5f, AimMask, false) &&
            hit.Distance > nozzleDepth + 0.5f)
            return hit.Point;
        return eye + view * (nozzleDepth + MaxRange);
    }

    /// <summary>The launch direction that brings the spray down on the target (the lower of the two arcs).</summary>
    private Vector3 Launch(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float g = Spray == null ? 0f : -ParticleSystem.Gravity.Y * Spray.GravityModifier;
        var flat = new Vector3(d.X, 0, d.Z);
        float x = flat.Length();
        if (g <= 0f || x < 0.1f) return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Body?.Forward ?? Vector3.UnitZ;
        float speed = (Spray!.StartSpeed.Min + Spray.StartSpeed.Max) * 0.5f;
        float v2 = speed * speed;
        float disc = v2 * v2 - g * (g * x * x + 2f * d.Y * v2);
        // Out of reach: the farthest throw still goes that way.
        float angle = disc >= 0 ? MathF.Atan((v2 - MathF.Sqrt(disc)) / (g * x)) : MathF.PI / 4f;
        var h = flat / x;
        return h * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle);
    }

    private Vector3 KeepInFront(Vector3 dir)
    {
        if (Body == null) return dir;
        var flat = new Vector3(dir.X, 0, dir.Z);
        float horizontal = flat.Length();
        if (horizontal < 1e-4f) return dir;
        float facing = Body.Yaw;
        float delta = Rotations.DeltaAngle(facing, Rotations.YawOf(flat));
        if (MathF.Abs(delta) <= MaxTurn) return dir;
        float yaw = facing + Math.Clamp(delta, -MaxTurn, MaxTurn);
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(yaw)) * horizontal;
        return new Vector3(turned.X, dir.Y, turned.Z);
    }
}
