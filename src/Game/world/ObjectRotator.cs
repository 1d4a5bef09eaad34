using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.UI;

namespace FireRescue.Game.World;

/// <summary>
/// Turns an object about its own up axis with a horizontal drag: directly from the pointer, or only through
/// drag events on a UI panel (the store preview).
/// </summary>
public sealed class ObjectRotator : Component, IDragHandler
{
    public float rotationSpeed = 5f;
    public bool IsUITouchPanel;
    public Transform? ObjectRotate;

    protected override void Update()
    {
        if (IsUITouchPanel || ObjectRotate == null) return;
        var input = Runtime.Input;
        float amount;
        if (input.TouchCount > 0) amount = -input.GetTouch(0).DeltaPosition.X;
        else if (input.GetMouseButton(0)) amount = -input.GetAxis("Mouse X");
        else return;
        ObjectRotate.RotateY(rotationSpeed * amount * Time.DeltaTime);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsUITouchPanel || ObjectRotate == null) return;
        var d = eventData.Delta;
        float len = d.Length();
        float dx = len > 1e-5f ? d.X / len : 0f;
        ObjectRotate.RotateY(rotationSpeed * -dx * Time.DeltaTime);
    }
}
