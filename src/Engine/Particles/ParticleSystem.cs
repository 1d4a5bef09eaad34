using System.Numerics;
using FireRescue.Engine.Animation;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Particles;

/// <summary>
/// Emits and moves particles in world space, in game time (they stand still while the game is paused). A
/// cycle lasts <see cref="Duration"/> seconds and repeats while <see cref="Looping"/>; particles come from the
/// rate over time and the bursts, leave the <see cref="Shape"/> along the object's forward (+Z) axis, and live
/// in a pool of <see cref="MaxParticles"/> made once. With <see cref="CollisionEnabled"/> each particle's move
/// in a frame is tested against the colliders on <see cref="CollidesWith"/>; a particle that hits dies and
/// raises one <c>OnParticleCollision</c> on this object (other = the object hit) and on the object hit
/// (other = this object), after every system has moved.
/// <para>With <see cref="PlayOnAwake"/> the system starts each time it is enabled; disabling it clears its particles.</para>
/// </summary>
public sealed partial class ParticleSystem : Component, ISetMember
{
    /// <summary>Downward pull, scaled by <see cref="GravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    // --- look ---
    public ParticleKind Kind = ParticleKind.Generic;
    public ParticleBlend Blend = ParticleBlend.Alpha;

    // --- main ---
    public bool PlayOnAwake = true;
    public bool Looping = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;
    public FloatRange StartLifetime = 5f;
    /// <summary>Speed along the shape's direction, world units per second.</summary>
    public FloatRange StartSpeed = 5f;
    public FloatRange StartSize = 1f;
    /// <summary>Initial roll in degrees.</summary>
    public FloatRange StartRotation = 0f;
    /// <summary>Roll speed in degrees per second.</summary>
    public FloatRange AngularVelocity = 0f;
    public Color StartColor = Color.White;
    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt;
    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public ColorGradient? ColorOverLifetime;
    /// <summary>Multiplies the start size over normalised age (0 to 1); null uses the linear start/end scales.</summary>
    public AnimationCurve? SizeOverLifetime;
    public float SizeStartScale = 1f;
    public float SizeEndScale = 1f;
    public float GravityModifier;
    /// <summary>Fraction of speed lost per second (0 keeps it; smoke slows down).</summary>
    public float Damping;
    /// <summary>Upper bound of live particles; the pool is made once at this size.</summary>
    public int MaxParticles = 1000;
    /// <summary>Seed of this system's random picks; 0 takes one from the runtime's seeded random.</summary>
    public int Seed;

    // --- emission ---
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime = 10f;
    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();

    // --- shape ---
    public ParticleShape Shape = ParticleShape.Cone;
    /// <summary>Half-angle of the cone's spread, in degrees.</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius = 1f;
    public Vector3 BoxSize = Vector3.One;

    // --- collision ---
    public bool CollisionEnabled;
    /// <summary>Layer mask of the colliders particles hit.</summary>
    public int CollidesWith = Layers.AllLayers;
    /// <summary>Whether trigger volumes stop particles too.</summary>
    public bool CollideWithTriggers;
    /// <summary>Whether a hit calls OnParticleCollision (the particle dies either way).</summary>
    public bool SendCollisionMessages = true;
    /// <summary>
    /// Only every n-th particle made after <see cref="Play"/> reports its hit (1: every one, the first always
    /// does); the others still stop at colliders. A dense stream can look full while its game effect follows a
    /// few reports a second.
    /// </summary>
    public int CollisionReportEvery = 1;
    /// <summary>
    /// Layer mask for the particles that do not report (see <see cref="CollisionReportEvery"/>); null uses
    /// <see cref="CollidesWith"/>. A stream can then be seen to reach into a volume that only its reporting
    /// particles stop at.
    /// </summary>
    public int? UnreportedCollidesWith;

    private Particle[]? _particles;
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _cycleTime;
    private float _emitCarry;
    private ParticleRandom _random;
    private bool _seeded;
    private int _emitted;

    int ISetMember.SetSlot { get; set; } = -1;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Live => _particles == null ? ReadOnlySpan<Particle>.Empty : _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    /// <summary>Particles made since the last <see cref="Play"/> (a debugging and test figure).</summary>
    public int EmittedCount => _emitted;

    /// <summary>True from Play until Stop, or until a non-looping cycle has ended and its particles have died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while new particles are made.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>Starts a new cycle; a system already playing goes on. Does nothing while disabled.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || _playing) return;
        EnsurePool();
        _playing = true;
        _emitting = true;
        _cycleTime = 0;
        _emitCarry = 0;
        _emitted = 0;
    }

    /// <summary>Stops making particles; those alive live out their lifetime.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Stops, optionally removing the live particles at once.</summary>
    public void Stop(bool clear)
    {
        Stop();
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Makes particles at once, playing or not (up to the pool's bound).</summary>
    public void Emit(int count)
    {
        if (!IsActiveAndEnabled || count <= 0) return;
        EnsurePool();
        SpawnAt(count, 0f, null);
    }

    protected internal override void OnEnable()
    {
        Runtime.Particles.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        Runtime.Particles.Remove(this);
    }

    protected internal override void OnCloned()
    {
        // The shallow copy shares the template's pool; a copy makes its own on first play.
        _particles = null;
        _count = 0;
        _playing = _emitting = false;
        _cycleTime = _emitCarry = 0;
        _seeded = false;
        _emitted = 0;
        ((ISetMember)this).SetSlot = -1;
    }

    private void EnsurePool()
    {
        if (!_seeded)
        {
            _random = new ParticleRandom(Seed != 0 ? Seed : Random.Range(1, int.MaxValue));
            _seeded = true;
        }
        int max = Math.Max(0, MaxParticles);
        if (_particles != null && _particles.Length == max) return;
        var pool = new Particle[max];
        _count = Math.Min(_count, max);
        if (_particles != null) Array.Copy(_particles, pool, _count);
        _particles = pool;
    }
}
