/*
 * Tests the house interiors and their ties to the street levels. Two facts check the shipped data:
 * each street level with an interior leads to one interior level, and doorways can be walked
 * through in the geometry built from each house. The theory then breaks a copy of the interiors
 * through Break and expects the validator to name the file and field. Some breaks are made in one
 * place and reported in another, so the expected field is not always the member that was changed.
 */
using System.Numerics;
using FireRescue.Game.Content;

namespace FireRescue.Tests.Content;

[Collection(ContentFixture.Collection)]
public sealed class InteriorContentTests
{
    /// <summary>
    /// The pair of scene and fire count acts as the key from street to interior. Assert.Single
    /// fails on no match and on two, so the key has to be unique.
    /// </summary>
    [Fact]
    public void EveryHouseInTheStreetHasOneInteriorLevelFoundByItsFireCount()
    {
        var c = ContentFixture.Shipped;
        foreach (var street in c.Levels.Levels.Where(l => l.HasInterior))
        {
            var inside = Assert.Single(c.Interiors.Levels, l => l.Scene == street.InteriorScene && l.TotalFire == street.TotalFire);
            // Checks the link in the other direction: the interior level found by the key must
            // name the street level it was found from.
            Assert.Equal(street.Id, inside.Street);
        }
        Assert.Equal(3, c.Interiors.Houses.Count);
    }

    [Fact]
    public void DoorwaysAreCutOutOfTheWallsAndLeaveRoomToWalkThrough()
    {
        foreach (var house in ContentFixture.Shipped.Interiors.Houses)
        {
            var geo = new InteriorGeometry(house, ContentFixture.Shipped.Interiors.Furniture);
            foreach (var d in house.Doorways)
            {
                // Looks only at wall boxes centred at height zero; boxes at other heights do not
                // count as blocking the way.
                Assert.DoesNotContain(geo.WallBoxes, w => w.Center.Y == 0 && Contains(w, d.P));
                // A gap in the wall is not enough. The walkable area must include the doorway
                // point as well, which also takes in the furniture given to the geometry.
                Assert.True(geo.Nav.IsWalkable(d.P), $"{house.Scene}: doorway '{d.Id}' cannot be walked through");
            }
        }
    }

    /// <summary>
    /// Tests the footprint only and ignores height. The comparison is strict, so for a box 4 wide
    /// centred on 0 a point at 1.9 is inside and one at 2 is not.
    /// </summary>
    private static bool Contains(InteriorGeometry.WallBox w, Vector3 p) =>
        MathF.Abs(p.X - w.Center.X) < w.Size.X / 2f && MathF.Abs(p.Z - w.Center.Z) < w.Size.Z / 2f;

    [Theory]
    [InlineData("fire count off by one", "interiors.json", "levels[0].TotalFire")]
    [InlineData("two levels of one scene with the same fire count", "interiors.json", "levels[1].TotalFire")]
    [InlineData("interior level in the wrong scene", "interiors.json", "levels[2].scene")]
    [InlineData("street house without its interior level", "levels.json", "levels[4].GoToInterior1")]
    [InlineData("unknown street level", "interiors.json", "levels[0].street")]
    [InlineData("fire outside the house", "interiors.json", "levels[0].fires[1]")]
    [InlineData("injured person shut in by furniture", "interiors.json", "levels[0].InjuredNPC[0]")]
    [InlineData("door in an unknown doorway", "interiors.json", "levels[0].DoorBreakForInterior[0].doorway")]
    [InlineData("exit point outside the house", "interiors.json", "levels[0].InteriorEndPoint")]
    [InlineData("spawn inside a wardrobe", "interiors.json", "levels[0].PlayerSpawnPos.p")]
    [InlineData("doorway off every wall", "interiors.json", "houses[0].doorways[0].p")]
    [InlineData("unknown furniture", "interiors.json", "houses[0].furniture[0].model")]
    [InlineData("crooked wall", "interiors.json", "houses[1].walls[0]")]
    [InlineData("no house for the third scene", "interiors.json", "houses")]
    public void BrokenInteriorContentIsRejectedNamingFileAndField(string broken, string file, string field)
    {
        var errors = ContentFixture.Validate(Break(ContentFixture.Shipped, broken));
        Assert.True(errors.Any(e => e.File == file && e.Field == field),
            $"no error for {file}: {field}; got:\n{string.Join("\n", errors)}");
    }

