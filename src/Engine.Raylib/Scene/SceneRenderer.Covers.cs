using FireRescue.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Image = FireRescue.Engine.UI.Image;

namespace FireRescue.Engine.Raylib;

public sealed partial class SceneRenderer
{
    // Panels smaller than this (pixels a side) are not worth a cover.
    private const float MinCoverSide = 48f;

    /// <summary>
    /// Hands the renderer the screen rectangles that opaque interface boxes (drawn later, over the 3D frame)
    /// will cover, less their rounded corners and soft edges, and the whole screen under an opaque fade.
    /// Software GL then shades no part of the town behind a panel.
    /// </summary>
    private void AddPanelCovers(UISystem ui)
    {
        ReadOnlySpan<UIDrawItem> items = ui.DrawItems;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly UIDrawItem item = ref items[i];
            if (item.Kind != UIDrawKind.Image || item.Widget is not Image image || !IsOpaqueBox(item, image))
                continue;
            UIRect r = item.ScreenRect;
            float radius = image.CornerRadius * item.Scale;
            if (image.Sprite?.Name == "rounded" && radius <= 0)
                radius = MathF.Min(r.Width, r.Height) * 0.25f;
            // A rounded corner leaves the box inset by 0.3 of its radius whole; one more pixel for the soft edge.
            float inset = radius * 0.3f + 1f;
            var cover = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset);
            if (cover.Width >= MinCoverSide && cover.Height >= MinCoverSide)
                _renderer.AddScreenCover(cover);
        }
        IReadOnlyList<ScreenTransition> fades = ui.Transitions;
        for (int i = 0; i < fades.Count; i++)
        {
            ScreenTransition t = fades[i];
            if (t.Profile.Kind == TransitionKind.Fade && t.Coverage >= 1f && t.Profile.Color.A == 255)
                _renderer.AddScreenCover(new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()));
        }
    }

    // A plain (untextured), unrotated, fully filled box of an opaque colour: every pixel inside it is painted over.
    private static bool IsOpaqueBox(in UIDrawItem item, Image image)
    {
        if (item.Color.A != 255 || item.Alpha < 0.999f || MathF.Abs(item.Rotation) > 0.01f || image.FillAmount < 1f)
            return false;
        return image.Sprite is null || (image.Sprite.Texture == null && image.Sprite.Name == "rounded");
    }
}
