using System.Runtime.InteropServices;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

/// <summary>Draws a frame's 3D parts: lit instanced meshes, blob shadows, ribbons and particles.</summary>
/// <remarks>
/// Per frame: <see cref="Begin"/> with the camera, then <c>Add…</c> calls (each culled at once against the view
/// frustum and the fog distance), then <see cref="Render"/>. Opaque parts are grouped by mesh and texture, so the
/// frame costs one draw call per group. Near parts go first and huge ones (ground, roads) last, so software GL
/// skips shading what they hide; plain-coloured groups use a shader without the texture lookup. Parts whose colour
/// has alpha below 255 are drawn after them, far to near.
/// Steady-state frames allocate nothing: every list keeps its arrays.
/// </remarks>
public sealed partial class Renderer3D : IDisposable
{
    private readonly List<Mesh> _meshes = new();
    private readonly List<float> _meshRadius = new();
    private readonly List<bool> _meshOwned = new();
    private readonly List<MeshData> _meshData = new();
    private readonly LitShader _shader;
    private readonly LitShader _plainShader;
    private readonly InstancedDrawer _drawer = new();
    private readonly int[] _fewerSides;
    private readonly Dictionary<int, Bucket> _buckets = new();
    private readonly List<Bucket> _usedBuckets = new();
    private readonly Bucket _shadows = new();
    private Transparent[] _transparent = new Transparent[32];
    private int _transparentCount;
    private InstanceData[] _staging = new InstanceData[512];
    private Matrix4x4 _view, _projection;
    private CameraBasis _eye;
    private bool _leftHanded;
    private Frustum _frustum;
    private float _cullDistance;
    private bool _disposed;

    /// <summary>Uploads the primitive meshes, built-in textures and shaders. Needs an open window.</summary>
    public Renderer3D()
    {
        PrimitiveKind[] kinds = Enum.GetValues<PrimitiveKind>();
        foreach (PrimitiveKind kind in kinds)
            AddMesh(PrimitiveMeshes.Build(kind));
        _fewerSides = new int[kinds.Length];
        foreach (PrimitiveKind kind in kinds)
            _fewerSides[(int)kind] = PrimitiveMeshes.BuildLowDetail(kind) is MeshData low ? AddMesh(low) : -1;
        Textures = new TextureLibrary();
        _shader = new LitShader(instanced: true);
        _plainShader = new LitShader(instanced: true, textured: false);
    }

    /// <summary>Sun, ambient and fog.</summary>
    public Lighting Lighting { get; } = new();

    /// <summary>Textures by id; built-ins first.</summary>
    public TextureLibrary Textures { get; }

    /// <summary>Flames, sparks: additive soft quads.</summary>
    public ParticleBatch AdditiveParticles { get; } = new(ParticleBlend.Additive);

    /// <summary>Pools of light on the ground: street lamps, headlights, flashing light bars.</summary>
    public GroundGlowBatch GroundGlows { get; } = new();

    /// <summary>Smoke, water, foam: alpha-blended soft quads.</summary>
    public ParticleBatch AlphaParticles { get; } = new(ParticleBlend.Alpha);

    /// <summary>Texture id used for particles: two sprites side by side (see <see cref="ParticleBatch"/>).</summary>
    public int ParticleTexture { get; set; } = (int)BuiltinTexture.ParticleAtlas;

    /// <summary>Near clip distance in metres.</summary>
    public float NearPlane { get; set; } = 0.1f;

    /// <summary>Far clip distance in metres; objects are also dropped once fog hides them.</summary>
    public float FarPlane { get; set; } = 600f;

    /// <summary>Parts smaller than this many pixels across (their bounding sphere's radius on screen) are skipped.</summary>
    public float MinPixelRadius { get; set; } = 1.0f;

    /// <summary>Blob shadows smaller than this many pixels in radius are skipped.</summary>
    public float ShadowMinPixelRadius { get; set; } = 3f;

    /// <summary>
    /// Curved primitives whose round cross-section's radius on screen is below this many pixels are drawn with fewer
    /// sides (<see cref="PrimitiveMeshes.BuildLowDetail"/>): far trees, poles and posts; 0 never.
    /// </summary>
    public float LowDetailPixelRadius { get; set; } = 8f;

    /// <summary>Upright boxes offered with <see cref="AddOccluder"/> hide what stands wholly behind them.</summary>
    public OcclusionColumns Occlusion { get; } = new();

    /// <summary>Counts of the last frame.</summary>
    public RenderStats Stats => _stats;

    private RenderStats _stats;

    /// <summary>Adds a mesh next to the primitives and returns its id (the primitive kinds are the ids of their own numbers).</summary>
    public int AddMesh(MeshData data)
    {
        _meshes.Add(GpuMeshes.Upload(data));
        _meshData.Add(data);
        _meshRadius.Add(data.BoundingRadius());
        _meshOwned.Add(true);
        return _meshes.Count - 1;
    }

