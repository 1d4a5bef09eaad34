using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

public sealed partial class Renderer3D
{
    private RibbonVertex[] _ribbonVertices = new RibbonVertex[256];
    private int _ribbonVertexCount;
    private RibbonDraw[] _ribbons = new RibbonDraw[8];
    private int _ribbonCount;

    /// <summary>Adds a ribbon of one colour along <paramref name="points"/>; ground ribbons are lifted a little off the surface.</summary>
    public void AddRibbon(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color color,
        RibbonFacing facing = RibbonFacing.Ground, int texture = 0, float uvLength = 1f) =>
        AddRibbon(points, startWidth, endWidth, color, color, facing, texture, uvLength);

    /// <summary>Adds a ribbon whose colour goes from <paramref name="startColor"/> to <paramref name="endColor"/>.</summary>
    public void AddRibbon(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, Color startColor, Color endColor,
        RibbonFacing facing = RibbonFacing.Ground, int texture = 0, float uvLength = 1f)
    {
        int need = _ribbonVertexCount + points.Length * 2;
        if (need > _ribbonVertices.Length)
            Array.Resize(ref _ribbonVertices, Math.Max(need, _ribbonVertices.Length * 2));
        Span<RibbonVertex> output = _ribbonVertices.AsSpan(_ribbonVertexCount, points.Length * 2);
        int written = Ribbon.Build(points, startWidth, endWidth, facing, _eye.Position, uvLength, output);
        if (written == 0)
            return;
        if (facing == RibbonFacing.Ground)
        {
            for (int i = 0; i < written; i++)
                output[i].Position.Y += 0.04f;
        }
        if (_ribbonCount == _ribbons.Length)
            Array.Resize(ref _ribbons, _ribbonCount * 2);
        _ribbons[_ribbonCount++] = new RibbonDraw(_ribbonVertexCount, written, startColor, endColor, texture);
        _ribbonVertexCount += written;
    }

    /// <summary>Draws everything added since <see cref="Begin"/>. Call between BeginDrawing and EndDrawing.</summary>
    public void Render()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        _stats.SubmitMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(_beganAt, start).TotalMilliseconds;
        BeginMatrices();

        int n = 0;
        foreach (Bucket b in _usedBuckets)
        {
            if (b.Count > 1)
                Array.Sort(b.Depth, b.Items, 0, b.Count);
            n = Stage(b, n);
        }
        n = Stage(_shadows, n);
        if (_transparentCount > 1)
            _transparent.AsSpan(0, _transparentCount).Sort(FarFirst);
        int transparentFirst = n;
        EnsureStaging(n + _transparentCount);
        for (int i = 0; i < _transparentCount; i++)
            _staging[n++] = _transparent[i].Instance;
        _drawer.Upload(_staging.AsSpan(0, n));

        _plainShader.Apply(Lighting, _eye.Position);
        _shader.Apply(Lighting, _eye.Position);
        // Opaque panels first, into the depth buffer only: no part is shaded under them.
        ScreenFill.DepthCovers(_covers.AsSpan(0, _coverCount), RL.GetScreenWidth(), RL.GetScreenHeight());
        _drawer.Begin(_plainShader);
        DrawBuckets(huge: false, textured: false);
        _drawer.Begin(_shader);
        DrawBuckets(huge: false, textured: true);
        _drawer.Begin(_plainShader);
        DrawBuckets(huge: true, textured: false);
        _drawer.Begin(_shader);
        DrawBuckets(huge: true, textured: true);
        if (_shadows.Count > 0)
        {
            Rlgl.DisableDepthMask();
            _drawer.Draw(_meshes[(int)PrimitiveKind.Plane], Textures[BuiltinTexture.BlobShadow].Id, _shadows.First, _shadows.Count);
            Rlgl.EnableDepthMask();
        }
        if (_hasSky)
        {
            // After the opaque parts, so the sky's pixels are only the ones nothing else covers.
            _drawer.End();
            ScreenFill.SkyBehind(_skyTop, _skyHorizon, _skyHorizonY, RL.GetScreenWidth(), RL.GetScreenHeight());
            _drawer.Begin(_shader);
        }
        for (int i = 0; i < _transparentCount; i++)
        {
            ref Transparent t = ref _transparent[i];
            _drawer.Draw(_meshes[t.Mesh], Textures[t.Texture].Id, transparentFirst + i, 1);
        }
        _stats.DrawCalls = _drawer.DrawCalls;
        _stats.Triangles = _drawer.Triangles;
        _stats.Drawn = n - _shadows.Count;
        _drawer.End();

