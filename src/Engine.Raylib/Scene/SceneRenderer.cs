using System.Numerics;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = FireRescue.Engine.Rendering.Color;
using Color = Raylib_cs.Color;

namespace FireRescue.Engine.Raylib;

/// <summary>Draws what the engine's render world lists, seen through its active camera: sky, meshes, kit models, lines and particles.</summary>
/// <remarks>Reads the scene and never changes it. Without a camera it only clears the screen.</remarks>
public sealed partial class SceneRenderer : IDisposable
{
    private static readonly Lighting Defaults = new();
    private readonly Renderer3D _renderer;
    private readonly TextureResolver _textures;
    private Vector3[] _linePoints = new Vector3[64];
    private Scene? _scene;
    private bool _disposed;

    /// <summary>Makes the 3D renderer. Needs an open window.</summary>
    public SceneRenderer(Action<string>? log = null)
    {
        _renderer = new Renderer3D();
        _textures = new TextureResolver(_renderer.Textures, log);
    }

    /// <summary>The renderer underneath, for its statistics and light.</summary>
    public Renderer3D Renderer => _renderer;

    /// <summary>Texture ids for names and pictures made in code (shared with the 2D layer).</summary>
    public TextureResolver Textures => _textures;

    /// <summary>Clears the screen and draws the 3D world of <paramref name="runtime"/>. Call between BeginDrawing and the 2D layer.</summary>
    public void Draw(Runtime runtime)
    {
        NoticeSceneChange(runtime.Scenes.Active);
        RenderWorld world = runtime.Rendering;
        _textures.Use(world.Textures);
        Camera? camera = world.ActiveCamera;
        SceneEnvironment? env = world.Environment;
        ApplyEnvironment(env);
        Vector3 fog = _renderer.Lighting.FogColor;
        Color clear = env != null ? new Color((byte)(fog.X * 255), (byte)(fog.Y * 255), (byte)(fog.Z * 255), (byte)255)
            : camera != null ? TextureResolver.ToRaylib(camera.Background) : new Color(20, 24, 30, 255);
        if (camera == null || !camera.IsActiveAndEnabled)
        {
            RL.ClearBackground(clear);
            return;
        }

        _renderer.NearPlane = MathF.Max(0.05f, camera.NearClip);
        _renderer.FarPlane = MathF.Max(_renderer.NearPlane + 1f, camera.FarClip);
        Vector3 eye = camera.EyePosition;
        Matrix4x4 view = camera.ViewMatrix;
        _renderer.Begin(view, eye, camera.FieldOfView, leftHanded: true);
        if (env != null)
            SetSky(env, view, camera.FieldOfView);
        if (PanelCovers) AddPanelCovers(runtime.UI);
        AddOccluders(world);
        AddMeshes(world);
        AddModels(world);
        AddLines(world);
        AddParticles(runtime.Particles);
        AddGlows(world);
        _renderer.Render(clear);
    }

    /// <summary>Whether opaque interface panels are written into the depth buffer before the 3D pass (on; off to compare).</summary>
    public static bool PanelCovers { get; set; } = true;

