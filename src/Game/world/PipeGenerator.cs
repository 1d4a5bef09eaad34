using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The fire hose lying on the ground: a line from the hose source (the vehicle or the hydrant) along the way
/// the firefighter walked, one trail point each time the firefighter has gone <see cref="distanceBetweenWaypoints"/>,
/// and on to where the firefighter stands now. A long trail keeps its oldest points near the source and its
/// newest ones, dropping one from between them per new point, so it never holds more than <see cref="MaxWaypoint"/>.
/// </summary>
public sealed class PipeGenerator : Component
{
    public GameObject? waypointPrefab;
    public LineRenderer? PipePrefab;
    public GameObject? WaypointParentGameObject;
    /// <summary>Anchor at the hose source; always the line's first point.</summary>
    public GameObject? FirstPoint;
    /// <summary>Trail points in the order they were made; index 0 is never drawn (the anchor stands for it).</summary>
    public List<GameObject> Waypoints = new();
    /// <summary>The point on the firefighter the trail follows.</summary>
    public Transform? player;
    public float distanceBetweenWaypoints = 5f;
    public float pipeWidth = 0.1f;
    public int MaxWaypoint = 10;
    public int RemoveWaypoint;
    /// <summary>Draw the last stretch on to where the firefighter stands, so the hose never lags behind.</summary>
    public bool FollowLive = true;
    /// <summary>The short rise of hose from the ground behind the firefighter up to the nozzle in the hands.</summary>
    public LineRenderer? HandLine;
    public Transform? Nozzle;

    private Vector3 lastWaypointPosition;
    private bool _started;

    /// <summary>The points drawn by the last rebuild (anchor and trail points, without the live end).</summary>
    public int DrawnPoints { get; private set; }

    protected override void Start()
    {
        _started = true;
        ChooseAnchor();
        var mission = StreetMission.Of(Runtime);
        if (mission?.HoseFollowPoint is { } follow) player = follow;
        if (mission?.Nozzle is { } nozzle) Nozzle ??= nozzle;
        if (player == null) return;
        lastWaypointPosition = player.Position;
        GenerateWaypoint();
    }

    protected override void LateUpdate()
    {
        if (player == null) return;
        var at = player.Position;
        if (Vector3.Distance(at, lastWaypointPosition) >= distanceBetweenWaypoints)
        {
            GenerateWaypoint();
            lastWaypointPosition = at;
        }
        DrawLiveEnd(at);
    }

    /// <summary>
    /// A hose laid again starts a fresh trail at once, from the source it is laid at now, instead of showing the
    /// old trail (one dropped without clearing, as when someone is picked up) until the firefighter has walked a stretch.
    /// </summary>
    public void Reconnected()
    {
        if (!_started || player == null) return;
        DestroyWaypoints();
        lastWaypointPosition = player.Position;
        GenerateWaypoint();
        DrawLiveEnd(player.Position);
    }

    /// <summary>Makes one trail point where the firefighter is and redraws the line.</summary>
    public void GenerateWaypoint()
    {
        ChooseAnchor();
        if (waypointPrefab == null || player == null) return;
        var parent = WaypointParentGameObject != null ? WaypointParentGameObject.Transform : Transform;
        var point = Instantiate(waypointPrefab, player.Position, Quaternion.Identity, parent);
        Waypoints.Add(point);
        GeneratePipeSegment();
    }

    /// <summary>Trims the trail when it is over its limit and redraws the line.</summary>
    private void GeneratePipeSegment()
    {
        int n = Waypoints.Count;
        if (n > MaxWaypoint)
        {
            RemoveWaypoint = n - MaxWaypoint / 2;
            Destroy(Waypoints[RemoveWaypoint]);
            Waypoints.RemoveAt(RemoveWaypoint);
            n--;
        }
        var line = PipePrefab;
        if (line == null) return;
        line.StartWidth = pipeWidth;
        line.EndWidth = pipeWidth;
        int count = n + (FollowLive ? 1 : 0);
        line.SetPositionCount(count);
        if (n > 0) line.SetPosition(0, FirstPoint != null ? FirstPoint.Transform.Position : Waypoints[0].Transform.Position);
        for (int i = 1; i < n; i++) line.SetPosition(i, Waypoints[i].Transform.Position);
        DrawnPoints = n;
        if (FollowLive && player != null) line.SetPosition(count - 1, player.Position);
    }

    /// <summary>Destroys every trail point at once; the line keeps its points until the next one is made.</summary>
    public void DestroyWaypoints()
    {
        for (int i = 0; i < Waypoints.Count; i++)
            if (Waypoints[i] != null) DestroyImmediate(Waypoints[i]);
        Waypoints.Clear();
    }

    /// <summary>The anchor follows the source in use: the vehicle's hose start, else the hydrant's; else it stays.</summary>
    private void ChooseAnchor()
    {
        if (StreetMission.Of(Runtime)?.HoseStartPoint is { } start) FirstPoint = start;
    }

    /// <summary>Moves only the last point and the rise to the hands: no new points, nothing made.</summary>
    private void DrawLiveEnd(Vector3 at)
    {
        var line = PipePrefab;
        if (FollowLive && line != null && line.PositionCount > 0 && DrawnPoints > 0) line.SetPosition(line.PositionCount - 1, at);
        var rise = HandLine;
        if (rise == null) return;
        bool held = Nozzle != null && Nozzle.GameObject.ActiveInHierarchy;
        if (!held)
        {
            if (rise.PositionCount != 0) rise.SetPositionCount(0);
            return;
        }
        var hand = Nozzle!.Position;
        if (rise.PositionCount != 3) rise.SetPositionCount(3);
        rise.SetPosition(0, at);
        // The hose hangs in a slack curve from the hands down behind the legs to the ground.
        rise.SetPosition(1, new Vector3((at.X + hand.X) * 0.5f, at.Y + (hand.Y - at.Y) * 0.35f, (at.Z + hand.Z) * 0.5f));
        rise.SetPosition(2, hand);
    }
}
