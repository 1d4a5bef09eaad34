using System.Numerics;
using FireRescue.Engine.Input;

namespace FireRescue.Engine.UI;

public sealed partial class UISystem
{
    private readonly List<FocusEntry> _focusables = new(64);
    private readonly List<FocusEntry> _scope = new(64);
    private readonly List<Key> _navKeys = new(4);
    private readonly List<GamepadButton> _navPads = new(2);
    private readonly Dictionary<Canvas, Selectable> _lastFocus = new();
    private Canvas? _scopeCanvas;
    private Vector2 _stickDirection;
    private float _stickRepeatAt;

    private readonly record struct FocusEntry(Selectable Selectable, UIRect Rect, Canvas Canvas);

    private static readonly Comparison<FocusEntry> ReadingOrder = static (a, b) =>
    {
        // Same row when the centres are closer than half the shorter height; rows top to bottom, then left to right.
        float rowTolerance = MathF.Min(a.Rect.Height, b.Rect.Height) * 0.5f;
        float dy = a.Rect.Center.Y - b.Rect.Center.Y;
        if (MathF.Abs(dy) > rowTolerance) return dy < 0 ? -1 : 1;
        return a.Rect.Center.X.CompareTo(b.Rect.Center.X);
    };

    /// <summary>
    /// The widget the keyboard or pad acts on. Arrows, the d-pad and the left stick move it to the nearest widget
    /// in that direction, Tab and Shift+Tab through the reading order (wrapping), Enter, Space and the pad's A
    /// press it, and left and right change a focused slider. Only the widgets of the front-most
    /// <see cref="Canvas.Navigable"/> canvas that takes taps count, so a dialog keeps the focus; a modal canvas in
    /// front that is not navigable (an ad) turns it off, one that is neither (a banner strip) is passed over.
    /// </summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The focus ring shows after a key or pad move and hides when the mouse moves or clicks.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Puts the focus on a widget (shown at once); null clears it.</summary>
    public void SetFocus(Selectable? selectable)
    {
        Focused = selectable;
        FocusVisible = selectable != null;
    }

    /// <summary>Fraction of a slider's range that one left or right press moves it.</summary>
    public float SliderStep { get; set; } = 0.05f;

    private void ProcessNavigation()
    {
        _navKeys.Clear();
        _navPads.Clear();
        if (_input.MouseDelta != Vector2.Zero || _input.GetMouseButtonDown(0)) FocusVisible = false;
        if (!CollectScope())
        {
            if (Focused != null && !InScope(Focused)) Focused = null;
            return;
        }
        if (Focused != null && !InScope(Focused)) Focused = null;
        // A new panel took the front: a visible focus moves to its first widget, so the keyboard player keeps going.
        if (Focused == null && FocusVisible) ShowFocus();

        var move = ReadMove(out bool tab, out bool back);
        if (tab)
        {
            Consume(Key.Tab);
            MoveInOrder(back ? -1 : 1);
            return;
        }
        if (move != Vector2.Zero)
        {
            if (FocusVisible && Focused is Slider slider && move.Y == 0)
            {
                float range = slider.MaxValue - slider.MinValue;
                float step = slider.WholeNumbers ? MathF.Max(1f, MathF.Round(range * SliderStep)) : range * SliderStep;
                slider.Value += move.X > 0 ? step : -step;
                return;
            }
            if (!FocusVisible || Focused == null) ShowFocus();
            else MoveTowards(move);
            return;
        }
        if (FocusVisible && Focused != null && Submitted())
        {
            var target = Focused;
            if (target is Button b) Invoke(b, static c => ((Button)c).Click());
            else if (target is Toggle t) Invoke(t, static c => ((Toggle)c).Click());
        }
    }

    /// <summary>The focusable widgets of the front-most navigable canvas that takes taps; false when there is none.</summary>
    private bool CollectScope()
    {
        _scope.Clear();
        if (_hits.Count == 0) return false;
        // The front-most canvas that takes taps and asks for the focus; a strip in front that does not (a banner)
        // is passed over, a modal one that does not (an ad over everything) turns the focus off.
        Canvas? top = null;
        for (int i = _hits.Count - 1; i >= 0 && top == null; i--)
        {
            var c = RectTransform.Of(_hits[i].Object).Canvas;
            if (c == null) continue;
            if (c.Navigable) top = c;
            else if (c.Modal) return false;
        }
        if (top == null) return false;
        if (!ReferenceEquals(top, _scopeCanvas))
        {
            // Leaving a canvas (a dialog opens over it) remembers where the focus was, so closing the dialog
            // brings it back to the button that opened it.
            if (_scopeCanvas != null && Focused != null) _lastFocus[_scopeCanvas] = Focused;
            _scopeCanvas = top;
            if (_lastFocus.TryGetValue(top, out var remembered) && remembered.IsInteractable() && remembered.GameObject.ActiveInHierarchy)
                Focused = remembered;
        }
        for (int i = 0; i < _focusables.Count; i++)
        {
            var e = _focusables[i];
            if (e.Canvas == top && e.Selectable.IsInteractable() && e.Selectable.GameObject.ActiveInHierarchy) _scope.Add(e);
        }
        return _scope.Count > 0;
    }

    private bool InScope(Selectable s)
    {
        for (int i = 0; i < _scope.Count; i++) if (ReferenceEquals(_scope[i].Selectable, s)) return true;
        return false;
    }

