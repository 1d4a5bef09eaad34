using System.Numerics;

namespace FireRescue.Engine.Paths;

/// <summary>
/// A path of points for <see cref="SplineFollower"/>s: either the world positions in <see cref="Points"/> or, when
/// that list is empty, the world positions of the object's children in order. The curve is built on first use;
/// call <see cref="Rebuild"/> after moving points.
/// </summary>
public sealed class SplinePath : Component
{
    private SplineCurve _curve = new();
    private readonly List<Vector3> _gathered = new();
    private bool _built;
    private bool _closed;
    private SplineKind _kind = SplineKind.Centripetal;

    /// <summary>The path's points in world space; empty means "use the children".</summary>
    public List<Vector3> Points = new();

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set { _closed = value; _built = false; }
    }

    /// <summary>How the curve bends between points.</summary>
    public SplineKind Kind
    {
        get => _kind;
        set { _kind = value; _built = false; }
    }

    /// <summary>Number of points on the path.</summary>
    public int PointCount => Curve.PointCount;

    /// <summary>The curve through the points, built when first asked for.</summary>
    public SplineCurve Curve
    {
        get
        {
            if (!_built)
            {
                Rebuild();
            }

            return _curve;
        }
    }

    /// <summary>Rebuilds the curve from the current points or children.</summary>
    public void Rebuild()
    {
        _gathered.Clear();
        if (Points.Count > 0)
        {
            _gathered.AddRange(Points);
        }
        else if (GameObject is not null)
        {
            Transform t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                _gathered.Add(t.GetChild(i).Position);
            }
        }

        _curve.Build(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_gathered), _closed, _kind);
        _built = true;
    }

    /// <summary>A copy builds a curve of its own rather than sharing its template's.</summary>
    protected internal override void OnCloned()
    {
        _curve = new SplineCurve();
        _built = false;
    }
}
