using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>Makes the bubble pop: it grows from nothing with a little overshoot each time it is shown.</summary>
public sealed class PopIn : Component
{
    public float Seconds = 0.25f;
    private float _t;
    private MeshRenderer? _quad;
    private Matrix4x4 _full;

    protected override void Awake()
    {
        _quad = GetComponent<MeshRenderer>();
        if (_quad != null) _full = _quad.Offset;
    }

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        if (_quad == null || _t >= Seconds) return;
        _t = MathF.Min(Seconds, _t + Time.DeltaTime);
        float x = _t / Seconds;
        // Ease out with an overshoot of about 10 %.
        float s = 1f + 2.7f * MathF.Pow(x - 1f, 3) + 1.7f * MathF.Pow(x - 1f, 2);
        _quad.Offset = Matrix4x4.CreateScale(MathF.Max(0.01f, s)) * _full;
    }
}