    private Vector2 ReadMove(out bool tab, out bool back)
    {
        tab = Pressed(Key.Tab);
        back = tab && (_input.GetKey(Key.LeftShift) || _input.GetKey(Key.RightShift));
        if (Pressed(Key.Up) || PadPressed(GamepadButton.DPadUp)) return new Vector2(0, -1);
        if (Pressed(Key.Down) || PadPressed(GamepadButton.DPadDown)) return new Vector2(0, 1);
        if (Pressed(Key.Left) || PadPressed(GamepadButton.DPadLeft)) return new Vector2(-1, 0);
        if (Pressed(Key.Right) || PadPressed(GamepadButton.DPadRight)) return new Vector2(1, 0);
        return StickMove();
    }

    // The stick moves once when pushed past half way, then repeats while held, like a held d-pad on a console.
    private Vector2 StickMove()
    {
        var s = _input.LeftStick;
        Vector2 dir = Vector2.Zero;
        if (s.LengthSquared() > 0.25f) dir = MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, MathF.Sign(s.Y));
        float now = (float)_runtime.Time.UnscaledTime;
        if (dir == Vector2.Zero) { _stickDirection = Vector2.Zero; return Vector2.Zero; }
        if (dir != _stickDirection) { _stickDirection = dir; _stickRepeatAt = now + 0.4f; return dir; }
        if (now < _stickRepeatAt) return Vector2.Zero;
        _stickRepeatAt = now + 0.15f;
        return dir;
    }

    private bool Pressed(Key key)
    {
        if (!_input.GetKeyDown(key)) return false;
        Consume(key);
        return true;
    }

    private bool PadPressed(GamepadButton button)
    {
        if (!_input.GetButtonDown(button)) return false;
        _navPads.Add(button);
        return true;
    }

    private void Consume(Key key)
    {
        if (!_navKeys.Contains(key)) _navKeys.Add(key);
    }

    private bool Submitted() =>
        Pressed(Key.Enter) | Pressed(Key.Space) | Pressed(Key.KeypadEnter) | PadPressed(GamepadButton.A);

    private void ShowFocus()
    {
        if (Focused == null)
        {
            _scope.Sort(ReadingOrder);
            Focused = _scope[0].Selectable;
            for (int i = 0; i < _scope.Count; i++)
                if (_scope[i].Selectable.FocusFirst) { Focused = _scope[i].Selectable; break; }
        }
        FocusVisible = true;
    }

    private void MoveInOrder(int step)
    {
        _scope.Sort(ReadingOrder);
        int at = -1;
        for (int i = 0; i < _scope.Count; i++) if (ReferenceEquals(_scope[i].Selectable, Focused)) at = i;
        int next = at < 0 ? (step > 0 ? 0 : _scope.Count - 1) : ((at + step) % _scope.Count + _scope.Count) % _scope.Count;
        Focused = _scope[next].Selectable;
        FocusVisible = true;
    }

    /// <summary>The nearest widget ahead in the direction, weighing sideways distance twice, so a row or column is followed.</summary>
    private void MoveTowards(Vector2 direction)
    {
        var from = RectOf(Focused!);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _scope.Count; i++)
        {
            var e = _scope[i];
            if (ReferenceEquals(e.Selectable, Focused)) continue;
            var v = e.Rect.Center - from.Center;
            float along = Vector2.Dot(v, direction);
            // Ahead means past the focused widget's edge on that side, so overlapping neighbours do not count.
            float edge = direction.X != 0 ? (from.Width + e.Rect.Width) * 0.25f : (from.Height + e.Rect.Height) * 0.25f;
            if (along < edge) continue;
            // Sideways, what counts is the gap between the two rectangles: a widget in the same row or column is
            // straight ahead even when it is wider or narrower.
            float side = direction.X != 0
                ? Gap(from.Y, from.Y + from.Height, e.Rect.Y, e.Rect.Y + e.Rect.Height)
                : Gap(from.X, from.X + from.Width, e.Rect.X, e.Rect.X + e.Rect.Width);
            float score = along + side * 2f;
            if (score < bestScore) { bestScore = score; best = e.Selectable; }
        }
        if (best != null) Focused = best;
    }

    private static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Max(b0 - a1, a0 - b1));

    private UIRect RectOf(Selectable s)
    {
        for (int i = 0; i < _scope.Count; i++) if (ReferenceEquals(_scope[i].Selectable, s)) return _scope[i].Rect;
        return s.RectTransform.ScreenRect;
    }

    /// <summary>Adds the focus ring over the focused widget at the end of the draw list.</summary>
    private void AddFocusRing()
    {
        if (!FocusVisible || Focused == null) return;
        for (int i = 0; i < _focusables.Count; i++)
        {
            var e = _focusables[i];
            if (!ReferenceEquals(e.Selectable, Focused)) continue;
            var rt = e.Selectable.RectTransform;
            _draw.Add(new UIDrawItem(UIDrawKind.Focus, e.Selectable, rt, e.Rect, FocusColor, 1f, rt.Scale, rt.Rotation, e.Canvas, e.Selectable.State));
            return;
        }
    }

    /// <summary>Colour of the focus ring.</summary>
    public Rendering.Color FocusColor { get; set; } = new(255, 214, 80);
}
