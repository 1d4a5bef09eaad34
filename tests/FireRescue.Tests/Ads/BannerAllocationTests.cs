namespace FireRescue.Tests.Ads;

/// <summary>The ad layer while a banner shows: steady frames put nothing on the allocation counter.</summary>
[Collection(AllocationCollection.Name)]
public class BannerAllocationTests
{
    [Fact]
    public void ABannerStepsAllocateNothing()
    {
        var f = new AdsFixture();
        f.Ads.ShowBanner();
        f.Until(() => f.Shown("BannerAd"), 5, "the banner");
        f.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(5);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }
}
