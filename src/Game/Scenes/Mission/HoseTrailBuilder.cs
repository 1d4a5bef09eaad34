using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.World;

namespace FireRescue.Game.Scenes.Mission;

/// <summary>
/// Makes the street mission's hose object (hidden until a hose is connected) with the trail on its first child,
/// and the rings that mark the level's hydrants while a hose can be connected at them.
/// </summary>
public static class HoseTrailBuilder
{
    /// <summary>Red canvas hose, a touch darker at the far end so the direction reads.</summary>
    public static readonly Color HoseColor = new(214, 52, 40);

    /// <summary>The hose object for <c>GameManager.PipeGenerator</c>: inactive, its first child "HoseTrail" draws the hose.</summary>
    public static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject("PipeGenerator");
        var trail = new GameObject("HoseTrail", root.Transform);
        var line = trail.AddComponent<LineRenderer>();
        line.Pattern = "hose";
        line.StartColor = HoseColor;
        line.EndColor = HoseColor.Scale(0.85f);
        line.Alignment = LineAlignment.Ground;

        var rise = new GameObject("HoseToHands", trail.Transform).AddComponent<LineRenderer>();
        rise.Pattern = "hose";
        rise.Alignment = LineAlignment.View;
        rise.StartWidth = 0.11f;
        rise.EndWidth = 0.09f;
        rise.Color = HoseColor;

        var points = new GameObject("HoseWaypoints", root.Transform);
        var gen = trail.AddComponent<PipeGenerator>();
        gen.waypointPrefab = new GameObject("HoseWaypoint");
        gen.PipePrefab = line;
        gen.HandLine = rise;
        gen.WaypointParentGameObject = points;
        // Points close together keep the hose on the path walked, round corners and not through them.
        gen.distanceBetweenWaypoints = 2f;
        gen.MaxWaypoint = 60;
        gen.pipeWidth = 0.17f;
        root.SetActive(false);
        return root;
    }

    /// <summary>The rings at the hose sources: the hydrants each level lists and the parked vehicle's hose point.</summary>
    public static GameObject BuildSourceMarkers(Scene scene, IReadOnlyList<FireHydrantscpt> hydrants, GameContent content)
    {
        var go = scene.CreateObject("HoseSourceMarkers");
        var markers = go.AddComponent<HoseSourceMarkers>();
        markers.Hydrants = hydrants.ToArray();
        var byId = new Dictionary<string, int>();
        for (int i = 0; i < content.Town.Hydrants.Count; i++) byId[content.Town.Hydrants[i].Id] = i;
        var levels = content.Levels.Levels;
        markers.LevelHydrants = new int[levels.Count][];
        for (int l = 0; l < levels.Count; l++)
            markers.LevelHydrants[l] = levels[l].Hydrants.Where(byId.ContainsKey).Select(id => byId[id]).ToArray();
        return go;
    }
}
