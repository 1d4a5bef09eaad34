using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

public sealed partial class Renderer3D
{
    // Everything that decides the pixels of a 3D frame, written out byte for byte: the camera, the light, the sky,
    // the panel covers, every staged instance with its mesh and texture, the ribbons, the particles and the pools of light. Two frames
    // with equal bytes draw equal images, so the second one is a copy of the first.
    private byte[] _frameBytes = new byte[64 * 1024];
    private byte[] _lastFrameBytes = new byte[64 * 1024];
    private int _frameLength, _lastFrameLength = -1;
    private Texture2D _stillImage;
    private bool _stillImageValid;

    /// <summary>
    /// When a frame would draw exactly what the previous one drew (a paused game behind its panel, a still result
    /// screen), draw it once into an image and copy that image from then on, instead of the whole 3D pass. On by
    /// default; off to compare.
    /// </summary>
    public bool ReuseStillFrames { get; set; } = true;

    /// <summary>
    /// Clears to <paramref name="background"/> and draws everything added since <see cref="Begin"/>, or copies the
    /// image of the last frame when nothing in it changed (see <see cref="ReuseStillFrames"/>).
    /// </summary>
    public void Render(Color background)
    {
        int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
        bool same = ReuseStillFrames && SameAsLastFrame(background, w, h);
        if (!same)
        {
            _stillImageValid = false;
            RL.ClearBackground(background);
            Render();
            return;
        }
        if (!_stillImageValid)
        {
            // The second equal frame in a row: from here on the world stands still. It is drawn to the screen as
            // always and then read back, so the kept picture is that very frame (an off-screen target of its own
            // would have its own depth format, and a few pixels where two faces meet could come out otherwise).
            RL.ClearBackground(background);
            Render();
            KeepScreen(w, h);
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        CopyStillImage(w, h);
        _stats.StillFrame = true;
        _stats.RenderMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void KeepScreen(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        try
        {
            if (image.Width != w || image.Height != h)
                return;
            if (_stillImage.Id == 0 || _stillImage.Width != w || _stillImage.Height != h)
            {
                DisposeStillImage();
                _stillImage = RL.LoadTextureFromImage(image);
            }
            else
            {
                unsafe { RL.UpdateTexture(_stillImage, image.Data); }
            }
            _stillImageValid = true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    // A straight copy: blending off, so the kept colours land as they were drawn; one texel a pixel.
    private void CopyStillImage(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTextureRec(_stillImage, new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool SameAsLastFrame(Color background, int w, int h)
    {
        _frameLength = 0;
        var head = new FrameHead(_view, _projection, w, h, _leftHanded ? 1 : 0, _hasSky ? 1 : 0, _coverCount, Textures[ParticleTexture].Id,
            Lighting.SunDirection, Lighting.SunColor, Lighting.AmbientSky, Lighting.AmbientGround, Lighting.FogColor, Lighting.FogStart,
            Lighting.FogEnd, _skyHorizonY, background, _skyTop, _skyHorizon);
        Put(MemoryMarshal.CreateReadOnlySpan(ref head, 1));
        Put<Rectangle>(_covers.AsSpan(0, _coverCount));
        foreach (Bucket b in _usedBuckets)
        {
            var draw = new BucketDraw(b.Mesh, Textures[b.Texture].Id, b.Huge ? 1 : 0, b.Count);
            Put(MemoryMarshal.CreateReadOnlySpan(ref draw, 1));
            Put<InstanceData>(b.Items.AsSpan(0, b.Count));
        }
        Put<InstanceData>(_shadows.Items.AsSpan(0, _shadows.Count));
        for (int i = 0; i < _transparentCount; i++)
        {
            var draw = new BucketDraw(_transparent[i].Mesh, Textures[_transparent[i].Texture].Id, 0, 1);
            Put(MemoryMarshal.CreateReadOnlySpan(ref draw, 1));
            InstanceData instance = _transparent[i].Instance;
            Put(MemoryMarshal.CreateReadOnlySpan(ref instance, 1));
        }
        Put<RibbonDraw>(_ribbons.AsSpan(0, _ribbonCount));
        Put<RibbonVertex>(_ribbonVertices.AsSpan(0, _ribbonVertexCount));
        AlphaParticles.WriteState(this);
        AdditiveParticles.WriteState(this);
        GroundGlows.WriteState(this);

        bool same = _frameLength == _lastFrameLength &&
            _frameBytes.AsSpan(0, _frameLength).SequenceEqual(_lastFrameBytes.AsSpan(0, _lastFrameLength));
        (_frameBytes, _lastFrameBytes) = (_lastFrameBytes, _frameBytes);
        _lastFrameLength = _frameLength;
        return same;
    }

    /// <summary>Forgets the last frame, so the next one is drawn in full (a new scene may reuse texture ids for other pictures).</summary>
    public void ForgetStillFrame()
    {
        _lastFrameLength = -1;
        _stillImageValid = false;
    }

    internal void Put<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(items);
        if (_frameLength + bytes.Length > _frameBytes.Length)
            Array.Resize(ref _frameBytes, Math.Max(_frameLength + bytes.Length, _frameBytes.Length * 2));
        bytes.CopyTo(_frameBytes.AsSpan(_frameLength));
        _frameLength += bytes.Length;
    }

    private void DisposeStillImage()
    {
        if (_stillImage.Id != 0)
            RL.UnloadTexture(_stillImage);
        _stillImage = default;
    }

    // Both records are compared as raw bytes, so they hold only 4-byte fields: no padding of unknown content.
    private readonly record struct BucketDraw(int Mesh, uint TextureId, int Huge, int Count);

    private readonly record struct FrameHead(System.Numerics.Matrix4x4 View, System.Numerics.Matrix4x4 Projection, int Width, int Height,
        int LeftHanded, int HasSky, int Covers, uint ParticleTexture, System.Numerics.Vector3 SunDirection, System.Numerics.Vector3 SunColor,
        System.Numerics.Vector3 AmbientSky, System.Numerics.Vector3 AmbientGround, System.Numerics.Vector3 FogColor, float FogStart,
        float FogEnd, float SkyHorizonY, Color Background, Color SkyTop, Color SkyHorizon);
}
