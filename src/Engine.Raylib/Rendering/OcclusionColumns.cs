using System.Numerics;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// Coarse occlusion by upright boxes (house walls): the view is cut into vertical columns, and each column keeps
/// the occluder whose top stands highest in it. A part is hidden when, in every column it spans, it lies wholly
/// behind that occluder and between its bottom and top edges. The test only ever says "hidden" when it is sure,
/// so nothing visible is dropped; it spares software GL the triangles of the houses behind the houses in front.
/// </summary>
/// <remarks>
/// Angles are kept as tangents measured in the horizontal plane of the eye: across (side over ahead) for the
/// column and up (height over horizontal distance) for the edges. A box reaching no further than
/// <c>d</c> from the eye blocks, along every direction between its corners, everything from the tangent
/// <c>(bottom − eye) / d</c> to <c>(top − eye) / d</c> beyond <c>d</c>.
/// </remarks>
public sealed class OcclusionColumns
{
    /// <summary>Columns across the view.</summary>
    public const int ColumnCount = 192;

    /// <summary>Boxes with a corner nearer than this ahead of the eye (metres) are not taken.</summary>
    private const float NearestAhead = 1f;

    private readonly float[] _top = new float[ColumnCount];
    private readonly float[] _bottom = new float[ColumnCount];
    private readonly float[] _distance = new float[ColumnCount];
    private Vector3 _eye;
    private Vector2 _ahead, _side;
    private float _halfWidth = 1f, _columnsPerUnit;
    private bool _any;

    /// <summary>Off: nothing is ever hidden (to compare pictures and costs).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Occluders taken this frame.</summary>
    public int Occluders { get; private set; }

    /// <summary>Boxes lower than this (metres) are not worth taking as occluders.</summary>
    public float MinHeight { get; set; } = 2.5f;

    /// <summary>Boxes narrower than this on either side of their footprint (metres) are not taken.</summary>
    public float MinWidth { get; set; } = 1.5f;

    /// <summary>Empties the columns for a frame seen from <paramref name="eye"/> looking along <paramref name="forward"/>.</summary>
    /// <param name="halfAcross">The tangent of half the horizontal field of view; the columns reach a little wider.</param>
    public void Begin(Vector3 eye, Vector3 forward, Vector3 right, float halfAcross)
    {
        _eye = eye;
        var ahead = new Vector2(forward.X, forward.Z);
        // Looking nearly straight down, the right vector still gives the heading.
        if (ahead.LengthSquared() < 0.01f)
            ahead = new Vector2(-right.Z, right.X);
        _ahead = Vector2.Normalize(ahead);
        _side = new Vector2(_ahead.Y, -_ahead.X);
        // A pitched camera sees wider than its horizontal field of view at the screen's corners.
        _halfWidth = halfAcross * 1.5f + 0.25f;
        _columnsPerUnit = ColumnCount / (2f * _halfWidth);
        Array.Fill(_top, float.NegativeInfinity);
        Occluders = 0;
        _any = false;
    }

    /// <summary>
    /// Offers a box primitive (unit cube under <paramref name="world"/>) as an occluder; taken only when it stands
    /// upright, is big enough and lies wholly in front of the eye. Returns true when it was taken.
    /// </summary>
    public bool AddBox(in Matrix4x4 world)
    {
        // Upright: the box's up axis is the world's, its other two axes are level.
        if (!Enabled)
            return false;
        if (MathF.Abs(world.M21) > 1e-3f || MathF.Abs(world.M23) > 1e-3f || MathF.Abs(world.M12) > 1e-3f || MathF.Abs(world.M32) > 1e-3f)
            return false;
        float height = MathF.Abs(world.M22);
        var axisX = new Vector2(world.M11, world.M13) * 0.5f;
        var axisZ = new Vector2(world.M31, world.M33) * 0.5f;
        if (height < MinHeight || axisX.Length() * 2f < MinWidth || axisZ.Length() * 2f < MinWidth)
            return false;
        Vector3 c = world.Translation;
        // The edges below only bound what the box hides when it reaches from below the eye to above it.
        if (c.Y - height * 0.5f >= _eye.Y || c.Y + height * 0.5f <= _eye.Y)
            return false;
        var centre = new Vector2(c.X - _eye.X, c.Z - _eye.Z);
        float minAcross = float.PositiveInfinity, maxAcross = float.NegativeInfinity, far = 0;
        for (int k = 0; k < 4; k++)
        {
            Vector2 corner = centre + ((k & 1) == 0 ? axisX : -axisX) + ((k & 2) == 0 ? axisZ : -axisZ);
            float ahead = Vector2.Dot(corner, _ahead);
            // A corner at the eye or behind it: the box is beside the camera (or around it), or the near plane
            // may clip off the corner that would hide something.
            if (ahead < NearestAhead)
                return false;
            float across = Vector2.Dot(corner, _side) / ahead;
            minAcross = MathF.Min(minAcross, across);
            maxAcross = MathF.Max(maxAcross, across);
            far = MathF.Max(far, corner.Length());
        }
        float top = (c.Y + height * 0.5f - _eye.Y) / far;
        float bottom = (c.Y - height * 0.5f - _eye.Y) / far;
        // Only columns the box covers from edge to edge.
        int first = (int)MathF.Ceiling((minAcross + _halfWidth) * _columnsPerUnit);
        int last = (int)MathF.Floor((maxAcross + _halfWidth) * _columnsPerUnit) - 1;
        first = Math.Max(first, 0);
        last = Math.Min(last, ColumnCount - 1);
        if (first > last)
            return false;
        for (int i = first; i <= last; i++)
        {
            if (top <= _top[i])
                continue;
            _top[i] = top;
            _bottom[i] = bottom;
            _distance[i] = far;
        }
        Occluders++;
        _any = true;
        return true;
    }

    /// <summary>True when a sphere is certainly hidden behind the occluders of this frame.</summary>
    public bool Hides(Vector3 centre, float radius)
    {
        if (!_any)
            return false;
        var d = new Vector2(centre.X - _eye.X, centre.Z - _eye.Z);
        float ahead = Vector2.Dot(d, _ahead), side = Vector2.Dot(d, _side);
        float near = ahead - radius;
        if (near < 0.05f)
            return false;
        // Bounds of side/ahead over the sphere: a negative side is smallest when nearest, a positive one when farthest.
        float lo = side - radius, hi = side + radius;
        float minAcross = lo / (lo < 0 ? near : ahead + radius);
        float maxAcross = hi / (hi > 0 ? near : ahead + radius);
        int first = (int)MathF.Floor((minAcross + _halfWidth) * _columnsPerUnit);
        int last = (int)MathF.Floor((maxAcross + _halfWidth) * _columnsPerUnit);
        if (first < 0 || last >= ColumnCount)
            return false;
        float horizontal = d.Length();
        float nearest = horizontal - radius, farthest = horizontal + radius;
        if (nearest <= 0)
            return false;
        float rise = centre.Y + radius - _eye.Y, drop = centre.Y - radius - _eye.Y;
        // The steepest the sphere's top and bottom can look from the eye.
        float top = rise / (rise >= 0 ? nearest : farthest);
        float bottom = drop / (drop <= 0 ? nearest : farthest);
        for (int i = first; i <= last; i++)
        {
            if (top > _top[i] || bottom < _bottom[i] || nearest < _distance[i])
                return false;
        }
        return true;
    }
}
