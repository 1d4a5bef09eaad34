namespace FireRescue.Engine.Raylib;

/// <summary>GLSL 330 shader for all 2D drawing: ordinary textured quads, plus anti-aliased rounded boxes worked out per pixel.</summary>
/// <remarks>
/// A box is one quad whose texture coordinates run from −1 to 1 across the box (a little past, to leave room for
/// the soft edge). The vertex normal, which raylib's 2D drawing always sets to (0, 0, 1), carries the box's shape
/// instead: (1, t, r) scaled by the half width, where r is the corner radius and t the outline width (t > 0) or the
/// blur width (t &lt; 0), both relative to the half width. Only ratios are read, so it does not matter whether rlgl
/// normalises the normal. The half width itself comes back from the screen-space derivatives of the coordinates,
/// so boxes stay crisp at any window size with no uniform per box and no break in the batch.
/// </remarks>
public static class UiShader
{
    /// <summary>Vertex shader.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragShape = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment shader.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragShape;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            if (fragShape.x <= 0.0)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                return;
            }
            vec2 perPixel = vec2(length(vec2(dFdx(fragTexCoord.x), dFdy(fragTexCoord.x))),
                                 length(vec2(dFdx(fragTexCoord.y), dFdy(fragTexCoord.y))));
            vec2 halfSize = 1.0 / max(perPixel, vec2(1e-6));
            float radius = min(halfSize.x * fragShape.z / fragShape.x, min(halfSize.x, halfSize.y));
            float extra = halfSize.x * fragShape.y / fragShape.x;
            vec2 q = abs(fragTexCoord * halfSize) - halfSize + radius;
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            float alpha;
            if (extra < 0.0)
                alpha = clamp(0.5 - d / -extra, 0.0, 1.0);
            else if (extra > 0.0)
                alpha = clamp(0.5 - d, 0.0, 1.0) * clamp(0.5 + d + extra, 0.0, 1.0);
            else
                alpha = clamp(0.5 - d, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;
}
