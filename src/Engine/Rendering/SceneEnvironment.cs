using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>Light and air of a scene: one sun, ambient light, sky and distance fog.</summary>
public sealed class SceneEnvironment : Component
{
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.3f));
    public Color SunColor = Color.Hex("#fff3de");
    public float SunIntensity = 1.0f;
    public Color Ambient = Color.Hex("#7d8aa0");
    public Color SkyTop = Color.Hex("#6aa7e0");
    public Color SkyHorizon = Color.Hex("#cfe3f2");
    public Color FogColor = Color.Hex("#c6dbea");
    /// <summary>Fog starts at this distance and is full at <see cref="FogEnd"/>.</summary>
    public float FogStart = 70f;
    public float FogEnd = 260f;

    protected internal override void OnEnable() => Runtime.Rendering.Environment = this;

    protected internal override void OnDisable()
    {
        if (Runtime.Rendering.Environment == this) Runtime.Rendering.Environment = null;
    }
}
