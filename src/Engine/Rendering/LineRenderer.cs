using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// A polyline drawn as a flat ribbon whose width runs from <see cref="StartWidth"/> to <see cref="EndWidth"/>.
/// Points are in world space, or in the object's space when <see cref="UseWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _positions = new Vector3[8];

    public float StartWidth = 0.2f;
    public float EndWidth = 0.2f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool UseWorldSpace = true;
    public LineAlignment Alignment = LineAlignment.Ground;
    /// <summary>Line pattern: null for plain, a texture the game registered (its hose), or the backend's "dashed" or "arrows".</summary>
    public string? Pattern;
    public bool Emissive;

    public int PositionCount { get; private set; }

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    protected internal override void OnCloned() => _positions = (Vector3[])_positions.Clone();

    /// <summary>Sets the number of points, keeping the existing ones; grows the buffer only when needed.</summary>
    public void SetPositionCount(int count)
    {
        if (count < 0) count = 0;
        if (count > _positions.Length) Array.Resize(ref _positions, Math.Max(count, _positions.Length * 2));
        PositionCount = count;
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = p;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        SetPositionCount(points.Length);
        points.CopyTo(_positions);
    }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, PositionCount);

    public Color Color
    {
        set { StartColor = value; EndColor = value; }
    }
}
