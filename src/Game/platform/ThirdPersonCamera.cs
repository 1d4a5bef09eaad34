using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Input;
using FireRescue.Engine.Physics;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Platform;

/// <summary>
/// The orbiting third-person camera: mouse drag, the right stick or the turn-view keys (Z and X unless the
/// player chose others) turn it, named states (Default, ActionState, extinguisherstate, door states...) blend on
/// change, and it pulls in before anything solid between it and the firefighter (walls, trees, trucks, signal
/// posts, awnings), at once, easing back out when the way is clear again; thin street lights and poles in the
/// line fade instead (<see cref="ViewFaders"/>).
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
    /// <summary>Degrees a second the turn-view keys turn the view.</summary>
    public float KeyTurnSpeed = 110f;
    /// <summary>Degrees the player has tipped the view from the state's pitch (negative looks up).</summary>
    public float LookPitch;
    public float LookUpLimit = 28f, LookDownLimit = 15f;
    /// <summary>Closest the camera comes to the firefighter's head when something is in the way.</summary>
    public float MinDistance = 0.9f;
    /// <summary>Room kept between the camera and what it pulled in before (its near plane and a little).</summary>
    public float WallMargin = 0.45f;
    /// <summary>How quickly a pulled-in camera eases back out (per second).</summary>
    public float Recover = 2.5f;
    /// <summary>The layers the camera pulls in before; indoors the walls are cut away instead, so it keeps none.</summary>
    public int ClearanceMask = CameraClearance.SolidMask;
    public CameraState[] States = DefaultStates;
    /// <summary>Pitch of the state at index 7, settable by the game (door angles indoors).</summary>
    public float FixedAngleX = 25f;

    public int StateIndex { get; private set; }
    public string StateName => States[StateIndex].Name;

    private float _distance = 6.5f, _height = 1.7f, _pitch = 18f, _side;
    private float _reach = float.MaxValue;
    private float _drop;

    // Degrees below the state's pitch tried, in order, when the view is blocked close to the firefighter.
    private static readonly float[] PitchDrops = [12f, 22f];

    private float Clear(Vector3 look, float pitch, float max) =>
        CameraClearance.Along(Runtime, look, Vector3.Transform(-Vector3.UnitZ, Rotations.FromEuler(pitch, Yaw, 0)), max, ClearanceMask);

    /// <summary>Height over the firefighter's feet of the point the thin things in the view fade for.</summary>
    public const float ChestHeight = 1.2f;

    private ViewFaders? _faders;
    private ViewFaders Faders => _faders ??= Runtime.GetSystem<ViewFaders>();

    /// <summary>How far the camera stands from the point it looks at, after pulling in.</summary>
    public float CurrentDistance { get; private set; }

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
        if (input.GetMouseButton(0) && !Runtime.UI.IsPointerOverUI)
        {
            Yaw += input.MouseDelta.X * DragSensitivity;
            LookPitch += input.MouseDelta.Y * DragSensitivity * 0.6f;
        }
        // Up and down too, so the view (and the jet that follows it) can go up to a window or a roof.
        LookPitch -= input.RightStick.Y * StickSpeed * 0.5f * Time.UnscaledDeltaTime;
        LookPitch = Math.Clamp(LookPitch, -LookUpLimit, LookDownLimit);
        Yaw += input.RightStick.X * StickSpeed * Time.UnscaledDeltaTime;
        var keysOf = Runtime.KeyBindings;
        float keys = (input.GetKey(keysOf.Of(GameAction.TurnViewRight)) ? 1f : 0f) - (input.GetKey(keysOf.Of(GameAction.TurnViewLeft)) ? 1f : 0f);
        Yaw += keys * KeyTurnSpeed * Time.UnscaledDeltaTime;
        Yaw = Rotations.Wrap(Yaw);

        var s = States[StateIndex];
        float pitch = (StateIndex == 7 ? FixedAngleX : s.Pitch) + LookPitch;
        float k = 1f - MathF.Exp(-8f * Time.DeltaTime);
        _distance += (s.Distance - _distance) * k;
        _height += (s.Height - _height) * k;
        _pitch += (pitch - _pitch) * k;
        _side += (s.Side - _side) * k;
        Pitch = _pitch;

        var look = Target.Position + new Vector3(0, _height, 0) + Vector3.Transform(Vector3.UnitX, Rotations.Yaw(Yaw)) * _side;
        // Under a tree or an awning the usual view from above is blocked close by: the camera drops towards a
        // flatter view that passes under it before it gives up distance.
        float wanted = _distance + WallMargin;
        float drop = 0f, clear = Clear(look, _pitch, wanted);
        for (int i = 0; i < PitchDrops.Length && clear < wanted * 0.6f; i++)
        {
            float c = Clear(look, _pitch - PitchDrops[i], wanted);
            if (c > clear + 0.5f)
            {
                clear = c;
                drop = PitchDrops[i];
            }
        }
        // Down at once like the pull-in, back up slowly.
        _drop = drop > _drop ? drop : _drop + (drop - _drop) * (1f - MathF.Exp(-3f * Time.DeltaTime));
        float viewPitch = _pitch - _drop;
        if (_drop > 0.5f) clear = MathF.Min(clear, Clear(look, viewPitch, wanted));

        var rot = Rotations.FromEuler(viewPitch, Yaw, 0);
        var back = Vector3.Transform(-Vector3.UnitZ, rot);
        // In at once, so nothing stands between the camera and the firefighter; out slowly, so it does not pump.
        float allowed = Math.Clamp(clear - WallMargin, MathF.Min(MinDistance, _distance), _distance);
        _reach = allowed < _reach ? allowed : _reach + (allowed - _reach) * (1f - MathF.Exp(-Recover * Time.DeltaTime));
        float dist = MathF.Min(_reach, _distance);
        CurrentDistance = dist;
        Transform.Position = look + back * dist;
        Transform.Rotation = rot;
        // Thin poles are not pulled in before (the view would jump at every lamp post): they fade instead.
        Faders.Watch(Transform.Position, Target.Position + new Vector3(0, ChestHeight, 0));
    }
}
