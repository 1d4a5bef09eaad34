/*
 * Checks PersonPose by where it puts the parts of a model rather than by its rotations. Each test
 * builds a PoseFixture, sets a parameter the driver reads, steps simulated time so the movement
 * can finish, and then compares part centres from PartAt. The waits are part of the check, since a
 * shorter one could measure a person still between two poses.
 */
using FireRescue.Game.Models;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Models;

public class PersonPoseTests
{
    [Theory]
    [InlineData(0, 0.45f)]
    [InlineData(1, 0.6f)]
    [InlineData(2, 1.05f)]
    [InlineData(3, 1.05f)]
    [InlineData(4, 0.45f)]
    [InlineData(5, 0.45f)]
    public void InjuredPeopleLieOrSitOnTheGround(int pose, float maxHeadHeight)
    {
        var f = new PoseFixture<PersonPose>(PeopleModels.Injured(pose));
        f.Parameters.SetInteger(PersonPose.RandomAnimation, pose);
        f.Seconds(1.5);
        // Shows the integer reached the driver, so a wrong height below points to the pose itself.
        Assert.Equal(pose, f.Driver.InjuredPose);
        var head = f.PartAt("head");
        Assert.True(head.Y < maxHeadHeight && head.Y > 0.05f, $"pose {pose}: head at {head}");
        // Nothing sinks into the ground.
        foreach (var part in new[] { "shoe_l", "shoe_r", "hand_l", "hand_r", "shirt" })
            Assert.True(f.PartAt(part).Y > -0.05f, $"pose {pose}: {part} at {f.PartAt(part)}");
    }

    [Fact]
    public void BystandersFallWhenKnockedAndStandUpAgain()
    {
        var f = new PoseFixture<PersonPose>(PeopleModels.Bystander(1), d => d.Role = PersonRole.Bystander);
        f.Seconds(0.5);
        Assert.True(f.PartAt("head").Y > 1.5f);
        f.Parameters.SetBool(PersonPose.FallStand, true);
        f.Seconds(1.0);
        // Exactly 1, so the fall must be complete within 1.0 s; getting up must likewise return to
        // exactly 0 within 1.5 s.
        Assert.Equal(1f, f.Driver.Fallen);
        Assert.True(f.PartAt("head").Y < 0.4f, $"head at {f.PartAt("head")}");
        Assert.True(f.PartAt("head").Z < -1f, "fell forward into the jet instead of backwards");
        f.Parameters.SetBool(PersonPose.FallStand, false);
        f.Seconds(1.5);
        Assert.Equal(0f, f.Driver.Fallen);
        Assert.True(f.PartAt("head").Y > 1.5f);
    }

    [Fact]
    public void ACarriedPersonLiesAcrossTheShoulderPoint()
    {
        var f = new PoseFixture<PersonPose>(PeopleModels.Injured(0));
        f.Parameters.SetBool(PersonPose.CharacterPick, true);
        f.Seconds(1.5);
        // The hips sit on the origin (the carrier's shoulder); head and feet hang to either side.
        var shirt = f.PartAt("shirt");
        var shoes = f.PartAt("shoe_l");
        Assert.True(shirt.Length() < 0.6f, $"torso at {shirt}");
        // Compares signs only, so either side will do for the head.
        Assert.True(MathF.Sign(f.PartAt("head").X) != MathF.Sign(shoes.X), "head and feet on the same side");
    }
}
