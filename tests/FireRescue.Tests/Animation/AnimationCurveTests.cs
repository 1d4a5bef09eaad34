/*
 * Checks AnimationCurve.Evaluate for each interpolation mode, at keys, between them and outside
 * their range, and for curves with no key or a single one. Before the first key and after the
 * last, the curve holds the end value.
 */
using FireRescue.Engine.Animation;

namespace FireRescue.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 5f)]   // second segment: 10 -> 0
    [InlineData(CurveInterpolation.Linear, 9f, 0f)]
    [InlineData(CurveInterpolation.Step, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Step, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]    // passes through its keys
    [InlineData(CurveInterpolation.Smooth, 0f, 0f)]
    public void EvaluatesBetweenAndBeyondKeys(CurveInterpolation mode, float t, float expected)
    {
        // Keys are given at times 2, 0, 1, so the expected values hold only if the curve sorts
        // them into 0, 10, 0.
        var curve = new AnimationCurve(mode, new Keyframe(2, 0), new Keyframe(0, 0), new Keyframe(1, 10));
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    [Fact]
    public void SmoothTwoKeyCurveEasesInAndOut()
    {
        var c = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, c.Evaluate(0.5f), 4);
        // Flat ends: slower than linear near the start, faster in the middle.
        Assert.True(c.Evaluate(0.1f) < 0.1f);
        // A cubic with flat ends, 3t² - 2t³, gives 0.352 here, so the bound is tight.
        Assert.True(c.Evaluate(0.4f) > 0.35f);
    }

    [Fact]
    public void GivenTangentsShapeTheSegment()
    {
        // A slope of 1 at both ends of a 0->1 segment reproduces the straight line.
        var c = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        // 0.125 is exact in binary, so the loop reaches t = 1 exactly.
        for (float t = 0; t <= 1; t += 0.125f) Assert.Equal(t, c.Evaluate(t), 4);
    }

    [Fact]
    public void EmptyAndSingleKeyCurves()
    {
        Assert.Equal(0f, new AnimationCurve(CurveInterpolation.Linear).Evaluate(3));
        Assert.Equal(7f, AnimationCurve.Constant(7).Evaluate(-5));
        Assert.Equal(7f, AnimationCurve.Constant(7).Evaluate(50));
    }
}
