/*
 * Paints sliders, toggles and shine bands from plain shapes, with no textures. The draw loop calls
 * one method per item, and each works out its geometry from the item's screen rectangle and paints
 * from back to front. The slider and toggle methods draw nothing when the widget has its own fill
 * or checkmark graphic. DrawShine borrows the _rim buffer that pie fills also use, so its contents
 * hold only until the next fan is built.
 */
using System.Numerics;
using FireRescue.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FireRescue.Engine.Raylib;

public sealed partial class UiRenderer
{
    // A slider without child images of its own: a pill track, a fill up to the value and, if wanted, a round knob.
    private void DrawSlider(in UIDrawItem item, Slider slider)
    {
        if (slider.FillRect != null)
            return;
        Rectangle r = Rect(item.ScreenRect);
        bool horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float thick = horizontal ? r.Height : r.Width;
        float radius = thick / 2;
        // Not dimmed when not interactable: that is how read-only bars (health, progress) are made.
        float alpha = item.Alpha;
        _r.Box(r, radius, WithAlpha(slider.BackgroundColor, alpha));
        float n = slider.NormalizedValue;
        // The fill is never shorter than the track is thick, which keeps its round ends whole: on
        // a 200 by 20 track, 0.05 gives 20 px, not 10. At zero there is no fill.
        if (n > 0)
        {
            // RightToLeft and BottomToTop subtract the fill length from the far edge, so they grow
            // from that edge.
            Rectangle fill = slider.Direction switch
            {
                SliderDirection.LeftToRight => new Rectangle(r.X, r.Y, MathF.Max(r.Width * n, thick), r.Height),
                SliderDirection.RightToLeft => new Rectangle(r.X + r.Width - MathF.Max(r.Width * n, thick), r.Y, MathF.Max(r.Width * n, thick), r.Height),
                SliderDirection.BottomToTop => new Rectangle(r.X, r.Y + r.Height - MathF.Max(r.Height * n, thick), r.Width, MathF.Max(r.Height * n, thick)),
                _ => new Rectangle(r.X, r.Y, r.Width, MathF.Max(r.Height * n, thick)),
            };
            _r.Box(fill, radius, WithAlpha(slider.FillColor, alpha));
        }
        if (slider.ShowHandle && slider.HandleRect == null)
        {
            Vector2 c = slider.HandlePosition;
            // This is a radius, so the knob stands out beyond the track: a 20 px track gets 22, or
            // 25 while pressed.
            float knob = thick * (slider.State == SelectionState.Pressed ? 1.25f : 1.1f);
            _r.Shadow(new Rectangle(c.X - knob, c.Y - knob + 2 * item.Scale, knob * 2, knob * 2), knob, 4 * item.Scale, new Color((byte)0, (byte)0, (byte)0, (byte)(70 * alpha)));
            _r.Circle(c, knob, WithAlpha(slider.HandleColor, alpha));
        }
    }

    // A toggle without a checkmark graphic: a rounded box on the left of its rectangle, filled while on.
    private void DrawToggle(in UIDrawItem item, Toggle toggle)
    {
        if (toggle.Checkmark != null)
            return;
        Rectangle r = Rect(item.ScreenRect);
        float side = MathF.Min(r.Height, r.Width);
        // The square sits at the left edge and is centred vertically; the shorter side sets its
        // size, so it stays within the rectangle.
        var box = new Rectangle(r.X, r.Y + (r.Height - side) / 2, side, side);
        float alpha = item.Alpha * (toggle.State == SelectionState.Disabled ? 0.6f : 1f);
        _r.Box(box, side * 0.22f, new Color((byte)255, (byte)255, (byte)255, (byte)(235 * alpha)));
        _r.Outline(box, side * 0.22f, MathF.Max(1.5f, side * 0.08f), new Color((byte)40, (byte)46, (byte)58, (byte)(200 * alpha)));
        if (toggle.IsOn)
        {
            // Leaves a mark 52% of the box wide: a 50 px box has a 12 px inset and a 26 px mark.
            float inset = side * 0.24f;
            _r.Box(new Rectangle(box.X + inset, box.Y + inset, side - inset * 2, side - inset * 2), side * 0.12f,
                new Color((byte)40, (byte)170, (byte)80, (byte)(255 * alpha)));
        }
    }

    // A tilted band of light sweeping across the graphic before it, clipped to the rectangle.
    private void DrawShine(in UIDrawItem item, UIShine shine)
    {
        float centre = shine.BandCenter;
        // NaN means there is no band to show at this moment.
        if (float.IsNaN(centre))
            return;
        Rectangle r = Rect(item.ScreenRect);
        float bandWidth = MathF.Max(1f, shine.Width * r.Width);
        float cx = r.X + centre * r.Width;
        // Half the sideways lean: at 45 degrees and 40 px height, the top edge moves 20 px right
        // and the bottom edge 20 px left.
        float slant = MathF.Tan(shine.Angle * MathF.PI / 180f) * r.Height / 2;
        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = new Vector2(cx - bandWidth / 2 + slant, r.Y);
        quad[1] = new Vector2(cx + bandWidth / 2 + slant, r.Y);
        quad[2] = new Vector2(cx + bandWidth / 2 - slant, r.Y + r.Height);
        quad[3] = new Vector2(cx - bandWidth / 2 - slant, r.Y + r.Height);
        var mid = new Vector2(cx, r.Y + r.Height / 2);
        _rim[0] = quad[0];
        _rim[1] = quad[1];
        _rim[2] = quad[2];
        _rim[3] = quad[3];
        // Repeats the first corner to close the fan; otherwise the left side's triangle would be
        // missing.
        _rim[4] = quad[0];
        // The lean and the band's travel can carry corners past the rectangle, so the clip must
        // surround the fan and end right after it.
        _r.BeginClip(r);
        _r.Fan(mid, default, _rim.AsSpan(0, 5), ReadOnlySpan<Vector2>.Empty, ToRaylib(item.Color));
        _r.EndClip();
    }
}
