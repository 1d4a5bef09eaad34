using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>Camera-facing soft quads collected during a frame and drawn in one rlgl batch.</summary>
/// <remarks>
/// Particles do not write depth, so they never cut holes in each other; alpha ones are sorted far to near.
/// Fog is applied here on the CPU so that particles fade like the lit geometry around them.
/// </remarks>
public sealed class ParticleBatch
{
    private Vector3[] _position = new Vector3[256];
    private float[] _size = new float[256];
    private float[] _rotation = new float[256];
    private Color[] _color = new Color[256];
    private float[] _depth = new float[256];
    private int[] _order = new int[256];
    private byte[] _sprite = new byte[256];

    /// <summary>The soft round sprite: flames, water, sparks.</summary>
    public const int SoftSprite = 0;

    /// <summary>The cloudy sprite: smoke, foam.</summary>
    public const int PuffySprite = 1;

    /// <summary>Creates an empty batch.</summary>
    public ParticleBatch(ParticleBlend blend) => Blend = blend;

    /// <summary>The blend mode of the whole batch.</summary>
    public ParticleBlend Blend { get; }

    /// <summary>Particles added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets this frame's particles; the arrays are kept.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a particle: centre, full width in metres, colour, rotation in radians about the view axis, and which
    /// half of the particle atlas it shows (<see cref="SoftSprite"/> or <see cref="PuffySprite"/>).</summary>
    public void Add(Vector3 position, float size, Color color, float rotation = 0f, int sprite = SoftSprite)
    {
        if (Count == _position.Length)
            Grow();
        _position[Count] = position;
        _size[Count] = size;
        _rotation[Count] = rotation;
        _color[Count] = color;
        _sprite[Count] = (byte)(sprite & 1);
        Count++;
    }

    /// <summary>Writes what decides this frame's particle pixels into the renderer's frame record (see <see cref="Renderer3D.ReuseStillFrames"/>).</summary>
    internal void WriteState(Renderer3D frame)
    {
        frame.Put<Vector3>(_position.AsSpan(0, Count));
        frame.Put<float>(_size.AsSpan(0, Count));
        frame.Put<float>(_rotation.AsSpan(0, Count));
        frame.Put<Color>(_color.AsSpan(0, Count));
        frame.Put<byte>(_sprite.AsSpan(0, Count));
    }

    /// <summary>Draws the batch with <paramref name="atlas"/> (two sprites side by side). Call in the 3D pass after the opaque geometry.</summary>
    public void Draw(in CameraBasis eye, Texture2D atlas, Lighting? fog)
    {
        if (Count == 0)
            return;
        Vector3 forward = eye.Forward, right = eye.Right, up = eye.Up;
        for (int i = 0; i < Count; i++)
        {
            _depth[i] = -Vector3.Dot(_position[i] - eye.Position, forward);
            _order[i] = i;
        }
        if (Blend == ParticleBlend.Alpha)
            Array.Sort(_depth, _order, 0, Count); // most negative first = farthest first

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int k = 0; k < Count; k++)
        {
            int i = _order[k];
            Color c = _color[i];
            if (fog != null)
                c = Fogged(c, fog, -_depth[k]);
            float half = _size[i] * 0.5f;
            float cos = MathF.Cos(_rotation[i]) * half, sin = MathF.Sin(_rotation[i]) * half;
            Vector3 r = right * cos + up * sin;
            Vector3 u = up * cos - right * sin;
            Vector3 p = _position[i];
            float u0 = _sprite[i] * 0.5f, u1 = u0 + 0.5f;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p - r + u, u0, 0);
            Corner(p - r - u, u0, 1);
            Corner(p + r - u, u1, 1);
            Corner(p + r + u, u1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private Color Fogged(Color c, Lighting fog, float distance)
    {
        float keep = fog.Visibility(MathF.Max(distance, 0));
        if (Blend == ParticleBlend.Additive)
            return new Color((byte)(c.R * keep), (byte)(c.G * keep), (byte)(c.B * keep), c.A);
        Vector3 f = fog.FogColor * 255f * (1 - keep);
        return new Color((byte)(c.R * keep + f.X), (byte)(c.G * keep + f.Y), (byte)(c.B * keep + f.Z), c.A);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void Grow()
    {
        int n = _position.Length * 2;
        Array.Resize(ref _position, n);
        Array.Resize(ref _size, n);
        Array.Resize(ref _rotation, n);
        Array.Resize(ref _color, n);
        Array.Resize(ref _depth, n);
        Array.Resize(ref _order, n);
        Array.Resize(ref _sprite, n);
    }
}
