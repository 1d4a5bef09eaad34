/*
 * Hands out shared HUD sprites and holds the drawing recipe for each HudIcon. Get looks an icon up
 * by enum value and Extra looks other pictures up by name; on a miss both wrap a deferred texture
 * in a Sprite and store it under one lock. The deferred callback later runs Draw, or the delegate
 * given to Extra, which builds distance shapes and applies them with Paint and Erase. Those calls
 * work on the pixels already there, so their order is part of each picture.
 */
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

/// <summary>
/// The mission HUD's code-drawn pictures and chip sprites. Every picture is painted when first drawn and shared
/// by every scene after that, so building the HUD costs nothing.
/// </summary>
public static partial class HudIcons
{
    /// <summary>
    /// Side of the icon canvas in pixels. The recipes use literal coordinates with 64 as the
    /// centre, so changing N alone would crop or offset the pictures, not rescale them.
    /// </summary>
    private const int N = 128;
    /// <summary>
    /// Guards both dictionaries. Lookup and insertion happen under the same lock, so two threads
    /// asking at once get the same Sprite.
    /// </summary>
    private static readonly object Gate = new();
    private static readonly Dictionary<HudIcon, Sprite> Cache = new();
    private static readonly Dictionary<string, Sprite> Extras = new();

    /// <summary>The picture of an icon (white on transparent).</summary>
    public static Sprite Get(HudIcon icon)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(icon, out var s)) return s;
            // Painted when first drawn: headless runs and scenes that never show an icon never paint it.
            var t = Texture2D.Deferred("hud_" + icon.ToString().ToLowerInvariant(), N, N, t => Draw(icon, t));
            s = new Sprite(t);
            Cache[icon] = s;
            return s;
        }
    }

    /// <summary>
    /// The name alone identifies a picture: on a hit the stored sprite is returned and w, h and
    /// draw are ignored. Anything that changes the pixels therefore belongs in the name, as the
    /// chips do with their size: ChipSelected(100, 40) is stored as hud_chip_on_100x40.
    /// </summary>
    private static Sprite Extra(string name, int w, int h, Action<Texture2D> draw)
    {
        lock (Gate)
        {
            if (Extras.TryGetValue(name, out var s)) return s;
            var t = Texture2D.Deferred(name, w, h, draw);
            s = new Sprite(t);
            Extras[name] = s;
            return s;
        }
    }

    private static readonly Color W = Color.White;

    /// <summary>
    /// Coordinates are pixels with y downwards; Box takes a centre and half sizes, Segment a full
    /// width. There is no default case, so a new HudIcon value needs its own case or nothing is
    /// painted for it.
    /// </summary>
    private static void Draw(HudIcon icon, Texture2D t)
    {
        switch (icon)
        {
            case HudIcon.Flame:
                Paint(t, FlameOuter(), W);
                // Cutting the core out lets a single tint still show two parts of the flame.
                Erase(t, FlameInner());
                break;
            case HudIcon.Person:
                // The body box reaches y 136, below the canvas; subtracting the second box ends it
                // flat at y 120 while the large radius keeps the shoulders round.
                Paint(t, Union(Circle(64, 34, 19), Subtract(Box(64, 100, 38, 36, 30), Box(64, 130, 60, 10))), W);
                break;
            case HudIcon.Hose:
                // A hose reel with the hose running off it to a nozzle that sprays to the right.
                Paint(t, Ring(44, 54, 30, 12), W);
                Paint(t, Circle(44, 54, 9), W);
                // Starts at y 84, the ring's lowest point on its centre line (54 + 30), so hose
                // and reel join.
                Paint(t, Segment(44, 84, 84, 92, 13), W);
                Paint(t, Convex(P(78, 82), P(110, 86), P(110, 98), P(78, 102)), W);
                Paint(t, Union(Circle(119, 84, 4), Circle(121, 94, 4), Circle(119, 104, 4)), W);
                break;
            case HudIcon.WaterDrop:
                // Smooth melts the round base into the pointed top over 6 pixels, which avoids a
                // crease where they meet.
                Paint(t, Smooth(6, Circle(64, 80, 32), Convex(P(38, 64), P(64, 12), P(90, 64))), W);
                // Angles run clockwise from the right, so 100 to 170 puts the highlight at the
                // lower left.
                Erase(t, Arc(64, 80, 19, 7, 100, 170));
                break;
            case HudIcon.Extinguisher:
                Paint(t, Box(58, 82, 24, 38, 14), W);
                Paint(t, Box(58, 38, 10, 8, 3), W);
                Paint(t, Segment(42, 28, 80, 24, 8), W);
                Paint(t, Polyline(8, P(68, 36), P(96, 44), P(104, 70)), W);
                Erase(t, Box(58, 78, 14, 6, 3));
                break;
            case HudIcon.Axe:
                Paint(t, Segment(52, 32, 98, 118, 12), W);
                Paint(t, AxeHead(56, 42), W);
                break;
            case HudIcon.Cross:
                Paint(t, Union(Box(64, 64, 16, 46, 6), Box(64, 64, 46, 16, 6)), W);
                break;
            case HudIcon.CarDoor:
                // The triangle shares the box's top left corner (24, 20) and slants it off,
                // leaving the sloped front of the window frame.
                Paint(t, Subtract(Box(66, 66, 42, 46, 10), Convex(P(24, 20), P(24, 62), P(64, 20))), W);
                Erase(t, Convex(P(46, 58), P(70, 32), P(96, 32), P(96, 58)));
                Erase(t, Segment(74, 78, 92, 78, 8));
                break;
            case HudIcon.SteeringWheel:
                Paint(t, Ring(64, 64, 46, 14), W);
                Paint(t, Circle(64, 66, 14), W);
                Paint(t, Segment(20, 60, 108, 60, 12), W);
                Paint(t, Segment(64, 66, 64, 108, 12), W);
                break;
            case HudIcon.Siren:
                // The box starts at y 78, the circle's centre, so only the upper half remains as a
                // dome above the base.
                Paint(t, Subtract(Circle(64, 78, 32), Box(64, 110, 50, 32)), W);
                Paint(t, Box(64, 88, 44, 9, 4), W);
                Paint(t, Box(64, 106, 50, 6, 3), W);
                Paint(t, Union(Segment(64, 12, 64, 28, 9), Segment(24, 26, 34, 38, 9), Segment(104, 26, 94, 38, 9),
                    Segment(10, 58, 24, 60, 9), Segment(118, 58, 104, 60, 9)), W);
                break;
            case HudIcon.Pause:
                Paint(t, Union(Box(44, 64, 14, 42, 6), Box(84, 64, 14, 42, 6)), W);
                break;
            case HudIcon.Play:
                // Outside a convex shape the distance is measured to the nearest edge point, so
                // growing by 6 also rounds the corners with a 6 pixel radius.
                Paint(t, Grow(Convex(P(40, 26), P(100, 64), P(40, 102)), 6), W);
                break;
            case HudIcon.Replay:
                // Sweeps 280 degrees clockwise from -30 to 250; the 80 degree gap at the top right
                // leaves room for the arrowhead.
                Paint(t, Arc(64, 66, 38, 14, -30, 250), W);
                Paint(t, Convex(P(70, 2), P(70, 54), P(104, 28)), W);
                break;
            case HudIcon.Home:
                Paint(t, Grow(Convex(P(64, 16), P(112, 60), P(16, 60)), 3), W);
                Paint(t, Box(64, 84, 34, 30, 4), W);
                // The door cut reaches y 116, past the wall's bottom at 114, so no strip is left
                // under it.
                Erase(t, Box(64, 98, 11, 18, 3));
                break;
            case HudIcon.SoundOn:
                Speaker(t);
                // Both arcs share a centre inside the cone and differ only in radius, which makes
                // them read as spreading waves.
                Paint(t, Arc(60, 64, 26, 9, -50, 50), W);
                Paint(t, Arc(60, 64, 46, 9, -50, 50), W);
                break;
            case HudIcon.SoundOff:
                Speaker(t);
                Paint(t, Union(Segment(84, 46, 114, 82, 10), Segment(114, 46, 84, 82, 10)), W);
                break;
            case HudIcon.Music:
                Paint(t, Union(Circle(38, 96, 17), Circle(94, 84, 17)), W);
                Paint(t, Union(Segment(52, 96, 52, 28, 10), Segment(108, 84, 108, 18, 10)), W);
                Paint(t, Convex(P(47, 22), P(113, 10), P(113, 32), P(47, 44)), W);
                break;
            case HudIcon.Vibration:
                // The screen cut sits 4 pixels above the body's centre, leaving a 10 pixel border
                // at the top and 18 at the bottom.
                Paint(t, Subtract(Box(64, 64, 24, 44, 8), Box(64, 60, 14, 30, 2)), W);
                Paint(t, Polyline(7, P(24, 40), P(16, 52), P(24, 64), P(16, 76), P(24, 88)), W);
                Paint(t, Polyline(7, P(104, 40), P(112, 52), P(104, 64), P(112, 76), P(104, 88)), W);
                break;
            case HudIcon.Tick:
                Paint(t, Polyline(18, P(24, 66), P(52, 94), P(104, 36)), W);
                break;
            case HudIcon.Clock:
                Paint(t, Ring(64, 70, 44, 12), W);
                Paint(t, Box(64, 16, 12, 6, 3), W);
                Paint(t, Polyline(10, P(64, 44), P(64, 70), P(84, 82)), W);
                break;
            case HudIcon.Video:
                Paint(t, Box(64, 64, 52, 38, 14), W);
                Erase(t, Grow(Convex(P(52, 44), P(84, 64), P(52, 84)), 3));
                break;
            case HudIcon.Hand:
                Paint(t, Segment(52, 18, 52, 70, 20), W);
                Paint(t, Box(70, 92, 32, 26, 16), W);
                Paint(t, Union(Segment(72, 62, 72, 76, 17), Segment(88, 66, 88, 80, 16), Segment(102, 72, 102, 86, 14)), W);
                break;
            case HudIcon.ArrowLeft:
                Paint(t, Grow(Convex(P(88, 20), P(88, 108), P(30, 64)), 6), W);
                break;
            // Mirrors ArrowLeft about x = 64 (tip 30 becomes 98, base 88 becomes 40); change the
            // two together.
            case HudIcon.ArrowRight:
                Paint(t, Grow(Convex(P(40, 20), P(40, 108), P(98, 64)), 6), W);
                break;
            case HudIcon.ArrowUp:
                Paint(t, Segment(64, 112, 64, 56, 22), W);
                Paint(t, Grow(Convex(P(24, 62), P(64, 16), P(104, 62)), 4), W);
                break;
            case HudIcon.Gas:
                Paint(t, Union(Polyline(14, P(26, 62), P(64, 28), P(102, 62)), Polyline(14, P(26, 98), P(64, 64), P(102, 98))), W);
                break;
            case HudIcon.Brake:
                Paint(t, Subtract(Circle(64, 64, 50), Circle(64, 64, 38)), W);
                Paint(t, Box(64, 64, 26, 8, 3), W);
                break;
            case HudIcon.MapPin:
                Paint(t, Smooth(4, Circle(64, 48, 34), Convex(P(36, 64), P(92, 64), P(64, 118))), W);
                Erase(t, Circle(64, 48, 14));
                break;
            case HudIcon.EnterHouse:
                // Subtract hollows the frame before it is painted, so the arrow added next is not
                // cut by the opening.
                Paint(t, Subtract(Box(80, 64, 30, 46, 6), Box(80, 68, 18, 34, 2)), W);
                Paint(t, Segment(14, 64, 62, 64, 12), W);
                Paint(t, Convex(P(50, 44), P(76, 64), P(50, 84)), W);
                break;
            case HudIcon.Heart:
                Paint(t, Smooth(3, Union(Circle(44, 48, 26), Circle(84, 48, 26)), Convex(P(20, 60), P(108, 60), P(64, 112))), W);
                break;
            case HudIcon.Keyboard:
                Paint(t, Subtract(Box(64, 64, 56, 34, 10), Box(64, 64, 46, 24, 4)), W);
                // Keys are 10 pixels wide at a pitch of 17, with centres from x 30 to 98, inside
                // the opening that spans 18 to 110.
                for (int r = 0; r < 2; r++)
                    for (int c = 0; c < 5; c++) Paint(t, Box(30 + c * 17, 50 + r * 16, 5, 5, 2), W);
                Paint(t, Box(64, 82, 26, 5, 2), W);
                break;
        }
    }

    /// <summary>A half-moon blade on the left of a handle running down and right, its flat side on the handle.</summary>
    private static Shape AxeHead(float hx, float hy)
    {
        // n points away from the handle, towards the cutting edge.
        const float nx = -0.88f, ny = 0.47f;
        // The normal is nearly unit length and perpendicular to the handle drawn in the Axe case,
        // so it must be recomputed if that segment's direction changes. The disc's centre is moved
        // 2 pixels along it, so the edge reaches about 36 pixels from (hx, hy).
        var disc = Circle(hx + nx * 2, hy + ny * 2, 34);
        // The maximum intersects the disc with a half-plane. Points up to 6 pixels behind (hx, hy)
        // are kept, matching half the 12 pixel handle; 10 pixels behind gives +4, which is
        // outside.
        return (x, y) => MathF.Max(disc(x, y), -((x - hx) * nx + (y - hy) * ny) - 6);
    }

    /// <summary>
    /// Also used by FlameColour and TitleEmblem, so a change here alters those pictures too. Two
    /// tongues are joined with a hard Union, then blended into the round base; where both distances
    /// are equal, the blend pushes the outline out by 10 / 4 = 2.5 pixels.
    /// </summary>
    private static Shape FlameOuter() =>
        Smooth(10, Circle(64, 84, 32), Union(Convex(P(34, 74), P(60, 8), P(96, 74)), Convex(P(84, 70), P(104, 34), P(98, 84))));

    /// <summary>
    /// Its base ends near y 108 and the outer flame's near 116, so a rim remains below the core
    /// when it is erased or painted.
    /// </summary>
    private static Shape FlameInner() =>
        Smooth(6, Circle(64, 94, 14), Convex(P(50, 92), P(62, 54), P(78, 92)));

    /// <summary>
    /// The box and the cone's narrow end both span y 46 to 82, so they meet without a step. Growing
    /// after the Union rounds the combined outline once.
    /// </summary>
    private static void Speaker(Texture2D t) =>
        Paint(t, Grow(Union(Box(28, 64, 14, 18, 2), Convex(P(30, 46), P(66, 18), P(66, 110), P(30, 82))), 2), W);
}
