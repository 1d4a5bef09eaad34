using System.Numerics;

namespace FireRescue.Engine.UI;

/// <summary>
/// One pointer event. The UI system reuses a single instance for the events of a press: read it inside the
/// handler and keep copies of the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 for the primary button (the finger).</summary>
    public int Button { get; internal set; }

    /// <summary>True once the press moved far enough to be a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that was hit (before bubbling to a handler).</summary>
    public GameObject? Hit { get; internal set; }
}

/// <summary>Receives the press of the pointer on this object or a child without a handler of its own.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>Receives the release of a press that went down on this object.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Receives a press and release on the same object (not cancelled by a drag of another object).</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The press moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>Each frame the pointer moves while dragging this object.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The drag ended (the pointer was released).</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
