using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;

namespace FireRescue.Game.Platform;

/// <summary>
/// The orbiting third-person camera: mouse drag or the right stick turns it, named states (Default,
/// ActionState, extinguisherstate, door states...) blend on change, and it pulls in before walls.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    public static readonly CameraState[] DefaultStates =
    {
        new("Default", 6.5f, 1.7f, 18f),
        new("ActionState", 5.4f, 2.1f, 13f, 1.0f),
        new("extinguisherstate", 4.4f, 1.9f, 15f, 0.85f),
        new("DoorState", 3.4f, 1.6f, 6f),
        new("DoorStateLeft", 3.4f, 1.6f, 6f),
        new("DoorStateRight", 3.4f, 1.6f, 6f),
        new("CarryState", 6.0f, 1.9f, 20f),
        new("FixedAngle", 5.0f, 1.7f, 25f),
    };

    public Transform? Target;
    public float Yaw;
    public float Pitch = 18f;
    public float DragSensitivity = 0.25f;
    public float StickSpeed = 140f;
    public CameraState[] States = DefaultStates;
    /// <summary>Pitch of the state at index 7, settable by the game (door angles indoors).</summary>
    public float FixedAngleX = 25f;

    public int StateIndex { get; private set; }
    public string StateName => States[StateIndex].Name;

    private float _distance = 6.5f, _height = 1.7f, _pitch = 18f, _side;

    public void SetState(string name)
    {
        for (int i = 0; i < States.Length; i++)
            if (States[i].Name == name) { StateIndex = i; return; }
    }

    public void SetState(int index)
    {
        if (index >= 0 && index < States.Length) StateIndex = index;
    }

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var input = Runtime.Input;
        // Drag on empty screen turns the view; drags that start on a button belong to the UI.
        if (input.GetMouseButton(0) && !Runtime.UI.IsPointerOverUI) Yaw += input.MouseDelta.X * DragSensitivity;
        Yaw += input.RightStick.X * StickSpeed * Time.UnscaledDeltaTime;
        Yaw = Rotations.Wrap(Yaw);

        var s = States[StateIndex];
        float pitch = StateIndex == 7 ? FixedAngleX : s.Pitch;
        float k = 1f - MathF.Exp(-8f * Time.DeltaTime);
        _distance += (s.Distance - _distance) * k;
        _height += (s.Height - _height) * k;
        _pitch += (pitch - _pitch) * k;
        _side += (s.Side - _side) * k;
        Pitch = _pitch;

        var rot = Rotations.FromEuler(_pitch, Yaw, 0);
        var look = Target.Position + new Vector3(0, _height, 0) + Vector3.Transform(Vector3.UnitX, Rotations.Yaw(Yaw)) * _side;
        var back = Vector3.Transform(-Vector3.UnitZ, rot);
        float dist = _distance;
        // Pull in before a building so the view is never inside it.
        if (Runtime.TryGetSystem<PhysicsWorld>(out var physics) &&
            physics.Raycast(look, back, out var hit, _distance, 1 << Layers.Building, false))
            dist = MathF.Max(1.2f, hit.Distance - 0.3f);
        Transform.Position = look + back * dist;
        Transform.Rotation = rot;
    }
}
