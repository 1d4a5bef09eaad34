/*
 * Measures how fast a fixed street scene can be drawn with the engine's drawing classes alone,
 * giving a frame rate to compare other renderers with. Run opens the window, has BuildScene lay
 * out the parts, and hands them to a Loop, which sorts them into instance ranges once and then
 * redraws them until the time is up. Within a frame, moving transforms and particles are computed
 * from the time, then sky, meshes, shadows, particles and the 2D layer are drawn in that order.
 * The Loop needs an open window for its whole life, so it is created after the window opens and
 * disposed before it closes. BuildScene needs no window and can be called on its own.
 */
using System.Diagnostics;
using System.Numerics;
using FireRescue.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using TileNoise = FireRescue.Engine.Rendering.TileNoise;

namespace FireRescue.Bench;

/// <summary>
/// The yardstick for the renderer: a bare raylib frame loop over a street-like scene of 300 lit low-poly
/// objects (20 of them moving), 46 blob shadows, 2,000 particles and a small 2D layer, at 1280 × 720 with no
/// frame cap. It uses the same drawing path as the game's renderer (one instanced draw per mesh and texture,
/// rlgl particle quads, the UI shader) but none of the scene model, culling or sorting, so the renderer's
/// overhead is the difference between the two.
/// </summary>
public static class RawRaylibLoop
{
    /// <summary>
    /// One object of the bench street, in the terms of the engine's mesh renderer (texture by name, tiling as
    /// repeats per face), so a renderer bench can build the very same street out of engine objects.
    /// </summary>
    public readonly record struct BenchPart(PrimitiveKind Kind, Matrix4x4 World, Color Color, string? Texture, Vector2 Tiling, bool Emissive, bool Moving, float ShadowRadius);

    /// <summary>Objects in the scene.</summary>
    public const int ObjectCount = 300;

    /// <summary>Objects that move every frame.</summary>
    public const int MovingCount = 20;

    /// <summary>Particles drawn every frame.</summary>
    public const int ParticleCount = 2000;

    /// <summary>
    /// Runs the loop for <paramref name="seconds"/> after a one-second warm-up and prints frames per second and
    /// frame times; with <paramref name="screenshotPath"/> one more frame is drawn and saved there.
    /// </summary>
    /// <returns>Process exit code: 0, 1 when the screenshot could not be written, or 3 when no window can be opened.</returns>
    public static int Run(double seconds, TextWriter? output = null, string? screenshotPath = null) =>
        Run(seconds, output, screenshotPath, out _);

