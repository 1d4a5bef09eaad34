using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The level's route line from the station to the site: a ribbon on the road through the route points in
/// order, redrawn every frame while the route object is shown, so points that move take the line with them.
/// </summary>
public sealed class Levelwaypointgenerator : Component
{
    public GameObject[] Waypoints = Array.Empty<GameObject>();
    public float LevelPathWidth = 5f;
    /// <summary>Share of the path width the ribbon covers, so the road's edges stay visible on either side.</summary>
    public float WidthScale = 0.5f;
    /// <summary>Height of the ribbon over each point, above the road's markings.</summary>
    public float Lift = 0.06f;
    public LineRenderer? LevelLineRenderer;

    protected override void Start()
    {
        LevelLineRenderer ??= GetComponent<LineRenderer>();
        GeneratePipeSegment();
    }

    protected override void Update() => GeneratePipeSegment();

    /// <summary>Redraws the line through the route points, in the line's own buffer.</summary>
    public void GeneratePipeSegment()
    {
        var line = LevelLineRenderer;
        if (line == null) return;
        line.StartWidth = LevelPathWidth * WidthScale;
        line.EndWidth = LevelPathWidth * WidthScale;
        int n = Waypoints.Length;
        line.SetPositionCount(n);
        for (int i = 0; i < n; i++)
        {
            var p = Waypoints[i].Transform.Position;
            p.Y += Lift;
            line.SetPosition(i, p);
        }
    }
}
