using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>Soft pools of light on the ground (and patches of it on walls), collected during a frame and added to the picture in one rlgl batch.</summary>
/// <remarks>
/// Additive and without depth writes, like the flames: a pool brightens the road, the kerb and the car under it
/// without a light in the shader (our light is per vertex, and a road is a few big quads, so a point light there
/// would show nothing). Fog dims a pool on the CPU as it dims additive particles.
/// </remarks>
public sealed class GroundGlowBatch
{
    // Just above the blob shadows (0.03 m), so a pool lights the shadow under a car rather than hiding under it.
    private const float Lift = 0.05f;

    private Vector3[] _centre = new Vector3[64];
    private Vector3[] _across = new Vector3[64];
    private Vector3[] _along = new Vector3[64];
    private Color[] _color = new Color[64];

    /// <summary>Pools added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets this frame's pools; the arrays are kept.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a pool: its centre, half its extent across and along (flat vectors on the ground, or across and up on a wall), and its colour.</summary>
    public void Add(Vector3 centre, Vector3 halfAcross, Vector3 halfAlong, Color color)
    {
        if (Count == _centre.Length)
            Grow();
        _centre[Count] = centre;
        _across[Count] = halfAcross;
        _along[Count] = halfAlong;
        _color[Count] = color;
        Count++;
    }

    /// <summary>Writes what decides this frame's pools into the renderer's frame record (see <see cref="Renderer3D.ReuseStillFrames"/>).</summary>
    internal void WriteState(Renderer3D frame)
    {
        frame.Put<Vector3>(_centre.AsSpan(0, Count));
        frame.Put<Vector3>(_across.AsSpan(0, Count));
        frame.Put<Vector3>(_along.AsSpan(0, Count));
        frame.Put<Color>(_color.AsSpan(0, Count));
    }

    /// <summary>Draws the pools with a soft round sprite. Call in the 3D pass after the opaque geometry.</summary>
    public void Draw(in CameraBasis eye, Texture2D sprite, Lighting? fog)
    {
        if (Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < Count; i++)
        {
            Color c = _color[i];
            if (fog != null)
            {
                float keep = fog.Visibility(Vector3.Distance(_centre[i], eye.Position));
                c = new Color((byte)(c.R * keep), (byte)(c.G * keep), (byte)(c.B * keep), c.A);
            }
            Vector3 p = _centre[i] + new Vector3(0, Lift, 0), a = _across[i], l = _along[i];
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p - a + l, 0, 0);
            Corner(p - a - l, 0, 1);
            Corner(p + a - l, 1, 1);
            Corner(p + a + l, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void Grow()
    {
        int n = _centre.Length * 2;
        Array.Resize(ref _centre, n);
        Array.Resize(ref _across, n);
        Array.Resize(ref _along, n);
        Array.Resize(ref _color, n);
    }
}
