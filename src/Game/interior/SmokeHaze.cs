using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Mission;

namespace FireRescue.Game.Interior;

/// <summary>
/// The air of a burning house: warm lamplight when it is clear, darkened by smoke where fires burn. Each burning
/// fire thickens the air around it (fully within <see cref="NearFire"/> metres of the firefighter, fading out by
/// <see cref="FarFire"/>), a little smoke hangs everywhere while any burns, and as they go out the air clears
/// over a few seconds.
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
    /// <summary>Fires close by for the thickest smoke.</summary>
    public float FiresForFullSmoke = 2.5f;
    public float NearFire = 3f, FarFire = 9f;
    /// <summary>Smoke anywhere in the house while a fire burns.</summary>
    public float Background = 0.3f;
    /// <summary>Whose air it is: the firefighter; the house's middle while there is none.</summary>
    public Transform? Breather;

    private BurningFires? _fires;
    private float _smoke = -1f;

    /// <summary>How smoky the air is now, 0 clear to 1 at its thickest.</summary>
    public float Smoke => MathF.Max(0f, _smoke);

    protected override void Start() => _fires = Runtime.GetSystem<BurningFires>();

    protected override void LateUpdate()
    {
        var env = Environment;
        if (env == null || _fires == null) return;
        var at = (Breather ?? InteriorGameManager.instance?.InteriorCurrentCharacter?.Transform)?.Position ?? Transform.Position;
        float near = 0f;
        var fires = _fires.Fires;
        for (int i = 0; i < fires.Count; i++)
        {
            var p = fires[i].Transform.Position;
            float d = MathF.Sqrt((p.X - at.X) * (p.X - at.X) + (p.Z - at.Z) * (p.Z - at.Z));
            near += Math.Clamp((FarFire - d) / (FarFire - NearFire), 0f, 1f);
        }
        float goal = fires.Count == 0 ? 0f : Background + (1f - Background) * Math.Clamp(near / FiresForFullSmoke, 0f, 1f);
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
