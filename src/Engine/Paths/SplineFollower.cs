using System.Numerics;

namespace FireRescue.Engine.Paths;

/// <summary>
/// Moves and turns its object along a <see cref="SplinePath"/> at a constant speed in game time, so it stands
/// still while the game clock is stopped. Starts at the path point <see cref="StartPointIndex"/>. An open path is
/// driven to its end and, with <see cref="Loop"/>, taken again from its first point; a closed path is driven round
/// and round with <see cref="Loop"/>, or once back to the starting point without it.
/// </summary>
public sealed class SplineFollower : Component
{
    private float _distance;
    private float _travelled;
    private float _pauseLeft;

    /// <summary>The path to follow.</summary>
    public SplinePath? Path;

    /// <summary>Index of the path point where following starts.</summary>
    public int StartPointIndex;

    /// <summary>Speed along the path in metres per second.</summary>
    public float Speed = 10f;

    /// <summary>Keep going after the end (open path) or after one lap (closed path).</summary>
    public bool Loop = true;

    /// <summary>Turn the object to face along the path.</summary>
    public bool OrientToPath = true;

    /// <summary>Begin following when the component starts, without a call to <see cref="StartFollowing"/>.</summary>
    public bool FollowOnStart;

    /// <summary>True from <see cref="StartFollowing"/> until the end is reached or <see cref="Stop"/>.</summary>
    public bool IsFollowing { get; private set; }

    /// <summary>True while paused; the follower keeps its place.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Where the follower is, as a distance along the path's curve.</summary>
    public float Distance => _distance;

    /// <summary>Puts the object on the path's start point and starts moving from there.</summary>
    public void StartFollowing()
    {
        if (Path is null)
        {
            IsFollowing = false;
            return;
        }

        SplineCurve curve = Path.Curve;
        _distance = curve.GetPointDistance(StartPointIndex);
        _travelled = 0f;
        _pauseLeft = 0f;
        IsPaused = false;
        IsFollowing = curve.PointCount > 0;
        if (IsFollowing)
        {
            Place(curve);
        }
    }

    /// <summary>Puts the object <paramref name="distance"/> metres along the path's curve and starts moving from there.</summary>
    public void StartFollowingAt(float distance)
    {
        StartFollowing();
        if (!IsFollowing)
        {
            return;
        }

        SplineCurve curve = Path!.Curve;
        _distance = curve.Closed ? curve.WrapDistance(distance) : Math.Clamp(distance, 0f, curve.Length);
        Place(curve);
    }

    /// <summary>Starts again from the start point.</summary>
    public void Restart() => StartFollowing();

    /// <summary>Holds the follower where it is; with <paramref name="seconds"/> above 0 it drives on by itself after that much game time.</summary>
    public void Pause(float seconds = 0f)
    {
        IsPaused = true;
        _pauseLeft = seconds > 0f ? seconds : 0f;
    }

    /// <summary>Drives on from where it was paused.</summary>
    public void Resume()
    {
        IsPaused = false;
        _pauseLeft = 0f;
    }

    /// <summary>Stops following; <see cref="StartFollowing"/> begins anew.</summary>
    public void Stop()
    {
        IsFollowing = false;
        IsPaused = false;
    }

    /// <summary>Starts following when asked to.</summary>
    protected internal override void Start()
    {
        if (FollowOnStart && !IsFollowing)
        {
            StartFollowing();
        }
    }

    /// <summary>Advances along the path by this frame's game time.</summary>
    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (!IsFollowing || Path is null || dt <= 0f)
        {
            return;
        }

        if (IsPaused)
        {
            if (_pauseLeft > 0f)
            {
                _pauseLeft -= dt;
                if (_pauseLeft <= 0f)
                {
                    Resume();
                }
            }

            return;
        }

        SplineCurve curve = Path.Curve;
        float length = curve.Length;
        if (!(length > 0f))
        {
            return;
        }

        float step = Speed * dt;
        _travelled += step;
        _distance += step;
        if (curve.Closed)
        {
            if (!Loop && _travelled >= length)
            {
                _distance = curve.GetPointDistance(StartPointIndex);
                IsFollowing = false;
            }

            _distance = curve.WrapDistance(_distance);
        }
        else if (_distance >= length)
        {
            if (Loop)
            {
                _distance -= length;
            }
            else
            {
                _distance = length;
                IsFollowing = false;
            }
        }

        Place(curve);
    }

    private void Place(SplineCurve curve)
    {
        curve.Evaluate(_distance, out Vector3 position, out Vector3 tangent);
        if (OrientToPath)
        {
            Transform.SetPositionAndRotation(position, Rotations.LookRotation(tangent));
        }
        else
        {
            Transform.Position = position;
        }
    }
}
