using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>
/// The corners of a walk from a start to an end, filled by <see cref="NavArea.FindPath"/>.
/// Meant to be kept and refilled: once its buffer has grown to the longest path it has held it allocates no more.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    /// <summary>Number of points, the start and the end included.</summary>
    public int CornerCount { get; private set; }

    /// <summary>The points: start, turning points, end.</summary>
    public ReadOnlySpan<Vector3> Corners => new(_corners, 0, CornerCount);

    /// <summary>Whether the path reaches the end, stops short of it, or does not exist.</summary>
    public NavPathStatus Status { get; private set; }

    /// <summary>Length of the polyline in metres.</summary>
    public float Length { get; private set; }

    /// <summary>Empties the path and marks it invalid.</summary>
    public void Clear()
    {
        CornerCount = 0;
        Length = 0f;
        Status = NavPathStatus.Invalid;
    }

    internal void Begin() => Clear();

    internal void Add(Vector3 p)
    {
        if (CornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _corners.Length * 2);
        }

        if (CornerCount > 0)
        {
            Length += Vector3.Distance(_corners[CornerCount - 1], p);
        }

        _corners[CornerCount++] = p;
    }

    internal void Finish(NavPathStatus status) => Status = status;
}
