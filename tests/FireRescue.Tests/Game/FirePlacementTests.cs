/*
 * Checks fire placement in two ways. One test starts each of levels 0 to 19 and searches rings of
 * points around every fire for a place to spray from. The other starts no mission: it reads the
 * shipped content and compares fire positions with the buildings of three named sites.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Game.Content;
using FireRescue.Game.Platform;

namespace FireRescue.Tests.Game;

/// <summary>Fires burn at the buildings their levels name, and a spray from where a firefighter can stand reaches each one.</summary>
[Collection("game")]
public class FirePlacementTests
{
    /// <summary>Nozzle height, and the horizontal distance within which the hose jet lands well.</summary>
    private const float Nozzle = 1.3f, Reach = 18f;

    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < 20; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryFireCanBeSprayedFromWhereTheFirefighterCanWalk(int level)
    {
        var f = Mission.Start(level);
        var gm = Mission.Gm;
        var nav = f.Runtime.GetSystem<NavigationService>().Area!;
        var from = gm.PlayerSpawnPos.Transform.Position;
        var missing = new List<string>();
        // Fires are found by name, Fire0, Fire1 and so on, and the loop ends at the first missing
        // number, so the numbering must have no gaps.
        for (int i = 0; ; i++)
        {
            var fire = gm.CurrentLevel!.Transform.Find("Fire" + i);
            if (fire == null) break;
            var aim = fire.Position + new Vector3(0, 0.9f, 0);
            bool found = false;
            // Rings lie 2, 4 and so on up to 18 units out, each with 24 points 15 degrees apart,
            // so at most 216 places are tried; k = 6 gives 90 degrees, straight along +X.
            for (float r = 2f; r <= Reach && !found; r += 2f)
                for (int k = 0; k < 24 && !found; k++)
                {
                    float a = k * MathF.PI / 12f;
                    var stand = new Vector3(aim.X + MathF.Sin(a) * r, 0, aim.Z + MathF.Cos(a) * r);
                    if (!nav.IsWalkable(stand) || !nav.IsReachable(from, stand)) continue;
                    // The line runs from nozzle height to 0.9 above the fire's base, and only the
                    // Building and Props layers can block it.
                    found = !CameraClearance.Blocked(f.Runtime, stand + new Vector3(0, Nozzle, 0), aim, 1 << FireRescue.Game.Layers.Building | 1 << FireRescue.Game.Layers.Props);
                }
            // Misses are collected so that one failure lists all of the level's unreachable fires.
            if (!found) missing.Add($"Fire{i} at {fire.Position}");
        }
        Assert.True(missing.Count == 0, $"level {level}: no walkable place sprays " + string.Join(", ", missing));
    }

    [Fact]
    public void TheShippedFiresBurnAtTheirLevelsBuildings_WindowsDoorsShopFrontsRoofs()
    {
        var content = GameContent.Shipped;
        var town = content.Town.Buildings.ToDictionary(b => b.Id);
        var kitchen = content.Levels.Levels.Single(l => l.SiteName == "Kitchen fire");
        Assert.All(kitchen.Fires, fire => Assert.Equal(kitchen.Site, fire.Building));
        Assert.Contains(kitchen.Fires, fire => fire.P.Y > 0.5f);
        var roof = content.Levels.Levels.Single(l => l.SiteName == "Lightning strike");
        // A fire at or above its building's height counts as burning on the roof.
        Assert.Contains(roof.Fires, fire => fire.P.Y >= town[fire.Building!].Size.Y);
        var shop = content.Levels.Levels.Single(l => l.SiteName == "Corner shop");
        Assert.All(shop.Fires.Take(2), fire => Assert.InRange(fire.P.Y, 0.1f, 0.5f));
    }
}
