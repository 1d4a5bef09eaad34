/*
 * Moves the live particles and makes new ones inside a pool whose live entries always fill the
 * first `_count` slots. Step runs once a frame: Advance ages, moves and collides each particle,
 * then EmitForFrame cuts the frame into cycle spans, EmitSpan turns each span into rate and burst
 * births, and SpawnAt fills slots from SampleShape. Newborns go through Advance too, which catches
 * them up to the frame's end and sets their first size and colour.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Set only while Step runs. Emit calls SpawnAt outside Step, so its newborns see null here and
    /// skip the collision test.
    /// </summary>
    private IParticleCollisionWorld? _world;
    private List<ParticleHit>? _hits;

    /// <summary>One frame: moves the live particles, then makes this frame's new ones.</summary>
    internal void Step(float dt, IParticleCollisionWorld? world, List<ParticleHit> hits)
    {
        if (dt <= 0f || _particles == null) return;
        _world = CollisionEnabled ? world : null;
        _hits = hits;

        var pool = _particles;
        int i = 0;
        while (i < _count)
        {
            // A dead particle's slot takes the last live one, so `i` stays put to advance the one
            // moved in. Pool order is not kept.
            if (Advance(ref pool[i], dt)) i++;
            else pool[i] = pool[--_count];
        }

        // Emission follows the move loop because SpawnAt already ages newborns; the other order
        // would advance them twice.
        if (_emitting) EmitForFrame(dt);
        if (_playing && !_emitting && _count == 0) _playing = false;
        _world = null;
        _hits = null;
    }

    private void EmitForFrame(float dt)
    {
        float start = _cycleTime;
        float end = start + dt;
        float duration = MathF.Max(Duration, 1e-4f);
        if (!Looping && end >= duration)
        {
            EmitSpan(start, duration, end);
            _cycleTime = duration;
            _emitting = false;
            return;
        }
        // A frame may cross the end of a looping cycle (or several short ones).
        int guard = 0;
        // With Duration 1, a frame from 0.9 to 1.2 emits [0.9, 1) and then [0, 0.2), leaving the
        // cycle at 0.2. `end` is passed as the clock so ages still run to the frame's end.
        while (end >= duration && guard++ < 16)
        {
            EmitSpan(start, duration, end);
            start = 0;
            end -= duration;
        }
        EmitSpan(start, end, end);
        _cycleTime = end;
    }

    /// <summary>Emits what falls into the cycle span [from, to); <paramref name="now"/> is the frame's end on the same clock.</summary>
    private void EmitSpan(float from, float to, float now)
    {
        float span = to - from;
        if (span <= 0f) return;
        // The fraction carries over: at 10 per second and 0.016 s frames, 0.16 is added each time
        // and the seventh frame makes one particle.
        _emitCarry += RateOverTime * span;
        int n = (int)_emitCarry;
        if (n > 0)
        {
            _emitCarry -= n;
            // Spread births over the span so a stream does not leave in clumps, one per frame.
            float firstAge = now - to;
            SpawnAt(n, firstAge, span);
        }
        foreach (var b in Bursts)
        {
            int cycles = Math.Max(1, b.Cycles);
            for (int c = 0; c < cycles; c++)
            {
                float t = b.Time + c * b.Interval;
                // The half-open test keeps a burst on the border of two adjoining spans from
                // firing in both.
                if (t >= from && t < to) SpawnAt(b.Count, now - t, null);
            }
        }
    }

    /// <summary>Makes <paramref name="n"/> particles aged from <paramref name="age"/>, spread over <paramref name="spread"/> seconds more when given.</summary>
    private void SpawnAt(int n, float age, float? spread)
    {
        var pool = _particles!;
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        // Births beyond the pool's length are dropped, not postponed.
        for (int k = 0; k < n && _count < pool.Length; k++)
        {
            SampleShape(out var localPos, out var localDir);
            ref var p = ref pool[_count];
            p.Position = Vector3.Transform(localPos, toWorld);
            // Only the rotation is applied to the direction, so scale in the matrix cannot change
            // the speed.
            p.Velocity = Vector3.Transform(localDir, rotation) * _random.Range(StartSpeed);
            p.Lifetime = MathF.Max(1e-4f, _random.Range(StartLifetime));
            p.StartSize = _random.Range(StartSize);
            p.Rotation = _random.Range(StartRotation);
            p.AngularVelocity = _random.Range(AngularVelocity);
            p.StartColor = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, _random.Next()) : StartColor;
            p.Age = 0;
            p.Reports = CollisionReportEvery <= 1 || _emitted % CollisionReportEvery == 0;
            // Births sit mid-slice, oldest first: two over 0.1 s get ages 0.075 and 0.025 on top
            // of `age`.
            float a = spread is { } s ? age + s * (n - k - 0.5f) / n : age;
            _count++;
            _emitted++;
            // A newborn that dies while catching up frees its slot for the next one, yet still
            // counts in `_emitted`.
            if (!Advance(ref p, a)) _count--;
        }
    }

    /// <summary>Moves one particle by dt; false when it died of age or by hitting something.</summary>
    private bool Advance(ref Particle p, float dt)
    {
        p.Age += dt;
        if (p.Age >= p.Lifetime) return false;
        if (GravityModifier != 0f) p.Velocity += Gravity * (GravityModifier * dt);
        // Clamped at zero so that strong damping in a long frame stops the particle instead of
        // reversing it.
        if (Damping > 0f) p.Velocity *= MathF.Max(0f, 1f - Damping * dt);
        var from = p.Position;
        var to = from + p.Velocity * dt;
        if (_world != null && to != from &&
            _world.SegmentCast(from, to, p.Reports ? CollidesWith : UnreportedCollidesWith ?? CollidesWith, CollideWithTriggers,
                out var hitObject, out var point))
        {
            // Only queued here; ParticleSystems calls the handlers after all systems have stepped.
            if (SendCollisionMessages && p.Reports) _hits!.Add(new ParticleHit(this, hitObject, point));
            return false;
        }
        p.Position = to;
        p.Rotation += p.AngularVelocity * dt;
        float t = p.Age / p.Lifetime;
        float scale = SizeOverLifetime != null
            ? SizeOverLifetime.Evaluate(t)
            : SizeStartScale + (SizeEndScale - SizeStartScale) * t;
        p.Size = p.StartSize * scale;
        p.Color = ColorOverLifetime == null ? p.StartColor : Multiply(p.StartColor, ColorOverLifetime.Evaluate(t));
        return true;
    }

    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
            {
                float theta = _random.Next() * MathF.Tau;
                // The square root spreads points evenly by area: a pick of 0.25 lands at half the
                // radius, which encloses a quarter of the disc.
                float s = MathF.Sqrt(_random.Next());
                float r = ShapeRadius * s;
                (float sin, float cos) = MathF.SinCos(theta);
                position = new Vector3(cos * r, sin * r, 0);
                // Particles further from the axis lean further out, up to the cone's angle at the rim; a
                // pointed cone spreads each particle by its own pick.
                float lean = ShapeRadius > 1e-5f ? s : MathF.Sqrt(_random.Next());
                float tilt = Math.Clamp(ShapeAngle, 0f, 90f) * Rotations.Deg2Rad * lean;
                (float st, float ct) = MathF.SinCos(tilt);
                direction = new Vector3(cos * st, sin * st, ct);
                return;
            }
            case ParticleShape.Sphere:
            {
                float z = 2f * _random.Next() - 1f;
                float theta = _random.Next() * MathF.Tau;
                float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
                (float sin, float cos) = MathF.SinCos(theta);
                direction = new Vector3(cos * ring, sin * ring, z);
                // The cube root does the same by volume: a pick of 0.125 gives half the radius.
                position = direction * (ShapeRadius * MathF.Cbrt(_random.Next()));
                return;
            }
            case ParticleShape.Box:
                position = new Vector3(
                    (_random.Next() - 0.5f) * BoxSize.X,
                    (_random.Next() - 0.5f) * BoxSize.Y,
                    (_random.Next() - 0.5f) * BoxSize.Z);
                direction = Vector3.UnitZ;
                return;
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                return;
        }
    }

    /// <summary>
    /// Channels act as fractions of 255, rounded down: 255 leaves the other unchanged, and 128 with
    /// 128 gives 64.
    /// </summary>
    private static Color Multiply(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
