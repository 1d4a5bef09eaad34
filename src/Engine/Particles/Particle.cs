using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Particles;

/// <summary>
/// One live particle in world space. The renderer reads <see cref="Position"/>, <see cref="Size"/>,
/// <see cref="Color"/> and <see cref="Rotation"/>; the rest is simulation state.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Edge length of the particle's quad in world units, start size times size over lifetime.</summary>
    public float Size;
    /// <summary>Start colour times colour over lifetime, alpha included.</summary>
    public Color Color;
    /// <summary>Roll of the quad about the view axis, in degrees.</summary>
    public float Rotation;
    /// <summary>Roll speed in degrees per second.</summary>
    public float AngularVelocity;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Whether this particle's hit is reported (see <see cref="ParticleSystem.CollisionReportEvery"/>).</summary>
    internal bool Reports;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
