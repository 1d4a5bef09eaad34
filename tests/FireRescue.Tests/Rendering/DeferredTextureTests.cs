using FireRescue.Engine.Rendering;

namespace FireRescue.Tests.Rendering;

public class DeferredTextureTests
{
    private static readonly Color Red = new(255, 0, 0, 255);

    [Fact]
    public void ADeferredPictureIsPaintedOnceWhenItsPixelsOrVersionAreFirstRead()
    {
        int painted = 0;
        var t = Texture2D.Deferred("dot", 16, 16, p =>
        {
            Interlocked.Increment(ref painted);
            // The painter reads and writes its own pixels while it paints.
            p.FillCircle(8, 8, 5, Red);
            Assert.Equal(Red, p[8, 8]);
        });
        Assert.False(t.IsPainted);
        Assert.Equal(0, painted);

        // Readers on other threads wait for the whole picture rather than seeing half of it.
        Parallel.For(0, 8, _ =>
        {
            Assert.True(t.Version > 0);
            Assert.Equal(Red, t.Pixels[8 * 16 + 8]);
            Assert.Equal(0, t.Pixels[0].A);
        });
        Assert.Equal(1, painted);
        Assert.True(t.IsPainted);

        int version = t.Version;
        t.Fill(Red);
        Assert.True(t.Version > version);
    }
}
