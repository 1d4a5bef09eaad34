namespace FireRescue.Engine.Particles;

/// <summary>Where new particles appear and which way they leave, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's origin, along its forward (+Z) axis.</summary>
    Point,
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> facing +Z, spreading up to <see cref="ParticleSystem.ShapeAngle"/> degrees.</summary>
    Cone,
    /// <summary>Inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, outwards in every direction.</summary>
    Sphere,
    /// <summary>Inside a box of <see cref="ParticleSystem.BoxSize"/>, along +Z.</summary>
    Box,
}
