using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>
/// Moves its object through a few points at a steady speed while it is active, turning to face the way it goes:
/// the firefighter walking into the station, the truck pulling out. Game time, so the skip's stopped clock holds
/// it; stops at the last point.
/// </summary>
public sealed class CutSceneMover : Component
{
    public Vector3[] Points = Array.Empty<Vector3>();
    public float Speed = 1.4f;
    /// <summary>Seconds to stand before setting off.</summary>
    public float Delay;
    /// <summary>How fast the speed builds up, in metres per second each second (0: at once).</summary>
    public float Acceleration;

    private int _next = 1;
    private float _waited, _speed;

    public bool Arrived => _next >= Points.Length;

    protected override void Start()
    {
        if (Points.Length > 0) Transform.Position = Points[0];
        if (Points.Length > 1) Face(Points[1] - Points[0]);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Arrived || dt <= 0f) return;
        if (_waited < Delay)
        {
            _waited += dt;
            return;
        }
        _speed = Acceleration > 0f ? MathF.Min(Speed, _speed + Acceleration * dt) : Speed;
        float step = _speed * dt;
        var pos = Transform.Position;
        while (step > 0f && !Arrived)
        {
            var to = Points[_next] - pos;
            float d = to.Length();
            if (d <= step)
            {
                pos = Points[_next];
                step -= d;
                _next++;
                continue;
            }
            pos += to / d * step;
            Face(to);
            step = 0f;
        }
        Transform.Position = pos;
    }

    private void Face(Vector3 dir)
    {
        dir.Y = 0;
        if (dir.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(dir));
    }
}
