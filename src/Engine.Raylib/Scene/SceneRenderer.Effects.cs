/*
 * Feeds ribbons and particle sprites to the renderer between its Begin and Render calls in Draw.
 * AddLines brings local-space points into world space through the shared _linePoints buffer, takes
 * texture and repeat from Pattern, and adds one ribbon per line. AddParticles puts each system's
 * live particles into the additive or alpha batch by its blend mode.
 */
using System.Numerics;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace FireRescue.Engine.Raylib;

public sealed partial class SceneRenderer
{
    private void AddLines(RenderWorld world)
    {
        IReadOnlyList<LineRenderer> lines = world.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            ReadOnlySpan<Vector3> points = line.Positions;
            if (points.Length < 2)
                continue;
            if (!line.UseWorldSpace)
            {
                // Grows to at least double, so that slowly lengthening lines seldom allocate: from
                // 64 slots, 100 points give 128 and 200 points give 200.
                if (_linePoints.Length < points.Length)
                    Array.Resize(ref _linePoints, Math.Max(points.Length, _linePoints.Length * 2));
                Matrix4x4 toWorld = line.Transform.LocalToWorld;
                for (int p = 0; p < points.Length; p++)
                    _linePoints[p] = Vector3.Transform(points[p], toWorld);
                // The slice leaves out leftovers of an earlier, longer line; its contents last
                // only until the next local-space line.
                points = _linePoints.AsSpan(0, points.Length);
            }
            (int texture, float repeat) = Pattern(line);
            RibbonFacing facing = line.Alignment == LineAlignment.View ? RibbonFacing.Camera : RibbonFacing.Ground;
            _renderer.AddRibbon(points, line.StartWidth, line.EndWidth, TextureResolver.ToRaylib(line.StartColor),
                TextureResolver.ToRaylib(line.EndColor), facing, texture, repeat);
        }
    }

    /// <summary>
    /// The wider end sets the repeat, with a floor of 0.05 so that a zero-width line still gets a
    /// positive one: dashes then repeat every 0.2.
    /// </summary>
    private (int Texture, float Repeat) Pattern(LineRenderer line) =>
        _textures.ResolvePattern(line.Pattern, MathF.Max(0.05f, MathF.Max(line.StartWidth, line.EndWidth)));

    private void AddParticles(ParticleSystems systems)
    {
        IReadOnlyList<ParticleSystem> list = systems.Systems;
        for (int i = 0; i < list.Count; i++)
        {
            ParticleSystem ps = list[i];
            ReadOnlySpan<Particle> live = ps.Live;
            if (live.Length == 0)
                continue;
            ParticleBatch batch = ps.Blend == Particles.ParticleBlend.Additive ? _renderer.AdditiveParticles : _renderer.AlphaParticles;
            bool puffy = ps.Kind is ParticleKind.Smoke or ParticleKind.Foam;
            for (int p = 0; p < live.Length; p++)
            {
                ref readonly Particle particle = ref live[p];
                var c = particle.Color;
                if (c.A == 0 || particle.Size <= 0)
                    continue;
                // Rotation is converted from degrees to radians: 90 becomes about 1.57.
                batch.Add(particle.Position, particle.Size, new Color(c.R, c.G, c.B, c.A), particle.Rotation * (MathF.PI / 180f),
                    puffy ? ParticleBatch.PuffySprite : ParticleBatch.SoftSprite);
            }
        }
    }
}
