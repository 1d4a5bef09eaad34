using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>Flashes siren light objects in turn while they are shown.</summary>
public sealed class LightFlasher : Component
{
    public MeshRenderer? Renderer;
    public Color On = Color.Red;
    public Color Off = new(60, 10, 10);
    public float Period = 0.5f;
    public float Phase;
    private float _t;

    protected override void Update()
    {
        if (Renderer == null) return;
        _t += Time.DeltaTime;
        bool lit = ((_t + Phase) % Period) < Period / 2f;
        Renderer.Color = lit ? On : Off;
    }
}
