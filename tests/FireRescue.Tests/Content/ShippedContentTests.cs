/*
 * Checks the content as shipped and the tools that make and check it. The facts compare the
 * embedded town and levels with fresh generator output, check how difficulty, night and time
 * limits are set, and run the validate and tools commands with their output captured in string
 * writers. The lane test uses the shared baked geometry to tie each lane to its road.
 */
using System.Numerics;
using FireRescue.App.Cli;
using FireRescue.App.Commands;
using FireRescue.Game.Content;
using FireRescue.Tests.Storage;

namespace FireRescue.Tests.Content;

[Collection(ContentFixture.Collection)]
public class ShippedContentTests
{
    [Fact]
    public void TheShippedContentValidates()
    {
        var errors = ContentFixture.Validate(ContentFixture.Shipped);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void TheCommittedFilesAreWhatTheGeneratorMakesFromTheirSeed()
    {
        // The town and the levels are generated output; a generator change must be followed by 'tools town'.
        var shipped = ContentFixture.Shipped;
        // The seed is read from the shipped town itself, so the generator must give the same
        // result for the same seed. The comparison is of the full text, so formatting counts too.
        var town = TownGenerator.Generate(shipped.Town.Seed);
        Assert.Equal(ContentLoader.ReadEmbedded(ContentFiles.Town), ContentJson.Write(town));
        // The levels are made from the freshly generated town, not the shipped one, which repeats
        // the whole chain from the seed.
        Assert.Equal(ContentLoader.ReadEmbedded(ContentFiles.Levels), ContentJson.Write(LevelGenerator.Generate(town)));
    }

    [Fact]
    public void LevelsGetHarderFromLevelTwoOn()
    {
        var levels = ContentFixture.Shipped.Levels.Levels;
        var first = levels[2];
        var last = levels[19];
        Assert.True(last.Fires.Count > first.Fires.Count && last.InjuredNPC.Count > first.InjuredNPC.Count);
        Assert.True(last.Fires.Average(f => f.Strength) > first.Fires.Average(f => f.Strength));
        Assert.True(LevelTiming.RouteLength(last.Route) > LevelTiming.RouteLength(first.Route));
        // Starts at 3 so that the first comparison is with level 2. Neighbours may have equal
        // counts; only the ends, levels 2 and 19, must differ strictly.
        for (int i = 3; i < levels.Count; i++)
        {
            Assert.True(levels[i].Fires.Count >= levels[i - 1].Fires.Count, $"level {i} has fewer fires than level {i - 1}");
        }
        Assert.Contains(levels, l => l.GoToInterior1);
        Assert.Contains(levels, l => l.GoToInterior2);
        Assert.Contains(levels, l => l.GoToInterior3);
    }

    [Fact]
    public void OnlyTheLevelsThatSayNightAreSetAtNight()
    {
        var night = ContentFixture.Shipped.Levels.Levels.Where(l => l.IsNight).Select(l => l.SiteName);
        Assert.Equal(["School at night"], night);
    }

    /// <summary>
    /// With a limit of 140 and a margin above 120, the first estimate has to be under 20 seconds;
    /// with 220, the second has to be under 100.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f, 1000, 0, 140f)]
    [InlineData(120f, 80f, 3000, 2, 220f)]
    public void TheTimeLimitRuleRoundsUpToTenSeconds(float drive, float walk, int strength, int injured, float expected)
    {
        float estimate = LevelTiming.Estimate(drive, walk, strength, injured);
        Assert.Equal(expected, LevelTiming.TimeLimit(estimate));
        Assert.True(LevelTiming.TimeLimit(estimate) - estimate > 120f);
    }

    [Fact]
    public void ValidateCommandReportsTheShippedContentAsGood()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(0, ValidateCommand.Run(stdout, stderr));
        Assert.StartsWith("content OK: 20 levels, 6 vehicles, 6 outfits", stdout.ToString());
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void ToolsCommandWritesContentThatValidates()
    {
        using var temp = new TempDataDirectory();
        string dir = Path.Combine(temp.Path, "out");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Exit code 0 means the town was written. The town is then read back from disk to show
        // that the seed given on the command line reached the file.
        Assert.Equal(0, GameCommand.RunCommand(["tools", "town", "--seed", "5", "--out", dir], "", stdout, stderr));
        Assert.Contains("content OK", stdout.ToString());
        var town = ContentJson.Read<TownDef>(ContentFiles.Town, File.ReadAllText(Path.Combine(dir, ContentFiles.Town)));
        Assert.Equal(5, town.Seed);
        // The misspelt option must be refused with exit code 2 and not be ignored.
        Assert.Equal(2, GameCommand.RunCommand(["tools", "town", "--sed", "5"], "", stdout, stderr));
    }

    [Fact]
    public void LanesRunOnTheirRoadsInTheirDirectionOfTravel()
    {
        var town = ContentFixture.Shipped.Town;
        var geo = ContentFixture.Geometry;
        foreach (var lane in town.Lanes)
        {
            var road = town.Roads.Single(r => r.Id == lane.Road);
            var dir = Vector3.Normalize(lane.Points[^1] - lane.Points[0]);
            // Right-hand traffic: the lane lies to the right of its direction of travel.
            var right = new Vector3(dir.Z, 0, -dir.X);
            // The sign of the dot product gives the side. A lane heading along +Z has right = (1,
            // 0, 0), so its first point must have a larger X than the road's start.
            var offset = lane.Points[0] - road.From;
            Assert.True(Vector3.Dot(offset, right) > 0, lane.Id);
            // Compares references, which works because the geometry was built from this same town.
            // The sample is midway between points 1 and 2, so a lane needs at least three points.
            Assert.Same(road, geo.RoadAt((lane.Points[1] + lane.Points[2]) / 2f));
        }
    }
}
