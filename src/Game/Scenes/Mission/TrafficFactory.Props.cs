using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Models;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

public static partial class TrafficFactory
{
    /// <summary>Half-length of a site's road closure: the stretch either side of the checkpoint kept clear of traffic.</summary>
    public const float ClosureReach = 24f;

    /// <summary>
    /// Readies every pole and street light to be knocked over: a trigger child tagged "Pole" with an
    /// <see cref="ObjectDestruction"/> takes over from the pole's own trigger, and a physics copy of the pole
    /// (one template per pole model) is what falls.
    /// </summary>
    private static void Poles(IReadOnlyList<GameObject> poles)
    {
        var copies = new Dictionary<ModelDef, GameObject>();
        foreach (var pole in poles)
        {
            var model = pole.GetComponent<ModelRenderer>()?.Model;
            var own = pole.GetComponent<BoxCollider>();
            if (model == null || own == null) continue;
            if (!copies.TryGetValue(model, out var copy)) copies[model] = copy = PoleCopy(model, own.Size.Y);
            ObjectDestruction.MakeChildObjectUnderThisObject(pole, copy, own.Center, own.Size, pole.Tag);
            ObjectDestruction.RemoveParentCollider(pole);
        }
    }

    /// <summary>The loose version of a pole: its model on a free body that tips, lands and rests.</summary>
    private static GameObject PoleCopy(ModelDef model, float height)
    {
        var go = new GameObject(model.Name + "_fallen") { Layer = Layers.Debris };
        go.AddComponent<ModelRenderer>().Model = model;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, height / 2f, 0);
        box.Size = new Vector3(0.35f, height, 0.35f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Planar = false;
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Mass = 60f;
        rb.Friction = 0.9f;
        rb.Bounciness = 0.1f;
        return go;
    }

    /// <summary>
    /// A road closure at a level's site, under the level's template so only the mission being played has it:
    /// on each lane of the checkpoint's road a stop volume where traffic waits, upstream of the site, and a row
    /// of cones the vehicle can push aside (they are back in place 3 s later).
    /// </summary>
    private static void SiteClosure(GameObject level, LevelDef def, TownDef town)
    {
        var p = def.Checkpoint.P;
        RoadDef? road = null;
        float best = town.Grid.RoadWidth / 2f + 1f;
        foreach (var r in town.Roads)
        {
            float d = DistanceToSegment(p, r.From, r.To);
            if (d < best) { best = d; road = r; }
        }
        if (road == null) return;
        var closure = new GameObject("RoadClosure", level.Transform);
        closure.Transform.Position = Vector3.Zero;
        foreach (var lane in town.Lanes)
        {
            if (lane.Road != road.Id || lane.Points.Count < 2) continue;
            var first = lane.Points[0];
            var dir = Vector3.Normalize(lane.Points[^1] - first);
            float s = Vector3.Dot(p - first, dir) - ClosureReach;
            if (s < 1f) continue;
            var at = first + dir * s;
            StopVolume(closure.Transform, "ClosureStop_" + lane.Id, at, dir);
            var across = new Vector3(dir.Z, 0, -dir.X);
            for (int k = -1; k <= 1; k++) Cone(closure.Transform, at + dir * 2.5f + across * (k * 1.1f));
        }
    }

    private static void Cone(Transform parent, Vector3 at)
    {
        var go = new GameObject("ClosureCone", parent) { Layer = Layers.Props };
        go.Transform.Position = at;
        go.AddComponent<ModelRenderer>().Model = PropModels.TrafficCone;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.4f, 0);
        box.Size = new Vector3(0.5f, 0.8f, 0.5f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Planar = true;
        rb.Mass = 4f;
        rb.Drag = 4f;
        rb.AngularDrag = 4f;
        go.AddComponent<PoleCollision>();
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return (ap - ab * t).Length();
    }
}
