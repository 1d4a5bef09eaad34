/*
 * Flattens the canvas hierarchy into lists for drawing, hit testing, button shortcuts and keyboard
 * focus. Layout gathers and sorts the root canvases, and LayoutNode then walks each one depth
 * first, handing scale, rotation, alpha and group flags down by value. Entries are appended back
 * to front, so the pointer and shortcut code scans from the end to meet the front-most widget
 * first. The lists hold until the next Layout clears them, so hit tests see the hierarchy as it
 * was laid out, not as it is now.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

public sealed partial class UISystem
{
    private readonly List<Canvas> _roots = new();
    private readonly List<UIDrawItem> _draw = new(256);
    private readonly List<HitEntry> _hits = new(128);
    private readonly List<Button> _shortcuts = new(16);
    /// <summary>
    /// Scratch paths that CompareHierarchy overwrites on every call; reusing them keeps sorting
    /// free of allocations.
    /// </summary>
    private readonly List<Transform> _pathA = new(16), _pathB = new(16);
    /// <summary>
    /// Stays -1 until the first Layout, which ProcessPointer checks so that it never hit-tests
    /// before one has run.
    /// </summary>
    private long _layoutFrame = -1;

    // Index in the root order of the front-most modal canvas that takes taps; -1 when there is none.
    private int _modalFloor = -1;

    /// <summary>False for a canvas under a shown modal canvas: its shortcuts wait until the modal one hides.</summary>
    private bool AboveModalFloor(Canvas? canvas)
    {
        // The modal canvas itself counts as above the floor, because the scan starts at its own
        // index. A null canvas is let through.
        if (_modalFloor < 0 || canvas == null) return true;
        for (int i = _modalFloor; i < _roots.Count; i++) if (ReferenceEquals(_roots[i], canvas)) return true;
        return false;
    }

    private readonly record struct HitEntry(GameObject Object, UIRect Rect);

    /// <summary>Lays out every shown canvas for the current screen size and rebuilds the draw list. Runs after
    /// LateUpdate each frame; call it to read fresh rectangles in between.</summary>
    public void Layout()
    {
        // Stamped before the walk because LayoutNode copies it into each RectTransform it reaches;
        // an older stamp marks a rectangle this pass skipped.
        _layoutFrame = _runtime.Time.FrameCount;
        var screen = ScreenSize;
        CollectRoots();
        _draw.Clear();
        _hits.Clear();
        _shortcuts.Clear();
        _focusables.Clear();
        var full = new UIRect(0, 0, screen.X, screen.Y);
        _modalFloor = -1;
        for (int i = 0; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            // A modal canvas raises the floor only if it added hit entries, so an empty or fully
            // faded one does not hold back the shortcuts below. The last one to qualify wins.
            int hitsBefore = _hits.Count;
            float scale = canvas.ScaleFor(screen);
            canvas.ScaleFactor = scale;
            LayoutNode(canvas.Transform, full, scale, 0f, 1f, true, true, canvas, isCanvasRoot: true);
            if (canvas.Modal && _hits.Count > hitsBefore) _modalFloor = i;
        }
        // Must follow the walk: it looks the focused widget up in the rebuilt focus list, and its
        // ring has to be drawn last.
        AddFocusRing();
    }

    private void CollectRoots()
    {
        _roots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            // Nested canvases are left out because the walk from their outer canvas reaches them;
            // as roots they would be drawn twice.
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && !HasCanvasAbove(c)) _roots.Add(c);
        }
        // Insertion sort: stable, allocation-free and linear when the order did not change since last frame.
        for (int i = 1; i < _roots.Count; i++)
        {
            var item = _roots[i];
            int j = i - 1;
            while (j >= 0 && CompareCanvases(_roots[j], item) > 0)
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private int CompareCanvases(Canvas a, Canvas b)
    {
        // A lower order sorts first and is therefore drawn behind; hierarchy position only breaks
        // ties.
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Depth-first order: the loaded scene before the persistent one, then sibling order along the paths.</summary>
    private int CompareHierarchy(Transform a, Transform b)
    {
        int sa = a.GameObject.Scene?.IsPersistent == true ? 1 : 0, sb = b.GameObject.Scene?.IsPersistent == true ? 1 : 0;
        if (sa != sb) return sa.CompareTo(sb);
        FillPath(a, _pathA);
        FillPath(b, _pathB);
        int n = Math.Min(_pathA.Count, _pathB.Count);
        for (int i = 0; i < n; i++)
        {
            // The first differing ancestors share a parent, or are both top-level, so their
            // sibling indices are comparable.
            if (_pathA[i] == _pathB[i]) continue;
            return _pathA[i].SiblingIndex.CompareTo(_pathB[i].SiblingIndex);
        }
        // One path is a prefix of the other here, so the ancestor sorts first.
        return _pathA.Count.CompareTo(_pathB.Count);
    }

    private static void FillPath(Transform t, List<Transform> path)
    {
        path.Clear();
        for (var p = t; p != null; p = p.Parent) path.Add(p);
        path.Reverse();
    }

    private void LayoutNode(Transform t, in UIRect parentRect, float unit, float rotation, float alpha,
        bool interactable, bool blocks, Canvas canvas, bool isCanvasRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;

        RectTransform? rt = null;
        CanvasGroup? group = null;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.DestroyedFlag) continue;
            // A disabled nested canvas hides its whole subtree. An enabled one acts as a plain
            // node, and its children still report the root canvas.
            if (c is RectTransform r) rt ??= r;
            else if (c is CanvasGroup g && g.Enabled) group ??= g;
            else if (c is Canvas nested && !isCanvasRoot && !nested.Enabled) return;
        }

        // A plain object without a rectangle groups its children over the parent's whole area.
        var rect = isCanvasRoot || rt == null ? parentRect : rt.Compute(parentRect, unit);
        float childUnit = unit;
        if (!isCanvasRoot)
        {
            var s = t.LocalScale;
            if (s.X != 1f || s.Y != 1f)
            {
                var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
                float sx = MathF.Abs(s.X), sy = MathF.Abs(s.Y);
                float px = rect.X + rect.Width * pivot.X, py = rect.Y + rect.Height * pivot.Y;
                // Scales about the pivot, which stays put: X 100, width 200, pivot 0.5 and scale
                // 0.5 give px 200, X 150 and width 100.
                rect = new UIRect(px - rect.Width * sx * pivot.X, py - rect.Height * sy * pivot.Y, rect.Width * sx, rect.Height * sy);
                // Fonts and radii need a single factor, so uneven scales are averaged: 2 by 1
                // gives 1.5.
                childUnit = unit * (sx + sy) / 2f;
            }
            // Only the angle accumulates; the rectangle stays axis-aligned, and hit tests use it
            // unrotated.
            if (t.LocalRotation != Quaternion.Identity) rotation += Rotations.ToEuler(t.LocalRotation).Z;
        }
        if (group != null)
        {
            // Alpha multiplies and the flags only ever turn off, so a child group cannot undo its
            // parent's restriction.
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        if (rt != null)
        {
            // Written even at zero alpha, so code reading rectangles still gets current values for
            // hidden widgets.
            rt.ScreenRect = rect;
            rt.Scale = childUnit;
            rt.Rotation = rotation;
            rt.Canvas = canvas;
            rt.LayoutFrame = _layoutFrame;
        }

        bool visible = alpha > 0.001f;
        bool raycast = false;
        Selectable? sel = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Selectable s || !s.IsActiveAndEnabled) continue;
            sel ??= s;
            // States are set before the drawing loop below, which reads them for tints.
            s.State = StateOf(s, interactable);
            if (s is Slider slider) slider.UpdateVisuals();
            if (visible && s is Button b && b.HasShortcut) _shortcuts.Add(b);
        }
        if (visible && rt != null)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActiveAndEnabled) continue;
                switch (c)
                {
                    case MinimapView m:
                        Add(UIDrawKind.Minimap, m, m.Color, SelectionState.Normal);
                        raycast |= m.RaycastTarget;
                        break;
                    case Graphic g:
                        // Only the graphic that the Selectable on this same object resolves to is
                        // tinted; other graphics keep their own colour.
                        bool tinted = sel != null && ReferenceEquals(sel.ResolveTarget(), g);
                        Add(g is Text ? UIDrawKind.Text : UIDrawKind.Image, g,
                            tinted ? Multiply(g.Color, sel!.StateColor) : g.Color,
                            tinted ? sel!.State : SelectionState.Normal);
                        raycast |= g.RaycastTarget;
                        break;
                    case Slider s:
                        Add(UIDrawKind.Slider, s, Color.White, s.State);
                        break;
                    case Toggle tg:
                        Add(UIDrawKind.Toggle, tg, Color.White, tg.State);
                        break;
                    case UIShine shine:
                        Add(UIDrawKind.Shine, shine, shine.Color, SelectionState.Normal);
                        break;
                }
            }
            // One entry per object, added before its children, so a child on top is hit first.
            if (blocks && (raycast || sel != null)) _hits.Add(new HitEntry(go, rect));
            // Rectangle-less key aliases take keys, not the focus.
            if (blocks && sel != null && rect.Width >= 1f && rect.Height >= 1f) _focusables.Add(new FocusEntry(sel, rect, canvas));
        }

        // Children follow their parent and so draw over it. They are visited even when invisible,
        // to refresh their rectangles.
        for (int i = 0; i < t.ChildCount; i++)
            LayoutNode(t.GetChild(i), rect, childUnit, rotation, alpha, interactable, blocks, canvas, isCanvasRoot: false);

        void Add(UIDrawKind kind, Component widget, Color color, SelectionState state) =>
            _draw.Add(new UIDrawItem(kind, widget, rt!, rect, ApplyAlpha(color, alpha), alpha, childUnit, rotation, canvas, state));
    }

    private SelectionState StateOf(Selectable s, bool groupsInteractable)
    {
        if (!s.Interactable || !groupsInteractable) return SelectionState.Disabled;
        // While held, a press shows Pressed only with the pointer still over the widget; sliding
        // off drops it to Hover.
        if (_pressing && ReferenceEquals(_pressSelectable, s)) return ReferenceEquals(_hovered, s) ? SelectionState.Pressed : SelectionState.Hover;
        return ReferenceEquals(_hovered, s) ? SelectionState.Hover : SelectionState.Normal;
    }

    /// <summary>
    /// 255 leaves a channel unchanged and division truncates: 200 times 128 gives 100.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Returning early at 1 or more also keeps a larger group alpha from overflowing the byte.
    /// </summary>
    private static Color ApplyAlpha(Color c, float alpha) => alpha >= 1f ? c : c with { A = (byte)(c.A * alpha) };
}
