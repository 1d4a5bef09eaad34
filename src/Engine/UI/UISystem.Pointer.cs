using System.Numerics;
using FireRescue.Engine.Input;

namespace FireRescue.Engine.UI;

public sealed partial class UISystem
{
    private readonly PointerEventData _event = new();
    private readonly List<Key> _firedKeys = new(4);
    private readonly List<GamepadButton> _firedPads = new(4);
    private bool _pressing, _dragging, _eligibleForClick;
    private GameObject? _pressTarget, _dragTarget;
    private Selectable? _pressSelectable, _hovered;
    private Vector2 _lastPosition;

    /// <summary>Pixels the pointer must move from where it went down before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer is over a shown widget that takes taps; world input should ignore taps then.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The current (or last) press began over a widget that takes taps.</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>The top-most widget object under the pointer this frame.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The top-most shown object that takes taps at a screen point, as of the last layout.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            var e = _hits[i];
            if (e.Rect.Contains(screen) && e.Object.ActiveInHierarchy) return e.Object;
        }
        return null;
    }

    private void ProcessPointer()
    {
        bool down = _input.GetMouseButtonDown(0), up = _input.GetMouseButtonUp(0), held = _input.GetMouseButton(0);
        // Presses and keys hit what is there now, even if a test changed the hierarchy since the last frame.
        if (down || up || _input.AnyKeyDown || _layoutFrame < 0) Layout();

        var pos = _input.MousePosition;
        var hit = _input.PointerKnown ? HitTest(pos) : null;
        HoveredObject = hit;
        IsPointerOverUI = hit != null;
        _hovered = hit != null ? FindComponentUp<Selectable>(hit) : null;

        if (up && down && held)
        {
            // Released and pressed again within one frame: finish the old press first.
            Release(pos, hit);
            BeginPress(pos, hit);
        }
        else
        {
            if (down) BeginPress(pos, hit);
            if (held && _pressing) MovePress(pos);
            if (up && _pressing) Release(pos, hit);
        }
    }

    private void BeginPress(Vector2 pos, GameObject? hit)
    {
        _pressing = true;
        _dragging = false;
        _eligibleForClick = true;
        _lastPosition = pos;
        PressStartedOverUI = hit != null;
        _event.Position = pos;
        _event.PressPosition = pos;
        _event.Delta = Vector2.Zero;
        _event.Button = 0;
        _event.Dragging = false;
        _event.Hit = hit;
        _pressTarget = _dragTarget = null;
        _pressSelectable = null;
        if (hit == null) return;

        _pressSelectable = FindComponentUp<Selectable>(hit);
        _pressTarget = FindHandlerUp<IPointerDownHandler>(hit);
        if (_pressTarget != null) Execute<IPointerDownHandler>(_pressTarget, static (h, e) => h.OnPointerDown(e));
        else _pressTarget = FindHandlerUp<IPointerClickHandler>(hit);
        _dragTarget = FindHandlerUp<IDragHandler>(hit);
    }

    private void MovePress(Vector2 pos)
    {
        var delta = pos - _lastPosition;
        _lastPosition = pos;
        _event.Position = pos;
        _event.Delta = delta;
        if (_dragTarget == null) return;
        if (!_dragging && Vector2.Distance(pos, _event.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _event.Dragging = true;
            Execute<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
            // Dragging something else than what was pressed (a list under its buttons) cancels the press.
            if (_pressTarget != null && _pressTarget != _dragTarget)
            {
                Execute<IPointerUpHandler>(_pressTarget, static (h, e) => h.OnPointerUp(e));
                _pressTarget = null;
                _eligibleForClick = false;
            }
        }
        if (_dragging && delta != Vector2.Zero && _dragTarget != null)
            Execute<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 pos, GameObject? hit)
    {
        if (_dragging && pos != _lastPosition) MovePress(pos);
        _event.Position = pos;
        _event.Delta = pos - _lastPosition;
        _lastPosition = pos;
        if (_pressTarget != null)
        {
            var target = _pressTarget;
            Execute<IPointerUpHandler>(target, static (h, e) => h.OnPointerUp(e));
            var clickUnder = hit != null ? FindHandlerUp<IPointerClickHandler>(hit) : null;
            if (_eligibleForClick && clickUnder != null && clickUnder == target)
                Execute<IPointerClickHandler>(target, static (h, e) => h.OnPointerClick(e));
        }
        if (_dragging && _dragTarget != null) Execute<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        CancelPress();
    }

    private void CancelPress()
    {
        _pressing = _dragging = _eligibleForClick = false;
        _pressTarget = _dragTarget = null;
        _pressSelectable = null;
        _event.Dragging = false;
    }

    private void ProcessShortcuts()
    {
        if (_shortcuts.Count == 0 || !_input.AnyKeyDown) return;
        _firedKeys.Clear();
        _firedPads.Clear();
        // Top-most first, so of two shown buttons with the same key only the one in front fires.
        for (int i = _shortcuts.Count - 1; i >= 0; i--)
        {
            var b = _shortcuts[i];
            if (b == null) continue;
            bool key = b.Shortcut != Key.None && _input.GetKeyDown(b.Shortcut) && !_firedKeys.Contains(b.Shortcut) && !_navKeys.Contains(b.Shortcut);
            bool pad = b.GamepadShortcut is { } gb && _input.GetButtonDown(gb) && !_firedPads.Contains(gb) && !_navPads.Contains(gb);
            if (!key && !pad) continue;
            if (!IsShown(b.GameObject, out _, out bool blocks) || !blocks || !b.IsInteractable()) continue;
            if (!AboveModalFloor(b.RectTransform.Canvas)) continue;
            if (key) _firedKeys.Add(b.Shortcut);
            if (pad) _firedPads.Add(b.GamepadShortcut!.Value);
            Invoke(b, static c => ((Button)c).Click());
        }
    }

    // --- dispatch ---

    private static T? FindComponentUp<T>(GameObject from) where T : Component
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled component that handles T.</summary>
    private static GameObject? FindHandlerUp<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every enabled handler of T on the object; a handler that throws is logged and the rest still run.</summary>
    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, _event); }
            catch (Exception e) when (!_runtime.ThrowOnHookException) { _runtime.ReportException(c, e); }
        }
    }
}