    /// <summary>As <see cref="Run(double, TextWriter?, string?)"/>, also handing back the measured rate (zero frames when no window opened).</summary>
    public static int Run(double seconds, TextWriter? output, string? screenshotPath, out FrameRate rate)
    {
        output ??= Console.Out;
        // Set before the early returns, so a caller that gets a non-zero code for a missing window
        // still receives an empty rate.
        rate = default;
        if (!WindowGuard.CanOpenWindow())
            return WindowGuard.NoDisplayExitCode;
        // The guard can pass and opening still fail, hence the second check. No target rate and no
        // vertical sync leave the frame time to the drawing work.
        if (!DesktopWindow.Open(new WindowSettings { TargetFps = 0, VSync = false, Resizable = false, Title = "Fire Rescue raw loop" }, out string reason))
        {
            Console.Error.WriteLine(WindowGuard.Message(reason));
            return WindowGuard.NoDisplayExitCode;
        }
        try
        {
            // The using scope ends before the finally block, so GPU resources are released while
            // the window's graphics context still exists.
            using var loop = new Loop(BuildScene());
            // A null list discards the warm-up times, so first-use costs stay out of the figures.
            loop.Frames(1.0, null);
            // Room for 8192 frames keeps the list from growing during the measurement; over 5
            // seconds that lasts up to about 1,638 fps.
            var times = new List<double>(8192);
            double elapsed = loop.Frames(seconds, times);
            rate = FrameRate.From(times, elapsed);
            output.WriteLine($"raw raylib loop, {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, {ObjectCount} objects ({MovingCount} moving), " +
                $"{ParticleCount} particles, {loop.Triangles} triangles, {loop.DrawCalls} mesh draws: {rate}");
            // Drawn after the result is printed, so saving the picture costs the figures nothing.
            // Passing the elapsed time continues the animation from where the run stopped.
            if (screenshotPath != null && !loop.Frame((float)elapsed, screenshotPath))
            {
                Console.Error.WriteLine($"screenshot {screenshotPath} could not be written");
                return 1;
            }
            return 0;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    /// <summary>The bench street, deterministic, in the engine's left-handed world (+Z down the road).</summary>
    public static IReadOnlyList<BenchPart> BuildScene()
    {
        var parts = new List<BenchPart>(ObjectCount);
        // Builds scale first, then translation, as System.Numerics' row-vector order requires;
        // swapped, the centre would be scaled too. A tiling left out arrives as zero and is
        // replaced by one repeat.
        void Add(PrimitiveKind k, Vector3 centre, Vector3 size, Color c, string? t = null, Vector2 tiling = default, bool moving = false, float shadow = 0, bool emissive = false) =>
            parts.Add(new BenchPart(k, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), c, t, tiling == default ? Vector2.One : tiling, emissive, moving, shadow));

        Add(PrimitiveKind.Plane, new Vector3(0, 0, 100), new Vector3(400, 1, 400), Color.White, "grass", new Vector2(66, 66));
        // The top face lies at -0.02 + 0.05 / 2 = 0.005, just above the grass plane at 0, so the
        // two don't flicker against each other.
        Add(PrimitiveKind.Box, new Vector3(0, -0.02f, 100), new Vector3(8, 0.05f, 260), Color.White, "roadmark", new Vector2(1, 32));
        for (int side = -1; side <= 1; side += 2)
            Add(PrimitiveKind.Box, new Vector3(side * 5.5f, 0.075f, 100), new Vector3(3, 0.15f, 260), Color.White, "sidewalk", new Vector2(1.5f, 130));
        for (int i = 0; i < 40; i++)
        {
            // Even and odd houses face each other: integer division gives a pair the same z, so i
            // = 2 and i = 3 both stand at 2.5. At 12.5 m spacing, even a 12 m wide house with its
            // 12.3 m roof slab leaves a gap to the next.
            int side = i % 2 == 0 ? -1 : 1;
            float floors = 2 + i % 3, width = 10 + i % 3, z = -10 + (i / 2) * 12.5f;
            var c = new Vector3(side * 11.5f, 0, z);
            Add(PrimitiveKind.Box, c + new Vector3(0, 1.5f, 0), new Vector3(8, 3, width), Color.White, "shopfront", new Vector2(MathF.Round(width / 3), 1));
            // The ground floor is 3 m high, so the upper block's centre is 3 m plus half its
            // height. House 0 has 2 upper floors: centre at 6, top at 9, roof slab from 9 to 9.3.
            // Width / 3 is rounded to keep whole texture repeats: 10 gives 3, 11 and 12 give 4.
            Add(PrimitiveKind.Box, c + new Vector3(0, 3 + floors * 1.5f, 0), new Vector3(8, floors * 3, width),
                i % 3 == 0 ? new Color(181, 82, 59, 255) : new Color(239, 228 - (i % 4) * 8, 207, 255), i % 3 == 0 ? "brick" : "windows", new Vector2(MathF.Round(width / 3), floors));
            Add(PrimitiveKind.Box, c + new Vector3(0, 3 + floors * 3 + 0.15f, 0), new Vector3(8.3f, 0.3f, width + 0.3f), new Color(90, 85, 80, 255));
        }
        for (int i = 0; i < 30; i++)
        {
            var p = new Vector3(i % 2 == 0 ? -5.6f : 5.6f, 0.15f, -4 + i * 8f);
            Add(PrimitiveKind.Cylinder, p + new Vector3(0, 1, 0), new Vector3(0.3f, 2, 0.3f), new Color(110, 75, 45, 255), shadow: 1.4f);
            Add(PrimitiveKind.Sphere, p + new Vector3(0, 2.8f, 0), new Vector3(2.4f), new Color(70, 140, 60, 255));
        }
        for (int i = 0; i < 16; i++)
        {
            var p = new Vector3(i % 2 == 0 ? 4.4f : -4.4f, 0.15f, i * 15f);
            Add(PrimitiveKind.Cylinder, p + new Vector3(0, 2, 0), new Vector3(0.15f, 4, 0.15f), new Color(60, 60, 65, 255));
            Add(PrimitiveKind.Sphere, p + new Vector3(0, 4.1f, 0), new Vector3(0.45f), new Color(255, 240, 190, 255), emissive: true);
        }
        for (int i = 0; i < 10; i++)
        {
            var p = new Vector3(i % 2 == 0 ? -4.6f : 4.6f, 0.15f, 6 + i * 21f);
            Add(PrimitiveKind.Cylinder, p + new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f), new Color(220, 40, 30, 255));
            Add(PrimitiveKind.Sphere, p + new Vector3(0, 0.82f, 0), new Vector3(0.3f), new Color(220, 40, 30, 255));
        }
        for (int i = 0; i < 6; i++)
        {
            var p = new Vector3(i % 2 == 0 ? -3f : 3f, 0, 14 + i * 27f);
            var c = new Color(40 + i * 30, 90, 170 - i * 20, 255);
            Add(PrimitiveKind.Box, p + new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.7f, 4.2f), c, shadow: 2.6f);
            Add(PrimitiveKind.Box, p + new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), new Color(60, 70, 80, 255));
            // Wheels bypass Add because they need a rotation between scale and translation: it
            // turns the cylinder's upright axis sideways into an axle. The centre height 0.31 is
            // half the 0.62 diameter, which rests the wheel on the road. The parity of w picks the
            // side, and w < 2 the negative z end.
            for (int w = 0; w < 4; w++)
                parts.Add(new BenchPart(PrimitiveKind.Cylinder, Matrix4x4.CreateScale(0.62f, 0.25f, 0.62f) * Matrix4x4.CreateRotationZ(MathF.PI / 2) *
                    Matrix4x4.CreateTranslation(p + new Vector3(w % 2 == 0 ? -0.85f : 0.85f, 0.31f, w < 2 ? -1.35f : 1.35f)), new Color(25, 25, 25, 255), null, Vector2.One, false, false, 0));
        }
        // Two parts per car give MovingCount moving parts. Loop relies on this layout: body before
        // cabin, only the body with a shadow, and no shadow caster added after these cars.
        for (int i = 0; i < MovingCount / 2; i++)
        {
            var p = new Vector3(i % 2 == 0 ? -1.8f : 1.8f, 0, i * 14f);
            Add(PrimitiveKind.Box, p + new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.8f, 4.2f), new Color(200, 60 + i * 15, 40, 255), moving: true, shadow: 2.6f);
            Add(PrimitiveKind.Box, p + new Vector3(0, 1.3f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), new Color(60, 70, 80, 255), moving: true);
        }
        // Tops the scene up to ObjectCount. The parts so far number 4 + 120 + 60 + 32 + 20 + 36 +
        // 20 = 292, so 8 boxes are added. Parts added above reduce the filler; beyond 300 the loop
        // adds nothing and the scene outgrows the constant.
        while (parts.Count < ObjectCount)
        {
            int i = parts.Count;
            Add(PrimitiveKind.Box, new Vector3(i % 2 == 0 ? -6.6f : 6.6f, 0.6f, i % 37 * 6f), new Vector3(0.6f, 0.9f, 0.6f), new Color(50, 110, 60, 255));
        }
        return parts;
    }

    /// <summary>The frame loop; owns the GPU resources.</summary>
    private sealed class Loop : IDisposable
    {
        private readonly GpuMeshes _meshes = new();
        private readonly TextureLibrary _textures = new();
        private readonly LitShader _shader = new(instanced: true);
        private readonly InstancedDrawer _drawer = new();
        private readonly InterFont _font = new();
        private readonly Renderer2D _ui;
        private readonly Lighting _lighting = new();
        private readonly ParticleBatch _flames = new(ParticleBlend.Additive);
        private readonly ParticleBatch _smoke = new(ParticleBlend.Alpha);
        /// <summary>
        /// Each entry is one instanced draw: First and Count mark a contiguous range of _instances
        /// that shares a mesh and texture.
        /// </summary>
        private readonly (int Mesh, int Texture, int First, int Count)[] _groups;
        /// <summary>
        /// Scene parts in group order, followed by the blob shadows. Frame rewrites the moving
        /// entries in place and uploads the whole array.
        /// </summary>
        private readonly InstanceData[] _instances;
        /// <summary>
        /// The starting transforms, by the same index as _instances but without the shadows.
        /// </summary>
        private readonly Matrix4x4[] _baseWorld;
        /// <summary>
        /// Indices into _instances of the moving parts, in scene order because they fall into one
        /// group: untextured, not huge boxes.
        /// </summary>
        private readonly int[] _moving;
        private readonly int _shadowFirst, _shadowCount;
        /// <summary>
        /// Runs from construction on; Frames works with differences, so the setup time doesn't
        /// count.
        /// </summary>
        private readonly Stopwatch _clock = Stopwatch.StartNew();

        public Loop(IReadOnlyList<BenchPart> scene)
        {
            _ui = new Renderer2D(_font);
            // Groups holding huge parts (ground, road, pavements) go last, as in the renderer: early depth
            // rejection then spares the ground pixels hidden behind houses and cars.
            var grouped = scene.Select((p, i) => (p, i)).GroupBy(x => ((int)x.p.Kind, TextureOf(x.p), Huge(x.p)))
                .OrderBy(g => g.Key.Item3).ToList();
            var shadows = scene.Where(p => p.ShadowRadius > 0).ToList();
            _instances = new InstanceData[scene.Count + shadows.Count];
            _baseWorld = new Matrix4x4[scene.Count];
            _groups = new (int, int, int, int)[grouped.Count];
            var moving = new List<int>();
            int n = 0;
            for (int g = 0; g < grouped.Count; g++)
            {
                // n is the index the group's first part is about to take, so this must be recorded
                // before the inner loop advances it.
                _groups[g] = (grouped[g].Key.Item1, grouped[g].Key.Item2, n, grouped[g].Count());
                foreach (var (p, _) in grouped[g])
                {
                    var c = p.Color;
                    _instances[n] = new InstanceData(p.World, new Vector4(c.R, c.G, c.B, c.A) / 255f, InstanceData.Repeat(p.Tiling.X, p.Tiling.Y, p.Emissive));
                    _baseWorld[n] = p.World;
                    if (p.Moving)
                        moving.Add(n);
                    n++;
                }
            }
            _moving = moving.ToArray();
            // n now equals the number of scene parts, 300, which is where the shadows begin.
            _shadowFirst = n;
            foreach (var p in shadows)
            {
                // Flattens the part's position to just above the road's top face at 0.005. The
                // plane is scaled to the shadow's diameter, so a radius of 2.6 gives 5.2.
                var at = p.World.Translation with { Y = 0.03f };
                _instances[n++] = new InstanceData(Matrix4x4.CreateScale(p.ShadowRadius * 2, 1, p.ShadowRadius * 2) * Matrix4x4.CreateTranslation(at), new Vector4(0, 0, 0, 0.6f), default);
            }
            _shadowCount = shadows.Count;
            // These are the sizes Frame draws its text at; a new size there belongs here too, so
            // its preparation stays out of the frames.
            _font.Preload(FontWeight.Regular, 14, 16);
            _font.Preload(FontWeight.Bold, 22, 24, 30);
        }

        /// <summary>
        /// Parts without a texture, or with a name that isn't built in, use the white texture and
        /// so can share a draw.
        /// </summary>
        private static int TextureOf(in BenchPart p) =>
            p.Texture != null && TextureResolver.TryBuiltin(p.Texture, out BuiltinTexture t) ? (int)t : (int)BuiltinTexture.White;

        /// <summary>
        /// The first and third matrix rows carry the x and z scale, so their lengths are the part's
        /// footprint. Road and pavements qualify by their 260 m length, while the widest house has
        /// 12 m.
        /// </summary>
        private static bool Huge(in BenchPart p) => new Vector3(p.World.M11, p.World.M12, p.World.M13).Length() > 40 ||
            new Vector3(p.World.M31, p.World.M32, p.World.M33).Length() > 40;

        /// <summary>
        /// Overwritten by each Frame call, so after a run it holds the last frame's figure.
        /// </summary>
        public long Triangles { get; private set; }

        public int DrawCalls { get; private set; }

        /// <summary>Runs frames for the given wall-clock time; records each frame's seconds when a list is given.</summary>
        public double Frames(double seconds, List<double>? times)
        {
            // Time restarts at zero for each call, so the measured run replays the animation from
            // the beginning rather than continuing the warm-up.
            double start = _clock.Elapsed.TotalSeconds, last = start;
            while (_clock.Elapsed.TotalSeconds - start < seconds && !RL.WindowShouldClose())
            {
                Frame((float)(last - start));
                double now = _clock.Elapsed.TotalSeconds;
                times?.Add(now - last);
                last = now;
            }
            // Equals the sum of the recorded times, ending with the last complete frame. It may
            // slightly exceed the request, or fall short when the window is closed.
            return last - start;
        }

        /// <summary>
        /// Draws one frame at time t and returns false only when a requested screenshot could not
        /// be saved.
        /// </summary>
        public bool Frame(float t, string? screenshotPath = null)
        {
            for (int k = 0; k < _moving.Length; k++)
            {
                int i = _moving[k];
                // The offset wraps after 140 m: for k = 0 and t = 16, 144 becomes 4. Applying it
                // to the stored base transform, not last frame's result, keeps offsets from adding
                // up.
                float z = (t * 9f + k * 7f) % 140f;
                _instances[i].World = _baseWorld[i] * Matrix4x4.CreateTranslation(0, 0, z);
            }
            // Steps by two to take the bodies and skip the cabins. The cars' shadows are the last
            // 10 of 46, so k = 0 maps to shadow 36 and k = 18 to shadow 45. The 5.2 repeats twice
            // the radius of 2.6 given in BuildScene and must change with it.
            for (int k = 0; k < _moving.Length; k += 2)
            {
                // The moving cars' shadows follow their bodies.
                int shadow = _shadowFirst + _shadowCount - _moving.Length / 2 + k / 2;
                var at = _instances[_moving[k]].World.Translation with { Y = 0.03f };
                _instances[shadow].World = Matrix4x4.CreateScale(5.2f, 1, 5.2f) * Matrix4x4.CreateTranslation(at);
            }
            FillParticles(t);

            var eye = new Vector3(-5f, 7f, -14f);
            Matrix4x4 view = Matrix4x4.CreateLookAtLeftHanded(eye, new Vector3(1f, 1.5f, 10f), Vector3.UnitY);
            Matrix4x4 projection = Projection.Perspective(55f, RL.GetRenderWidth() / (float)RL.GetRenderHeight(), 0.3f, 320f, leftHanded: true);

            RL.BeginDrawing();
            Vector3 fog = _lighting.FogColor * 255f;
            RL.ClearBackground(new Color((byte)fog.X, (byte)fog.Y, (byte)fog.Z, (byte)255));
            // The gradient ends at mid-height in the fog colour, the same as the cleared
            // background, so no edge shows below it.
            RL.DrawRectangleGradientV(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight() / 2, new Color(106, 167, 224, 255), new Color((byte)fog.X, (byte)fog.Y, (byte)fog.Z, (byte)255));

            // Flushes the queued sky rectangle while the 2D matrices still apply; otherwise it
            // would be drawn with the 3D camera set below.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            // The pushed projection is popped by EndMode3D, which also turns the depth test off
            // again. The two must stay paired although BeginMode3D isn't called.
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            // System.Numerics stores matrices for row vectors and raylib expects column vectors,
            // hence the transpose here and for the view.
            Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            // Culls front faces, because the left-handed view reverses the winding and the visible
            // sides count as back faces. The usual back-face culling is restored before the 2D
            // layer.
            Rlgl.SetCullFace(0);

            // Must follow the transform updates above and precede the draws, which read their
            // ranges from the uploaded data.
            _drawer.Upload(_instances);
            _shader.Apply(_lighting, eye);
            _drawer.Begin(_shader);
            foreach (var g in _groups)
                _drawer.Draw(_meshes[(PrimitiveKind)g.Mesh], _textures[g.Texture].Id, g.First, g.Count);
            // Shadows are tested against depth but don't write it, so overlapping blobs and later
            // particles aren't cut off by them. Writing must be on again before the next frame,
            // since clearing the depth buffer obeys the mask too.
            Rlgl.DisableDepthMask();
            _drawer.Draw(_meshes[PrimitiveKind.Plane], _textures[BuiltinTexture.BlobShadow].Id, _shadowFirst, _shadowCount);
            Rlgl.EnableDepthMask();
            // Read before the particles and the 2D layer, so the printed counts cover meshes and
            // shadows only.
            Triangles = _drawer.Triangles;
            DrawCalls = _drawer.DrawCalls;
            _drawer.End();
            var basis = CameraBasis.FromView(view, eye, leftHanded: true);
            // Smoke goes first so that the flames add their light over it; the other way round,
            // smoke would cover them.
            _smoke.Draw(basis, _textures[BuiltinTexture.ParticleAtlas], _lighting);
            _flames.Draw(basis, _textures[BuiltinTexture.ParticleAtlas], _lighting);
            Rlgl.SetCullFace(1);
            RL.EndMode3D();

            _ui.Begin();
            var panel = new Rectangle(20, 20, 360, 130);
            _ui.Box(panel, 18, new Color(20, 28, 40, 215));
            _ui.Text("Level 3 · Warehouse fire", new Vector2(38, 34), 24, Color.White, FontWeight.Bold);
            _ui.Text("Put out every fire and rescue 2 people.", new Vector2(38, 68), 16, new Color(200, 210, 225, 255));
            _ui.FillBar(new Rectangle(38, 100, 324, 14), 0.62f, new Color(255, 255, 255, 40), new Color(255, 110, 40, 255));
            var timer = new Rectangle(560, 20, 160, 52);
            _ui.Box(timer, 26, new Color(230, 60, 40, 240));
            _ui.Text("02:45", timer, 30, Color.White, TextAlign.Center, FontWeight.Bold);
            for (int b = 0; b < 4; b++)
            {
                // Buttons are placed from the right edge of a 1280-pixel layout: the first spans
                // 1090 to 1260, and the next ones follow 190 pixels apart to the left.
                var r = new Rectangle(1280 - 190 * (b + 1), 610, 170, 70);
                _ui.Box(r, 16, new Color(40 + b * 40, 140, 230 - b * 40, 255));
                _ui.Text(b % 2 == 0 ? "WATER" : "CONNECT", r, 22, Color.White, TextAlign.Center, FontWeight.Bold);
            }
            _ui.Text("fps", new Vector2(20, 690), 14, Color.White);
            _ui.End();
            // Saved before EndDrawing swaps the buffers, while the back buffer still holds this
            // frame.
            bool saved = screenshotPath == null || Screenshot.Save(screenshotPath);
            RL.EndDrawing();
            return saved;
        }

        // Three fires with smoke and a water jet: 1,200 additive and 800 alpha particles, moved by time alone.
        private void FillParticles(float t)
        {
            // The batches are refilled from scratch each frame. The loop bounds below, 3 × (400 +
            // 200) + 200, must add up to ParticleCount, which is printed but not used here.
            _flames.Clear();
            _smoke.Clear();
            for (int f = 0; f < 3; f++)
            {
                var at = new Vector3(f % 2 == 0 ? 7.2f : -7.2f, 0.6f, 8 + f * 22f);
                for (int i = 0; i < 400; i++)
                {
                    // The fraction of a one-second life, staggered by particle: i = 1 at t = 0.5
                    // gives 1.118, so 0.118. No state is kept, so the same t gives the same
                    // picture.
                    float life = (i * 0.618f + t) % 1f;
                    // Differing second arguments (f, f + 7, f + 20) draw separate hash values for
                    // angle, radius and smoke. The factor 1 - life narrows the flame to a point at
                    // its 3.2 m top.
                    float a = TileNoise.Hash(i, f, 3) * MathF.Tau, rad = TileNoise.Hash(i, f + 7, 3) * 1.3f * (1 - life);
                    var p = at + new Vector3(MathF.Cos(a) * rad, life * 3.2f, MathF.Sin(a) * rad);
                    _flames.Add(p, 1.0f * (1 - life * 0.5f), new Color((byte)255, (byte)(200 * (1 - life) + 40), (byte)40, (byte)(220 * (1 - life))), a);
                }
                for (int i = 0; i < 200; i++)
                {
                    // Smoke ages at 0.3 per second, a cycle of about 3.3 seconds. It starts 3 m
                    // above the fire's base, near the flame tips, and drifts 2 m along x as it
                    // rises 7 m.
                    float life = (i * 0.377f + t * 0.3f) % 1f;
                    float a = TileNoise.Hash(i, f + 20, 3) * MathF.Tau;
                    var p = at + new Vector3(MathF.Cos(a) * 0.8f + life * 2f, 3 + life * 7f, MathF.Sin(a) * 0.8f);
                    byte v = (byte)(70 + 60 * life);
                    _smoke.Add(p, 0.8f + life * 1.8f, new Color(v, v, v, (byte)(170 * (1 - life))), a, ParticleBatch.PuffySprite);
                }
            }
            for (int i = 0; i < 200; i++)
            {
                float k = (i / 200f + t * 2f) % 1f;
                // A straight path with an arc added: halfway, the height is 1.3 + 1.4 - 0.4 = 2.3,
                // and at the end 1.3 - 0.8 = 0.5, close to the first fire's base. A drop takes
                // half a second. Water shares the smoke batch for its alpha blending.
                var p = Vector3.Lerp(new Vector3(2.5f, 1.3f, 6f), new Vector3(6.8f, 1.3f, 8f), k) + new Vector3(0, 1.4f * MathF.Sin(k * MathF.PI) - 0.8f * k, 0);
                _smoke.Add(p, 0.15f + 0.3f * k, new Color((byte)210, (byte)230, (byte)255, (byte)(200 * (1 - k * 0.6f))));
            }
        }

        public void Dispose()
        {
            // The 2D renderer was built on the font, so it is released before it.
            _ui.Dispose();
            _font.Dispose();
            _drawer.Dispose();
            _shader.Dispose();
            _textures.Dispose();
            _meshes.Dispose();
        }
    }
}
