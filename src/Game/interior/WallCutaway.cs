using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Interior;

/// <summary>
/// Keeps the firefighter in view indoors: every wall that stands between the camera and the firefighter (or
/// right by the camera) sinks to a low stub, and rises again once the view has moved on, the way a doll's house
/// is seen from above. The walls keep their colliders; only what is drawn changes.
/// </summary>
public sealed class WallCutaway : Component
{
    /// <summary>Height a cut wall sinks to (metres).</summary>
    public const float CutHeight = 0.45f;
    /// <summary>How far round the line of sight a wall counts as in the way (metres).</summary>
    public const float Margin = 0.45f;

    /// <summary>Walls right by the camera go too, so none fills the screen edge (metres round the eye).</summary>
    public const float EyeMargin = 1.4f;

    public MeshRenderer[] Walls = Array.Empty<MeshRenderer>();
    /// <summary>Tall things standing in the walls (the front door with its sign) that vanish while they are in the way.</summary>
    public GameObject[] InTheWayHidden = Array.Empty<GameObject>();
    /// <summary>Half the width of those things on the floor (metres).</summary>
    public float InTheWayHalfWidth = 0.7f;
    public Transform? View;
    public Transform? Target;
    /// <summary>Seconds for a wall to sink or rise.</summary>
    public float Seconds = 0.2f;

    private Vector3[] _size = Array.Empty<Vector3>();
    private float[] _bottom = Array.Empty<float>();
    private float[] _height = Array.Empty<float>();

    /// <summary>How far wall <paramref name="i"/> is drawn now, from 0 (cut) to 1 (full).</summary>
    public float Shown(int i) => _height[i];

    protected override void Awake()
    {
        _size = new Vector3[Walls.Length];
        _bottom = new float[Walls.Length];
        _height = new float[Walls.Length];
        for (int i = 0; i < Walls.Length; i++)
        {
            // Walls are unit boxes raised onto their base and scaled: the scale is the size.
            var o = Walls[i].Offset;
            _size[i] = new Vector3(o.M11, o.M22, o.M33);
            _bottom[i] = Walls[i].Transform.Position.Y;
            _height[i] = 1f;
        }
    }

    protected override void LateUpdate()
    {
        var view = View;
        var target = Target ?? InteriorGameManager.instance?.InteriorCurrentCharacter?.Transform;
        if (view == null || target == null) return;
        var eye = new Vector2(view.Position.X, view.Position.Z);
        var at = new Vector2(target.Position.X, target.Position.Z);
        float k = Math.Clamp(Time.UnscaledDeltaTime / MathF.Max(0.01f, Seconds), 0f, 1f);
        for (int i = 0; i < Walls.Length; i++)
        {
            var w = Walls[i];
            var c = w.Transform.Position;
            var half = new Vector2(_size[i].X / 2f + Margin, _size[i].Z / 2f + Margin);
            bool inTheWay = SegmentHitsBox(eye, at, new Vector2(c.X, c.Z), half) ||
                SegmentHitsBox(eye, eye, new Vector2(c.X, c.Z), new Vector2(_size[i].X / 2f + EyeMargin, _size[i].Z / 2f + EyeMargin));
            float goal = inTheWay ? 0f : 1f;
            float h = _height[i];
            if (h == goal) continue;
            h = h < goal ? MathF.Min(goal, h + k) : MathF.Max(goal, h - k);
            _height[i] = h;
            Apply(i, h);
        }
        float h2 = InTheWayHalfWidth + Margin;
        foreach (var go in InTheWayHidden)
        {
            var c = go.Transform.Position;
            bool show = !SegmentHitsBox(eye, at, new Vector2(c.X, c.Z), new Vector2(h2, h2));
            if (go.ActiveSelf != show) go.SetActive(show);
        }
    }

    private void Apply(int i, float shown)
    {
        var w = Walls[i];
        float full = _size[i].Y;
        float top = _bottom[i] + full;
        float cutTop = MathF.Min(top, CutHeight);
        float drawnTop = cutTop + (top - cutTop) * shown;
        float drawn = drawnTop - _bottom[i];
        // A lintel has nothing below the cut: it goes altogether.
        w.Enabled = drawn > 0.01f;
        if (!w.Enabled) return;
        w.Offset = Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateScale(_size[i].X, drawn, _size[i].Z);
    }

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> crosses an axis-aligned box (slab test).</summary>
    public static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 center, Vector2 half)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (int axis = 0; axis < 2; axis++)
        {
            float p = axis == 0 ? a.X : a.Y, dir = axis == 0 ? d.X : d.Y;
            float lo = (axis == 0 ? center.X - half.X : center.Y - half.Y), hi = (axis == 0 ? center.X + half.X : center.Y + half.Y);
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (p < lo || p > hi) return false;
                continue;
            }
            float u = (lo - p) / dir, v = (hi - p) / dir;
            if (u > v) (u, v) = (v, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, v);
            if (t0 > t1) return false;
        }
        return true;
    }
}
