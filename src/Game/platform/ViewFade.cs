using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Platform;

/// <summary>
/// A thin upright thing (a street light, a utility pole) that the cameras see through rather than pull in
/// before: while it stands in the line from the camera to the firefighter or the vehicle its model fades, and it
/// comes back when the line is clear. Such things are triggers, not solid, so no camera ray stops at them; left
/// opaque, one close to the lens fills the screen. Counted by <see cref="ViewFaders"/> while enabled.
/// </summary>
public sealed class ViewFade : Component
{
    /// <summary>Radius of the upright round the object's origin that counts as in the line (the pole's and a little).</summary>
    public float Radius = 0.45f;
    /// <summary>Height of the upright above the object's origin.</summary>
    public float Height = 6f;

    /// <summary>Closer than this to the camera (flat), the upright counts as in the way wherever the camera looks.</summary>
    public const float NearLens = 0.9f;

    private ModelRenderer? _model;
    private ViewFaders? _system;

    /// <summary>How solid the thing is drawn now, <see cref="ViewFaders.FadedOpacity"/>..1.</summary>
    public float Opacity { get; internal set; } = 1f;

    /// <summary>True while the thing is drawn see-through enough not to hide what is behind it.</summary>
    public bool IsFaded => Opacity <= ViewFaders.SeeThrough;

    /// <summary>False while its model is not drawn at all (a knocked-over pole lies as its loose copy).</summary>
    public bool IsShown => _model == null || _model.Enabled;

    protected override void OnEnable()
    {
        _model = GetComponent<ModelRenderer>();
        _system = Runtime.GetSystem<ViewFaders>();
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        Apply(1f);
    }

    internal void Apply(float opacity)
    {
        Opacity = opacity;
        if (_model != null) _model.Opacity = opacity;
    }

    /// <summary>
    /// True when the straight line between two points passes through the upright, or the line's start (the
    /// camera) stands so close beside it that it would fill much of the view.
    /// </summary>
    public bool Crosses(Vector3 from, Vector3 to)
    {
        var foot = Transform.Position;
        float ex = from.X - foot.X, ez = from.Z - foot.Z;
        if (ex * ex + ez * ez < NearLens * NearLens && from.Y <= foot.Y + Height) return true;
        // Upright, so the test is flat: the line's nearest approach to the axis, then its height there.
        float dx = to.X - from.X, dz = to.Z - from.Z;
        float len2 = dx * dx + dz * dz;
        float px = foot.X - from.X, pz = foot.Z - from.Z;
        float t = len2 < 1e-6f ? 0f : Math.Clamp((px * dx + pz * dz) / len2, 0f, 1f);
        float ox = px - dx * t, oz = pz - dz * t;
        if (ox * ox + oz * oz > Radius * Radius) return false;
        float y = from.Y + (to.Y - from.Y) * t;
        return y >= foot.Y - Radius && y <= foot.Y + Height;
    }
}
