using System.Numerics;
using FireRescue.Game.Models;
using static FireRescue.Game.Models.PersonRig;

namespace FireRescue.Game.Platform;

/// <summary>
/// Poses a civilian model: the six hurt poses of an injured person, the carried pose, walking when it
/// follows the firefighter indoors, and a bystander's idle, fall and getting up.
/// </summary>
public sealed class PersonPose : PoseDriver
{
    public const string RandomAnimation = "RandomAnimation";
    public const string CharacterPick = "CharacterPick";
    public const string CharacterFollow = "CharacterFollow";
    public const string FallStand = "FallStand";
    public const int InjuredPoseCount = 6;

    /// <summary>Seconds a knocked bystander takes to hit the ground, and to get back up.</summary>
    public const float FallSeconds = 0.45f;
    public const float RiseSeconds = 0.9f;

    public PersonRole Role = PersonRole.Injured;

    /// <summary>An injured person who has got up to follow the firefighter stays on their feet while waiting.</summary>
    public bool OnFeet;

    private float _fall;

    /// <summary>How far a bystander has fallen: 0 standing, 1 lying.</summary>
    public float Fallen => _fall;

    /// <summary>The hurt pose in use (0–5).</summary>
    public int InjuredPose { get; private set; }

    private protected override void Compose(float dt)
    {
        if (Role == PersonRole.Bystander) Bystander(dt);
        else Injured(dt);
    }

    private void Bystander(float dt)
    {
        bool falling = P.GetBool(FallStand);
        _fall = falling ? MathF.Min(1f, _fall + dt / FallSeconds) : MathF.Max(0f, _fall - dt / RiseSeconds);
        // Always about the heels, so standing up again never jumps to another pivot.
        TargetRootPivot = new Vector3(0, 0.02f, -0.12f);
        float swing = Gait(dt, 28f, out _);
        float breathe = Breath(0.25f, 1.5f);
        // Watching the fire: now and then both hands go to the head.
        float worry = PoseMath.Smooth(MathF.Sin(Clock * 0.9f + Transform.Position.X) * 2f - 1.2f);
        Target[Torso] = PoseMath.Q(breathe * 0.5f, MathF.Sin(Clock * 0.4f) * 6f);
        Target[Head] = PoseMath.Q(-4f, MathF.Sin(Clock * 0.55f + 1f) * 14f);
        SwingArm(UpperArmLeft, -1f, swing, breathe);
        SwingArm(UpperArmRight, 1f, swing, breathe);
        if (worry > 0)
        {
            Target[UpperArmLeft] = Quaternion.Slerp(Target[UpperArmLeft], PoseMath.Q(-140f, 0, -35f), worry);
            Target[ForearmLeft] = Quaternion.Slerp(Target[ForearmLeft], PoseMath.Q(-110f), worry);
            Target[UpperArmRight] = Quaternion.Slerp(Target[UpperArmRight], PoseMath.Q(-140f, 0, 35f), worry);
            Target[ForearmRight] = Quaternion.Slerp(Target[ForearmRight], PoseMath.Q(-110f), worry);
        }
        if (_fall <= 0f) return;
        // Knocked backwards by the jet: the body tips over the heels, arms thrown up.
        float tip = falling ? _fall * _fall : PoseMath.Smooth(_fall);
        TargetRoot = Quaternion.Slerp(Quaternion.Identity, PoseMath.Q(-88f), tip);
        TargetRootOffset = Vector3.Zero;
        var flail = PoseMath.Q(-150f + MathF.Sin(Clock * 3f) * 8f, 0, 0);
        Target[UpperArmLeft] = Quaternion.Slerp(Target[UpperArmLeft], flail * PoseMath.Q(0, 0, -20f), _fall);
        Target[UpperArmRight] = Quaternion.Slerp(Target[UpperArmRight], flail * PoseMath.Q(0, 0, 20f), _fall);
        Target[LegLeft] = Quaternion.Slerp(Target[LegLeft], PoseMath.Q(-14f, 0, -6f), _fall);
        Target[LegRight] = Quaternion.Slerp(Target[LegRight], PoseMath.Q(-4f, 0, 6f), _fall);
    }

