using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// Every particle effect of the game, named, in one place. The builders apply them
/// (<c>ParticlePresets.Flames.ApplyTo(ps, fireScale)</c>); tuning an effect means changing it here.
/// </summary>
public static class ParticlePresets
{
    /// <summary>One water particle in this many reports its hit.</summary>
    public const int WaterReportEvery = 29;

    /// <summary>One foam particle in this many reports its hit.</summary>
    public const int FoamReportEvery = 36;

    // What a spray stops on: fires and people (reported), and the solid world behind them.
    private static readonly int SprayHits = Layers.Mask(Layers.Fire, Layers.People, Layers.Building, Layers.Ground, Layers.Props,
        Layers.Door, Layers.Vehicle, Layers.Traffic);

    /// <summary>
    /// Tongues of flame: they leave a disc on the ground, speed up as they rise and burn from white-yellow at the
    /// root through orange to a dark red that fades out at the tips. Grows with the fire.
    /// </summary>
    public static readonly ParticlePreset Flames = new()
    {
        Kind = ParticleKind.Flame,
        Blend = ParticleBlend.Additive,
        Shape = ParticleShape.Cone,
        ShapeAngle = 10f,
        ShapeRadius = 0.75f,
        RateOverTime = 60f,
        StartSpeed = new FloatRange(1.0f, 2.2f),
        StartLifetime = new FloatRange(0.55f, 1.0f),
        StartSize = new FloatRange(0.8f, 1.4f),
        SizeEndScale = 0.25f,
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-90f, 90f),
        StartColor = new Color(255, 200, 80, 235),
        StartColorAlt = new Color(255, 130, 40, 235),
        ColorOverLifetime = new ColorGradient(
            (0f, new Color(255, 255, 220, 255)), (0.3f, new Color(255, 200, 120, 255)),
            (0.7f, new Color(230, 90, 40, 190)), (1f, new Color(120, 30, 10, 0))),
        GravityModifier = -0.45f,
        MaxParticles = 160,
        ScalesWith = ParticleScaling.Emitter | ParticleScaling.Rate | ParticleScaling.Size,
    };

    /// <summary>Dark smoke rising from a fire and spreading; more of it for a bigger fire.</summary>
    public static readonly ParticlePreset Smoke = new()
    {
        Kind = ParticleKind.Smoke,
        Shape = ParticleShape.Cone,
        ShapeAngle = 18f,
        ShapeRadius = 0.5f,
        RateOverTime = 10f,
        StartSpeed = new FloatRange(1.5f, 2.5f),
        StartLifetime = new FloatRange(2.5f, 4f),
        StartSize = new FloatRange(1.2f, 2f),
        SizeEndScale = 3f,
        StartColor = new Color(60, 60, 64, 150),
        MaxParticles = 60,
        ScalesWith = ParticleScaling.Emitter | ParticleScaling.Rate,
    };

    /// <summary>The opening cut scene's burning house: taller, hotter flames without the colour ramp of a street fire.</summary>
    public static readonly ParticlePreset CutSceneFlames = Flames with
    {
        ShapeAngle = 12f,
        ShapeRadius = 0.8f,
        RateOverTime = 70f,
        StartSpeed = new FloatRange(1.2f, 2.6f),
        StartLifetime = new FloatRange(0.6f, 1.1f),
        StartSize = new FloatRange(0.9f, 1.5f),
        StartRotation = 0f,
        AngularVelocity = 0f,
        StartColor = new Color(255, 190, 70, 235),
        StartColorAlt = new Color(255, 120, 40, 235),
        ColorOverLifetime = null,
        MaxParticles = 180,
    };

    /// <summary>The cut scene's smoke over its flames: darker and longer-lived than a street fire's.</summary>
    public static readonly ParticlePreset CutSceneSmoke = Smoke with
    {
        ShapeRadius = 0.6f,
        StartLifetime = new FloatRange(3f, 4.5f),
        StartSize = new FloatRange(1.4f, 2.2f),
        StartColor = new Color(50, 50, 54, 160),
    };

    /// <summary>Sparks thrown up from a fire, slowing as they cool.</summary>
    public static readonly ParticlePreset Embers = new()
    {
        Kind = ParticleKind.Spark,
        Blend = ParticleBlend.Additive,
        Shape = ParticleShape.Cone,
        ShapeAngle = 25f,
        ShapeRadius = 0.7f,
        RateOverTime = 9f,
        StartSpeed = new FloatRange(1.5f, 3.2f),
        StartLifetime = new FloatRange(0.8f, 1.6f),
        StartSize = new FloatRange(0.05f, 0.11f),
        SizeEndScale = 0.3f,
        StartColor = new Color(255, 210, 90, 255),
        StartColorAlt = new Color(255, 120, 40, 255),
        Damping = 0.4f,
        MaxParticles = 40,
        ScalesWith = ParticleScaling.Emitter | ParticleScaling.Rate,
    };

    /// <summary>Grey steam and smoke that rise for a moment where a fire has just gone out.</summary>
    public static readonly ParticlePreset AfterSmoke = new()
    {
        Kind = ParticleKind.Smoke,
        PlayOnAwake = false,
        Duration = 1.2f,
        Shape = ParticleShape.Cone,
        ShapeAngle = 20f,
        ShapeRadius = 0.8f,
        RateOverTime = 22f,
        Bursts = [new ParticleBurst(0f, 10)],
        StartSpeed = new FloatRange(1.2f, 2.2f),
        StartLifetime = new FloatRange(1.6f, 2.4f),
        StartSize = new FloatRange(0.9f, 1.5f),
        SizeEndScale = 2.6f,
        StartColor = new Color(200, 200, 204, 170),
        StartColorAlt = new Color(120, 120, 126, 170),
        ColorOverLifetime = new ColorGradient((0f, new Color(255, 255, 255, 255)), (0.7f, new Color(255, 255, 255, 160)), (1f, new Color(255, 255, 255, 0))),
        Damping = 0.3f,
        MaxParticles = 60,
        ScalesWith = ParticleScaling.Emitter,
    };

    /// <summary>The hose's jet: a narrow, fast stream that falls with gravity; one hit in <see cref="WaterReportEvery"/> counts.</summary>
    public static readonly ParticlePreset WaterJet = new()
    {
        Kind = ParticleKind.Water,
        Blend = ParticleBlend.Alpha,
        PlayOnAwake = false,
        RateOverTime = 80f,
        StartSpeed = new FloatRange(15f, 17f),
        StartLifetime = new FloatRange(0.9f, 1.1f),
        StartSize = new FloatRange(0.22f, 0.32f),
        SizeEndScale = 2.6f,
        StartColor = new Color(215, 238, 255, 235),
        GravityModifier = 0.9f,
        Shape = ParticleShape.Cone,
        ShapeAngle = 3f,
        ShapeRadius = 0.03f,
        MaxParticles = 200,
        CollisionEnabled = true,
        CollisionReportEvery = WaterReportEvery,
        CollidesWith = SprayHits,
        // The rest of the stream goes on into the flames and lands on what is behind them.
        UnreportedCollidesWith = SprayHits & ~Layers.Mask(Layers.Fire),
        CollideWithTriggers = true,
    };

    /// <summary>The extinguisher: a short, wide white cone; its hits are counted like the jet's.</summary>
    public static readonly ParticlePreset FoamCone = WaterJet with
    {
        Kind = ParticleKind.Foam,
        RateOverTime = 90f,
        StartSpeed = new FloatRange(6f, 8f),
        StartLifetime = new FloatRange(0.55f, 0.75f),
        StartSize = new FloatRange(0.3f, 0.45f),
        SizeEndScale = 3.2f,
        StartColor = new Color(248, 250, 252, 230),
        GravityModifier = 0f,
        Damping = 1.5f,
        ShapeAngle = 14f,
        ShapeRadius = 0.05f,
        MaxParticles = 160,
        CollisionReportEvery = FoamReportEvery,
    };

    /// <summary>Splinters and a puff of dust where a broken door was.</summary>
    public static readonly ParticlePreset DoorDust = new()
    {
        Kind = ParticleKind.Smoke,
        Looping = false,
        Duration = 1f,
        RateOverTime = 0,
        Bursts = [new ParticleBurst(0f, 22)],
        Shape = ParticleShape.Cone,
        ShapeAngle = 55f,
        ShapeRadius = 0.5f,
        StartSpeed = new FloatRange(0.6f, 2.2f),
        StartLifetime = new FloatRange(0.8f, 1.6f),
        StartSize = new FloatRange(0.35f, 0.7f),
        SizeEndScale = 2.4f,
        StartColor = new Color(170, 150, 125, 150),
        StartColorAlt = new Color(120, 100, 80, 140),
        GravityModifier = 0.05f,
        Damping = 1.2f,
        MaxParticles = 24,
    };

    /// <summary>The little burst of sparkles when a person's emoji bubble pops up.</summary>
    public static readonly ParticlePreset EmojiSparkle = new()
    {
        Kind = ParticleKind.Spark,
        Blend = ParticleBlend.Additive,
        PlayOnAwake = false,
        Looping = false,
        Duration = 0.5f,
        RateOverTime = 0,
        Bursts = [new ParticleBurst(0f, 14)],
        Shape = ParticleShape.Sphere,
        ShapeRadius = 0.35f,
        StartSpeed = new FloatRange(0.8f, 1.8f),
        StartLifetime = new FloatRange(0.35f, 0.6f),
        StartSize = new FloatRange(0.08f, 0.16f),
        SizeEndScale = 0.2f,
        StartColor = new Color(255, 240, 150, 230),
        StartColorAlt = new Color(255, 255, 255, 230),
        MaxParticles = 20,
    };
}
