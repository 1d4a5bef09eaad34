namespace FireRescue.Engine.UI;

/// <summary>Receives a press and release on the same object (not cancelled by a drag of another object).</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
