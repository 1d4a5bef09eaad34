using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The guidance line from the firefighter to the current goal, drawn along a path over the walkable area and
/// refreshed ten times a second while its object is shown and a destination is set.
/// </summary>
public sealed class NavmeshPathDraw : Component
{
    public Transform? destination;
    public bool recalculatePath = true;
    public float recalculationTime = 0.1f;
    public int groundLayers = Layers.Mask(Layers.Ground);

    private NavPath? path;
    private LineRenderer? lr;
    private float time;
    private bool stopped;

    protected override void Awake()
    {
        lr = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        lr.UseWorldSpace = true;
        lr.Pattern ??= "arrows";
        path = new NavPath();
        Draw();
    }

    protected override void Update()
    {
        if (!recalculatePath) return;
        if (!stopped) time += Time.DeltaTime;
        if (time >= recalculationTime && !stopped)
        {
            time = 0;
            Draw();
        }
    }

    /// <summary>Recomputes the path and redraws the line; without a destination the last line stays.</summary>
    public void Draw()
    {
        if (destination == null || lr == null || path == null) return;
        stopped = false;
        var end = GroundHeight(destination.Position);
        var start = GroundHeight(Transform.Position);
        var area = Runtime.GetSystem<NavigationService>().Area;
        if (area == null || !area.FindPath(start, end, path))
        {
            lr.SetPositionCount(0);
            return;
        }
        var corners = path.Corners;
        lr.SetPositionCount(corners.Length);
        for (int i = 0; i < corners.Length; i++) lr.SetPosition(i, corners[i] + new Vector3(0, 0.08f, 0));
    }

    public void Stop()
    {
        stopped = true;
        lr?.SetPositionCount(0);
    }

    /// <summary>The point at the height of the ground object below it (its origin), or unchanged.</summary>
    private Vector3 GroundHeight(Vector3 p)
    {
        if (Runtime.TryGetSystem<PhysicsWorld>(out var physics) &&
            physics.Raycast(p, -Vector3.UnitY, out var hit, float.PositiveInfinity, groundLayers))
            p.Y = hit.Transform.Position.Y;
        return p;
    }
}
