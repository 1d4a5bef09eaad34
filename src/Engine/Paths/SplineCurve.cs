using System.Numerics;

namespace FireRescue.Engine.Paths;

/// <summary>
/// A Catmull-Rom curve through a list of points, open or closed, with an arc-length table so that it can be
/// walked by distance at constant speed. Distances run from 0 at the first point to <see cref="Length"/>; on a
/// closed curve they wrap around, on an open one they are clamped to the ends. Rebuilding reuses its arrays.
/// </summary>
public sealed class SplineCurve
{
    private readonly int _samplesPerSegment;
    private Vector3[] _coefficients = [];
    private float[] _table = [];
    private Vector3[] _points = [];

    /// <summary>Creates an empty curve; <paramref name="samplesPerSegment"/> sets how finely arc length is tabled.</summary>
    public SplineCurve(int samplesPerSegment = 16)
    {
        _samplesPerSegment = Math.Clamp(samplesPerSegment, 1, 256);
    }

    /// <summary>Creates a curve through <paramref name="points"/>.</summary>
    public SplineCurve(ReadOnlySpan<Vector3> points, bool closed, SplineKind kind = SplineKind.Centripetal, int samplesPerSegment = 16)
        : this(samplesPerSegment)
    {
        Build(points, closed, kind);
    }

    /// <summary>Number of control points.</summary>
    public int PointCount { get; private set; }

    /// <summary>Number of curve pieces: one per gap between points, plus the closing one on a closed curve.</summary>
    public int SegmentCount { get; private set; }

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool Closed { get; private set; }

    /// <summary>How the knots are spaced.</summary>
    public SplineKind Kind { get; private set; }

    /// <summary>Total arc length in metres.</summary>
    public float Length { get; private set; }

    /// <summary>The control points the curve was built from.</summary>
    public ReadOnlySpan<Vector3> Points => new(_points, 0, PointCount);

    /// <summary>Rebuilds the curve through <paramref name="points"/>.</summary>
    public void Build(ReadOnlySpan<Vector3> points, bool closed, SplineKind kind = SplineKind.Centripetal)
    {
        int n = points.Length;
        PointCount = n;
        Closed = closed && n > 2;
        Kind = kind;
        EnsureCapacity(ref _points, n);
        points.CopyTo(_points);

        SegmentCount = n < 2 ? 0 : (Closed ? n : n - 1);
        EnsureCapacity(ref _coefficients, SegmentCount * 4);
        EnsureCapacity(ref _table, SegmentCount * _samplesPerSegment + 1);

        float alpha = SplineMath.Alpha(kind);
        for (int s = 0; s < SegmentCount; s++)
        {
            Vector3 p1 = points[s];
            Vector3 p2 = points[(s + 1) % n];
            Vector3 p0, p3;
            if (Closed)
            {
                p0 = points[(s - 1 + n) % n];
                p3 = points[(s + 2) % n];
            }
            else
            {
                // Open ends get mirrored ghost points, so the curve leaves the first point heading for the second.
                p0 = s > 0 ? points[s - 1] : 2f * p1 - p2;
                p3 = s + 2 < n ? points[s + 2] : 2f * p2 - p1;
            }

            SplineMath.Segment(p0, p1, p2, p3, alpha,
                out _coefficients[s * 4], out _coefficients[s * 4 + 1], out _coefficients[s * 4 + 2], out _coefficients[s * 4 + 3]);
        }

        BuildTable();
    }

    /// <summary>Distance along the curve of control point <paramref name="index"/> (wrapped into range).</summary>
    public float GetPointDistance(int index)
    {
        if (PointCount == 0)
        {
            return 0f;
        }

        index = ((index % PointCount) + PointCount) % PointCount;
        return index >= SegmentCount ? Length : _table[index * _samplesPerSegment];
    }

    /// <summary>Brings a distance into [0, Length]: wrapped on a closed curve, clamped on an open one.</summary>
    public float WrapDistance(float distance)
    {
        if (!(Length > 0f))
        {
            return 0f;
        }

        if (Closed)
        {
            float d = distance % Length;
            return d < 0f ? d + Length : d;
        }

        return Math.Clamp(distance, 0f, Length);
    }

    /// <summary>The point at <paramref name="distance"/> along the curve.</summary>
    public Vector3 GetPosition(float distance)
    {
        Evaluate(distance, out Vector3 position, out _);
        return position;
    }