    private static GameContent Break(GameContent c, string broken)
    {
        var i = c.Interiors;
        // Level and House each swap one list element and rebuild the content around it. Neither
        // touches Town, so the validator can reuse the baked town geometry.
        GameContent Level(int index, Func<InteriorLevelDef, InteriorLevelDef> change) =>
            c with { Interiors = i with { Levels = ContentFixture.Replace(i.Levels, index, change) } };
        GameContent House(int index, Func<HouseDef, HouseDef> change) =>
            c with { Interiors = i with { Houses = ContentFixture.Replace(i.Houses, index, change) } };
        switch (broken)
        {
            case "fire count off by one": return Level(0, l => l with { TotalFire = l.TotalFire + 1 });
            case "two levels of one scene with the same fire count":
                // Cuts the fire list to the new total, so the level agrees with itself and only
                // the clash with level 0 remains. Level 1 must have at least as many fires as
                // level 0 for this to hold.
                return Level(1, l => l with { TotalFire = i.Levels[0].TotalFire, Fires = l.Fires.Take(i.Levels[0].TotalFire).ToList() });
            case "interior level in the wrong scene": return Level(2, l => l with { Scene = "InteriorScene1" });
            // Removes the first interior level, but the error is expected in levels.json, at the
            // street level whose house now leads nowhere.
            case "street house without its interior level": return c with { Interiors = i with { Levels = i.Levels.Skip(1).ToList() } };
            case "unknown street level": return Level(0, l => l with { Street = "L99" });
            case "fire outside the house":
                return Level(0, l => l with { Fires = ContentFixture.Replace(l.Fires, 1, f => f with { P = new Vector3(-3, 0, 2) }) });
            case "injured person shut in by furniture":
            {
                var p = i.Levels[0].InjuredNPC[0].P;
                // Each tuple is X offset, Z offset and yaw. The wardrobes stand 1.1 units from the
                // person on four sides, each turned to suit its side, so together they form a
                // ring.
                var ring = new[] { (0f, 1.1f, 0f), (0f, -1.1f, 180f), (1.1f, 0f, 90f), (-1.1f, 0f, 270f) }
                    .Select(w => new FurnitureDef { Model = "wardrobe", P = p + new Vector3(w.Item1, 0, w.Item2), Yaw = w.Item3 });
                // The furniture belongs to the house, yet the error must point at the injured
                // person in the level that uses it.
                return House(0, h => h with { Furniture = h.Furniture.Concat(ring).ToList() });
            }
            case "door in an unknown doorway":
                return Level(0, l => l with { DoorBreakForInterior = ContentFixture.Replace(l.DoorBreakForInterior, 0, d => d with { Doorway = "attic" }) });
            case "exit point outside the house":
                return Level(0, l => l with { InteriorEndPoint = l.InteriorEndPoint with { P = new Vector3(2, 0, -4) } });
            case "spawn inside a wardrobe":
                // The spawn point stays put and a wardrobe is placed on it; the expected field is
                // still the spawn position.
                return House(0, h => h with { Furniture = h.Furniture.Append(new FurnitureDef { Model = "wardrobe", P = i.Levels[0].PlayerSpawnPos.P }).ToList() });
            case "doorway off every wall":
                // Moves the doorway on both axes, so it leaves its wall whether that wall runs
                // along X or along Z.
                return House(0, h => h with { Doorways = ContentFixture.Replace(h.Doorways, 0, d => d with { P = d.P + new Vector3(0.7f, 0, 0.9f) }) });
            case "unknown furniture":
                return House(0, h => h with { Furniture = ContentFixture.Replace(h.Furniture, 0, f => f with { Model = "piano" }) });
            case "crooked wall":
                // Moves one end sideways in X. This slants a wall that runs along Z, but would
                // only lengthen or shorten one that runs along X, so houses[1].walls[0] must run
                // along Z.
                return House(1, h => h with { Walls = ContentFixture.Replace(h.Walls, 0, w => w with { B = w.B + new Vector3(1, 0, 0) }) });
            case "no house for the third scene": return c with { Interiors = i with { Houses = i.Houses.Take(2).ToList() } };
            default: throw new ArgumentException(broken);
        }
    }
}
