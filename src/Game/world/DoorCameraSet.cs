using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>On a door: the camera state and pitch used while it is broken indoors.</summary>
public sealed class DoorCameraSet : Component
{
    public string CameraString = "DoorState";
    public float AngleX;
}
