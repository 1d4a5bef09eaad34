using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform;

/// <summary>
/// The street's time of day: by day the sun, sky and fog the town was built with; at night a dark blue sky and
/// fog, a dim moon and ambient light low enough for lamps, headlights, lit windows and fires to carry the
/// picture, yet high enough that the road, the people and the vehicles still read. The mission sets it through
/// the runtime's <see cref="NightLights"/> when a level starts.
/// </summary>
public sealed class StreetLighting : Component
{
    public SceneEnvironment? Environment;
    /// <summary>Which levels are set at night, by level index.</summary>
    public bool[] NightLevels = [];

    /// <summary>Makes what shows only at night (lamps, lit windows), called the first time the street is set at night.</summary>
    public Func<Component[]>? MakeNightParts;

    /// <summary>How far the night's fog starts and closes: nearer than by day, since the dark hides the far town.</summary>
    public float NightFogStart = 60f, NightFogEnd = 200f;

    /// <summary>The moon and sky of a night street.</summary>
    public static readonly EnvironmentLook Night = new(
        Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)), Color.Hex("#a9b8e8"), 0.36f, Color.Hex("#2a3658"),
        Color.Hex("#060b1c"), Color.Hex("#1c2b52"), Color.Hex("#111a33"));

    private NightLights? _night;
    private EnvironmentLook _day;
    private float _dayFogStart, _dayFogEnd;
    private bool _captured;
    private Component[]? _nightParts;

    public bool IsNight { get; private set; }

    protected override void Awake()
    {
        Capture();
        _night = Runtime.GetSystem<NightLights>();
        _night.Add(this);
    }

    protected override void OnDestroy() => _night?.Remove(this);

    internal bool IsNightLevel(int levelIndex) => levelIndex >= 0 && levelIndex < NightLevels.Length && NightLevels[levelIndex];

    internal void Apply(bool night)
    {
        Capture();
        IsNight = night;
        if (night && _nightParts == null && MakeNightParts != null) _nightParts = MakeNightParts();
        if (_nightParts != null)
            foreach (var part in _nightParts) part.Enabled = night;
        if (Environment == null) return;
        (night ? Night : _day).ApplyTo(Environment);
        Environment.FogStart = night ? NightFogStart : _dayFogStart;
        Environment.FogEnd = night ? NightFogEnd : _dayFogEnd;
    }

    // The day look is the one the town was built with, read once before any night is applied.
    private void Capture()
    {
        if (_captured || Environment == null) return;
        _captured = true;
        _day = EnvironmentLook.Of(Environment);
        _dayFogStart = Environment.FogStart;
        _dayFogEnd = Environment.FogEnd;
    }
}
