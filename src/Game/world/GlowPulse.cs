using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>Breathes an injured person's ground ring brighter and dimmer, so the eye finds who needs help.</summary>
public sealed class GlowPulse : Component
{
    public MeshRenderer? Ring;
    public float Period = 1.2f;
    private float _t;

    protected override void Update()
    {
        if (Ring == null) return;
        _t += Time.DeltaTime;
        float k = 0.5f + 0.5f * MathF.Sin(_t * MathF.Tau / Period);
        Ring.Color = Ring.Color.WithAlpha(0.45f + 0.4f * k);
    }
}
