using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Game.Platform;

/// <summary>
/// Base of the person pose drivers: finds the renderer and the parameters, measures how fast the person
/// walks, and each frame after the updates eases the rig towards the pose the subclass asks for. Runs on
/// game time, so a paused game stands still; allocates nothing per frame.
/// </summary>
public abstract class PoseDriver : Component
{
    /// <summary>The person's renderer; found on this object or its children when left empty.</summary>
    public ModelRenderer? Renderer;
    /// <summary>The parameters to read; taken from the object's animator when left empty.</summary>
    public IPoseParameters? Parameters;
    /// <summary>How fast the pose follows a change (per second).</summary>
    public float BlendRate = 10f;
    /// <summary>Multiplies the "Speed" parameter, for controllers that report speed as a fraction.</summary>
    public float SpeedScale = 1f;

    /// <summary>Walking speed parameter, read besides the speed measured from the object's movement.</summary>
    public const string SpeedParameter = "Speed";

    private static readonly IPoseParameters NoParameters = new PoseParameterSet();

    private protected readonly Quaternion[] Target = new Quaternion[PersonRig.GroupCount];
    private protected Quaternion TargetRoot = Quaternion.Identity;
    private protected Vector3 TargetRootPivot;
    private protected Vector3 TargetRootOffset;
    private protected float Clock;
    private protected float GaitPhase;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private float _measuredSpeed;

    /// <summary>The rig being posed; null until a renderer with a person model is found.</summary>
    public PoseRig? Rig { get; private set; }

    /// <summary>Ground speed in metres per second that the gait follows.</summary>
    public float Speed { get; private set; }

    private protected IPoseParameters P => Parameters ?? NoParameters;

    protected override void Start()
    {
        Renderer ??= GetComponent<ModelRenderer>() ?? GetComponentInChildren<ModelRenderer>();
        Parameters ??= AnimatorParameters.Find(GameObject);
        EnsureRig();
    }

    private bool EnsureRig()
    {
        if (Rig != null) return true;
        if (Renderer?.Model == null || Renderer.Model.GroupPivots.Count != PersonRig.GroupCount) return false;
        Rig = PersonRig.CreateRig(Renderer.Model.GroupPivots);
        Array.Fill(Target, Quaternion.Identity);
        return true;
    }

    protected override void LateUpdate()
    {
        if (!EnsureRig()) return;
        // The animator may be added after this driver started.
        Parameters ??= AnimatorParameters.Find(GameObject);
        float dt = Time.DeltaTime * MathF.Max(0f, P.PlaybackSpeed);
        if (dt <= 0f) return;
        Clock += dt;
        MeasureSpeed(dt);
        Array.Fill(Target, Quaternion.Identity);
        TargetRoot = Quaternion.Identity;
        TargetRootPivot = PersonRig.HipPivot;
        TargetRootOffset = Vector3.Zero;
        Compose(dt);
        var rig = Rig!;
        float k = PoseMath.Blend(CurrentBlendRate, dt);
        for (int g = 0; g < rig.Count; g++)
            rig.Local[g] = Quaternion.Slerp(rig.Local[g], Target[g], k);
        rig.RootRotation = Quaternion.Slerp(rig.RootRotation, TargetRoot, k);
        rig.RootPivot = TargetRootPivot;
        rig.RootOffset = Vector3.Lerp(rig.RootOffset, TargetRootOffset, k);
        rig.Solve();
        rig.Apply(Renderer!);
        AfterPose(rig);
    }

    /// <summary>Fills <see cref="Target"/> and the root target for this frame.</summary>
    private protected abstract void Compose(float dt);

    private protected virtual float CurrentBlendRate => BlendRate;

    /// <summary>Moves attach points after the rig is solved.</summary>
    private protected virtual void AfterPose(PoseRig rig) { }

    private void MeasureSpeed(float dt)
    {
        var pos = Transform.Position;
        float raw = 0f;
        if (_hasLastPosition)
        {
            var d = pos - _lastPosition;
            d.Y = 0;
            float dist = d.Length();
            // A jump of metres in one frame is a teleport (getting out of the vehicle), not a stride.
            raw = dist > 2f ? 0f : MathF.Min(dist / dt, 8f);
        }
        _lastPosition = pos;
        _hasLastPosition = true;
        _measuredSpeed = PoseMath.Lerp(_measuredSpeed, raw, PoseMath.Blend(8f, dt));
        Speed = MathF.Max(_measuredSpeed, P.GetFloat(SpeedParameter) * SpeedScale);
    }

    /// <summary>Advances the stride and swings the legs; returns the swing (-1..1) times the amplitude factor.</summary>
    private protected float Gait(float dt, float maxLegDegrees, out float amount)
    {
        float s = Speed;
        amount = s < 0.05f ? 0f : MathF.Pow(MathF.Min(1f, s / 4f), 0.6f);
        float cadence = 0.9f + 0.28f * MathF.Min(s, 6f);
        if (amount > 0) GaitPhase = (GaitPhase + dt * PoseMath.Tau * cadence) % PoseMath.Tau;
        float swing = MathF.Sin(GaitPhase) * amount;
        Target[PersonRig.LegLeft] = PoseMath.Q(-swing * maxLegDegrees);
        Target[PersonRig.LegRight] = PoseMath.Q(swing * maxLegDegrees);
        // A small bob at each footfall.
        TargetRootOffset.Y -= MathF.Abs(MathF.Sin(GaitPhase)) * 0.035f * amount;
        return swing;
    }

    /// <summary>Arms swinging opposite the legs, slightly bent.</summary>
    private protected void SwingArm(int upper, float side, float swing, float breathe)
    {
        float amount = MathF.Abs(swing);
        Target[upper] = PoseMath.Q(-side * swing * 34f + breathe, 0, side * (3f + breathe * 0.5f));
        Target[upper + 1] = PoseMath.Q(-8f - 18f * amount);
    }

    /// <summary>Slow breathing, in degrees.</summary>
    private protected float Breath(float rate = 0.3f, float degrees = 1.2f) => MathF.Sin(Clock * PoseMath.Tau * rate) * degrees;
}
