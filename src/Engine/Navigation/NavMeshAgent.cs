using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's <see cref="NavArea"/> to a destination: the path is computed when the
/// destination is set, then followed each frame in game time at <see cref="Speed"/>, turning towards the motion at
/// <see cref="AngularSpeed"/>. It stops once the path left is no longer than <see cref="StoppingDistance"/>.
/// Only X and Z move; the object keeps its height.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private NavPath _path = new();
    private int _nextCorner;
    private Vector3 _destination;
    private bool _hasPath;

    /// <summary>Walking speed in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed = 360f;

    /// <summary>The agent stops when the path left is this short (metres).</summary>
    public float StoppingDistance;

    /// <summary>Whether the agent turns its object to face where it walks.</summary>
    public bool UpdateRotation = true;

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped;

    /// <summary>Where the current path ends (the requested point, or the nearest reachable one); the last request when there is no path.</summary>
    public Vector3 Destination => _hasPath ? _path.Corners[^1] : _destination;

    /// <summary>True while the agent has a path to follow (also once arrived, until <see cref="ResetPath"/>).</summary>
    public bool HasPath => _hasPath;

    /// <summary>Whether the current path reaches the destination or stops short of it.</summary>
    public NavPathStatus PathStatus => _hasPath ? _path.Status : NavPathStatus.Invalid;

    /// <summary>The corners of the current path.</summary>
    public NavPath Path => _path;

    /// <summary>Length of the path still to walk, in metres; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>True when the agent has a path and no more than <see cref="StoppingDistance"/> of it is left.</summary>
    public bool HasArrived => _hasPath && RemainingDistance <= StoppingDistance + 1e-4f;

    /// <summary>Movement of the last frame in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Computes a path from where the agent stands to <paramref name="target"/> and starts walking it. False when the
    /// scene has no walkable area or the agent stands outside it; the agent then has no path.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        NavArea? area = FindArea();
        if (area is null || !area.FindPath(Transform.Position, target, _path))
        {
            ResetPath();
            return false;
        }

        _hasPath = true;

        // An agent standing on blocked ground first steps onto the walkable point the path starts from.
        Vector3 pos = Transform.Position;
        Vector3 first = _path.Corners[0];
        _nextCorner = Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(first.X, first.Z)) > 1e-3f ? 0 : 1;
        RemainingDistance = PathLeft(pos, _path.Corners);
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _path.Clear();
        _nextCorner = 0;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the agent at once to the walkable point nearest <paramref name="position"/> and drops its path.
    /// False (and no move) when no walkable ground lies within reach.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        NavArea? area = FindArea();
        Vector3 target = position;
        if (area is not null && !area.SamplePosition(position, 5f, out target))
        {
            return false;
        }

        Transform.Position = target;
        ResetPath();
        return true;
    }

    /// <summary>A copy gets a path of its own rather than sharing its template's.</summary>
    protected internal override void OnCloned()
    {
        _path = new NavPath();
        ResetPath();
    }

    /// <summary>Walks along the path by this frame's game time.</summary>
    protected internal override void Update()
    {
        Velocity = Vector3.Zero;
        float dt = Time.DeltaTime;
        if (!_hasPath || IsStopped || dt <= 0f)
        {
            return;
        }

        float budget = MathF.Min(Speed * dt, RemainingDistance - StoppingDistance);
        if (budget <= 0f)
        {
            return;
        }

        ReadOnlySpan<Vector3> corners = _path.Corners;
        Vector3 start = Transform.Position;
        Vector3 pos = start;
        Vector3 heading = Vector3.Zero;
        while (budget > 0f && _nextCorner < corners.Length)
        {
            Vector3 target = new(corners[_nextCorner].X, pos.Y, corners[_nextCorner].Z);
            Vector3 toTarget = target - pos;
            float dist = toTarget.Length();
            if (dist <= budget)
            {
                pos = target;
                budget -= dist;
                _nextCorner++;
            }
            else
            {
                pos += toTarget * (budget / dist);
                budget = 0f;
            }

            if (dist > 1e-6f)
            {
                heading = toTarget;
            }
        }

        Transform.Position = pos;
        Velocity = (pos - start) / dt;
        RemainingDistance = PathLeft(pos, corners);
        if (UpdateRotation && heading.LengthSquared() > 1e-12f)
        {
            float current = Transform.Yaw;
            float wanted = Rotations.YawOf(heading);
            Transform.Rotation = Rotations.Yaw(Rotations.MoveTowardsAngle(current, wanted, AngularSpeed * dt));
        }
    }

    private float PathLeft(Vector3 pos, ReadOnlySpan<Vector3> corners)
    {
        float left = 0f;
        var prev = new Vector2(pos.X, pos.Z);
        for (int i = _nextCorner; i < corners.Length; i++)
        {
            var c = new Vector2(corners[i].X, corners[i].Z);
            left += Vector2.Distance(prev, c);
            prev = c;
        }

        return left;
    }

    private NavArea? FindArea() =>
        GameObject?.Scene is not null && Runtime.TryGetSystem(out NavigationService service) ? service.Area : null;
}
