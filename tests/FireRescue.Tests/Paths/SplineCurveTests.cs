/*
 * Checks a spline that is addressed by distance along the curve instead of by a raw curve
 * parameter. Square and Zigzag supply the control points, evenly and unevenly spaced. The tests
 * step along curves, compare positions and tangents with known geometry, project points back to a
 * distance, and cover loops, open ends and degenerate input.
 */
using System.Numerics;
using FireRescue.Engine.Paths;

namespace FireRescue.Tests.Paths;

public class SplineCurveTests
{
    private static Vector3[] Square(float half) =>
        [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];

    /// <summary>
    /// Neighbouring points lie between about 8 and 27 m apart, so stepping evenly through a raw
    /// parameter would show up as uneven speed.
    /// </summary>
    private static Vector3[] Zigzag() =>
        [new(0, 0, 0), new(10, 0, 0), new(12, 0, 8), new(30, 2, 9), new(31, 2, 30), new(5, 0, 25)];

    [Theory]
    [InlineData(SplineKind.Uniform, false)]
    [InlineData(SplineKind.Centripetal, false)]
    [InlineData(SplineKind.Chordal, false)]
    [InlineData(SplineKind.Centripetal, true)]
    public void SteppingByDistanceMovesAtConstantSpeed(SplineKind kind, bool closed)
    {
        var curve = new SplineCurve(Zigzag(), closed, kind);
        const float step = 0.25f;

        Vector3 prev = curve.GetPosition(0);
        for (float d = step; d <= curve.Length; d += step)
        {
            Vector3 next = curve.GetPosition(d);
            // A chord is never longer than its arc and on these gentle bends barely shorter.
            Assert.InRange(Vector3.Distance(prev, next), step * 0.985f, step * 1.0005f);
            prev = next;
        }
    }

    [Fact]
    public void TheCurvePassesThroughItsPointsAtTheirTabledDistances()
    {
        Vector3[] points = Zigzag();
        var curve = new SplineCurve(points, closed: false);

        for (int i = 0; i < points.Length; i++)
        {
            // GetPointDistance turns a point's index into a distance, and GetPosition must lead
            // back to that point within a millimetre.
            Assert.True(Vector3.Distance(points[i], curve.GetPosition(curve.GetPointDistance(i))) < 1e-3f, $"point {i}");
        }

        // The ends are compared without a tolerance: the table has to start at exactly 0 and
        // finish at exactly Length.
        Assert.Equal(0f, curve.GetPointDistance(0));
        Assert.Equal(curve.Length, curve.GetPointDistance(points.Length - 1));
    }

    [Fact]
    public void PointsInALineGiveTheLineItself()
    {
        var curve = new SplineCurve([new(0, 0, 0), new(10, 0, 0), new(20, 0, 0)], closed: false, SplineKind.Uniform);

        Assert.Equal(20f, curve.Length, 1e-3f);
        curve.Evaluate(7.5f, out Vector3 position, out Vector3 tangent);
        Assert.True(Vector3.Distance(new Vector3(7.5f, 0, 0), position) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitX, tangent) < 1e-4f);
    }

    [Fact]
    public void AClosedLoopWrapsAroundAndAnOpenCurveClampsAtItsEnds()
    {
        var loop = new SplineCurve(Square(10), closed: true);
        var open = new SplineCurve(Square(10), closed: false);
        float l = loop.Length;

        // Distances wrap in both directions on a loop: l + 3 means 3, and -3 means l - 3.
        Assert.True(Vector3.Distance(loop.GetPosition(3f), loop.GetPosition(l + 3f)) < 1e-3f);
        Assert.True(Vector3.Distance(loop.GetPosition(l - 3f), loop.GetPosition(-3f)) < 1e-3f);
        Assert.True(Vector3.Distance(loop.GetPosition(l - 1e-3f), loop.GetPosition(0f)) < 0.01f);
        // The closing segment bends into the first one: the heading is the same just before and after the seam.
        Assert.True(Vector3.Dot(loop.GetTangent(l - 0.01f), loop.GetTangent(0.01f)) > 0.999f);

        // Past either end the open curve stays on its last or first point.
        Assert.True(Vector3.Distance(new Vector3(-10, 0, 10), open.GetPosition(open.Length + 5f)) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(-10, 0, -10), open.GetPosition(-5f)) < 1e-3f);
        // The open curve lacks the segment from the last point back to the first.
        Assert.True(open.Length < l);
    }

    [Fact]
    public void NearestDistanceFindsWhereAPointBesideTheCurveProjects()
    {
        var curve = new SplineCurve(Zigzag(), closed: false);

        for (float d = 1f; d < curve.Length; d += 3.7f)
        {
            curve.Evaluate(d, out Vector3 p, out Vector3 t);
            // Crossing the tangent with the up axis gives a horizontal direction at right angles
            // to the curve. The offset of 0.3 is small against the bends, so the nearest spot on
            // the curve remains the one at distance d.
            Vector3 side = Vector3.Normalize(Vector3.Cross(t, Vector3.UnitY)) * 0.3f;
            Assert.Equal(d, curve.FindNearestDistance(p + side), 0.05f);
        }
    }

    [Fact]
    public void TooFewPointsGiveAStillCurve()
    {
        // With no points the curve has zero length and answers with the origin; with one point it
        // answers with that point at any distance, even when closed.
        var empty = new SplineCurve([], closed: true);
        var one = new SplineCurve([new Vector3(1, 2, 3)], closed: true);

        Assert.Equal(0f, empty.Length);
        Assert.Equal(Vector3.Zero, empty.GetPosition(5));
        Assert.Equal(new Vector3(1, 2, 3), one.GetPosition(5));
        Assert.Equal(0f, one.FindNearestDistance(Vector3.Zero));
    }

    [Fact]
    public void CoincidentPointsDoNotBreakTheCurve()
    {
        // The repeated point makes a segment of zero length, where dividing by the spacing would
        // give NaN. The tangent must still have unit length there.
        var curve = new SplineCurve([new(0, 0, 0), new(5, 0, 0), new(5, 0, 0), new(5, 0, 5)], closed: false);

        for (float d = 0; d <= curve.Length; d += 0.5f)
        {
            curve.Evaluate(d, out Vector3 p, out Vector3 t);
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z) && MathF.Abs(t.Length() - 1f) < 1e-3f, $"at {d}: {p} {t}");
        }
    }
}
