using System.Numerics;
using FireRescue.Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineColor = FireRescue.Engine.Rendering.Color;

namespace FireRescue.Engine.Raylib;

public sealed partial class SceneRenderer
{
    // A pool of light is thrown down by something standing up: once its object is tipped past about 45° (a lamp
    // post knocked over) it throws none.
    private const float UprightCosine = 0.7f;

    private void AddGlows(RenderWorld world)
    {
        IReadOnlyList<GlowRenderer> glows = world.Glows;
        for (int i = 0; i < glows.Count; i++)
        {
            GlowRenderer g = glows[i];
            if (g.Intensity <= 0f)
                continue;
            EngineColor lit = g.Lit;
            if (lit.R == 0 && lit.G == 0 && lit.B == 0)
                continue;
            Matrix4x4 m = g.Transform.LocalToWorld;
            Vector3 at = Vector3.Transform(g.Offset, m);
            var color = new Color(lit.R, lit.G, lit.B, lit.A);
            if (g.Shape == GlowShape.Halo)
            {
                float size = g.Size.X;
                if (!_renderer.IsVisible(at, size * 0.5f))
                    continue;
                // Pulled towards the eye by half its width, so the lamp's own housing and roof do not cut the
                // halo in half (it tests depth like the flames do).
                Vector3 toEye = _renderer.Eye.Position - at;
                float distance = toEye.Length();
                if (distance > 1e-3f)
                    at += toEye * (MathF.Min(size * 0.5f, distance * 0.5f) / distance);
                _renderer.AdditiveParticles.Add(at, size, color);
                continue;
            }
            if (g.Shape == GlowShape.Wall)
            {
                // Upright whatever the object's tilt: across its heading, and straight up.
                var facing = new Vector3(m.M31, 0, m.M33);
                facing = facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) : Vector3.UnitZ;
                var side = new Vector3(facing.Z, 0, -facing.X);
                float wallReach = MathF.Max(g.Size.X, g.Size.Y) * 0.5f;
                if (_renderer.IsVisible(at, wallReach))
                    _renderer.GroundGlows.Add(at, side * (g.Size.X * 0.5f), Vector3.UnitY * (g.Size.Y * 0.5f), color);
                continue;
            }
            var up = new Vector3(m.M21, m.M22, m.M23);
            float upLength = up.Length();
            if (upLength <= 0f || m.M22 < UprightCosine * upLength)
                continue;
            // Flat along the heading, whatever the object's pitch and roll.
            var forward = new Vector3(m.M31, 0, m.M33);
            forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var across = new Vector3(forward.Z, 0, -forward.X);
            Vector3 halfAcross = across * (g.Size.X * 0.5f), halfAlong = forward * (g.Size.Y * 0.5f);
            float reach = MathF.Max(g.Size.X, g.Size.Y) * 0.5f;
            if (_renderer.IsVisible(at, reach))
                _renderer.GroundGlows.Add(at, halfAcross, halfAlong, color);
        }
    }
}
