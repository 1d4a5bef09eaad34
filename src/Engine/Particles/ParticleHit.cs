using System.Numerics;

namespace FireRescue.Engine.Particles;

/// <summary>One particle that hit a collider this frame, waiting to be reported after the simulation pass.</summary>
internal readonly record struct ParticleHit(ParticleSystem Emitter, GameObject Other, Vector3 Point);
