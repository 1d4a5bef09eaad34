using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Storage;

[Collection(AllocationCollection.Name)]
public class PrefStoreAllocationTests
{
    [Fact]
    public void TickAllocatesNothingWhenThereIsNothingToFlush()
    {
        using var dir = new TempDataDirectory();
        using PrefStore store = PrefStore.Open(dir.Path, _ => { });
        store.Tick(0.0);
        store.SetInt("coins", 1);
        store.Tick(0.1);
        // A first pass warms the code up, so the runtime's own first-call work is not counted.
        for (int frame = 0; frame < 200; frame++)
        {
            store.SetInt("coins", 1);
            store.Tick(0.1 + frame * 0.001);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
        {
            // Dirty but inside the interval, then the same value written again: neither may allocate.
            store.SetInt("coins", 1);
            store.Tick(0.1 + frame * 0.001);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
