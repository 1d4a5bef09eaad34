/*
 * Replays captured frames of draw parts through plain raylib calls and times them. Take has to run
 * while the game's window is open, because it reads textures back from the graphics card; Run then
 * opens a window of its own and works from that export alone. Before any timing, Run loads two
 * shaders, uploads meshes and textures, and turns each captured frame into instanced batches
 * through Group. Its local function Draw shows one pose per call and serves both the warm-up and
 * the timed loop, sharing the pose index and the counters with them. Run frees the export's images
 * when it ends, so an Export serves one Run.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using FireRescue.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Bench;

/// <summary>
/// The yardstick for the game's renderer: the parts the game drew in each frame of a camera turn, exported
/// once, drawn again with raylib alone — its own window, its own mesh upload, its own shader (the same light,
/// fog and texture mapping written afresh), one <c>DrawMeshInstanced</c> per mesh, texture, colour and tiling,
/// no scene, no culling, no interface. The game's frame time over this one is what our renderer, culling, 2D
/// layer and simulation cost on top of the triangles themselves.
/// </summary>
public static unsafe class RaylibBaseline
{
    /// <summary>What the bare loop needs from the game's window: the frames, the meshes' triangles and the textures read back.</summary>
    public sealed class Export
    {
        /// <summary>
        /// Each frame's First and Count mark a slice of Parts, so that list must keep its order and
        /// length for as long as the frames are used.
        /// </summary>
        public required List<CapturedFrame> Frames { get; init; }
        public required List<CapturedPart> Parts { get; init; }
        public required Dictionary<int, MeshData> Meshes { get; init; }
        /// <summary>
        /// Images in main memory, keyed by the texture number the parts carry. They outlive the
        /// game's window but must be freed by hand, which Run does in its finally block.
        /// </summary>
        public required Dictionary<int, Image> Textures { get; init; }
        /// <summary>
        /// SunDirection points the way the light travels, as the vertex shader negates it before
        /// the dot product. It must have length 1, since the shader doesn't normalise it; Take
        /// does.
        /// </summary>
        public required Vector3 SunDirection, SunColor, AmbientSky, AmbientGround, FogColor;
        public required float FogStart, FogEnd;
        public required Color SkyTop, SkyHorizon;
        public required int Width, Height;
    }

    /// <summary>Reads what the last capture needs out of the game's window (before it closes).</summary>
    public static Export Take(Renderer3D renderer, DrawListCapture capture, Color skyTop, Color skyHorizon)
    {
        var meshes = new Dictionary<int, MeshData>();
        var textures = new Dictionary<int, Image>();
        // Many parts share a mesh or a texture, so each is fetched only the first time its number
        // turns up. The texture readback is a slow copy from the graphics card.
        foreach (CapturedPart p in capture.Parts)
        {
            if (!meshes.ContainsKey(p.Mesh)) meshes[p.Mesh] = renderer.MeshSource(p.Mesh);
            if (!textures.ContainsKey(p.Texture)) textures[p.Texture] = RL.LoadImageFromTexture(renderer.Textures[p.Texture]);
        }
        Lighting l = renderer.Lighting;
        // Frames that drew no parts are dropped here, so the replay can hold fewer poses than were
        // captured. Parts stays whole, because the remaining frames still index into it.
        return new Export
        {
            Frames = capture.Frames.Where(f => f.Count > 0).ToList(),
            Parts = capture.Parts,
            Meshes = meshes,
            Textures = textures,
            SunDirection = Vector3.Normalize(l.SunDirection),
            SunColor = l.SunColor,
            AmbientSky = l.AmbientSky,
            AmbientGround = l.AmbientGround,
            FogColor = l.FogColor,
            FogStart = l.FogStart,
            FogEnd = l.FogEnd,
            SkyTop = skyTop,
            SkyHorizon = skyHorizon,
            Width = RL.GetScreenWidth(),
            Height = RL.GetScreenHeight(),
        };
    }

    /// <summary>Result of a run: the frame rate and the triangles drawn per frame on average.</summary>
    public readonly record struct Result(FrameRate Rate, double TrianglesPerFrame, double DrawsPerFrame);

    /// <summary>Opens its own window and draws <paramref name="frames"/> of the exported frames in turn, after a short warm-up.</summary>
    public static Result Run(Export export, int frames)
    {
        RL.SetConfigFlags(0);
        RL.InitWindow(export.Width, export.Height, "Fire Rescue raylib baseline");
        RL.SetTargetFPS(0);
        try
        {
            // Plain-coloured parts skip the texture lookup, as the game's do.
            Shader textured = LoadShader(export, Fragment), plain = LoadShader(export, Fragment.Replace("texture(texture0, uv)", "vec4(1.0)"));
            // The two shaders are separate programs, so a uniform's location in one says nothing
            // about its location in the other and each is looked up on its own.
            int texturedUv = RL.GetShaderLocation(textured, "uvTile"), plainUv = RL.GetShaderLocation(plain, "uvTile");
            int texturedEye = RL.GetShaderLocation(textured, "cameraPosition"), plainEye = RL.GetShaderLocation(plain, "cameraPosition");

            var meshes = export.Meshes.ToDictionary(m => m.Key, m => Upload(m.Value));
            var textures = export.Textures.ToDictionary(t => t.Key, t =>
            {
                Texture2D tex = RL.LoadTextureFromImage(t.Value);
                // Trilinear filtering blends between mipmap levels, so they are generated first.
                // Repeat wrapping is needed because tiled parts have texture coordinates beyond 1.
                RL.GenTextureMipmaps(ref tex);
                RL.SetTextureFilter(tex, TextureFilter.Trilinear);
                RL.SetTextureWrap(tex, TextureWrap.Repeat);
                return tex;
            });
            Material material = RL.LoadMaterialDefault();
            // Grouping, sorting and matrix transposing happen here once per pose, which keeps
            // their cost out of the measured frames.
            Frame[] poses = export.Frames.Select(f => Group(export, f)).ToArray();
            var fog = new Color((byte)(export.FogColor.X * 255), (byte)(export.FogColor.Y * 255), (byte)(export.FogColor.Z * 255), (byte)255);

            long triangles = 0, draws = 0;
            int index = 0;
            void Draw()
            {
                // The poses are walked in a ring: with 240 poses and 480 frames each is drawn
                // twice. An export without frames would make this a division by zero.
                Frame f = poses[index++ % poses.Length];
                RL.BeginDrawing();
                RL.ClearBackground(fog);
                if (f.HorizonY > 0)
                    RL.DrawRectangleGradientV(0, 0, export.Width, f.HorizonY, export.SkyTop, export.SkyHorizon);
                // Flushes the sky gradient while the 2D matrices are still in force; left in the
                // batch, it would be drawn with the 3D ones set below.
                Rlgl.DrawRenderBatchActive();
                Rlgl.MatrixMode(MatrixMode.Projection);
                // Saves the 2D projection. EndMode3D pops it again, so this push and that call
                // must stay paired even though BeginMode3D isn't used.
                Rlgl.PushMatrix();
                Rlgl.LoadIdentity();
                // System.Numerics keeps a translation in the fourth row and raylib in the fourth
                // column, hence the transpose here, for the view and for each part's world matrix.
                Rlgl.MultMatrixf(Matrix4x4.Transpose(f.Source.Projection));
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Rlgl.MultMatrixf(Matrix4x4.Transpose(f.Source.View));
                Rlgl.EnableDepthTest();
                // A left-handed view reverses the winding seen on screen, so front faces (0) are
                // culled instead of back faces (1). The usual setting is put back after the
                // batches.
                Rlgl.SetCullFace(f.Source.LeftHanded ? 0 : 1);
                RL.SetShaderValue(textured, texturedEye, f.Source.Eye, ShaderUniformDataType.Vec3);
                RL.SetShaderValue(plain, plainEye, f.Source.Eye, ShaderUniformDataType.Vec3);
                foreach (Batch b in f.Batches)
                {
                    bool untextured = b.Texture == (int)BuiltinTexture.White;
                    Shader shader = untextured ? plain : textured;
                    material.Shader = shader;
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = b.Color;
                    material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[b.Texture];
                    RL.SetShaderValue(shader, untextured ? plainUv : texturedUv, b.UvTile, ShaderUniformDataType.Vec4);
                    RL.DrawMeshInstanced(meshes[b.Mesh], material, b.Transforms, b.Transforms.Length);
                    // Widened to long before multiplying, so a large batch can't overflow int. A
                    // mesh of 12 triangles with 50 instances adds 600 triangles but one draw.
                    triangles += (long)meshes[b.Mesh].TriangleCount * b.Transforms.Length;
                    draws++;
                }
                Rlgl.SetCullFace(1);
                RL.EndMode3D();
                RL.EndDrawing();
            }

            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 1.0) Draw();
            // Throws away what the warm-up counted and goes back to the first pose, so the
            // averages cover the timed frames alone.
            triangles = draws = 0;
            index = 0;
            var times = new List<double>(8192);
            var clock = Stopwatch.StartNew();
            double last = 0;
            while (times.Count < frames)
            {
                Draw();
                // A frame is timed from the end of the previous one, so no time falls between
                // frames and the entries add up to last.
                double now = clock.Elapsed.TotalSeconds;
                times.Add(now - last);
                last = now;
            }
            // Keeps the averages at 0 instead of NaN when no frames were asked for.
            int n = Math.Max(times.Count, 1);
            var result = new Result(FrameRate.From(times, last), triangles / (double)n, draws / (double)n);

            // Graphics resources are released while the window, and with it the OpenGL context,
            // still exists.
            foreach (Mesh m in meshes.Values) RL.UnloadMesh(m);
            foreach (Texture2D t in textures.Values) RL.UnloadTexture(t);
            RL.UnloadShader(textured);
            RL.UnloadShader(plain);
            return result;
        }
        finally
        {
            foreach (Image i in export.Textures.Values) RL.UnloadImage(i);
            RL.CloseWindow();
        }
    }

    /// <summary>
    /// UvTile is read by the vertex shader: x and y are the repeats, with 0 taken as 1; z above 0.5
    /// tiles by object size; w above 0.5 leaves out the light. With z set, x and y are the size of
    /// one tile, so a face 4 units wide with x = 2 shows the texture twice.
    /// </summary>
    private sealed record Batch(int Mesh, int Texture, Color Color, Vector4 UvTile, Matrix4x4[] Transforms);

    private sealed record Frame(CapturedFrame Source, Batch[] Batches, int HorizonY);

    // One instanced draw per mesh, texture, colour and tiling; parts seen through glass come after the solid ones.
    private static Frame Group(Export export, CapturedFrame f)
    {
        var batches = new List<Batch>();
        var slice = CollectionsMarshal.AsSpan(export.Parts).Slice(f.First, f.Count).ToArray();
        // False sorts before true, so alpha 255 comes first and alpha 128 after it. The sort is
        // stable: within each half, batches keep the order in which their first part was captured.
        foreach (var g in slice.GroupBy(p => (p.Mesh, p.Texture, Color: (p.Color.R, p.Color.G, p.Color.B, p.Color.A), p.UvTile)).OrderBy(g => g.Key.Color.A < 255))
            batches.Add(new Batch(g.Key.Mesh, g.Key.Texture, g.First().Color, g.Key.UvTile, g.Select(p => Matrix4x4.Transpose(p.World)).ToArray()));
        // The sky's horizon, as the game works it out from the view's pitch.
        var forward = new Vector3(f.View.M13, f.View.M23, f.View.M33);
        // Rounding can push the component just past 1, where Asin would return NaN.
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float tanHalf = 1f / f.Projection.M22;
        // A level view puts the horizon at mid-height, 360 of 720 rows. With a 60 degree field of
        // view (M22 about 1.732) and a pitch of 10 degrees, 0.176 / 0.577 is about 0.305, giving a
        // row near 470. The clamp below turns a horizon above the screen into 0, and Draw then
        // skips the sky.
        float horizon = export.Height * 0.5f * (1f + MathF.Tan(pitch) / tanHalf);
        return new Frame(f, batches.ToArray(), (int)Math.Clamp(horizon, 0, export.Height));
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Span<float> v = mesh.VerticesAs<float>(), n = mesh.NormalsAs<float>(), t = mesh.TexCoordsAs<float>();
        Span<ushort> ix = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            (v[i * 3], v[i * 3 + 1], v[i * 3 + 2]) = (data.Positions[i].X, data.Positions[i].Y, data.Positions[i].Z);
            (n[i * 3], n[i * 3 + 1], n[i * 3 + 2]) = (data.Normals[i].X, data.Normals[i].Y, data.Normals[i].Z);
            (t[i * 2], t[i * 2 + 1]) = (data.TexCoords[i].X, data.TexCoords[i].Y);
        }
        // The index buffer is sized from TriangleCount, so Indices must hold no more than three
        // entries per triangle.
        for (int i = 0; i < data.Indices.Count; i++) ix[i] = data.Indices[i];
        // Passed by ref because the upload writes the buffer ids into the struct; a copy taken
        // earlier would lack them. False asks for static buffers, as the vertices don't change
        // afterwards.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Shader LoadShader(Export export, string fragment)
    {
        Shader shader = RL.LoadShaderFromMemory(Vertex, fragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute stored in this slot,
        // so without this line the parts would not get their transforms.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        // Uniform values stay with the shader program, so light and fog are set once here; only
        // eye position and tiling change while drawing.
        SetVec3(shader, "sunDirection", export.SunDirection);
        SetVec3(shader, "sunColor", export.SunColor);
        SetVec3(shader, "ambientSky", export.AmbientSky);
        SetVec3(shader, "ambientGround", export.AmbientGround);
        SetVec3(shader, "fogColor", export.FogColor);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "fogRange"), new Vector2(export.FogStart, export.FogEnd), ShaderUniformDataType.Vec2);
        return shader;
    }

    private static void SetVec3(Shader shader, string name, Vector3 value) =>
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    // Light per vertex, fog per pixel, tiling by face or by object size: the game's look, written for this loop.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec4 uvTile;
        uniform vec3 sunDirection, sunColor, ambientSky, ambientGround;
        out vec2 uv;
        out vec4 tint;
        out vec3 worldPos;
        void main()
        {
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 normal = normalize(mat3(c0, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal) * sign(dot(m[0], c0));
            vec3 light = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5) + sunColor * max(dot(normal, -sunDirection), 0.0);
            tint = vec4(uvTile.w > 0.5 ? colDiffuse.rgb : colDiffuse.rgb * light, colDiffuse.a);
            vec2 repeat = vec2(uvTile.x == 0.0 ? 1.0 : uvTile.x, uvTile.y == 0.0 ? 1.0 : uvTile.y);
            uv = vertexTexCoord * repeat;
            if (uvTile.z > 0.5)
            {
                vec3 p = (vertexPosition + 0.5) * vec3(length(m[0]), length(m[1]), length(m[2]));
                vec3 a = abs(vertexNormal);
                vec2 face = a.y > 0.5 ? p.xz : (a.x > 0.5 ? p.zy : p.xy);
                uv = vec2(face.x / repeat.x, 1.0 - face.y / repeat.y);
            }
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Run builds the untextured shader by replacing the exact text of the texture lookup, so
    /// rewording that expression here would leave the plain shader sampling after all. Fog runs
    /// from fogRange.x to fogRange.y: with 50 and 150, a pixel 100 away keeps (150 - 100) / 100 =
    /// 0.5 of its colour. The 0.001 floor avoids dividing by zero when both are equal.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 worldPos;
        uniform sampler2D texture0;
        uniform vec3 cameraPosition, fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            float keep = clamp((fogRange.y - length(worldPos - cameraPosition)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, texel.rgb * tint.rgb, keep), texel.a * tint.a);
        }
        """;
}