    /// <summary>The triangles of a mesh id, as they were uploaded.</summary>
    public MeshData MeshSource(int mesh) => _meshData[mesh];

    /// <summary>While set, every part drawn and each frame's camera are written to it (for benchmarks).</summary>
    public DrawListCapture? Capture { get; set; }

    /// <summary>Starts a frame seen through a raylib camera (right-handed, fovy in degrees).</summary>
    public void Begin(in Camera3D camera)
    {
        Matrix4x4 view = Projection.LookAtRightHanded(camera.Position, camera.Target, camera.Up);
        Begin(view, camera.Position, camera.FovY, leftHanded: false);
    }

    /// <summary>
    /// Starts a frame seen through a view matrix (row-vector form). Left-handed views look down +Z: the
    /// engine's world. The projection uses the window's aspect, <see cref="NearPlane"/> and <see cref="FarPlane"/>.
    /// </summary>
    public void Begin(in Matrix4x4 view, Vector3 eye, float fovYDegrees, bool leftHanded)
    {
        float aspect = RL.GetRenderWidth() / (float)Math.Max(RL.GetRenderHeight(), 1);
        _cullDistance = MathF.Min(FarPlane, Lighting.FogEnd);
        _view = view;
        _projection = Projection.Perspective(fovYDegrees, aspect, NearPlane, FarPlane, leftHanded);
        _leftHanded = leftHanded;
        _eye = CameraBasis.FromView(view, eye, leftHanded);
        _pixelsPerRadian = RL.GetRenderHeight() * 0.5f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        _screenWidth = RL.GetRenderWidth();
        _screenHeight = RL.GetRenderHeight();
        _frustum = Frustum.FromViewProjection(view * _projection);
        Occlusion.Begin(eye, _eye.Forward, _eye.Right, MathF.Tan(fovYDegrees * MathF.PI / 360f) * aspect);
        foreach (Bucket b in _usedBuckets)
            b.Count = 0;
        _usedBuckets.Clear();
        _shadows.Count = 0;
        _transparentCount = 0;
        _coverCount = 0;
        _hasSky = false;
        ClearRibbons();
        AdditiveParticles.Clear();
        AlphaParticles.Clear();
        GroundGlows.Clear();
        _stats = default;
        Capture?.Frames.Add(new CapturedFrame(Capture.Parts.Count, 0, _view, _projection, eye, leftHanded));
        _beganAt = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    private long _beganAt;
    private float _pixelsPerRadian = 700f;
    private float _screenWidth = 1280f, _screenHeight = 720f;

    /// <summary>Where the camera of the current frame is and which way it looks.</summary>
    public CameraBasis Eye => _eye;

    /// <summary>Adds a primitive; returns false when it was culled.</summary>
    public bool Add(PrimitiveKind kind, in Matrix4x4 world, Color color, int texture = 0, Vector4 uvTile = default) =>
        Add((int)kind, world, color, texture, uvTile);

    /// <summary>Parts reaching further than this from their centre (ground, roads) are drawn after the rest.</summary>
    public const float HugeRadius = 30f;

    /// <summary>Adds a mesh by id; returns false when it was culled.</summary>
    public bool Add(int mesh, in Matrix4x4 world, Color color, int texture = 0, Vector4 uvTile = default)
    {
        _stats.Submitted++;
        float radius = _meshRadius[mesh] * MaxScale(world);
        Vector3 centre = world.Translation;
        if (!IsInView(centre, radius))
            return false;
        if (Occlusion.Hides(centre, radius))
        {
            _stats.Occluded++;
            return false;
        }
        if (UnderCover(centre, radius))
        {
            _stats.Covered++;
            return false;
        }
        float depth = Vector3.Distance(centre, _eye.Position);
        // Far window frames, steps and bolts cover less than a pixel but still cost their triangles.
        if (radius * _pixelsPerRadian < MinPixelRadius * depth)
        {
            _stats.TooSmall++;
            return false;
        }
        if (mesh < _fewerSides.Length && _fewerSides[mesh] >= 0 && RoundRadius(world) * _pixelsPerRadian < LowDetailPixelRadius * depth)
        {
            mesh = _fewerSides[mesh];
            _stats.LowDetail++;
        }
        var instance = new InstanceData(world, ToVector(color), uvTile);
        if (Capture is { } capture)
        {
            capture.Parts.Add(new CapturedPart(mesh, world, color, texture, uvTile));
            CollectionsMarshal.AsSpan(capture.Frames)[^1] = capture.Frames[^1] with { Count = capture.Parts.Count - capture.Frames[^1].First };
        }
        if (color.A < 255)
        {
            if (_transparentCount == _transparent.Length)
                Array.Resize(ref _transparent, _transparentCount * 2);
            _transparent[_transparentCount++] = new Transparent(mesh, texture, depth, instance);
            return true;
        }
        // Near things first and huge ones last: software GL then skips shading the pixels they hide.
        bool huge = radius > HugeRadius;
        int key = (mesh << 16) | (texture & 0x7FFF) | (huge ? 0x8000 : 0);
        if (!_buckets.TryGetValue(key, out Bucket? bucket))
        {
            bucket = new Bucket { Mesh = mesh, Texture = texture, Huge = huge };
            _buckets.Add(key, bucket);
        }
        if (bucket.Count == 0)
            _usedBuckets.Add(bucket);
        bucket.Push(instance, depth);
        return true;
    }

    /// <summary>
    /// Marks a screen rectangle (pixels, y down) that an opaque interface panel will cover this frame: the 3D
    /// pass then spends nothing on the pixels under it.
    /// </summary>
    public void AddScreenCover(Rectangle pixels)
    {
        if (pixels.Width < 1 || pixels.Height < 1)
            return;
        if (_coverCount == _covers.Length)
            Array.Resize(ref _covers, _coverCount * 2);
        _covers[_coverCount++] = pixels;
    }

    /// <summary>The sky of this frame: a gradient from <paramref name="top"/> to <paramref name="horizon"/> at pixel row <paramref name="horizonY"/>, drawn after the opaque parts where none of them is.</summary>
    public void SetSky(Color top, Color horizon, float horizonY)
    {
        _hasSky = true;
        _skyTop = top;
        _skyHorizon = horizon;
        _skyHorizonY = horizonY;
    }

    private Rectangle[] _covers = new Rectangle[8];
    private int _coverCount;
    private bool _hasSky;
    private Color _skyTop, _skyHorizon;
    private float _skyHorizonY;

    /// <summary>Adds a soft round shadow on the ground at <paramref name="groundPoint"/>.</summary>
    public void AddShadow(Vector3 groundPoint, float radius, float opacity = 0.6f)
    {
        if (!IsVisible(groundPoint, radius))
            return;
        // A far shadow is a faint smudge a few pixels wide, yet it is blended over everything under it.
        if (radius * _pixelsPerRadian < ShadowMinPixelRadius * Vector3.Distance(groundPoint, _eye.Position))
            return;
        // Lifted a little so the ground never wins the depth test against it.
        Matrix4x4 world = Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(groundPoint + new Vector3(0, 0.03f, 0));
        _shadows.Push(new InstanceData(world, new Vector4(0, 0, 0, opacity), default), 0);
    }

    /// <summary>
    /// Offers a box primitive as an occluder for the rest of the frame: call after <see cref="Begin"/> and before
    /// the first <c>Add</c>. Only opaque, upright, house-sized boxes in view are taken.
    /// </summary>
    public void AddOccluder(in Matrix4x4 world)
    {
        if (IsInView(world.Translation, _meshRadius[(int)PrimitiveKind.Box] * MaxScale(world)))
            Occlusion.AddBox(world);
    }

    /// <summary>True when a sphere in world space could be seen this frame (in view and not behind an occluder).</summary>
    public bool IsVisible(Vector3 centre, float radius) => IsInView(centre, radius) && !Occlusion.Hides(centre, radius) && !UnderCover(centre, radius);

    /// <summary>True when a sphere in world space is inside the view and nearer than the fog's end.</summary>
    public bool IsInView(Vector3 centre, float radius)
    {
        if (Vector3.Distance(centre, _eye.Position) - radius > _cullDistance)
            return false;
        return _frustum.Intersects(centre, radius);
    }

    // How far round a curved primitive reaches from its axis: its sides show at that size (a pole is thin however tall).
    private static float RoundRadius(in Matrix4x4 m) =>
        0.5f * MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    /// <summary>The longest axis of a transform: how much it enlarges a radius.</summary>
    public static float MaxScale(in Matrix4x4 m) =>
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>Frees meshes, textures, shaders and buffers.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        for (int i = 0; i < _meshes.Count; i++)
        {
            if (_meshOwned[i])
                RL.UnloadMesh(_meshes[i]);
        }
        DisposeStillImage();
        _drawer.Dispose();
        _shader.Dispose();
        _plainShader.Dispose();
        Textures.Dispose();
    }

    private static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private sealed class Bucket
    {
        public InstanceData[] Items = new InstanceData[16];
        public float[] Depth = new float[16];
        public int Count;
        public int Mesh;
        public int Texture;
        public int First;
        public bool Huge;

        public void Push(in InstanceData item, float depth)
        {
            if (Count == Items.Length)
            {
                Array.Resize(ref Items, Count * 2);
                Array.Resize(ref Depth, Count * 2);
            }
            Depth[Count] = depth;
            Items[Count++] = item;
        }
    }

    private readonly record struct Transparent(int Mesh, int Texture, float Depth, InstanceData Instance);
}
