namespace FireRescue.Engine.Paths;

/// <summary>How a Catmull-Rom curve spaces its knots between control points.</summary>
public enum SplineKind
{
    /// <summary>Equal knot steps; cheapest, but can loop or cusp where points bunch up.</summary>
    Uniform,

    /// <summary>Knot steps by the square root of the point distances; never cusps or loops within a segment.</summary>
    Centripetal,

    /// <summary>Knot steps by the point distances; the tightest fit around sharp turns.</summary>
    Chordal,
}
