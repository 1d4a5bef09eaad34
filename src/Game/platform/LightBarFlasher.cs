using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform;

/// <summary>
/// Flashes the model's own light bar ("lightbar_left", "lightbar_right") in turn while the siren lights are
/// shown, and dims it while they are off. With each half goes its light: a halo over the bar that flares at the
/// start of a flash and dies away, and a pool of its colour on the street on its side of the vehicle. The
/// pools are strong at night and faint by day; the halos carry the flash by day, when the street is bright.
/// </summary>
public sealed class LightBarFlasher : Component
{
    public ModelRenderer? Model;
    /// <summary>A siren light object: the bar flashes while it is shown.</summary>
    public GameObject? Lights;
    public float Period = 0.5f;
    public Color Left = new(255, 40, 30), Right = new(40, 110, 255);
    public Color LeftDim = new(70, 18, 14), RightDim = new(14, 26, 70);
    /// <summary>Halos over the two halves of the bar, and their white-hot cores; optional.</summary>
    public GlowRenderer? LeftHalo, RightHalo, LeftCore, RightCore;
    /// <summary>Pools of light on the street on either side; optional.</summary>
    public GlowRenderer? LeftPool, RightPool;
    /// <summary>Halo width at the flare and after it has died down, in metres.</summary>
    public float HaloFlare = 3.4f, HaloRest = 1.6f;
    /// <summary>Core width in metres: a small bright disc that reads as the lamp itself from far off.</summary>
    public float CoreSize = 0.9f;
    /// <summary>Strength of the pools by day and at night (0–1).</summary>
    public float DayPool = 0.35f, NightPool = 1f;
    /// <summary>Patches of each colour on the nearest wall on either side, within <see cref="WallReach"/>; optional.</summary>
    public GlowRenderer? LeftWall, RightWall;
    /// <summary>How far to the side a wall still catches the light, in metres; it fades out towards that distance.</summary>
    public float WallReach = 16f;
    /// <summary>Height above the vehicle's origin the side rays start from and the patches sit at.</summary>
    public float WallHeight = 2.2f;
    /// <summary>Layers whose colliders are walls to light.</summary>
    public int WallMask = 1 << Layers.Building;

    private NightLights? _night;
    private int _left = -1, _right = -1;
    private float _t;
    private int _shown = -1;

    /// <summary>0 while the lights are off, 1 while the left half flashes, 2 while the right one does.</summary>
    public int State => _shown < 0 ? 0 : _shown;

    protected override void Start()
    {
        _night = Runtime.GetSystem<NightLights>();
        if (Model?.Model != null)
        {
            _left = Model.Model.IndexOf("lightbar_left");
            _right = Model.Model.IndexOf("lightbar_right");
        }
        Show(0, 0f);
    }

    protected override void Update()
    {
        bool on = Lights != null && Lights.ActiveSelf;
        if (!on)
        {
            _t = 0;
            if (_shown != 0) Show(0, 0f);
            return;
        }
        _t += Time.DeltaTime;
        float phase = _t % Period;
        float half = Period / 2f;
        int state = phase < half ? 1 : 2;
        // How far into its half the flash is: 0 at the flare, 1 as the other half takes over.
        float into = (state == 1 ? phase : phase - half) / half;
        Show(state, into);
    }

    private void Show(int state, float into)
    {
        if (state != _shown && Model?.Model != null && (_left >= 0 || _right >= 0))
        {
            Model.PartColors ??= new Color[Model.Model.Parts.Count];
            if (_left >= 0) Model.PartColors[_left] = state == 1 ? Left : LeftDim;
            if (_right >= 0) Model.PartColors[_right] = state == 2 ? Right : RightDim;
        }
        _shown = state;
        // A strobe: bright at once, then fading, so each flash reads as a flash even in a still picture's neighbours.
        float flare = state == 0 ? 0f : 1f - 0.65f * into;
        float size = HaloRest + (HaloFlare - HaloRest) * (1f - into) * (1f - into);
        float pool = (_night?.IsNight ?? false) ? NightPool : DayPool;
        Light(LeftHalo, state == 1 ? flare : 0f, size);
        Light(RightHalo, state == 2 ? flare : 0f, size);
        Light(LeftCore, state == 1 ? flare : 0f, CoreSize);
        Light(RightCore, state == 2 ? flare : 0f, CoreSize);
        Light(LeftPool, state == 1 ? pool * flare : 0f, 0f);
        Light(RightPool, state == 2 ? pool * flare : 0f, 0f);
        OnWall(LeftWall, state == 1 ? pool * flare : 0f, -1f);
        OnWall(RightWall, state == 2 ? pool * flare : 0f, 1f);
    }

    // One ray a side while that side flashes: the patch stands where it meets a wall, facing back along the ray.
    private void OnWall(GlowRenderer? patch, float intensity, float side)
    {
        if (patch == null) return;
        patch.Intensity = 0f;
        if (intensity <= 0f) return;
        var t = Transform;
        var right = t.Right;
        right = new Vector3(right.X, 0, right.Z);
        if (right.LengthSquared() < 1e-6f) return;
        var dir = Vector3.Normalize(right) * side;
        var from = t.Position + new Vector3(0, WallHeight, 0);
        if (!Runtime.Physics.Raycast(from, dir, out var hit, WallReach, WallMask)) return;
        var normal = new Vector3(hit.Normal.X, 0, hit.Normal.Z);
        if (normal.LengthSquared() < 1e-6f) normal = -dir;
        normal = Vector3.Normalize(normal);
        patch.Transform.Position = hit.Point + normal * 0.06f;
        patch.Transform.Rotation = Rotations.LookRotation(normal);
        patch.Intensity = intensity * (1f - hit.Distance / WallReach);
    }

    private static void Light(GlowRenderer? glow, float intensity, float size)
    {
        if (glow == null) return;
        glow.Intensity = intensity;
        if (size > 0f) glow.Size = new Vector2(size, size);
    }
}
