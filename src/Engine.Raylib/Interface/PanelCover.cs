using FireRescue.Engine.UI;
using Raylib_cs;
using Image = FireRescue.Engine.UI.Image;

namespace FireRescue.Engine.Raylib;

/// <summary>
/// The part of an opaque interface box that it paints over whole: the 3D pass skips the pixels under it, and a
/// translucent box drawn before it (a modal's dim) leaves them out.
/// </summary>
internal static class PanelCover
{
    // Panels smaller than this (pixels a side) are not worth a cover.
    private const float MinSide = 48f;

    /// <summary>The cover of a draw item: a plain (untextured), unrotated, fully filled box of an opaque colour, less its rounded corners and soft edge.</summary>
    public static bool TryGet(in UIDrawItem item, out Rectangle cover)
    {
        cover = default;
        if (item.Kind != UIDrawKind.Image || item.Widget is not Image image || !IsOpaqueBox(item, image))
            return false;
        UIRect r = item.ScreenRect;
        float radius = image.CornerRadius * item.Scale;
        if (image.Sprite?.Name == "rounded" && radius <= 0)
            radius = MathF.Min(r.Width, r.Height) * 0.25f;
        // A rounded corner leaves the box inset by 0.3 of its radius whole; one more pixel for the soft edge.
        float inset = radius * 0.3f + 1f;
        cover = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
        return cover.Width >= MinSide && cover.Height >= MinSide;
    }

    private static bool IsOpaqueBox(in UIDrawItem item, Image image)
    {
        if (item.Color.A != 255 || item.Alpha < 0.999f || MathF.Abs(item.Rotation) > 0.01f || image.FillAmount < 1f)
            return false;
        return image.Sprite is null || (image.Sprite.Texture == null && image.Sprite.Name == "rounded");
    }
}