    private void Injured(float dt)
    {
        var p = P;
        if (p.GetBool(CharacterPick))
        {
            Carried();
            return;
        }
        if (p.GetBool(CharacterFollow) || OnFeet)
        {
            // Limping after the firefighter, one hand on the hurt side.
            float swing = Gait(dt, 22f, out _);
            Target[Torso] = PoseMath.Q(8f, 0, 4f);
            SwingArm(UpperArmLeft, -1f, swing, 0);
            Target[UpperArmRight] = PoseMath.Q(-25f, -30f, 10f);
            Target[ForearmRight] = PoseMath.Q(-80f);
            return;
        }
        InjuredPose = Math.Clamp(p.GetInteger(RandomAnimation), 0, InjuredPoseCount - 1);
        float breathe = Breath(0.35f, 2f);
        float writhe = MathF.Sin(Clock * 1.3f) * 6f;
        switch (InjuredPose)
        {
            case 0: // on the back, one arm over the face
                LieOnBack();
                Target[Head] = PoseMath.Q(0, writhe * 1.5f);
                Target[UpperArmRight] = PoseMath.Q(-130f + writhe, -20f);
                Target[ForearmRight] = PoseMath.Q(-70f);
                Target[UpperArmLeft] = PoseMath.Q(breathe, 0, -12f);
                Target[LegRight] = PoseMath.Q(-18f + writhe * 0.5f);
                break;
            case 1: // curled on the side
                TargetRoot = PoseMath.Q(0, 0, 90f);
                TargetRootOffset = new Vector3(0, -0.66f, 0);
                Target[Torso] = PoseMath.Q(18f + breathe);
                Target[Head] = PoseMath.Q(20f);
                Target[LegLeft] = PoseMath.Q(-55f);
                Target[LegRight] = PoseMath.Q(-65f + writhe * 0.4f);
                Target[UpperArmLeft] = PoseMath.Q(-70f, 20f);
                Target[UpperArmRight] = PoseMath.Q(-60f, -25f);
                Target[ForearmLeft] = PoseMath.Q(-60f);
                Target[ForearmRight] = PoseMath.Q(-60f);
                break;
            case 2: // sitting, holding the leg
                Sit();
                Target[Torso] = PoseMath.Q(28f + writhe * 0.6f);
                Target[Head] = PoseMath.Q(10f);
                Target[LegRight] = PoseMath.Q(-112f);
                Target[UpperArmLeft] = PoseMath.Q(-48f, 12f);
                Target[UpperArmRight] = PoseMath.Q(-52f, -12f);
                Target[ForearmLeft] = PoseMath.Q(-25f);
                Target[ForearmRight] = PoseMath.Q(-25f);
                break;
            case 3: // sitting slumped, head down
                Sit();
                Target[Torso] = PoseMath.Q(-14f + breathe);
                Target[Head] = PoseMath.Q(35f, writhe);
                Target[LegLeft] = PoseMath.Q(-86f, 0, -8f);
                Target[LegRight] = PoseMath.Q(-92f, 0, 10f);
                Target[UpperArmLeft] = PoseMath.Q(-8f, 0, -22f);
                Target[UpperArmRight] = PoseMath.Q(-8f, 0, 22f);
                break;
            case 4: // face down, one arm reaching out
                TargetRoot = PoseMath.Q(88f);
                TargetRootOffset = new Vector3(0, -0.77f, 0);
                Target[Head] = PoseMath.Q(-30f, 40f);
                Target[UpperArmRight] = PoseMath.Q(-165f + writhe * 1.5f, 0, 10f);
                Target[ForearmRight] = PoseMath.Q(-10f);
                Target[UpperArmLeft] = PoseMath.Q(breathe, 0, -14f);
                Target[LegLeft] = PoseMath.Q(4f, 0, -6f);
                break;
            default: // on the back, waving for help
                LieOnBack();
                float wave = MathF.Sin(Clock * PoseMath.Tau * 0.8f) * 25f;
                Target[UpperArmRight] = PoseMath.Q(-95f, 0, wave);
                Target[ForearmRight] = PoseMath.Q(-15f);
                Target[UpperArmLeft] = PoseMath.Q(breathe, 0, -10f);
                Target[Head] = PoseMath.Q(-15f, 20f);
                Target[LegLeft] = PoseMath.Q(-12f);
                break;
        }
    }

    private void LieOnBack()
    {
        TargetRoot = PoseMath.Q(-88f);
        TargetRootOffset = new Vector3(0, -0.78f, 0);
    }

    private void Sit()
    {
        TargetRootOffset = new Vector3(0, -0.8f, 0);
        Target[LegLeft] = PoseMath.Q(-88f);
        Target[LegRight] = PoseMath.Q(-88f);
    }

    // Over the carrier's shoulder: hips on the attach point, face down, head hanging behind, legs in front.
    private void Carried()
    {
        TargetRoot = Quaternion.Concatenate(PoseMath.Q(90f), PoseMath.Q(0, 90f, 0));
        TargetRootOffset = -HipPivot;
        Target[Torso] = PoseMath.Q(30f);
        Target[Head] = PoseMath.Q(20f);
        Target[LegLeft] = PoseMath.Q(-35f);
        Target[LegRight] = PoseMath.Q(-40f);
        Target[UpperArmLeft] = PoseMath.Q(-70f);
        Target[UpperArmRight] = PoseMath.Q(-75f);
    }
}
