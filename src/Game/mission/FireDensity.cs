using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Audio;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Mission;

/// <summary>
/// A fire's strength: how much water or foam it still needs before it goes out. When it starts in the street
/// mission it sets the shared strength bar's maximum. Its flames, glow, smoke and crackle shrink with the
/// strength left, so a fire under the hose visibly dies down before it goes out.
/// </summary>
public sealed class FireDensity : Component
{
    public float FireDensityNumber = 1000f;
    public bool IsFireOff;

    /// <summary>The put-out has been counted towards the level's fires; a fire counts once, however it went out.</summary>
    public bool IsCounted;

    // The look that follows the strength left; any may be missing.
    public ParticleSystem? Flames;
    public ParticleSystem? Smoke;
    public MeshRenderer? Glow;
    /// <summary>The firelight on the ground round it (shown at night), flickering and shrinking with the flames.</summary>
    public GlowRenderer? Light;
    public AudioSource? Crackle;
    /// <summary>Smoke left behind for a moment when the fire goes out; moved out of the fire and destroyed later.</summary>
    public GameObject? AfterSmoke;
    public float AfterSmokeSeconds = 3f;

    private BurningFires? _burning;
    private float _startDensity;
    private float _shown = 1f;
    private float _flameRate, _smokeRate, _flameRadius, _crackleVolume;
    private FloatRange _flameSize;
    private Matrix4x4 _glowOffset;
    private Color _glowColor;
    private float _lightIntensity;
    private float _clock;

    /// <summary>The strength the fire started with.</summary>
    public float StartDensity => _startDensity;

    /// <summary>How big the fire looks now, 1 at full strength down to a small flame just before it goes out.</summary>
    public float VisibleScale => _shown;

    protected override void Awake()
    {
        _startDensity = MathF.Max(1f, FireDensityNumber);
        if (Flames != null)
        {
            _flameRate = Flames.RateOverTime;
            _flameSize = Flames.StartSize;
            _flameRadius = Flames.ShapeRadius;
        }
        if (Smoke != null) _smokeRate = Smoke.RateOverTime;
        if (Glow != null) { _glowOffset = Glow.Offset; _glowColor = Glow.Color; }
        if (Light != null) _lightIntensity = Light.Intensity;
        if (Crackle != null) _crackleVolume = Crackle.Volume;
        _shown = TargetScale();
        Apply();
    }

    protected override void OnEnable()
    {
        _burning ??= Runtime.GetSystem<BurningFires>();
        if (!IsFireOff) _burning.Add(this);
    }

    // Kept from enabling: a scene being unloaded may no longer reach its runtime.
    protected override void OnDisable() => _burning?.Remove(this);

    protected override void Start()
    {
        var gm = GameManager.instance;
        if (Runtime.Scenes.ActiveSceneName == "GameScene" && gm != null && gm.FireDensityBar != null)
            gm.FireDensityBar.MaxValue = FireDensityNumber;
        else if (IndoorMission.For(this)?.StrengthBar is { } bar)
            bar.MaxValue = FireDensityNumber;
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        float target = TargetScale();
        float k = 1f - MathF.Exp(-4f * Time.DeltaTime);
        _shown += (target - _shown) * k;
        Apply();
    }

    /// <summary>A fire never looks smaller than a third of itself while it burns: it still reads as a fire to aim at.</summary>
    private float TargetScale() => IsFireOff ? 0f : 0.3f + 0.7f * Math.Clamp(FireDensityNumber / _startDensity, 0f, 1f);

    private void Apply()
    {
        float s = _shown;
        if (Flames != null)
        {
            Flames.RateOverTime = _flameRate * s;
            Flames.StartSize = new FloatRange(_flameSize.Min * (0.5f + 0.5f * s), _flameSize.Max * (0.5f + 0.5f * s));
            Flames.ShapeRadius = _flameRadius * s;
        }
        if (Smoke != null) Smoke.RateOverTime = _smokeRate * (0.4f + 0.6f * s);
        if (Glow != null)
        {
            // The glow breathes with the flames, a little out of step, and shrinks with them.
            float flicker = 0.9f + 0.1f * MathF.Sin(_clock * 11f) * MathF.Sin(_clock * 4.3f + 1f);
            float g = s * flicker;
            Glow.Offset = Matrix4x4.CreateScale(g, 1f, g) * _glowOffset;
            Glow.Color = _glowColor.WithAlpha(_glowColor.A / 255f * (0.55f + 0.45f * flicker));
        }
        if (Light != null)
        {
            float flicker = 0.8f + 0.2f * MathF.Sin(_clock * 13f + 2f) * MathF.Sin(_clock * 5.1f);
            Light.Intensity = _lightIntensity * s * flicker;
        }
        if (Crackle != null) Crackle.Volume = _crackleVolume * (0.35f + 0.65f * s);
    }

    /// <summary>Leaves the smoke behind where the fire was; called just before the fire object is destroyed.</summary>
    internal void ReleaseAfterSmoke()
    {
        IsFireOff = true;
        _burning?.Remove(this);
        var smoke = AfterSmoke;
        if (smoke == null) return;
        AfterSmoke = null;
        var at = smoke.Transform.Position;
        var parent = Transform.Parent;
        smoke.Transform.SetParent(parent, true);
        smoke.Transform.Position = at;
        smoke.SetActive(true);
        var ps = smoke.GetComponent<ParticleSystem>();
        if (ps != null)
        {
            ps.Play();
            // One cycle of steam, then the last puffs drift off before the object goes.
            ps.Looping = false;
        }
        Destroy(smoke, AfterSmokeSeconds);
    }
}
