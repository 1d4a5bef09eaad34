using System.Numerics;

namespace FireRescue.Engine.Paths;

/// <summary>
/// Catmull-Rom segments written as cubics a·t³ + b·t² + c·t + d over t in [0, 1], which is what
/// <see cref="SplineCurve"/> stores per segment.
/// </summary>
public static class SplineMath
{
    /// <summary>The knot exponent of a <see cref="SplineKind"/>: 0, 0.5 or 1.</summary>
    public static float Alpha(SplineKind kind) => kind switch
    {
        SplineKind.Uniform => 0f,
        SplineKind.Chordal => 1f,
        _ => 0.5f,
    };

    /// <summary>
    /// Coefficients of the segment from <paramref name="p1"/> to <paramref name="p2"/>, shaped by the neighbours
    /// <paramref name="p0"/> and <paramref name="p3"/>, with knot exponent <paramref name="alpha"/>.
    /// </summary>
    public static void Segment(
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float alpha,
        out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d)
    {
        float t01 = Knot(p0, p1, alpha);
        float t12 = Knot(p1, p2, alpha);
        float t23 = Knot(p2, p3, alpha);

        // Tangents of the non-uniform curve, rescaled to the [0, 1] parameter of this one segment.
        Vector3 m1 = p2 - p1 + t12 * ((p1 - p0) / t01 - (p2 - p0) / (t01 + t12));
        Vector3 m2 = p2 - p1 + t12 * ((p3 - p2) / t23 - (p3 - p1) / (t12 + t23));

        a = 2f * (p1 - p2) + m1 + m2;
        b = -3f * (p1 - p2) - 2f * m1 - m2;
        c = m1;
        d = p1;
    }

    /// <summary>The point of a cubic at parameter <paramref name="t"/>.</summary>
    public static Vector3 Position(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => ((a * t + b) * t + c) * t + d;

    /// <summary>The derivative of a cubic at parameter <paramref name="t"/> (not normalised).</summary>
    public static Vector3 Derivative(Vector3 a, Vector3 b, Vector3 c, float t) => (3f * a * t + 2f * b) * t + c;

    /// <summary>Arc length of a cubic between two parameters, by five-point Gauss-Legendre quadrature.</summary>
    public static float ArcLength(Vector3 a, Vector3 b, Vector3 c, float t0, float t1)
    {
        float half = (t1 - t0) * 0.5f, mid = (t0 + t1) * 0.5f;
        float sum = 0f;
        for (int i = 0; i < 5; i++)
        {
            sum += GaussWeights[i] * Derivative(a, b, c, mid + half * GaussNodes[i]).Length();
        }

        return sum * half;
    }

    // Arrays, not spans over constant data: unoptimised builds (the tests') make an object on every read of
    // such a span, and every moving traffic car reads these twice a frame.
    private static readonly float[] GaussNodes = [-0.9061798459f, -0.5384693101f, 0f, 0.5384693101f, 0.9061798459f];

    private static readonly float[] GaussWeights = [0.2369268851f, 0.4786286705f, 0.5688888889f, 0.4786286705f, 0.2369268851f];

    private static float Knot(Vector3 a, Vector3 b, float alpha)
    {
        float k = alpha == 0f ? 1f : MathF.Pow(Vector3.DistanceSquared(a, b), alpha * 0.5f);

        // Coincident points would divide by zero; a tiny step keeps the formula finite.
        return MathF.Max(k, 1e-4f);
    }
}
