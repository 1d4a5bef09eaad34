using System.Numerics;
using Raylib_cs;

namespace FireRescue.Engine.Raylib;

public sealed partial class Renderer3D
{
    /// <summary>
    /// True when a sphere's whole picture falls inside one screen cover (<see cref="AddScreenCover"/>): the depth
    /// cover would hide every pixel of it, but software GL would still transform and set up all its triangles.
    /// </summary>
    /// <remarks>
    /// The screen box is that of the sphere's bounding box in view space, each edge projected from the depth that
    /// pushes it furthest out, so it always holds the true outline.
    /// </remarks>
    private bool UnderCover(Vector3 centre, float radius)
    {
        if (_coverCount == 0)
            return false;
        Vector3 d = centre - _eye.Position;
        float z = Vector3.Dot(d, _eye.Forward);
        float near = z - radius, far = z + radius;
        if (near <= NearPlane)
            return false;
        float x = Vector3.Dot(d, _eye.Right), y = Vector3.Dot(d, _eye.Up);
        float left = (x - radius) / (x - radius >= 0 ? far : near);
        float right = (x + radius) / (x + radius >= 0 ? near : far);
        float bottom = (y - radius) / (y - radius >= 0 ? far : near);
        float top = (y + radius) / (y + radius >= 0 ? near : far);
        float cx = _screenWidth * 0.5f, cy = _screenHeight * 0.5f;
        // Two pixels of margin: the rasteriser's edge rules, and a camera shake the eye position leaves out.
        var box = new Rectangle(cx + left * _pixelsPerRadian - 2, cy - top * _pixelsPerRadian - 2,
            (right - left) * _pixelsPerRadian + 4, (top - bottom) * _pixelsPerRadian + 4);
        for (int i = 0; i < _coverCount; i++)
        {
            ref Rectangle c = ref _covers[i];
            if (box.X >= c.X && box.Y >= c.Y && box.X + box.Width <= c.X + c.Width && box.Y + box.Height <= c.Y + c.Height)
                return true;
        }
        return false;
    }
}
