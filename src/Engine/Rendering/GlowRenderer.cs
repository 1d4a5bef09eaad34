using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// Light that adds to what is behind it: a halo round a lamp or a pool of light on the ground. Cheap stand-ins for
/// real lights; the backend draws them additively, so they brighten dark ground a lot and bright ground a little.
/// </summary>
public sealed class GlowRenderer : Component
{
    public GlowShape Shape = GlowShape.Halo;
    /// <summary>Colour at full <see cref="Intensity"/>; black adds nothing.</summary>
    public Color Color = Color.White;
    /// <summary>Halo: width in metres (X). Ground: width across the heading (X) and length along it (Y). Wall: width and height.</summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Where the glow sits in the object's space.</summary>
    public Vector3 Offset;
    /// <summary>0 (off, not drawn) to 1; game code fades and flashes it here.</summary>
    public float Intensity = 1f;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    /// <summary>The colour scaled by <see cref="Intensity"/>, alpha kept.</summary>
    public Color Lit
    {
        get
        {
            float k = Math.Clamp(Intensity, 0f, 1f);
            return new Color((byte)(Color.R * k), (byte)(Color.G * k), (byte)(Color.B * k), Color.A);
        }
    }
}
