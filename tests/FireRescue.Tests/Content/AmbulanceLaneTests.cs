using System.Numerics;
using FireRescue.Game.Content;

namespace FireRescue.Tests.Content;

/// <summary>
/// The ambulance is parked out of the lane the vehicle arrives in, on every level: the shipped places pass, and
/// the validator refuses an ambulance moved into the route's lane short of the site while it accepts the same
/// spot across the centre line.
/// </summary>
[Collection(ContentFixture.Collection)]
public class AmbulanceLaneTests
{
    /// <summary>A spot on the route's last leg, <paramref name="before"/> m short of its end, <paramref name="right"/> m right of the line.</summary>
    private static Vector3 OnLastLeg(LevelDef l, float before, float right)
    {
        var route = l.Route;
        int k = route.Count - 1;
        while (k > 1 && Vector3.Distance(route[k - 1], route[k]) < 5f) k--;
        var a = route[k - 1];
        var d = Vector3.Normalize(route[k] - a);
        return route[k] - d * before + new Vector3(d.Z, 0, -d.X) * right;
    }

    private static GameContent MoveEveryAmbulance(float right)
    {
        var c = ContentFixture.Shipped;
        for (int i = 0; i < c.Levels.Levels.Count; i++)
            if (c.Levels.Levels[i].Ambulance != null)
                c = c.WithLevel(i, l => l with { Ambulance = l.Ambulance! with { P = OnLastLeg(l, 16f, right) } });
        return c;
    }

    private static List<int> LevelsWithAmbulance() =>
        ContentFixture.Shipped.Levels.Levels.Where(l => l.Ambulance != null).Select(l => l.Index).ToList();

    [Fact]
    public void EveryShippedAmbulanceStandsOutOfTheRoutesLane()
    {
        Assert.NotEmpty(LevelsWithAmbulance());
        var errors = ContentFixture.Validate(ContentFixture.Shipped);
        Assert.DoesNotContain(errors, e => e.Field.EndsWith(".ambulance.p"));
    }

    [Fact]
    public void AnAmbulanceInTheRoutesLaneIsRefusedOnEveryLevelAndTheOtherLaneIsNot()
    {
        float lane = ContentFixture.Shipped.Town.Grid.LaneOffset;
        var inLane = ContentFixture.Validate(MoveEveryAmbulance(lane));
        var across = ContentFixture.Validate(MoveEveryAmbulance(-lane));
        foreach (int i in LevelsWithAmbulance())
        {
            string field = $"levels[{i}].ambulance.p";
            Assert.True(inLane.Any(e => e.Field == field && e.Message.Contains("route's lane")), $"level {i}: no error for an ambulance in the route's lane");
            Assert.DoesNotContain(across, e => e.Field == field && e.Message.Contains("route's lane"));
        }
    }
}