    /// <summary>Frees the renderer's GPU resources.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
    }

    // What the renderer keeps per model or picture of a scene goes with the scene: kept across loads, the occluder
    // table and the uploaded pictures held every scene's models and textures (about 0.9 MB a load). Whatever the
    // next scene and the persistent objects still use is looked up or uploaded again on its first frame.
    private void NoticeSceneChange(Scene active)
    {
        if (ReferenceEquals(active, _scene))
            return;
        _scene = active;
        _occluderParts.Clear();
        _textures.ReleaseUploaded();
        _renderer.ForgetStillFrame();
    }

    private void ApplyEnvironment(SceneEnvironment? env)
    {
        Lighting l = _renderer.Lighting;
        if (env == null)
        {
            l.SunDirection = Defaults.SunDirection;
            l.SunColor = Defaults.SunColor;
            l.AmbientSky = Defaults.AmbientSky;
            l.AmbientGround = Defaults.AmbientGround;
            l.FogColor = Defaults.FogColor;
            l.FogStart = Defaults.FogStart;
            l.FogEnd = Defaults.FogEnd;
            return;
        }
        l.SunDirection = env.SunDirection.LengthSquared() > 0 ? env.SunDirection : Defaults.SunDirection;
        // The engine's sun colour is full strength; our shader adds ambient on top, so it takes a share of it.
        l.SunColor = ToVector(env.SunColor) * env.SunIntensity * 0.62f;
        Vector3 ambient = ToVector(env.Ambient);
        l.AmbientSky = ambient * 1.1f;
        l.AmbientGround = ambient * 0.75f;
        l.FogColor = ToVector(env.FogColor);
        l.FogStart = env.FogStart;
        l.FogEnd = MathF.Max(env.FogEnd, env.FogStart + 1f);
    }

    // A vertical gradient from the sky's top colour down to its horizon colour at the true horizon line.
    private void SetSky(SceneEnvironment env, in Matrix4x4 view, float fovY)
    {
        int h = RL.GetScreenHeight();
        // The horizon sits where a level view ray meets the screen: pitch above or below the middle.
        var forward = new Vector3(view.M13, view.M23, view.M33);
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(fovY * MathF.PI / 360f);
        float horizon = h * 0.5f * (1f + MathF.Tan(pitch) / tanHalf);
        int hy = (int)Math.Clamp(horizon, 0, h);
        if (hy > 0)
            _renderer.SetSky(TextureResolver.ToRaylib(env.SkyTop), TextureResolver.ToRaylib(env.SkyHorizon), hy);
    }

    private void AddMeshes(RenderWorld world)
    {
        IReadOnlyList<MeshRenderer> meshes = world.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            MeshRenderer m = meshes[i];
            Matrix4x4 w = m.WorldMatrix;
            int tex = _textures.Resolve(m.TextureName, m.Texture);
            Vector4 tiling = Tiling(m.Tiling, m.Emissive);
            _renderer.Add((PrimitiveKind)(int)m.Primitive, w, TextureResolver.ToRaylib(m.Color), tex, tiling);
            if (m.ShadowRadius > 0)
                _renderer.AddShadow(GroundUnder(w, m.Primitive), m.ShadowRadius);
        }
    }

    private void AddModels(RenderWorld world)
    {
        IReadOnlyList<ModelRenderer> models = world.Models;
        for (int i = 0; i < models.Count; i++)
        {
            ModelRenderer r = models[i];
            ModelDef? def = r.Model;
            if (def == null || def.Parts.Count == 0)
                continue;
            Matrix4x4 toWorld = r.Transform.LocalToWorld;
            if (r.ModelScale != Vector3.One)
                toWorld = Matrix4x4.CreateScale(r.ModelScale) * toWorld;
            Vector3 centre = Vector3.Transform((def.BoundsMin + def.BoundsMax) * 0.5f, toWorld);
            float radius = (def.BoundsMax - def.BoundsMin).Length() * 0.5f * Renderer3D.MaxScale(toWorld);
            if (!_renderer.IsVisible(centre, radius))
                continue;
            Matrix4x4 objectToWorld = r.Transform.LocalToWorld;
            float opacity = Math.Clamp(r.Opacity, 0f, 1f);
            for (int p = 0; p < def.Parts.Count; p++)
            {
                if (r.IsHidden(p))
                    continue;
                ModelPart part = def.Parts[p];
                Matrix4x4 w = r.PartMatrix(p, objectToWorld);
                int tex = _textures.Resolve(part.TextureName, null);
                EngineColor color = r.ColorOf(p);
                if (opacity < 1f)
                    color = color.WithAlpha(color.Alpha * opacity);
                _renderer.Add((PrimitiveKind)(int)part.Primitive, w, TextureResolver.ToRaylib(color), tex, Tiling(part.Tiling, part.Emissive));
            }
            if (def.ShadowRadius > 0 && r.ShadowScale > 0)
            {
                // Kit models stand on their origin, so the shadow lies at the origin's height under the model's middle.
                Vector3 ground = Vector3.Transform(new Vector3((def.BoundsMin.X + def.BoundsMax.X) * 0.5f, 0, (def.BoundsMin.Z + def.BoundsMax.Z) * 0.5f), toWorld);
                _renderer.AddShadow(ground, def.ShadowRadius * r.ShadowScale);
            }
        }
    }

    private static Vector4 Tiling(Vector2 tiling, bool emissive) =>
        InstanceData.Repeat(tiling.X == 0 ? 1 : tiling.X, tiling.Y == 0 ? 1 : tiling.Y, emissive);

    // The lowest point of a unit primitive under its world matrix: shadows lie there.
    private static Vector3 GroundUnder(in Matrix4x4 w, Primitive primitive)
    {
        float halfY = primitive == Primitive.Capsule ? 1f : primitive is Primitive.Plane ? 0f : 0.5f;
        float reach = MathF.Abs(w.M12) * 0.5f + MathF.Abs(w.M22) * halfY + MathF.Abs(w.M32) * 0.5f;
        Vector3 c = w.Translation;
        return new Vector3(c.X, c.Y - reach, c.Z);
    }

    private static Vector3 ToVector(EngineColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
