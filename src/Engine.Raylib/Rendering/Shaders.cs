namespace FireRescue.Engine.Raylib;

/// <summary>GLSL 330 sources of the lit shader: one sun, sky/ground ambient, distance fog, optional texture.</summary>
/// <remarks>
/// Light is worked out per vertex and fog per pixel: software GL pays for every fragment instruction, while our
/// meshes have few vertices; fog must stay per pixel because large ground quads would show it as a wrong ramp.
/// Software GL runs vertex shaders on the drawing thread, so the vertex shader is kept lean too.
/// </remarks>
public static class Shaders
{
    /// <summary>Vertex shader for <c>DrawMesh</c>: raylib supplies <c>mvp</c> (model included), <c>matModel</c> and <c>colDiffuse</c>.</summary>
    public static string LitVertex => Header + """
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec4 uvTile;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            Shade(matModel, world, colDiffuse, uvTile);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Instanced vertex shader: per-instance transform, colour and UV tiling; <c>mvp</c> is view × projection only.</summary>
    public static string LitInstancedVertex => Header + """
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceUv;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            Shade(instanceTransform, world, instanceColor, instanceUv);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Fragment shader shared by both vertex variants, sampling the texture.</summary>
    public static string LitFragment => LitFragmentSource;

    /// <summary>The same without a texture lookup, for plain-coloured parts: on software GL the lookup is among the dearest steps of a pixel.</summary>
    public static string LitFragmentUntextured => LitFragmentSource.Replace("vec4 texel = texture(texture0, fragTexCoord);", "vec4 texel = vec4(1.0);");

    private const string LitFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;

        uniform sampler2D texture0;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float d = length(fragWorld - cameraPosition);
            float visible = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, texel.rgb * fragColor.rgb, visible), texel.a * fragColor.a);
        }
        """;

    // tile.xy repeats the texture across each face (mesh UVs times tile.xy). With tile.z = 1 the texture is
    // mapped by object size instead: one repeat every tile.xy metres, projected along the face's main axis, so
    // a stretched box keeps square bricks and whole windows. tile.w = 1 makes the object emissive (unlit).
    private const string Header = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;

        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;

        void Shade(mat4 model, vec4 world, vec4 color, vec4 tile)
        {
            mat3 linear = mat3(model);
            // The cofactor matrix is the inverse transpose times the determinant: right for stretched parts,
            // without a division, and the determinant's sign keeps mirrored parts lit on their outside.
            vec3 c0 = cross(linear[1], linear[2]);
            mat3 cofactor = mat3(c0, cross(linear[2], linear[0]), cross(linear[0], linear[1]));
            vec3 n = normalize(cofactor * vertexNormal) * sign(dot(linear[0], c0));
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * sun;
            fragColor = vec4(tile.w > 0.5 ? color.rgb : color.rgb * light, color.a);
            fragWorld = world.xyz;

            vec2 scale = vec2(tile.x == 0.0 ? 1.0 : tile.x, tile.y == 0.0 ? 1.0 : tile.y);
            vec2 uv = vertexTexCoord * scale;
            if (tile.z > 0.5)
            {
                vec3 size = vec3(length(linear[0]), length(linear[1]), length(linear[2]));
                vec3 p = (vertexPosition + 0.5) * size;
                vec3 an = abs(vertexNormal);
                vec2 m = an.y > 0.5 ? p.xz : (an.x > 0.5 ? p.zy : p.xy);
                uv = vec2(m.x / scale.x, 1.0 - m.y / scale.y);
            }
            fragTexCoord = uv;
        }

        """;
}
