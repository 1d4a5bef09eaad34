/*
 * Checks that content validation notices damage. The first theory takes the shipped content, makes
 * one named change to a copy through Break, runs the validator and looks for an error that carries
 * the expected file and field. The case name is the only link between an InlineData row and its
 * branch in Break, so the two must be spelled alike. The second theory works one stage earlier: it
 * feeds damaged JSON text to the loader, which must throw before there is content to validate.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;

namespace FireRescue.Tests.Content;

[Collection(ContentFixture.Collection)]
public class BrokenContentTests
{
    /// <summary>Each case breaks the shipped content in one way; the validator must name the file and the field.</summary>
    [Theory]
    [InlineData("fire count off by one", "levels.json", "levels[5].TotalFire")]
    [InlineData("injured count off by one", "levels.json", "levels[7].TotalInjuredCharacter")]
    [InlineData("nineteen levels", "levels.json", "levels")]
    [InlineData("levels out of order", "levels.json", "levels[4].index")]
    [InlineData("unknown site", "levels.json", "levels[3].site")]
    [InlineData("unknown hydrant", "levels.json", "levels[5].hydrants[0]")]
    [InlineData("door off its building", "levels.json", "levels[8].DoorBreakForInterior[0].p")]
    [InlineData("fire inside a building", "levels.json", "levels[4].fires[1].p")]
    [InlineData("fire too strong", "levels.json", "levels[9].fires[0].strength")]
    [InlineData("fire away from its building", "levels.json", "levels[2].fires[0].p")]
    [InlineData("fire above its roof", "levels.json", "levels[2].fires[1].p")]
    [InlineData("fire at no building", "levels.json", "levels[2].fires[0].building")]
    [InlineData("fire at an unknown building", "levels.json", "levels[3].fires[0].building")]
    [InlineData("fire at a building across town", "levels.json", "levels[5].fires[0].building")]
    [InlineData("injured person out of town", "levels.json", "levels[6].InjuredNPC[0].p")]
    [InlineData("unreachable injured person", "levels.json", "levels[5].InjuredNPC[0]")]
    [InlineData("route not starting at the station", "levels.json", "levels[6].route[0]")]
    [InlineData("route off the roads", "levels.json", "levels[6].route[1]")]
    [InlineData("route not ending at the checkpoint", "levels.json", "levels[6].route[3]")]
    [InlineData("time limit too short", "levels.json", "levels[10].LevelTime")]
    [InlineData("time limit not positive", "levels.json", "levels[2].LevelTime")]
    [InlineData("interior without entrance", "levels.json", "levels[4].entrance")]
    [InlineData("level one with an injured person", "levels.json", "levels[1]")]
    [InlineData("tutorial without its police car", "levels.json", "levels[0].props")]
    [InlineData("a time of day that is neither", "levels.json", "levels[3].timeOfDay")]
    [InlineData("time of day in capitals", "levels.json", "levels[3].timeOfDay")]
    [InlineData("the night level by day", "levels.json", "levels[14].timeOfDay")]
    [InlineData("a night objective by day", "levels.json", "levels[6].timeOfDay")]
    [InlineData("five vehicles", "vehicles.json", "vehicles")]
    [InlineData("first vehicle a car", "vehicles.json", "vehicles[0].CarType")]
    [InlineData("car that is not a car", "vehicles.json", "vehicles[4].iscar")]
    [InlineData("five outfits", "characters.json", "outfits")]
    [InlineData("three axes", "items.json", "axes")]
    [InlineData("one extinguisher skin", "items.json", "extinguishers")]
    [InlineData("six reward days", "rewards.json", "coins")]
    [InlineData("a reward of no coins", "rewards.json", "coins[3]")]
    [InlineData("waiting in weeks", "rewards.json", "timeFrame")]
    [InlineData("no wait between rewards", "rewards.json", "time")]
    [InlineData("unknown tile style", "rewards.json", "indicatorType")]
    [InlineData("fifteen hydrants", "town.json", "hydrants")]
    [InlineData("station building missing", "town.json", "station.building")]
    [InlineData("hydrant inside a building", "town.json", "hydrants[3].p")]
    public void BrokenContentIsRejectedNamingFileAndField(string broken, string file, string field)
    {
        // The shipped content is shared by all content tests, so Break must hand back a changed
        // copy. Cases that leave Town alone keep the same Town reference and reuse the baked
        // geometry; cases that replace Town make the validator work without it.
        var errors = ContentFixture.Validate(Break(ContentFixture.Shipped, broken));
        // Other errors may appear beside the expected one, since a single change can upset several
        // rules. File and field must match exactly, and the failure message lists what was
        // reported instead.
        Assert.True(errors.Any(e => e.File == file && e.Field == field),
            $"no error for {file}: {field}; got:\n{string.Join("\n", errors)}");
    }

    /// <summary>
    /// Builds the broken copy with 'with' expressions, which copy the outer records and share the
    /// untouched parts with the shipped content. Lists are therefore replaced through new lists and
    /// not edited in place.
    /// </summary>
    private static GameContent Break(GameContent c, string broken)
    {
        var town = c.Town;
        switch (broken)
        {
            // Only the stated total changes and the Fires list stays as it is, so the two disagree
            // by one.
            case "fire count off by one": return c.WithLevel(5, l => l with { TotalFire = l.TotalFire + 1 });
            case "injured count off by one": return c.WithLevel(7, l => l with { TotalInjuredCharacter = l.TotalInjuredCharacter - 1 });
            // Drops the last level and keeps indexes 0 to 18 intact, so the error belongs to the
            // list as a whole and the field is plain 'levels'.
            case "nineteen levels": return c with { Levels = c.Levels with { Levels = c.Levels.Levels.Take(19).ToList() } };
            // The level stays at position 4 in the list while its Index says 40; the rule compares
            // the two.
            case "levels out of order": return c.WithLevel(4, l => l with { Index = 40 });
            case "unknown site": return c.WithLevel(3, l => l with { Site = "b99z" });
            case "unknown hydrant": return c.WithLevel(5, l => l with { Hydrants = ["hy99"] });
            case "door off its building":
                return c.WithLevel(8, l => l with { DoorBreakForInterior = ContentFixture.Replace(l.DoorBreakForInterior, 0, d => d with { P = d.P + new Vector3(0, 0, 30) }) });
            case "fire inside a building":
                // Uses the site's own position, which lies within its footprint. Single throws if
                // the site id is missing or appears twice, so a wrong setup shows up as an
                // exception and not as a missing error.
                return c.WithLevel(4, l => l with { Fires = ContentFixture.Replace(l.Fires, 1, f => f with { P = town.Buildings.Single(b => b.Id == l.Site).P }) });
            case "fire away from its building":
                // Moves the fire 12 units along Z but keeps its Building, so the named building
                // and the position no longer fit together.
                return c.WithLevel(2, l => l with { Fires = ContentFixture.Replace(l.Fires, 0, f => f with { P = f.P + new Vector3(0, 0, 12) }) });
            case "fire above its roof":
                // Changes only the height; X and Z stay where the shipped fire was, which leaves
                // the roof rule as the one under test.
                return c.WithLevel(2, l => l with { Fires = ContentFixture.Replace(l.Fires, 1, f => f with { P = f.P with { Y = 30 } }) });
            case "fire at no building":
                // A null building and an id that matches no building are separate cases, because
                // each must be reported under the same field name.
                return c.WithLevel(2, l => l with { Fires = ContentFixture.Replace(l.Fires, 0, f => f with { Building = null }) });
            case "fire at an unknown building":
                return c.WithLevel(3, l => l with { Fires = ContentFixture.Replace(l.Fires, 0, f => f with { Building = "b99z" }) });
            case "fire at a building across town":
            {
                var site = town.Buildings.Single(b => b.Id == c.Level(5).Site);
                // Picks a building that does exist, so the id lookup succeeds and the error has to
                // come from comparing it with the level's site. A building in another block
                // guarantees it is not the site itself.
                var far = town.Buildings.First(b => b.Block != site.Block);
                return c.WithLevel(5, l => l with { Fires = ContentFixture.Replace(l.Fires, 0, f => f with { Building = far.Id }) });
            }
            case "fire too strong":
                return c.WithLevel(9, l => l with { Fires = ContentFixture.Replace(l.Fires, 0, f => f with { Strength = 5000 }) });
            case "injured person out of town":
                return c.WithLevel(6, l => l with { InjuredNPC = ContentFixture.Replace(l.InjuredNPC, 0, i => i with { P = new Vector3(900, 0, 0) }) });
            case "unreachable injured person":
            {
                // Four walls round the person: standing free, but shut in.
                var p = c.Level(5).InjuredNPC[0].P;
                // Each tuple is X offset, Z offset, X size and Z size. The first wall is centred
                // 2.5 away in Z and 1 deep, so it covers Z 2 to 3 and X -3 to 3; the third covers
                // X 2 to 3 and Z -2 to 2. The four meet at the corners and leave a closed 4 by 4
                // space with the person in the middle.
                var walls = new[] { (0f, 2.5f, 6f, 1f), (0f, -2.5f, 6f, 1f), (2.5f, 0f, 1f, 4f), (-2.5f, 0f, 1f, 4f) }
                    .Select((w, k) => new BuildingDef
                    {
                        Id = $"wall{k}", Kind = "warehouse", Block = town.Blocks[0].Id, P = p + new Vector3(w.Item1, 0, w.Item2),
                        Size = new Vector3(w.Item3, 2f, w.Item4), Wall = Color.Grey,
                    });
                // The walls go into a new Town, so the baked geometry is not reused. That matters
                // here: the shipped walkable area knows nothing of these walls and would still
                // find a way out.
                return c with { Town = town with { Buildings = town.Buildings.Concat(walls).ToList() } };
            }
            case "route not starting at the station":
                // Without its first point the route begins at the old second point, which becomes
                // route[0], the field the error must name.
                return c.WithLevel(6, l => l with { Route = l.Route.Skip(1).ToList() });
            case "route off the roads":
                // Shifts the point along both X and Z, so it cannot simply slide along a road that
                // runs along one of the axes.
                return c.WithLevel(6, l => l with { Route = ContentFixture.Replace(l.Route, 1, p => p + new Vector3(31, 0, 31)) });
            case "route not ending at the checkpoint":
                // Keeps points 0 to 3, so the new last point is route[3], as the expected field
                // says. The shipped route must have more than four points, or nothing would be
                // cut.
                return c.WithLevel(6, l => l with { Route = l.Route.Take(4).ToList() });
            // Leaves 60 seconds over the level's own estimate, while the time limit rule tested in
            // ShippedContentTests leaves more than 120. Level 10 must carry an Estimate, or this
            // line throws.
            case "time limit too short": return c.WithLevel(10, l => l with { LevelTime = l.Estimate!.Seconds + 60 });
            // Zero is the edge of the rule: a limit has to be above it, not merely non-negative.
            case "time limit not positive": return c.WithLevel(2, l => l with { LevelTime = 0 });
            case "interior without entrance": return c.WithLevel(4, l => l with { Entrance = null });
            // The list and the total are set together so that they agree with each other, and the
            // error is about level 1 having an injured person at all. This relies on level 2
            // having exactly one.
            case "level one with an injured person": return c.WithLevel(1, l => l with { InjuredNPC = c.Level(2).InjuredNPC, TotalInjuredCharacter = 1 });
            case "tutorial without its police car": return c.WithLevel(0, l => l with { Props = [] , Site = "b02a" });
            case "a time of day that is neither": return c.WithLevel(3, l => l with { TimeOfDay = "dusk" });
            // The right word in the wrong case must be refused too, so the comparison has to be
            // case-sensitive.
            case "time of day in capitals": return c.WithLevel(3, l => l with { TimeOfDay = "NIGHT" });
            // With no time of day a level does not count as a night level, so level 14 loses its
            // required setting.
            case "the night level by day": return c.WithLevel(14, l => l with { TimeOfDay = null });
            // Leaves the time of day alone and changes the text, so a level played by day now
            // speaks of tonight.
            case "a night objective by day": return c.WithLevel(6, l => l with { LevelObjective = "A WAREHOUSE IS BURNING TONIGHT." });
            case "five vehicles": return c with { Vehicles = c.Vehicles with { Vehicles = c.Vehicles.Vehicles.Take(5).ToList() } };
            case "first vehicle a car":
                // CarType and Iscar change together to stay consistent, which leaves the vehicle's
                // place as first in the list as the thing that is wrong.
                return c with { Vehicles = c.Vehicles with { Vehicles = ContentFixture.Replace(c.Vehicles.Vehicles, 0, v => v with { CarType = "car", Iscar = true }) } };
            case "car that is not a car":
                // The reverse of the case above: only the flag changes, so it contradicts the
                // vehicle's CarType.
                return c with { Vehicles = c.Vehicles with { Vehicles = ContentFixture.Replace(c.Vehicles.Vehicles, 4, v => v with { Iscar = false }) } };
            case "five outfits": return c with { Characters = c.Characters with { Outfits = c.Characters.Outfits.Skip(1).ToList() } };
            // The added axe is a copy with a new Id, so the list is too long without also holding
            // a duplicate id.
            case "three axes": return c with { Items = c.Items with { Axes = c.Items.Axes.Append(c.Items.Axes[1] with { Id = "third" }).ToList() } };
            case "one extinguisher skin": return c with { Items = c.Items with { Extinguishers = c.Items.Extinguishers.Take(1).ToList() } };
            case "six reward days": return c with { Rewards = c.Rewards with { Coins = c.Rewards.Coins.Take(6).ToList() } };
            case "a reward of no coins": return c with { Rewards = c.Rewards with { Coins = ContentFixture.Replace(c.Rewards.Coins, 3, _ => 0) } };
            case "waiting in weeks": return c with { Rewards = c.Rewards with { TimeFrame = "Weeks" } };
            case "no wait between rewards": return c with { Rewards = c.Rewards with { Time = 0 } };
            case "unknown tile style": return c with { Rewards = c.Rewards with { IndicatorType = "Glow" } };
            case "fifteen hydrants": return c with { Town = town with { Hydrants = town.Hydrants.Take(15).ToList() } };
            case "station building missing": return c with { Town = town with { Station = town.Station with { Building = "nowhere" } } };
            case "hydrant inside a building":
                // Takes the position of a real building, so the hydrant is well inside a footprint
                // and not near its edge.
                return c with { Town = town with { Hydrants = ContentFixture.Replace(town.Hydrants, 3, h => h with { P = town.Buildings[10].P }) } };
            // A row whose name has no branch fails here with the name in the message, instead of
            // validating unbroken content.
            default: throw new ArgumentException(broken);
        }
    }

    /// <summary>
    /// The rows cover a vehicle with most of its members absent, a member the format does not know,
    /// and text that ends in the middle of an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"vehicles\": [ { \"id\": \"x\" } ] }", "vehicles[0]")]
    [InlineData("{ \"vehicles\": [], \"colour\": 3 }", "colour")]
    [InlineData("{ \"vehicles\": [ ", "vehicles")]
    public void ShapeErrorsNameTheFileAndThePath(string vehiclesJson, string field)
    {
        // Only the vehicles text is swapped and the other files are read as shipped, so an error
        // can come from nowhere else.
        var e = Assert.Throws<ContentException>(() => ContentLoader.Load(name =>
            name == ContentFiles.Vehicles ? vehiclesJson : ContentLoader.ReadEmbedded(name)));
        // Exactly one error is expected, unlike in the theory above, where extra ones are allowed.
        var error = Assert.Single(e.Errors);
        Assert.Equal(ContentFiles.Vehicles, error.File);
        // Compares only the start of the path, because the reported field may go deeper than the
        // element that is broken.
        Assert.StartsWith(field, error.Field);
    }
}
