/*
 * Loads the level 2 street mission and compares what its scene objects ask for with what the
 * runtime holds. One test collects texture names from meshes, model parts and line patterns and
 * looks each up in the texture store, then among the backend's built-in ones. The other checks
 * which objects the minimap draws and in what order.
 */
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Game;

/// <summary>What the street mission asks of the renderer and the minimap is what the game registered.</summary>
[Collection("game")]
public class GameResourcesTests
{
    [Fact]
    public void EveryTextureNameInTheStreetMissionIsRegisteredByTheGameOrOwnedByTheBackend()
    {
        var f = Mission.Start(2);
        var store = f.Runtime.Rendering.Textures;
        // Ignoring case makes names that differ only in case count as one.
        var names = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var m in f.Runtime.Rendering.Meshes) if (m.TextureName != null) names.Add(m.TextureName);
        foreach (var m in f.Runtime.Rendering.Models)
            if (m.Model != null)
                foreach (var p in m.Model.Parts) if (p.TextureName != null) names.Add(p.TextureName);
        // Inactive lines are included, since a pattern missing from a hidden line would otherwise
        // go unnoticed until it is shown.
        foreach (var l in f.Runtime.FindObjectsOfType<LineRenderer>(includeInactive: true)) if (l.Pattern != null) names.Add(l.Pattern);

        // Guards against an empty collection, for which the check below would pass without testing
        // anything.
        Assert.Contains("roadmark", names);
        var unknown = names.Where(n => !store.TryFind(n, out _) && !TextureResolver.TryBuiltin(n, out _));
        Assert.Empty(unknown);
    }

    [Fact]
    public void TheMinimapShowsTheStreetsAndTheBuildingsAndNothingElseOfTheTown()
    {
        var f = Mission.Start(2);
        var areas = f.Runtime.UI.MinimapAreas;
        var buildings = f.Runtime.FindObjectsOfType<MinimapArea>().Where(a => a.GameObject.Layer == Layers.Building).ToList();

        Assert.NotEmpty(buildings);
        Assert.Contains(areas, a => a.GameObject.Name.StartsWith("Road_", StringComparison.Ordinal));
        Assert.All(areas, a => Assert.True(a.GameObject.Layer == Layers.Building || a.GameObject.Name.StartsWith("Road_", StringComparison.Ordinal)
            || a.GameObject.Name.StartsWith("Crossing_", StringComparison.Ordinal), a.GameObject.Name));
        // The ground first, then what stands on it.
        int firstBuilding = areas.ToList().FindIndex(a => a.GameObject.Layer == Layers.Building);
        Assert.All(areas.Skip(firstBuilding), a => Assert.Equal(Layers.Building, a.GameObject.Layer));
    }
}