        // Under the route band and the flames: light on the road, not over what is drawn on it.
        GroundGlows.Draw(_eye, Textures[BuiltinTexture.Particle], Lighting);
        DrawRibbons();
        Texture2D particle = Textures[ParticleTexture];
        AlphaParticles.Draw(_eye, particle, Lighting);
        AdditiveParticles.Draw(_eye, particle, Lighting);
        _stats.Particles = AlphaParticles.Count + AdditiveParticles.Count;
        _stats.Glows = GroundGlows.Count;
        _stats.Occluders = Occlusion.Occluders;

        Rlgl.SetCullFace(CullBack);
        RL.EndMode3D();
        _stats.RenderMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private const int CullFront = 0;
    private const int CullBack = 1;

    // What BeginMode3D does, with our own matrices: raylib's cameras are right-handed only.
    private void BeginMatrices()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_view));
        Rlgl.EnableDepthTest();
        // A left-handed world seen through OpenGL is mirrored, so outward faces wind clockwise on screen.
        Rlgl.SetCullFace(_leftHanded ? CullFront : CullBack);
    }

    private void DrawBuckets(bool huge, bool textured)
    {
        foreach (Bucket b in _usedBuckets)
        {
            if (b.Huge == huge && (b.Texture != (int)BuiltinTexture.White) == textured)
                _drawer.Draw(_meshes[b.Mesh], Textures[b.Texture].Id, b.First, b.Count);
        }
    }

    private void ClearRibbons()
    {
        _ribbonVertexCount = 0;
        _ribbonCount = 0;
    }

    private int Stage(Bucket b, int n)
    {
        EnsureStaging(n + b.Count);
        b.First = n;
        Array.Copy(b.Items, 0, _staging, n, b.Count);
        return n + b.Count;
    }

    private void EnsureStaging(int count)
    {
        if (count > _staging.Length)
            Array.Resize(ref _staging, Math.Max(count, _staging.Length * 2));
    }

    private void DrawRibbons()
    {
        if (_ribbonCount == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int r = 0; r < _ribbonCount; r++)
        {
            RibbonDraw d = _ribbons[r];
            Rlgl.SetTexture(Textures[d.Texture].Id);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = d.First; i + 3 < d.First + d.Count; i += 2)
            {
                // Corners i, i+1 (one end) and i+2, i+3 (the next) make one quad.
                Corner(i, d);
                Corner(i + 1, d);
                Corner(i + 3, d);
                Corner(i, d);
                Corner(i + 3, d);
                Corner(i + 2, d);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Corner(int index, in RibbonDraw d)
    {
        ref RibbonVertex v = ref _ribbonVertices[index];
        float keep = Lighting.Visibility(Vector3.Distance(v.Position, _eye.Position));
        Vector3 fog = Lighting.FogColor * 255f * (1 - keep);
        float t = v.T;
        Rlgl.Color4ub(
            (byte)(Lerp(d.Start.R, d.End.R, t) * keep + fog.X),
            (byte)(Lerp(d.Start.G, d.End.G, t) * keep + fog.Y),
            (byte)(Lerp(d.Start.B, d.End.B, t) * keep + fog.Z),
            (byte)Lerp(d.Start.A, d.End.A, t));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
    }

    private static float Lerp(byte a, byte b, float t) => a + (b - a) * t;

    private readonly record struct RibbonDraw(int First, int Count, Color Start, Color End, int Texture);

    // A comparison delegate made once: sorting with an IComparer makes a new delegate of its Compare on every
    // call (64 B on each frame with two or more transparent parts in view).
    private static readonly Comparison<Transparent> FarFirst = static (x, y) => y.Depth.CompareTo(x.Depth);
}
