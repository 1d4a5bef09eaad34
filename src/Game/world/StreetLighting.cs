using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.World;

/// <summary>
/// The street's time of day: by day the sun, sky and fog the town was built with; at night a dark blue sky and
/// fog, a dim moon and ambient light low enough for lamps, headlights, lit windows and fires to carry the
/// picture, yet high enough that the road, the people and the vehicles still read. Every <see cref="NightLight"/>
/// follows it.
/// </summary>
public sealed class StreetLighting : Component
{
    public static StreetLighting? instance;

    public SceneEnvironment? Environment;
    /// <summary>Which levels are set at night, by level index.</summary>
    public bool[] NightLevels = [];

    /// <summary>How far the night's fog starts and closes: nearer than by day, since there is less to see and
    /// the dark hides the edge of the town.</summary>
    public float NightFogStart = 60f, NightFogEnd = 200f;

    private readonly List<NightLight> _lights = new();
    private EnvironmentLook _day;
    private bool _captured;

    public bool IsNight { get; private set; }

    /// <summary>The moon and sky of a night street.</summary>
    public static readonly EnvironmentLook Night = new(
        Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)), Color.Hex("#a9b8e8"), 0.38f, Color.Hex("#303d62"),
        Color.Hex("#060b1c"), Color.Hex("#1c2b52"), Color.Hex("#111a33"));

    protected override void Awake()
    {
        instance = this;
        Capture();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Sets the street as the level of <paramref name="levelIndex"/> asks (by day when it is unknown).</summary>
    public void SetLevel(int levelIndex) => SetNight(levelIndex >= 0 && levelIndex < NightLevels.Length && NightLevels[levelIndex]);

    /// <summary>Sets the street by night or by day and switches every registered night light.</summary>
    public void SetNight(bool night)
    {
        Capture();
        IsNight = night;
        if (Environment != null)
        {
            (night ? Night : _day).ApplyTo(Environment);
            Environment.FogStart = night ? NightFogStart : _dayFogStart;
            Environment.FogEnd = night ? NightFogEnd : _dayFogEnd;
        }
        foreach (var light in _lights) light.Apply(night);
    }

    internal void Register(NightLight light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void Unregister(NightLight light) => _lights.Remove(light);

    private float _dayFogStart, _dayFogEnd;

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
