using System.Numerics;

namespace FireRescue.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Presses a button (or flips a toggle) as a person would: refused with <paramref name="reason"/> "no button"
    /// when the object has neither, "not shown" when it is inactive, outside an enabled canvas or faded out by a
    /// canvas group, "not interactable" when it or an enclosing canvas group is locked. Otherwise calls its
    /// click handlers and returns true.
    /// </summary>
    public bool Press(GameObject? buttonObject, out string reason)
    {
        Selectable? target = buttonObject?.GetComponent<Button>();
        target ??= buttonObject?.GetComponent<Toggle>();
        if (target == null) { reason = "no button"; return false; }
        if (!IsShown(buttonObject, out _, out bool blocks)) { reason = "not shown"; return false; }
        if (!blocks || !target.IsInteractable()) { reason = "not interactable"; return false; }
        reason = "";
        Invoke(target, static c => c is Button b ? b.Click() : ((Toggle)c).Click());
        return true;
    }

    public bool Press(GameObject? buttonObject) => Press(buttonObject, out _);

    /// <summary>
    /// Drags an object by a screen delta in one go: press, begin drag, one drag of the whole delta, end drag,
    /// release. The press starts at a slider's knob or else at the rectangle's centre. Refused like
    /// <see cref="Press(GameObject?, out string)"/>, with "no drag handler" when nothing there takes drags.
    /// </summary>
    public bool Drag(GameObject? target, Vector2 delta, out string reason)
    {
        if (target == null || !IsShown(target, out _, out bool blocks)) { reason = "not shown"; return false; }
        var dragGo = FindHandlerUp<IDragHandler>(target);
        if (dragGo == null) { reason = "no drag handler"; return false; }
        var selectable = FindComponentUp<Selectable>(target);
        if (!blocks || selectable != null && !selectable.IsInteractable()) { reason = "not interactable"; return false; }

        Layout();
        var slider = dragGo.GetComponent<Slider>();
        var start = slider != null ? slider.HandlePosition : RectTransform.Of(target).ScreenRect.Center;
        CancelPress();
        _event.Position = _event.PressPosition = start;
        _event.Delta = Vector2.Zero;
        _event.Button = 0;
        _event.Dragging = false;
        _event.Hit = target;

        var downGo = FindHandlerUp<IPointerDownHandler>(target);
        if (downGo != null) Execute<IPointerDownHandler>(downGo, static (h, e) => h.OnPointerDown(e));
        _event.Dragging = true;
        Execute<IBeginDragHandler>(dragGo, static (h, e) => h.OnBeginDrag(e));
        _event.Position = start + delta;
        _event.Delta = delta;
        Execute<IDragHandler>(dragGo, static (h, e) => h.OnDrag(e));
        _event.Delta = Vector2.Zero;
        Execute<IEndDragHandler>(dragGo, static (h, e) => h.OnEndDrag(e));
        if (downGo != null) Execute<IPointerUpHandler>(downGo, static (h, e) => h.OnPointerUp(e));
        _event.Dragging = false;
        reason = "";
        return true;
    }

    public bool Drag(GameObject? target, Vector2 delta) => Drag(target, delta, out _);
}
