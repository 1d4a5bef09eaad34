/*
 * Checks the street's lighting in a running mission: night against day, the light bar on the fire
 * truck, its flash on a nearby wall, and street lights that are knocked over. The tests read the
 * state of the renderers (glow intensity, part colours, enabled flags) and compare no pictures.
 * Each one starts a level, closes the objective panel and gets into the truck before looking at
 * anything that belongs to the vehicle. Flashing light is sampled frame by frame and its peak
 * kept, because a single frame may fall in a dark phase.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Platform;
using FireRescue.Game.World;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

[Collection("game")]
public class StreetLightingTests
{
    // Level 14 is "School at night"; level 13 is its neighbour by day.
    private const int NightLevel = 14, DayLevel = 13;

    /// <summary>
    /// The weights add up to 1, so the result is on the scale of the colour's own channels: a grey
    /// of 100, 100, 100 gives 100.
    /// </summary>
    private static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    [Theory]
    [InlineData(NightLevel, true)]
    [InlineData(DayLevel, false)]
    public void TheNightLevelDarkensTheStreetAndLightsItsLampsWindowsAndHeadlights(int level, bool night)
    {
        var f = Mission.Start(level);
        f.Press("ObjectiveClsoe").Step(0.1);
        var lighting = f.Runtime.FindObjectOfType<StreetLighting>()!;
        Assert.Equal(night, lighting.IsNight);
        Assert.Equal(night, f.Runtime.GetSystem<NightLights>().IsNight);
        var sky = lighting.Environment!.SkyTop;
        if (night) Assert.True(Luminance(sky) < 40, $"night sky {sky}");
        else Assert.True(Luminance(sky) > 100, $"day sky {sky}");

        // The headlight count below looks for a parent named CurrentCar, so the truck is entered
        // before the glows are counted.
        DrivingRouteTests.GetIn(f);
        f.Step(0.1);
        var glows = f.Runtime.Rendering.Glows;
        int lamps = glows.Count(g => g.GameObject.Name.StartsWith("StreetLight_", StringComparison.Ordinal));
        int windows = f.Runtime.Rendering.Models.Count(m => m.Model?.Name == "lit_windows");
        // Headlight glows on the truck and on traffic carry the same name; only the parent's name
        // tells the two apart.
        int headlights = glows.Count(g => g.GameObject.Name == "Headlights" && g.Transform.Parent!.GameObject.Name == "CurrentCar");
        int traffic = glows.Count(g => g.GameObject.Name == "Headlights" && g.Transform.Parent!.GameObject.Name == "Visual");
        if (night)
        {
            Assert.True(lamps > 100, $"{lamps} lamp glows");
            Assert.True(windows > 100, $"{windows} buildings with lit windows");
            Assert.True(headlights >= 2, $"{headlights} headlight glows on the truck");
            Assert.True(traffic > 20, $"{traffic} headlight glows on traffic");
        }
        else
        {
            // Counts cannot be negative, so a sum of zero proves that each of the four is zero.
            Assert.Equal(0, lamps + windows + headlights + traffic);
        }
    }

    [Theory]
    [InlineData(NightLevel, true)]
    [InlineData(DayLevel, false)]
    public void TheLightBarAlternatesItsHalvesWithTheirLightWhileTheSirenIsOn(int level, bool night)
    {
        var f = Mission.Start(level);
        f.Press("ObjectiveClsoe").Step(0.1);
        DrivingRouteTests.GetIn(f);
        var gm = Mission.Gm;
        var bar = gm.CurrentCar!.GetComponent<LightBarFlasher>()!;
        var model = bar.Model!;
        // The two halves are parts of one model. Their indices are looked up by name once, and the
        // colours are read through them in each frame.
        int leftPart = model.Model!.IndexOf("lightbar_left"), rightPart = model.Model.IndexOf("lightbar_right");
        GlowRenderer[] glows = [bar.LeftHalo!, bar.RightHalo!, bar.LeftCore!, bar.RightCore!, bar.LeftPool!, bar.RightPool!];
        // With the siren off the bar must stay in state 0 with no glow, which gives the flashing
        // below a dark baseline.
        f.Step(0.3);
        Assert.Equal(0, bar.State);
        Assert.All(glows, g => Assert.Equal(0f, g.Intensity));

        f.Press("SirenonOff");
        var seen = new List<int>();
        float pool = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            f.Step(1 / 60.0);
            int state = bar.State;
            seen.Add(state);
            Assert.NotEqual(0, state);
            // State 1 means the left half is lit. Zero has just been ruled out, so any other value
            // is taken as the right half.
            bool left = state == 1;
            // One half at a time, the bar and its light together.
            Assert.Equal(left ? bar.Left : bar.LeftDim, model.ColorOf(leftPart));
            Assert.Equal(left ? bar.RightDim : bar.Right, model.ColorOf(rightPart));
            Assert.True((left ? bar.LeftHalo! : bar.RightHalo!).Intensity > 0);
            Assert.Equal(0f, (left ? bar.RightHalo! : bar.LeftHalo!).Intensity);
            Assert.Equal(0f, (left ? bar.RightPool! : bar.LeftPool!).Intensity);
            // Keeps the brightest pool seen on whichever side was lit, for the day and night
            // limits after the loop.
            pool = MathF.Max(pool, (left ? bar.LeftPool! : bar.RightPool!).Intensity);
        }
        // A second at a half-second period: four flashes, each half twice.
        int changes = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        // Four flashes of a quarter second have three changes between them; a fourth appears when
        // the sampled second begins part-way through a flash.
        Assert.InRange(changes, 3, 4);
        // Strong at night, faint but there by day.
        if (night) Assert.True(pool > 0.9f, $"night pool {pool}");
        else Assert.InRange(pool, 0.2f, 0.5f);

        // One frame after the siren goes off, the glows must be at zero and both halves back to
        // their dim colours, whichever half was lit at the time.
        f.Press("SirenonOff").Step(1 / 60.0);
        Assert.Equal(0, bar.State);
        Assert.All(glows, g => Assert.Equal(0f, g.Intensity));
        Assert.Equal(bar.LeftDim, model.ColorOf(leftPart));
        Assert.Equal(bar.RightDim, model.ColorOf(rightPart));
    }

    [Fact]
    public void TheFlashReachesAWallBesideTheVehicleButNotOneOutOfReach()
    {
        var f = Mission.Start(NightLevel);
        f.Press("ObjectiveClsoe").Step(0.1);
        var drive = DrivingRouteTests.GetIn(f);
        var bar = Mission.Gm.CurrentCar!.GetComponent<LightBarFlasher>()!;
        // A house's side wall 4 m to the truck's left, the truck facing along it.
        var house = GameContent.Shipped.Town.Buildings.First(b => b.Kind == "house");
        var along = Rotations.Yaw(house.Yaw);
        var right = Vector3.Transform(Vector3.UnitX, along);
        float gap = 4f;
        // The house's position is its middle, so half its width along its right-hand axis reaches
        // the side wall. The truck takes the house's yaw and stands beyond that wall, which puts
        // the wall on its left; hence the left patch is the one watched.
        drive.Teleport(house.P with { Y = 0 } + right * (house.Size.X / 2f + gap + 1.3f), along);
        f.Press("SirenonOff");
        float lit = 0;
        // Forty frames are about 0.67 s, longer than one half-second period, so the left half has
        // its turn at least once.
        for (int frame = 0; frame < 40; frame++)
        {
            f.Step(1 / 60.0);
            lit = MathF.Max(lit, bar.LeftWall!.Intensity);
            if (bar.LeftWall.Intensity > 0)
            {
                // On the wall, facing back out of it.
                var patch = bar.LeftWall.Transform;
                // The offset from the house's middle is projected on the wall's normal. Taking off
                // half the width leaves the distance in front of the wall, which must lie between
                // 0 and 20 cm.
                float fromWall = Vector3.Dot(patch.Position - house.P, right) - house.Size.X / 2f;
                Assert.InRange(fromWall, 0f, 0.2f);
                Assert.True(Vector3.Dot(patch.Forward, right) > 0.99f);
            }
        }
        Assert.True(lit > 0.3f, $"left wall {lit}");

        // Out of reach the patch stays dark: the wall is some 4 to 5 m from the truck's middle.
        bar.WallReach = 3f;
        // Again longer than a full period, so darkness throughout cannot be just the pause between
        // two left flashes.
        for (int frame = 0; frame < 40; frame++)
        {
            f.Step(1 / 60.0);
            Assert.Equal(0f, bar.LeftWall!.Intensity);
        }
    }

    [Fact]
    public void AKnockedOverStreetLightGoesDarkAndLightsAgainWhenItStandsBack()
    {
        var f = Mission.Start(NightLevel);
        f.Press("ObjectiveClsoe").Step(0.1);
        var v = DrivingRouteTests.GetIn(f);
        var start = v.Transform.Position;
        // Other street objects can be knocked over too. The filter keeps those whose parent
        // carries a glow, and the nearest of them is used.
        var pole = f.Runtime.FindObjectsOfType<ObjectDestruction>()
            .Where(p => p.Transform.Parent!.GameObject.GetComponent<GlowRenderer>() != null)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, start)).First();
        var glows = pole.Transform.Parent!.GameObject.GetComponents<GlowRenderer>();
        Assert.All(glows, g => Assert.True(g.IsActiveAndEnabled));
        // The vehicle is set straight onto the pole, so the hit does not depend on steering there.
        v.Transform.Position = pole.Transform.Position with { Y = 0 };
        f.Step(0.2);
        Assert.True(pole.IsDestructed);
        Assert.All(glows, g => Assert.False(g.Enabled));
        // The vehicle has to leave before the wait, because a pole does not stand up again while
        // the vehicle is in it.
        v.Teleport(start, v.Transform.Rotation);
        f.Step(ObjectDestruction.RestoreSeconds + 1);
        Assert.False(pole.IsDestructed);
        Assert.All(glows, g => Assert.True(g.IsActiveAndEnabled));
    }
}
