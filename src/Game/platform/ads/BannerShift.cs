using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Platform.Ads;

/// <summary>
/// Moves a top-centre banner (or its backdrop) right as far as it must to clear the corner the shown screen keeps
/// at the left (<see cref="BannerKeepOut"/>), never into the corner it keeps at the right; centred when nothing is
/// kept or there is no room.
/// </summary>
public sealed class BannerShift : Component
{
    protected override void LateUpdate()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt == null || canvas == null) return;
        var screen = Runtime.UI.ScreenSize;
        float scale = canvas.ScaleFor(screen);
        float shift = 0f;
        var keep = Runtime.Services.Find<BannerKeepOut>();
        if (keep != null && keep.GameObject.ActiveInHierarchy && scale > 0)
        {
            var (left, right) = keep.Pixels(screen);
            float half = rt.SizeDelta.X * scale / 2f;
            float need = left - (screen.X / 2f - half);
            float room = (screen.X - right) - (screen.X / 2f + half);
            if (need > 0 && room > 0) shift = MathF.Min(need, room) / scale;
        }
        if (rt.AnchoredPosition.X != shift) rt.AnchoredPosition = new System.Numerics.Vector2(shift, rt.AnchoredPosition.Y);
    }
}
