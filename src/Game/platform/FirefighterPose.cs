using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Models;
using static FireRescue.Game.Models.PersonRig;

namespace FireRescue.Game.Platform;

/// <summary>
/// Poses the firefighter model from the animator booleans the mission writes (hose, spray, extinguisher,
/// door breaking) and from its walking speed, and carries the hand and shoulder attach points along.
/// Put it on the firefighter's object; the tools (nozzle, extinguisher, axe) go under <see cref="HandAttach"/>
/// and a carried person under <see cref="CarryAttach"/> (the firefighter's <c>InjuredNPCPos</c>).
/// </summary>
public sealed class FirefighterPose : PoseDriver
{
    // The equipment handlers write these seven as a full set on every change.
    public const string ExitToHalfAnima = "ExitToHalfAnima";
    public const string HoseOff = "HoseOff";
    public const string HoseOn = "HoseOn";
    public const string NormalControl = "NormalControl";
    public const string BreakDoor = "BreakDoor";
    public const string ExtinguishirOff = "ExtinguishirOff";
    public const string ExtinguishirOn = "ExtinguishirOn";
    /// <summary>Empty hands: walking, running, carrying.</summary>
    public static readonly FirefighterPoseSet EmptyHands = new() { ExitToHalfAnima = true, NormalControl = true };
    /// <summary>The hose held, its water off.</summary>
    public static readonly FirefighterPoseSet HoseReady = new() { ExitToHalfAnima = true, HoseOff = true };
    /// <summary>The hose held and spraying.</summary>
    public static readonly FirefighterPoseSet Spraying = new() { ExitToHalfAnima = true, HoseOn = true };
    /// <summary>The extinguisher held, not spraying.</summary>
    public static readonly FirefighterPoseSet ExtinguisherReady = new() { ExtinguishirOff = true };
    /// <summary>The extinguisher spraying (its spraying arm rides on the normal-control pose).</summary>
    public static readonly FirefighterPoseSet ExtinguisherSpraying = new() { NormalControl = true, ExtinguishirOn = true };
    /// <summary>Swinging the axe at a door.</summary>
    public static readonly FirefighterPoseSet BreakingDoor = new() { ExitToHalfAnima = true, BreakDoor = true };

    // The appearance store's preview character uses these.
    public const string Idle = "idle";
    public const string AxeHold = "axehold";
    public const string ExtinguisherHold = "extinguisherhold";

    /// <summary>Length of one axe blow; the blade lands at <see cref="AxeImpactTime"/>, when the door is crushed.</summary>
    public const float AxeSwingSeconds = 0.6f;
    public const float AxeImpactTime = 0.4f;

    private static readonly float[] AxeTimes = { 0f, 0.22f, 0.4f, 0.6f };
    private static readonly float[] AxeUpper = { -45f, -170f, -60f, -50f };
    private static readonly float[] AxeFore = { -35f, -45f, -5f, -30f };
    private static readonly float[] AxeLean = { 0f, -8f, 14f, 5f };

    /// <summary>Follows the right palm (tools in grip space under it). A child of the renderer's object.</summary>
    public Transform? HandAttach;
    /// <summary>Follows the top of the right shoulder. A child of the renderer's object.</summary>
    public Transform? CarryAttach;
    /// <summary>Set by the game while a person is carried; a child under <see cref="CarryAttach"/> also counts.</summary>
    public bool Carrying;

    private bool _wasBreaking;
    private float _axeTime = AxeSwingSeconds;

    public FirefighterAction Action { get; private set; }

    /// <summary>Seconds into the current axe blow, or <see cref="AxeSwingSeconds"/> when none is under way.</summary>
    public float AxeTime => _axeTime;

    private protected override float CurrentBlendRate => Action == FirefighterAction.AxeSwing ? 30f : BlendRate;

