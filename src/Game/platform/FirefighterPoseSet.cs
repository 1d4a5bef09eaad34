using FireRescue.Engine.Animation;

namespace FireRescue.Game.Platform;

/// <summary>
/// The firefighter's seven equipment booleans as one set, written together on every change. The named sets are
/// on <see cref="FirefighterPose"/> (<c>FirefighterPose.Spraying.ApplyTo(animator)</c>).
/// </summary>
public readonly record struct FirefighterPoseSet
{
    /// <summary>The arms leave the walking pose; null leaves it as it is (the extinguisher keeps the last).</summary>
    public bool? ExitToHalfAnima { get; init; }
    public bool HoseOff { get; init; }
    public bool HoseOn { get; init; }
    public bool NormalControl { get; init; }
    public bool BreakDoor { get; init; }
    public bool ExtinguishirOff { get; init; }
    public bool ExtinguishirOn { get; init; }

    public void ApplyTo(Animator animator)
    {
        if (ExitToHalfAnima is { } exit) animator.SetBool(FirefighterPose.ExitToHalfAnima, exit);
        animator.SetBool(FirefighterPose.HoseOff, HoseOff);
        animator.SetBool(FirefighterPose.HoseOn, HoseOn);
        animator.SetBool(FirefighterPose.NormalControl, NormalControl);
        animator.SetBool(FirefighterPose.BreakDoor, BreakDoor);
        animator.SetBool(FirefighterPose.ExtinguishirOff, ExtinguishirOff);
        animator.SetBool(FirefighterPose.ExtinguishirOn, ExtinguishirOn);
    }
}
