using FireRescue.Engine;
using FireRescue.Engine.Storage;
using FireRescue.Game.Foundation;
using FireRescue.Game.Scenes;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.World;

namespace FireRescue.Tests.Game;

[Collection(AllocationCollection.Name)]
public class TrafficAllocationTests
{
    [Fact]
    public void AThousandCarsInJamsWithTheVehicleCrashingAmongThemAllocateNothingAFrame()
    {
        var runtime = new Runtime(new RuntimeOptions { Log = _ => { }, Seed = 1 });
        GameServices.Install(runtime, PrefStore.InMemory());
        FirstLaunch.Apply(runtime.Prefs);
        TrafficManager? manager = null;
        runtime.Scenes.Register("Crowd", scene => manager = TrafficCrowd.Build(scene, 1000));
        runtime.Scenes.LoadImmediately("Crowd");
        runtime.Step(1 / 60.0);
        TrafficCrowd.Spread(manager!);
        // Half a minute for the queues to form at the lights and the lists to reach their working size.
        for (int i = 0; i < 1800; i++) runtime.Step(1 / 60.0);

        int removed = Removed(manager!);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 900; i++) runtime.Step(1 / 60.0);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // The frames measured had the traffic's events in them: waits at lights and crashes into cars.
        Assert.True(runtime.Physics.TriggerPairCount > 400, $"{runtime.Physics.TriggerPairCount} pairs");
        Assert.True(Removed(manager!) > removed, "the vehicle hit no car while measured");
    }

    private static int Removed(TrafficManager manager) =>
        manager.SceneTrafficCars.Count(c => c.GetComponent<TrafficParent>()!.Removing);
}