    /// <summary>The unit direction of travel at <paramref name="distance"/> along the curve.</summary>
    public Vector3 GetTangent(float distance)
    {
        Evaluate(distance, out _, out Vector3 tangent);
        return tangent;
    }

    /// <summary>The point and unit direction of travel at <paramref name="distance"/> along the curve.</summary>
    public void Evaluate(float distance, out Vector3 position, out Vector3 tangent)
    {
        if (SegmentCount == 0)
        {
            position = PointCount > 0 ? _points[0] : Vector3.Zero;
            tangent = Vector3.UnitZ;
            return;
        }

        Locate(WrapDistance(distance), out int segment, out float t);
        int k = segment * 4;
        Vector3 a = _coefficients[k], b = _coefficients[k + 1], c = _coefficients[k + 2], d = _coefficients[k + 3];
        position = SplineMath.Position(a, b, c, d, t);
        Vector3 derivative = SplineMath.Derivative(a, b, c, t);
        float len = derivative.Length();
        if (len > 1e-6f)
        {
            tangent = derivative / len;
        }
        else
        {
            Vector3 chord = SplineMath.Position(a, b, c, d, 1f) - d;
            tangent = chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Vector3.UnitZ;
        }
    }

    /// <summary>The distance along the curve of the curve point nearest to <paramref name="point"/>.</summary>
    public float FindNearestDistance(Vector3 point)
    {
        int samples = SegmentCount * _samplesPerSegment;
        if (samples == 0)
        {
            return 0f;
        }

        float best = float.PositiveInfinity;
        float bestDistance = 0f;
        Vector3 prev = SamplePoint(0);
        for (int i = 0; i < samples; i++)
        {
            Vector3 next = SamplePoint(i + 1);
            Vector3 chord = next - prev;
            float len2 = chord.LengthSquared();
            float f = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(point - prev, chord) / len2, 0f, 1f) : 0f;
            float d2 = Vector3.DistanceSquared(point, prev + chord * f);
            if (d2 < best)
            {
                best = d2;
                bestDistance = _table[i] + f * (_table[i + 1] - _table[i]);
            }

            prev = next;
        }

        return bestDistance;
    }

    private Vector3 SamplePoint(int sample)
    {
        int segment = Math.Min(sample / _samplesPerSegment, SegmentCount - 1);
        float t = (sample - segment * _samplesPerSegment) / (float)_samplesPerSegment;
        int k = segment * 4;
        return SplineMath.Position(_coefficients[k], _coefficients[k + 1], _coefficients[k + 2], _coefficients[k + 3], t);
    }

    private void BuildTable()
    {
        int per = _samplesPerSegment;
        float total = 0f;
        _table[0] = 0f;
        for (int s = 0; s < SegmentCount; s++)
        {
            Vector3 a = _coefficients[s * 4], b = _coefficients[s * 4 + 1], c = _coefficients[s * 4 + 2];
            for (int i = 0; i < per; i++)
            {
                total += SplineMath.ArcLength(a, b, c, i / (float)per, (i + 1) / (float)per);
                _table[s * per + i + 1] = total;
            }
        }

        Length = total;
    }

    // Finds the segment and its parameter at a distance already brought into range.
    private void Locate(float distance, out int segment, out float t)
    {
        int last = SegmentCount * _samplesPerSegment;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_table[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float span = _table[hi] - _table[lo];
        float f = span > 1e-9f ? Math.Clamp((distance - _table[lo]) / span, 0f, 1f) : 0f;
        segment = Math.Min(lo / _samplesPerSegment, SegmentCount - 1);
        float t0 = (lo - segment * _samplesPerSegment) / (float)_samplesPerSegment;
        float t1 = t0 + 1f / _samplesPerSegment;
        t = t0 + f / _samplesPerSegment;
        if (span <= 1e-9f)
        {
            return;
        }

        // Speed changes along a table step, so the straight guess is polished by Newton steps on the arc length.
        int k = segment * 4;
        Vector3 a = _coefficients[k], b = _coefficients[k + 1], c = _coefficients[k + 2];
        float target = distance - _table[lo];
        for (int i = 0; i < 2; i++)
        {
            float speed = SplineMath.Derivative(a, b, c, t).Length();
            if (speed < 1e-6f)
            {
                break;
            }

            t = Math.Clamp(t - (SplineMath.ArcLength(a, b, c, t0, t) - target) / speed, t0, t1);
        }
    }

    private static void EnsureCapacity<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            array = new T[size];
        }
    }
}
