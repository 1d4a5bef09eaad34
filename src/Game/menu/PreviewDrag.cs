using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Menu;

/// <summary>The see-through area over the appearance stage: dragging across it turns the stage.</summary>
public sealed class PreviewDrag : Component, IDragHandler
{
    public PreviewTurntable? Turntable;

    public void OnDrag(PointerEventData eventData) => Turntable?.Drag(eventData.Delta.X);
}