    private protected override void Compose(float dt)
    {
        Action = ReadAction(dt);
        float swing = Gait(dt, 32f, out float walking);
        float breathe = Breath() * (1f - walking);
        Target[Torso] = PoseMath.Q(2f * walking + breathe * 0.6f);
        Target[Head] = PoseMath.Q(-breathe * 0.5f);
        switch (Action)
        {
            case FirefighterAction.HoseHeld:
                Arms(-55f, -22f, -30f, -48f, 28f, -45f, breathe);
                break;
            case FirefighterAction.HoseSpraying:
            {
                // A quick shudder of the jet on the arms, the body leaning into it.
                float recoil = MathF.Sin(Clock * PoseMath.Tau * 7f) * 2.5f;
                Arms(-78f + recoil, -16f, -14f, -72f + recoil, 22f, -22f, 0);
                Target[Torso] = PoseMath.Q(6f + recoil * 0.3f);
                Brace();
                break;
            }
            case FirefighterAction.ExtinguisherHeld:
                Target[UpperArmRight] = PoseMath.Q(breathe, 0, 9f);
                Target[ForearmRight] = PoseMath.Q(-6f);
                SwingArm(UpperArmLeft, -1f, swing, breathe);
                break;
            case FirefighterAction.ExtinguisherSpraying:
                Arms(-38f, -8f, -12f, -72f, 28f, -28f, 0);
                Target[Torso] = PoseMath.Q(5f);
                break;
            case FirefighterAction.AxeSwing:
            case FirefighterAction.AxeHeld:
            {
                float t = Action == FirefighterAction.AxeSwing ? _axeTime : AxeSwingSeconds;
                float up = PoseMath.Keys(t, AxeTimes, AxeUpper), fore = PoseMath.Keys(t, AxeTimes, AxeFore);
                Arms(up, -12f, fore, up + 8f, 24f, fore - 10f, 0);
                Target[Torso] = PoseMath.Q(PoseMath.Keys(t, AxeTimes, AxeLean));
                if (Action == FirefighterAction.AxeSwing) Brace();
                break;
            }
            case FirefighterAction.Carrying:
                // Right hand up on the load across the shoulder; the left arm walks on.
                Target[UpperArmRight] = PoseMath.Q(-160f, -10f, 24f);
                Target[ForearmRight] = PoseMath.Q(-75f);
                SwingArm(UpperArmLeft, -1f, swing, breathe);
                Target[Torso] = PoseMath.Q(7f + breathe * 0.5f, 0, -3f);
                break;
            default:
                SwingArm(UpperArmLeft, -1f, swing, breathe);
                SwingArm(UpperArmRight, 1f, swing, breathe);
                break;
        }
    }

    private FirefighterAction ReadAction(float dt)
    {
        var p = P;
        bool breaking = p.GetBool(BreakDoor);
        if (breaking && !_wasBreaking) _axeTime = 0f;
        _wasBreaking = breaking;
        if (_axeTime < AxeSwingSeconds) _axeTime = MathF.Min(AxeSwingSeconds, _axeTime + dt);

        if (breaking) return _axeTime < AxeSwingSeconds ? FirefighterAction.AxeSwing : FirefighterAction.AxeHeld;
        if (Carrying || (CarryAttach != null && CarryAttach.ChildCount > 0)) return FirefighterAction.Carrying;
        if (p.GetBool(HoseOn)) return FirefighterAction.HoseSpraying;
        if (p.GetBool(HoseOff)) return FirefighterAction.HoseHeld;
        if (p.GetBool(ExtinguishirOn)) return FirefighterAction.ExtinguisherSpraying;
        if (p.GetBool(ExtinguishirOff)) return FirefighterAction.ExtinguisherHeld;
        if (p.GetBool(AxeHold)) return FirefighterAction.AxeHeld;
        if (p.GetBool(ExtinguisherHold)) return FirefighterAction.ExtinguisherHeld;
        return FirefighterAction.Free;
    }

    /// <summary>Both arms: upper pitch and turn, forearm bend, right then left; a turn towards the middle is negative on the right.</summary>
    private void Arms(float rightUp, float rightTurn, float rightFore, float leftUp, float leftTurn, float leftFore, float breathe)
    {
        Target[UpperArmRight] = PoseMath.Q(rightUp + breathe, rightTurn);
        Target[ForearmRight] = PoseMath.Q(rightFore);
        Target[UpperArmLeft] = PoseMath.Q(leftUp + breathe, leftTurn);
        Target[ForearmLeft] = PoseMath.Q(leftFore);
    }

    /// <summary>Feet apart, left foot forward, when standing to spray or strike.</summary>
    private void Brace()
    {
        if (Speed > 0.3f) return;
        Target[LegLeft] = PoseMath.Q(-12f, 0, -5f);
        Target[LegRight] = PoseMath.Q(9f, 0, 5f);
    }

    private protected override void AfterPose(PoseRig rig)
    {
        var scale = Renderer!.ModelScale;
        if (HandAttach != null)
        {
            HandAttach.LocalPosition = rig.PointOf(ForearmRight, RightHand) * scale;
            HandAttach.LocalRotation = Quaternion.Concatenate(ToolGrip.ToHand, rig.RotationOf(ForearmRight));
        }
        if (CarryAttach != null)
        {
            CarryAttach.LocalPosition = rig.PointOf(Torso, CarryShoulder) * scale;
            CarryAttach.LocalRotation = rig.RotationOf(Torso);
        }
    }
}
