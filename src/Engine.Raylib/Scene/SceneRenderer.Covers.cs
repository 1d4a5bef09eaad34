using FireRescue.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FireRescue.Engine.Raylib;

public sealed partial class SceneRenderer
{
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
            if (PanelCover.TryGet(items[i], out Rectangle cover))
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
}
