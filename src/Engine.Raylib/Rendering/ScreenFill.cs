using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// Screen-sized passes drawn in normalised device coordinates, where software GL pays for every pixel: the
/// depth-only covers of opaque interface panels (the 3D pass then skips the pixels under them) and the sky,
/// drawn after the opaque pass only where nothing else was.
/// </summary>
internal static class ScreenFill
{
    // Depth 0 (the near plane): everything in the 3D pass lies behind it.
    private const float NearZ = -1f;
    // Just inside the far plane: only pixels still at the cleared depth take the sky.
    private const float FarZ = 0.999999f;

    /// <summary>Writes the near depth into each rectangle (pixels, y down) without touching the colour.</summary>
    public static void DepthCovers(ReadOnlySpan<Rectangle> rects, int width, int height)
    {
        if (rects.Length == 0)
            return;
        Begin();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (Rectangle r in rects)
            Quad(r.X, r.Y, r.X + r.Width, r.Y + r.Height, width, height, NearZ);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        End();
    }

    /// <summary>A vertical gradient from <paramref name="top"/> down to <paramref name="horizon"/> at pixel row <paramref name="horizonY"/>, behind everything drawn.</summary>
    public static void SkyBehind(Color top, Color horizon, float horizonY, int width, int height)
    {
        if (horizonY <= 0)
            return;
        Begin();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        float x0 = -1f, x1 = 1f, y0 = 1f, y1 = 1f - 2f * horizonY / height;
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(x0, y0, FarZ);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A);
        Rlgl.Vertex3f(x0, y1, FarZ);
        Rlgl.Vertex3f(x1, y1, FarZ);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(x1, y0, FarZ);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        End();
    }

    private static void Quad(float left, float topY, float right, float bottomY, int width, int height, float z)
    {
        float x0 = left / width * 2f - 1f, x1 = right / width * 2f - 1f;
        float y0 = 1f - topY / height * 2f, y1 = 1f - bottomY / height * 2f;
        // Counter-clockwise on screen; culling is off anyway.
        Rlgl.Vertex3f(x0, y0, z);
        Rlgl.Vertex3f(x0, y1, z);
        Rlgl.Vertex3f(x1, y1, z);
        Rlgl.Vertex3f(x1, y0, z);
    }

    // The 3D pass's matrices while a screen pass draws in device coordinates.
    private static Matrix4x4 _projection, _modelview;

    private static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        // Kept and set directly rather than pushed: rlgl has one stack for both modes, and a push in modelview
        // mode saves the vertex transform instead of the view, so a push/pop pair around the 3D pass's matrices
        // gave the rest of the pass a swapped or empty view.
        _projection = Rlgl.GetMatrixProjection();
        _modelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    private static void End()
    {
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_modelview);
        Rlgl.EnableBackfaceCulling();
    }
}
