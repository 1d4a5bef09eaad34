/*
 * Draws the minimap widget and the full-screen transitions of the interface. DrawMinimap fixes the
 * world-to-pixel mapping once in a MapFrame, which Footprint and Route use to place their corners,
 * then draws areas, routes, icons and the target's arrow, so later layers cover earlier ones.
 * Route, Footprint and Arrow all build their outline in the shared _rim buffer and hand it to the
 * 2D renderer at once, so none of them may expect its contents to survive a call to another.
 * DrawTransitions works apart from the map and turns each transition's coverage into one shape.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace FireRescue.Engine.Raylib;

public sealed partial class UiRenderer
{
    // The ground from above: the areas the game marked (roads, building footprints...), then every icon, then the
    // player's arrow in the middle.
    private void DrawMinimap(Runtime runtime, in UIDrawItem item, MinimapView map)
    {
        Rectangle r = Rect(item.ScreenRect);
        // The shorter side sets the map's size: a 200 by 160 widget gets a half-side of 80 pixels
        // around its centre.
        float side = MathF.Min(r.Width, r.Height);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float alpha = item.Alpha;
        if (map.Round)
            _r.Circle(centre, side / 2, WithAlpha(map.BackgroundColor, alpha));
        else
            _r.Box(r, 6 * item.Scale, WithAlpha(map.BackgroundColor, alpha));

        // The same mapping as MinimapView.WorldToView, worked out once for the whole map.
        var view = new MapFrame(map, centre, side / 2);
        // The clip is the widget's rectangle, not the circle, so on a round map it is MapFrame
        // that keeps areas and routes inside the rim. Every path from here must reach EndClip.
        _r.BeginClip(r);
        IReadOnlyList<MinimapArea> areas = runtime.UI.MinimapAreas;
        for (int i = 0; i < areas.Count; i++)
        {
            MinimapArea a = areas[i];
            if (a.IsActiveAndEnabled)
                Footprint(view, a.Transform.LocalToWorld, a.Min, a.Max, Fade(TextureResolver.ToRaylib(a.Color), alpha));
        }
        IReadOnlyList<MinimapRoute> routes = runtime.UI.MinimapRoutes;
        for (int i = 0; i < routes.Count; i++)
        {
            MinimapRoute route = routes[i];
            // A route needs its own component and the line it follows to be active.
            if (route.IsActiveAndEnabled && route.Line != null && route.Line.IsActiveAndEnabled)
                Route(view, route.Line.Positions, route.Width * item.Scale, WithAlpha(route.Color, alpha));
        }
        IReadOnlyList<MinimapIcon> icons = runtime.UI.MinimapIcons;
        for (int i = 0; i < icons.Count; i++)
        {
            MinimapIcon icon = icons[i];
            if (!icon.IsActiveAndEnabled)
                continue;
            float size = icon.Size * item.Scale;
            // False means the position is off the map. Such an icon is dropped unless it asks to
            // be clamped and the map is round, so a square map shows none of them.
            if (!map.WorldToView(icon.Transform.Position, out Vector2 at))
            {
                if (!icon.ClampToRim || !map.Round)
                    continue;
                // Pulled onto the rim, just inside it, so the way to it shows at any distance.
                at = view.ToScreen(icon.Transform.Position);
                // ToScreen has already limited the distance to the rim; this draws the icon in by
                // 0.4 of its size. With side 160 and size 20, a point 80 pixels out moves to 72.
                // The floor of 1 avoids dividing by zero when the point falls on the centre.
                at = centre + (at - centre) * ((side / 2 - size * 0.4f) / MathF.Max(1f, (at - centre).Length()));
                size *= 0.8f;
            }
            // Subtracting the map's rotation keeps the icon's heading right relative to the turned
            // map; icons that do not rotate stay upright.
            float heading = icon.RotateWithObject ? icon.Transform.Yaw - map.MapRotation : 0f;
            Icon(icon.Symbol, at, size, WithAlpha(icon.Color, alpha), heading);
        }
        _r.EndClip();
        // When the map turns with its target, the target's forward is up already, so the arrow
        // stays at 0. Otherwise the arrow itself turns by the yaw.
        if (map.Target != null)
            Arrow(centre, 14 * item.Scale, new Color((byte)255, (byte)255, (byte)255, (byte)(240 * alpha)), map.RotateWithTarget ? 0f : map.Target.Yaw);
        if (map.Round)
            _r.Outline(new Rectangle(centre.X - side / 2, centre.Y - side / 2, side, side), side / 2, 2 * item.Scale, new Color((byte)255, (byte)255, (byte)255, (byte)(120 * alpha)));
    }

    // A polyline as one quad per segment; points past a round map's rim come back onto it.
    private void Route(in MapFrame view, ReadOnlySpan<Vector3> points, float width, Color color)
    {
        // A single point has no segment to draw.
        if (points.Length < 2)
            return;
        Vector2 a = view.ToScreen(points[0]);
        float half = width / 2;
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 b = view.ToScreen(points[i]);
            Vector2 d = b - a;
            float len = d.Length();
            // Steps of half a pixel or less are skipped without moving a, so they add up: after
            // two steps of 0.3 in one direction the distance is 0.6 and a segment is drawn. This
            // also keeps the division by len away from zero.
            if (len > 0.5f)
            {
                // The normal to the segment, scaled to half the width. For d = (10, 0) and width 4
                // it is (0, 2), which puts the quad's edges 2 pixels to either side.
                Vector2 n = new Vector2(-d.Y, d.X) * (half / len);
                _rim[0] = a + n;
                _rim[1] = b + n;
                _rim[2] = b - n;
                _rim[3] = a - n;
                // The first corner is repeated to close the fan's outline.
                _rim[4] = _rim[0];
                _r.Fan((a + b) * 0.5f, default, _rim.AsSpan(0, 5), ReadOnlySpan<Vector2>.Empty, color);
                // A disc at the segment's end fills the notch where two quads meet at an angle.
                _r.Circle(b, half, color);
                a = b;
            }
        }
    }

    private void Footprint(in MapFrame view, in Matrix4x4 toWorld, Vector3 min, Vector3 max, Color color)
    {
        Vector3 mid = Vector3.Transform((min + max) * 0.5f, toWorld);
        // A cheap test in world units that skips distant areas by their middle alone. With a
        // radius of 100 the reach is 210 on each axis; the surplus lets a large area whose middle
        // is off the map still show its near part.
        float reach = view.Radius * 1.5f + 60f;
        if (MathF.Abs(mid.X - view.Origin.X) > reach || MathF.Abs(mid.Z - view.Origin.Z) > reach)
            return;
        // The corners run round the base of the box, all at min.Y, and pass through the object's
        // matrix, so the footprint turns and scales with it. The order matters: swapping two
        // neighbours would cross the outline.
        _rim[0] = view.ToScreen(Vector3.Transform(new Vector3(min.X, min.Y, min.Z), toWorld));
        _rim[1] = view.ToScreen(Vector3.Transform(new Vector3(max.X, min.Y, min.Z), toWorld));
        _rim[2] = view.ToScreen(Vector3.Transform(new Vector3(max.X, min.Y, max.Z), toWorld));
        _rim[3] = view.ToScreen(Vector3.Transform(new Vector3(min.X, min.Y, max.Z), toWorld));
        _rim[4] = _rim[0];
        _r.Fan((_rim[0] + _rim[2]) * 0.5f, default, _rim.AsSpan(0, 5), ReadOnlySpan<Vector2>.Empty, color);
    }

    /// <summary>World to minimap pixels; on a round map points past the rim are pulled back onto it.</summary>
    private readonly struct MapFrame
    {
        /// <summary>
        /// The world position drawn at the map's centre: the target's, or the world origin without
        /// a target.
        /// </summary>
        public readonly Vector3 Origin;
        public readonly float Radius;
        private readonly Vector2 _centre;
        /// <summary>
        /// _scale is pixels per world unit. This _rim is the map's half-side in pixels, not the
        /// renderer's point buffer of the same name.
        /// </summary>
        private readonly float _scale, _sin, _cos, _rim;
        private readonly bool _round;

        public MapFrame(MinimapView map, Vector2 centre, float half)
        {
            Origin = map.Target?.Position ?? Vector3.Zero;
            Radius = map.Radius;
            _centre = centre;
            // A radius of 100 on a half-side of 80 gives 0.8 pixels per unit. A radius of zero or
            // less gives scale 0, which puts every point on the centre instead of dividing by
            // zero.
            _scale = map.Radius > 0 ? half / map.Radius : 0f;
            // Yaw is in degrees. A map that does not follow its target's turn keeps world +Z up.
            float yaw = map.RotateWithTarget && map.Target != null ? map.Target.Yaw * MathF.PI / 180f : 0f;
            _sin = MathF.Sin(yaw);
            _cos = MathF.Cos(yaw);
            _rim = half;
            _round = map.Round;
        }

        public Vector2 ToScreen(Vector3 world)
        {
            float dx = world.X - Origin.X, dz = world.Z - Origin.Z;
            // Turns the offset by the yaw, then subtracts the second part because screen Y grows
            // downwards. With a yaw of 90 degrees, sin is 1 and cos 0, so a point 10 units along
            // +X lands straight above the centre: what lies ahead of the target is at the top.
            var p = new Vector2(_centre.X + (dx * _cos - dz * _sin) * _scale, _centre.Y - (dx * _sin + dz * _cos) * _scale);
            if (!_round)
                return p;
            Vector2 d = p - _centre;
            float len = d.Length();
            // Shortens the offset but keeps its direction: at 100 pixels out with a rim of 80 it
            // is multiplied by 0.8.
            return len > _rim ? _centre + d * (_rim / len) : p;
        }
    }

    /// <summary>
    /// The size is the full width of the round symbols, hence the halves below; the heading affects
    /// Arrow only.
    /// </summary>
    private void Icon(MinimapSymbol symbol, Vector2 at, float size, Color color, float heading)
    {
        switch (symbol)
        {
            case MinimapSymbol.Arrow:
                Arrow(at, size * 0.6f, color, heading);
                break;
            case MinimapSymbol.Ring:
                // The ring is a fifth of the size thick but at least 2 pixels, so small icons stay
                // visible.
                _r.Outline(new Rectangle(at.X - size / 2, at.Y - size / 2, size, size), size / 2, MathF.Max(2f, size * 0.2f), color);
                break;
            case MinimapSymbol.Flame:
                _r.Circle(at, size / 2, color);
                // The yellow core sits a little below the middle and takes the icon's alpha, so
                // both discs fade together.
                _r.Circle(at + new Vector2(0, size * 0.08f), size * 0.22f, new Color((byte)255, (byte)230, (byte)90, color.A));
                break;
            default:
                // A dark disc at 60% of the icon's alpha lies under one 1.5 pixels smaller in
                // radius, which leaves a dark edge that sets the icon off from the map.
                _r.Circle(at, size / 2, new Color((byte)20, (byte)20, (byte)20, (byte)(color.A * 0.6f)));
                _r.Circle(at, size / 2 - 1.5f, color);
                break;
        }
    }

    // A dart pointing along a screen heading (degrees clockwise from up).
    private void Arrow(Vector2 at, float size, Color color, float headingDegrees)
    {
        float a = headingDegrees * MathF.PI / 180f;
        // Up is negative Y on screen: heading 0 gives (0, −1) and heading 90 gives (1, 0). The
        // vector s below points to the dart's right.
        var f = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var s = new Vector2(-f.Y, f.X);
        // For size 10 the tip is 10 pixels ahead, the tail corners 7 behind and 7.5 to the side,
        // and the notch between them 3.5 behind.
        _rim[0] = at + f * size;
        _rim[1] = at - f * size * 0.7f + s * size * 0.75f;
        _rim[2] = at - f * size * 0.35f;
        _rim[3] = at - f * size * 0.7f - s * size * 0.75f;
        _rim[4] = _rim[0];
        // The notch makes the shape concave, so the fan must start from a point that sees the
        // whole outline; the given position lies ahead of the notch and does.
        _r.Fan(at, default, _rim.AsSpan(0, 5), ReadOnlySpan<Vector2>.Empty, color);
    }

    // Full-screen transitions over every canvas, oldest first.
    private void DrawTransitions(UISystem ui, int width, int height)
    {
        IReadOnlyList<ScreenTransition> list = ui.Transitions;
        for (int i = 0; i < list.Count; i++)
        {
            ScreenTransition t = list[i];
            float c = t.Coverage;
            // Coverage runs the shapes below from nothing at 0 to the full screen at 1.
            if (c <= 0)
                continue;
            Color color = ToRaylib(t.Profile.Color);
            var centre = new Vector2(width / 2f, height / 2f);
            switch (t.Profile.Kind)
            {
                case TransitionKind.Fade:
                    _r.Box(new Rectangle(0, 0, width, height), 0, color with { A = (byte)(color.A * c) });
                    break;
                case TransitionKind.Wipe:
                    // The strip grows from the left edge, or from the right when reversed: at
                    // width 800 and coverage 0.25 it is 200 pixels, spanning 600 to 800 in the
                    // reversed case.
                    float w = width * c;
                    _r.Box(t.Reversed ? new Rectangle(width - w, 0, w, height) : new Rectangle(0, 0, w, height), 0, color);
                    break;
                case TransitionKind.Circle:
                {
                    // The outer radius is half the screen's diagonal plus a margin, so the corners
                    // are covered, and the hole shrinks as coverage grows. At 800 by 600 outer is
                    // 504, and coverage 0.5 leaves a hole of radius 252. The extra half pixel of
                    // thickness below closes the hole completely at full coverage.
                    float outer = centre.Length() + 4f, inner = outer * (1f - c);
                    _r.Outline(new Rectangle(centre.X - outer, centre.Y - outer, outer * 2, outer * 2), outer, outer - inner + 0.5f, color);
                    break;
                }
                case TransitionKind.Diamond:
                {
                    // |x| + |y| <= r is a square turned by 45 degrees with half-side r / sqrt 2.
                    float outer = (width + height) / 2f / MathF.Sqrt(2f) + 4f, inner = outer * (1f - c);
                    // At 800 by 600 a screen corner has |x| + |y| = 700, so the half-side is about
                    // 495 plus the margin of 4. The corner radius of 0 keeps the hole's corners
                    // sharp.
                    _r.Outline(new Rectangle(centre.X - outer, centre.Y - outer, outer * 2, outer * 2), 0, outer - inner + 0.5f, color, 45f);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Multiplies the colour's own alpha instead of replacing it, so a half-transparent area at 128
    /// drawn with alpha 0.5 ends at 64.
    /// </summary>
    private static Color Fade(Color c, float alpha) => c with { A = (byte)(c.A * alpha) };
}
