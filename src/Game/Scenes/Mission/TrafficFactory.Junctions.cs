using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

public static partial class TrafficFactory
{
    private static readonly Color SignalBody = new(38, 40, 44);

    // The four approach directions of a junction, in the order of the signal model's heads.
    private static readonly Vector3[] Approaches = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>
    /// Traffic lights at every junction of an east-west and a north-south road: a stop volume on each lane just
    /// before the junction, held by <see cref="TrafficLights"/>, and one signal model with a head per approach.
    /// </summary>
    private static void Junctions(GameObject root, TownDef town)
    {
        var group = new GameObject("TrafficLights", root.Transform);
        var lights = root.AddComponent<TrafficLights>();
        var alongX = town.Roads.Where(r => MathF.Abs(r.From.Z - r.To.Z) < 0.01f).ToList();
        var alongZ = town.Roads.Where(r => MathF.Abs(r.From.X - r.To.X) < 0.01f).ToList();
        float half = town.Grid.RoadWidth / 2f;
        var model = SignalModel(half);
        var list = new List<TrafficLights.Junction>();
        for (int i = 0; i < alongZ.Count; i++)
        for (int j = 0; j < alongX.Count; j++)
        {
            var centre = new Vector3(alongZ[i].From.X, 0, alongX[j].From.Z);
            var junction = new TrafficLights.Junction
            {
                StopsX = Stops(group.Transform, town, alongX[j].Id, centre, half, alongX: true),
                StopsZ = Stops(group.Transform, town, alongZ[i].Id, centre, half, alongX: false),
                // Neighbouring junctions run out of step, so the whole town never waits at once.
                Offset = (i * 5 + j * 3) % 8 * (lights.Cycle / 8f),
            };
            var go = new GameObject($"Signals_{alongZ[i].Id}_{alongX[j].Id}", group.Transform);
            go.Transform.Position = centre;
            var signal = go.AddComponent<ModelRenderer>();
            signal.Model = model;
            SignalPosts(go.Transform, half);
            signal.ShadowScale = 0f;
            junction.Signal = signal;
            junction.RedX = [model.IndexOf("red_0"), model.IndexOf("red_1")];
            junction.GreenX = [model.IndexOf("green_0"), model.IndexOf("green_1")];
            junction.RedZ = [model.IndexOf("red_2"), model.IndexOf("red_3")];
            junction.GreenZ = [model.IndexOf("green_2"), model.IndexOf("green_3")];
            list.Add(junction);
        }
        lights.Junctions = list.ToArray();
    }

    /// <summary>The stop volumes of a road's lanes before one junction, leaving out a lane that starts right at it.</summary>
    private static GameObject[] Stops(Transform parent, TownDef town, string road, Vector3 centre, float half, bool alongX)
    {
        var stops = new List<GameObject>();
        foreach (var lane in town.Lanes)
        {
            if (lane.Road != road || lane.Points.Count < 2) continue;
            var first = lane.Points[0];
            var last = lane.Points[^1];
            var dir = Vector3.Normalize(last - first);
            float back = half + 2.2f;
            var at = alongX ? new Vector3(centre.X - dir.X * back, 0, first.Z) : new Vector3(first.X, 0, centre.Z - dir.Z * back);
            // Only where the lane runs before the junction: a car restarting at the lane's start is already past it.
            float s = Vector3.Dot(at - first, dir), length = Vector3.Dot(last - first, dir);
            if (s < 1f || s > length - 1f) continue;
            stops.Add(StopVolume(parent, $"Stop_{lane.Id}_{centre.X:0}_{centre.Z:0}", at, dir));
        }
        return stops.ToArray();
    }

    /// <summary>The signal posts stop a vehicle like any other post: a thin solid box at each corner's foot.</summary>
    private static void SignalPosts(Transform signals, float half)
    {
        float corner = half + 0.9f;
        for (int k = 0; k < Approaches.Length; k++)
        {
            var d = Approaches[k];
            var right = new Vector3(d.Z, 0, -d.X);
            var post = new GameObject("Post" + k, signals) { Layer = Layers.Props };
            post.Transform.LocalPosition = -d * corner + right * corner;
            var box = post.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 1.7f, 0);
            box.Size = new Vector3(0.3f, 3.4f, 0.3f);
        }
    }

    /// <summary>Four signal heads on posts at the corners, each on the right before its approach, facing the drivers.</summary>
    private static ModelDef SignalModel(float half)
    {
        var b = new ModelBuilder("traffic_signals");
        float corner = half + 0.9f;
        for (int k = 0; k < Approaches.Length; k++)
        {
            var d = Approaches[k];
            var right = new Vector3(d.Z, 0, -d.X);
            var foot = -d * corner + right * corner;
            var face = -d * 0.17f;
            b.Box("post_" + k, foot + new Vector3(0, 1.7f, 0), new Vector3(0.12f, 3.4f, 0.12f), SignalBody);
            b.Box("head_" + k, foot + new Vector3(0, 3.2f, 0), new Vector3(0.34f, 0.8f, 0.34f), SignalBody);
            b.Glow("red_" + k, Primitive.Box, foot + face + new Vector3(0, 3.42f, 0), new Vector3(0.24f, 0.24f, 0.24f), new Color(255, 40, 30));
            b.Glow("green_" + k, Primitive.Box, foot + face + new Vector3(0, 2.98f, 0), new Vector3(0.24f, 0.24f, 0.24f), new Color(40, 255, 90));
        }
        return b.Build();
    }
}
