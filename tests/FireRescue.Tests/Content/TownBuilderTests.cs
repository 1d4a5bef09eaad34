/*
 * Builds the shipped town in a real runtime and checks the objects that come out of it. Each test
 * calls BuildShippedTown for its own runtime, then compares the returned TownObjects and lookups
 * by name with the town data. The names, tags, layers and trigger flags checked here are what
 * other code can use to find and tell apart the objects.
 */
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Mission;
using FireRescue.Game.Scenes.Town;
using Layers = FireRescue.Game.Layers;

namespace FireRescue.Tests.Content;

[Collection(ContentFixture.Collection)]
public class TownBuilderTests
{
    /// <summary>
    /// The scene callback stores the result in a local, so the scene must be loaded before town is
    /// returned. One frame is then stepped, and an exception in a component hook fails the test
    /// instead of being swallowed.
    /// </summary>
    private static (Runtime Runtime, TownObjects Town) BuildShippedTown()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { } });
        TownObjects? town = null;
        rt.Scenes.Register("Town", s => town = TownBuilder.Build(s, ContentFixture.Shipped.Town));
        rt.Scenes.LoadImmediately("Town");
        rt.Step(1 / 60.0);
        return (rt, town!);
    }

    [Fact]
    public void TheTownBuildsWithTheNamedObjectsTheMissionLooksFor()
    {
        var (rt, town) = BuildShippedTown();
        var data = ContentFixture.Shipped.Town;

        Assert.Same(town.CarSpawnPos, rt.Find("CarSpawnPos"));
        Assert.Same(town.PlayerSpawnPos, rt.Find("PlayerSpawnPos"));
        Assert.Equal(data.Station.CarSpawnPos.P, town.CarSpawnPos.Transform.Position);
        Assert.Equal(data.Station.CarSpawnPos.Yaw, town.CarSpawnPos.Transform.Yaw, 2);

        Assert.Equal(data.Hydrants.Count, town.Hydrants.Count);
        // Names are numbered from 0 in the order of the data, and the Hydrants list must keep that
        // same order.
        for (int i = 0; i < data.Hydrants.Count; i++)
        {
            var go = rt.Find($"Hydrant{i}");
            Assert.NotNull(go);
            Assert.Equal(TownBuilder.HydrantTag, go!.Tag);
            Assert.Contains(go.GetComponents<BoxCollider>(), c => c.IsTrigger);
            var hydrant = go.GetComponent<FireHydrantscpt>()!;
            Assert.Same(town.Hydrants[i], hydrant);
            // The hose starts hidden but must already have its child objects.
            Assert.False(hydrant.WaterHosePipe.ActiveSelf);
            Assert.True(hydrant.WaterHosePipe.Transform.ChildCount > 0);
        }
        // The last hydrant is number Count - 1, so finding one named with Count would mean one too
        // many was built.
        Assert.Null(rt.Find("Hydrant" + data.Hydrants.Count));
    }

    [Fact]
    public void BuildingsAreSolidAndPolesAreKnockOverTriggers()
    {
        var (rt, town) = BuildShippedTown();
        var data = ContentFixture.Shipped.Town;
        Assert.Equal(data.Buildings.Count, town.Buildings.Count);
        foreach (var b in town.Buildings.Values)
        {
            Assert.Equal(Layers.Building, b.Layer);
            var c = b.GetComponent<BoxCollider>()!;
            Assert.False(c.IsTrigger);
            Assert.NotNull(b.GetComponent<ModelRenderer>());
        }
        Assert.NotNull(rt.Find("FireStation"));
        // Street lights and poles are separate lists in the data but end up in one list of poles.
        Assert.Equal(data.StreetLights.Count + data.Poles.Count, town.Poles.Count);
        Assert.All(town.Poles, p =>
        {
            Assert.Equal(TownBuilder.PoleTag, p.Tag);
            Assert.True(p.GetComponent<BoxCollider>()!.IsTrigger);
        });
    }

    [Fact]
    public void TheTownStaysWithinTheRendererBudget()
    {
        var (rt, _) = BuildShippedTown();
        int renderers = rt.Rendering.Meshes.Count + rt.Rendering.Models.Count;
        // The upper bound is the budget; the lower one catches a town that came out mostly empty.
        Assert.InRange(renderers, 500, 2000);
        Assert.NotNull(rt.Rendering.Environment);
    }
}
