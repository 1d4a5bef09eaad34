/*
 * Checks the firefighter's poses through the positions of gloves and boots, and the link between a
 * pose driver and its parameters. Most tests follow one path: build a PoseFixture, set flags, step
 * time, then compare parts with a baseline or a fixed bound. Timing is part of what is tested,
 * because the blends, the axe swing and the paused clock all show only after a given number of
 * simulated seconds. AnimatorWiringTests repeats the path with a real Animator in place of the
 * fixture's parameter set.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Models;

public class PoseTests
{
    private static PoseFixture<FirefighterPose> Firefighter(Action<FirefighterPose>? setup = null) =>
        new(PeopleModels.Firefighter(0), setup);

    [Theory]
    [InlineData(FirefighterPose.HoseOff, FirefighterAction.HoseHeld)]
    [InlineData(FirefighterPose.HoseOn, FirefighterAction.HoseSpraying)]
    [InlineData(FirefighterPose.ExtinguishirOn, FirefighterAction.ExtinguisherSpraying)]
    public void HoldingOrSprayingPutsTheHandsForward(string flag, FirefighterAction expected)
    {
        // Half a second with no flags set gives the hanging-arm baseline that the later positions
        // are measured against.
        var f = Firefighter().Seconds(0.5);
        var hangingRight = f.PartAt("glove_r");
        var hangingLeft = f.PartAt("glove_l");
        Assert.InRange(hangingRight.Z, -0.1f, 0.15f);

        f.Parameters.SetBool(FirefighterPose.ExitToHalfAnima, true).SetBool(flag, true);
        f.Seconds(0.8);
        Assert.Equal(expected, f.Driver.Action);
        Assert.True(f.PartAt("glove_l").Z > 0.35f, $"left hand not forward: {f.PartAt("glove_l")}");
        Assert.True(f.PartAt("glove_l").Y > hangingLeft.Y + 0.2f, "left hand not raised");
        Assert.True(f.PartAt("glove_r").Z > hangingRight.Z + 0.2f, "right hand not forward");
    }

    [Fact]
    public void SprayingShudders()
    {
        var f = Firefighter();
        f.Parameters.SetBool(FirefighterPose.HoseOn, true);
        f.Seconds(1.0);
        // Ten samples two frames apart span a third of a second. The spread between highest and
        // lowest is tested because a single reading could not tell a shudder from a steady pose.
        var samples = Enumerable.Range(0, 10).Select(_ => { f.Engine.Frames(2); return f.PartAt("glove_r").Y; }).ToList();
        Assert.True(samples.Max() - samples.Min() > 0.005f, "no recoil while spraying");
    }

    [Fact]
    public void WalkingSwingsTheLegsBothWaysWithTheArmsOpposite()
    {
        var f = Firefighter().Seconds(0.3);
        // The boot's resting Z is subtracted below so that the sign of the difference tells
        // forward from back.
        float standing = f.PartAt("boot_l").Z;
        float minL = float.MaxValue, maxL = float.MinValue, sumProduct = 0;
        for (int i = 0; i < 60; i++)
        {
            // One frame per call, so the feet and hands are sampled at every step of a one-second
            // walk.
            f.Walk(3f, 1 / 60.0);
            float l = f.PartAt("boot_l").Z, r = f.PartAt("boot_r").Z;
            minL = MathF.Min(minL, l);
            maxL = MathF.Max(maxL, l);
            // Sums boot offset times the hand difference. With the left boot 0.2 forward and the
            // left hand 0.3 behind the right, the term is -0.06; half a stride later both signs
            // flip and it is negative again. A negative total therefore means arms and legs swing
            // in opposition.
            sumProduct += (l - standing) * (f.PartAt("glove_l").Z - f.PartAt("glove_r").Z);
        }
        Assert.True(maxL - minL > 0.3f, $"left foot moved only {maxL - minL:F2} m");
        Assert.True(f.Driver.Speed > 2f && f.Driver.Speed < 4f, $"speed {f.Driver.Speed}");
        // Left foot forward goes with the left hand back.
        Assert.True(sumProduct < 0, "arms swing with the legs instead of against them");
    }

    [Fact]
    public void TheSpeedParameterDrivesTheGaitWithoutMovement()
    {
        var f = Firefighter();
        f.Parameters.SetFloat(PoseDriver.SpeedParameter, 4f);
        f.Seconds(0.4);
        // The person's transform is not moved here, so a turned leg can come only from the speed
        // parameter.
        Assert.False(f.GroupRotation(PersonRig.LegLeft).IsIdentity);
        Assert.Equal(4f, f.Driver.Speed, 3);
    }

    [Fact]
    public void APausedGameFreezesThePose()
    {
        var f = Firefighter();
        f.Parameters.SetBool(FirefighterPose.HoseOn, true);
        // Stops early in the move to the spraying pose, so the glove would keep moving if the pose
        // clock ran on through the pause.
        f.Seconds(0.2);
        f.Engine.Runtime.Time.TimeScale = 0;
        var before = f.PartAt("glove_r");
        f.Seconds(1.0);
        // Exact equality is intended: with a time scale of 0 not even the spraying shudder may
        // advance.
        Assert.Equal(before, f.PartAt("glove_r"));
        f.Engine.Runtime.Time.TimeScale = 1;
        f.Seconds(0.2);
        Assert.NotEqual(before, f.PartAt("glove_r"));
    }

    [Fact]
    public void BreakingADoorSwingsTheAxeOverTheHeadAndDownOnce()
    {
        var f = Firefighter();
        f.Parameters.SetBool(FirefighterPose.BreakDoor, true);
        // The checks sample one swing at 0.22 s (raised), 0.42 s (brought down) and 0.82 s (over,
        // axe held). Changing the swing's duration means moving these times too.
        f.Seconds(0.22);
        Assert.Equal(FirefighterAction.AxeSwing, f.Driver.Action);
        Assert.True(f.PartAt("glove_r").Y > 1.7f, $"axe not raised: {f.PartAt("glove_r")}");
        f.Seconds(0.2);
        var strike = f.PartAt("glove_r");
        Assert.True(strike.Y < 1.5f && strike.Z > 0.3f, $"axe not brought down in front: {strike}");
        f.Seconds(0.4);
        Assert.Equal(FirefighterAction.AxeHeld, f.Driver.Action);
        // Held down: no second blow until the flag is raised again.
        f.Seconds(1.0);
        Assert.Equal(FirefighterAction.AxeHeld, f.Driver.Action);
        f.Parameters.SetBool(FirefighterPose.BreakDoor, false);
        // The lowered flag needs some frames of its own; raised again at once, the driver would
        // have no chance to see the change.
        f.Seconds(0.1);
        f.Parameters.SetBool(FirefighterPose.BreakDoor, true);
        f.Seconds(0.05);
        Assert.Equal(FirefighterAction.AxeSwing, f.Driver.Action);
    }

    [Fact]
    public void AttachPointsFollowTheHandAndShoulder()
    {
        Transform hand = null!, shoulder = null!;
        // The attach points are created inside setup, so the driver has them before the first
        // frame runs.
        var f = Firefighter(d =>
        {
            hand = new GameObject("Hand", d.Transform).Transform;
            shoulder = new GameObject("InjuredNPCPos", d.Transform).Transform;
            d.HandAttach = hand;
            d.CarryAttach = shoulder;
        });
        f.Seconds(0.3);
        Assert.True(Vector3.Distance(hand.LocalPosition, PersonRig.RightHand) < 0.08f, $"hand at {hand.LocalPosition}");
        // A nozzle held while spraying points forward.
        f.Parameters.SetBool(FirefighterPose.HoseOn, true);
        f.Seconds(1.0);
        var nozzleDir = Vector3.Transform(Vector3.UnitZ, hand.LocalRotation);
        Assert.True(nozzleDir.Z > 0.7f, $"nozzle points {nozzleDir}");
        Assert.True(hand.LocalPosition.Z > 0.3f);
        // A person parented to the shoulder point switches to the carry pose.
        f.Parameters.SetBool(FirefighterPose.HoseOn, false);
        // Giving the new object the shoulder as its parent is the whole trigger; no carry flag is
        // set on the firefighter.
        new GameObject("Carried", shoulder);
        f.Seconds(1.0);
        Assert.Equal(FirefighterAction.Carrying, f.Driver.Action);
        Assert.True(f.PartAt("glove_r").Y > 1.6f, "carrying arm not raised");
        Assert.InRange(shoulder.LocalPosition.Y, 1.45f, 1.7f);
    }
}

/// <summary>
/// Covers a driver left without parameters, which must take them from the Animator on its own
/// object.
/// </summary>
public class AnimatorWiringTests
{
    [Fact]
    public void TheDriverReadsTheEngineAnimatorOnItsObject()
    {
        FireRescue.Engine.Animation.Animator animator = null!;
        var f = new PoseFixture<FirefighterPose>(PeopleModels.Firefighter(1), d =>
        {
            // Clears the set the fixture has just assigned; otherwise the driver would keep
            // reading that and ignore the animator.
            d.Parameters = null;
            animator = d.GameObject.AddComponent<FireRescue.Engine.Animation.Animator>();
        });
        animator.SetBool(FirefighterPose.HoseOff, true);
        f.Seconds(0.3);
        Assert.Equal(FirefighterAction.HoseHeld, f.Driver.Action);
        Assert.IsType<AnimatorPoseParameters>(f.Driver.Parameters);
        // The animator's playback speed scales the pose's own clock; 0 holds it.
        animator.Speed = 0;
        // Dropping the flag gives the hand a reason to move, so an unchanged position shows that
        // the clock is held and not merely that the pose had settled.
        animator.SetBool(FirefighterPose.HoseOff, false);
        var held = f.PartAt("glove_l");
        f.Seconds(0.5);
        Assert.Equal(held, f.PartAt("glove_l"));
    }
}
