using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// A particle effect as data: every setting a <see cref="ParticleSystem"/> takes, with the engine's defaults, so
/// <see cref="ApplyTo"/> sets a system up completely. <see cref="ScalesWith"/> names what grows with the effect's
/// size (a fire's strength): its emitter, its rate, its particles. The named presets are <see cref="ParticlePresets"/>.
/// </summary>
public sealed record ParticlePreset
{
    public ParticleKind Kind { get; init; } = ParticleKind.Generic;
    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;
    public bool PlayOnAwake { get; init; } = true;
    public bool Looping { get; init; } = true;
    public float Duration { get; init; } = 5f;
    public ParticleShape Shape { get; init; } = ParticleShape.Cone;
    public float ShapeAngle { get; init; } = 25f;
    public float ShapeRadius { get; init; } = 1f;
    public float RateOverTime { get; init; } = 10f;
    public ParticleBurst[] Bursts { get; init; } = [];
    public FloatRange StartSpeed { get; init; } = 5f;
    public FloatRange StartLifetime { get; init; } = 5f;
    public FloatRange StartSize { get; init; } = 1f;
    public float SizeEndScale { get; init; } = 1f;
    public FloatRange StartRotation { get; init; } = 0f;
    public FloatRange AngularVelocity { get; init; } = 0f;
    public Color StartColor { get; init; } = Color.White;
    public Color? StartColorAlt { get; init; }
    public ColorGradient? ColorOverLifetime { get; init; }
    public float GravityModifier { get; init; }
    public float Damping { get; init; }
    public int MaxParticles { get; init; } = 1000;

    public bool CollisionEnabled { get; init; }
    public int CollidesWith { get; init; } = Layers.AllLayers;
    /// <summary>Layers the unreported particles stop on; null: the same as <see cref="CollidesWith"/>.</summary>
    public int? UnreportedCollidesWith { get; init; }
    public bool CollideWithTriggers { get; init; }
    public int CollisionReportEvery { get; init; } = 1;

    public ParticleScaling ScalesWith { get; init; }

    /// <summary>Sets every setting of <paramref name="ps"/> from the preset, the scaled ones times <paramref name="scale"/>.</summary>
    public ParticleSystem ApplyTo(ParticleSystem ps, float scale = 1f)
    {
        float radius = ScalesWith.HasFlag(ParticleScaling.Emitter) ? scale : 1f;
        float rate = ScalesWith.HasFlag(ParticleScaling.Rate) ? scale : 1f;
        float size = ScalesWith.HasFlag(ParticleScaling.Size) ? scale : 1f;
        ps.Kind = Kind;
        ps.Blend = Blend;
        ps.PlayOnAwake = PlayOnAwake;
        ps.Looping = Looping;
        ps.Duration = Duration;
        ps.Shape = Shape;
        ps.ShapeAngle = ShapeAngle;
        ps.ShapeRadius = ShapeRadius * radius;
        ps.RateOverTime = RateOverTime * rate;
        ps.Bursts = Bursts;
        ps.StartSpeed = StartSpeed;
        ps.StartLifetime = StartLifetime;
        ps.StartSize = new FloatRange(StartSize.Min * size, StartSize.Max * size);
        ps.SizeEndScale = SizeEndScale;
        ps.StartRotation = StartRotation;
        ps.AngularVelocity = AngularVelocity;
        ps.StartColor = StartColor;
        ps.StartColorAlt = StartColorAlt;
        ps.ColorOverLifetime = ColorOverLifetime;
        ps.GravityModifier = GravityModifier;
        ps.Damping = Damping;
        ps.MaxParticles = MaxParticles;
        ps.CollisionEnabled = CollisionEnabled;
        ps.CollidesWith = CollidesWith;
        ps.UnreportedCollidesWith = UnreportedCollidesWith;
        ps.CollideWithTriggers = CollideWithTriggers;
        ps.CollisionReportEvery = CollisionReportEvery;
        return ps;
    }
}
