using FireRescue.Game.Platform;

namespace FireRescue.Game.Scenes.Interior;

/// <summary>
/// The third-person camera's states indoors: the same names as in the street, seen from higher up and closer
/// in, so the view looks down over the cut-away walls into the room. The state at index 7 takes a door's pitch.
/// </summary>
public static class InteriorCamera
{
    public const string DoorState = "FixedAngle";

    public static readonly CameraState[] States =
    {
        new("Default", 5.6f, 1.4f, 52f),
        new("ActionState", 4.8f, 1.6f, 46f, 0.6f),
        new("extinguisherstate", 4.6f, 1.5f, 44f, 0.6f),
        new("DoorState", 3.8f, 1.5f, 38f),
        new("DoorStateLeft", 3.8f, 1.5f, 38f),
        new("DoorStateRight", 3.8f, 1.5f, 38f),
        new("CarryState", 5.6f, 1.6f, 50f),
        new(DoorState, 4.0f, 1.4f, 32f),
    };
}
