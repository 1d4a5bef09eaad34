namespace FireRescue.Engine.UI;

/// <summary>Each frame the pointer moves while dragging this object.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
