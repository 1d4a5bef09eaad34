using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>Flashes siren light objects in turn while they are shown, in step with the vehicle's light bar.</summary>
public sealed class LightFlasher : Component
{
    public MeshRenderer? Renderer;
    public Color On = Color.Red;
    public Color Off = new(60, 10, 10);
    public float Period = 0.5f;
    public float Phase;
    private float _t;

    // Each time the lights come on they start together with the light bar, whose flash also starts then.
    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        if (Renderer == null) return;
        _t += Time.DeltaTime;
        bool lit = ((_t + Phase) % Period) < Period / 2f;
        Renderer.Color = lit ? On : Off;
    }
}
