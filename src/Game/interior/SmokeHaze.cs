using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Mission;

namespace FireRescue.Game.Interior;

/// <summary>
/// The air of a burning house: warm lamplight when it is clear, darkened by smoke while fires burn. The more of
/// the level's fires still burn, the dimmer the light and the closer the brown-grey haze; as they go out the air
/// clears over a few seconds.
/// </summary>
public sealed class SmokeHaze : Component
{
    public SceneEnvironment? Environment;
    public Color ClearAmbient = Color.Hex("#a89078");
    public Color SmokyAmbient = Color.Hex("#5a4a40");
    public Color ClearSun = Color.Hex("#ffe2b8");
    public Color SmokySun = Color.Hex("#b07a58");
    public Color ClearFog = Color.Hex("#3a3026");
    public Color SmokyFog = Color.Hex("#4a4038");
    public float ClearFogStart = 24f, ClearFogEnd = 70f;
    public float SmokyFogStart = 7f, SmokyFogEnd = 30f;
    /// <summary>Fires burning at once for the thickest smoke.</summary>
    public int FiresForFullSmoke = 4;

    private BurningFires? _fires;
    private float _smoke = -1f;

    /// <summary>How smoky the air is now, 0 clear to 1 at its thickest.</summary>
    public float Smoke => MathF.Max(0f, _smoke);

    protected override void Start() => _fires = Runtime.GetSystem<BurningFires>();

    protected override void LateUpdate()
    {
        var env = Environment;
        if (env == null || _fires == null) return;
        float goal = Math.Clamp(_fires.Fires.Count / (float)Math.Max(1, FiresForFullSmoke), 0f, 1f);
        goal = 0.35f + 0.65f * goal;
        if (_fires.Fires.Count == 0) goal = 0f;
        _smoke = _smoke < 0 ? goal : _smoke + (goal - _smoke) * Math.Clamp(Time.DeltaTime * 0.8f, 0f, 1f);
        float s = _smoke;
        env.Ambient = Color.Lerp(ClearAmbient, SmokyAmbient, s);
        env.SunColor = Color.Lerp(ClearSun, SmokySun, s);
        env.FogColor = Color.Lerp(ClearFog, SmokyFog, s);
        env.SkyTop = env.FogColor;
        env.SkyHorizon = env.FogColor;
        env.FogStart = ClearFogStart + (SmokyFogStart - ClearFogStart) * s;
        env.FogEnd = ClearFogEnd + (SmokyFogEnd - ClearFogEnd) * s;
    }
}
