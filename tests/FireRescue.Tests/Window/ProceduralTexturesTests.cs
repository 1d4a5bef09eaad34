/*
 * Checks the generated textures: the built-in ones from ProceduralTextures and the game's own,
 * which GameTextures registers in a TextureStore. Building twice must give identical bytes, and
 * sides must be powers of two. Further tests sample the tiling noise and single pixels where a
 * sprite or road marking must be bright, dark or clear.
 */
using FireRescue.Engine.Raylib;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Window;

public class ProceduralTexturesTests
{
    /// <summary>
    /// Taken from the enum, so a new built-in texture is tested without a change here.
    /// </summary>
    public static TheoryData<BuiltinTexture> All() => new(Enum.GetValues<BuiltinTexture>());

    [Theory]
    [MemberData(nameof(All))]
    public void EveryTextureIsTheSameEachTimeItIsMade(BuiltinTexture texture)
    {
        TexturePixels a = ProceduralTextures.Build(texture), b = ProceduralTextures.Build(texture);

        Assert.Equal(a.Rgba, b.Rgba);
        // n & (n - 1) clears the lowest set bit, which leaves zero for a power of two: 64 & 63 is
        // 0, but 96 & 95 is 64.
        Assert.True((a.Width & (a.Width - 1)) == 0 && (a.Height & (a.Height - 1)) == 0, "power-of-two sides keep mipmaps exact");
    }

    [Fact]
    public void EveryGameTextureIsTheSameEachTimeItIsMade()
    {
        // Two stores, each filled by its own Register call, so the comparison is not of one store
        // with itself.
        TextureStore first = GameStore(), second = GameStore();
        Assert.Equal(first.Names, second.Names);
        foreach (string name in first.Names)
        {
            TexturePixels a = Pixels(first, name), b = Pixels(second, name);
            Assert.Equal(a.Rgba, b.Rgba);
            Assert.True((a.Width & (a.Width - 1)) == 0 && (a.Height & (a.Height - 1)) == 0, $"{name}: power-of-two sides keep mipmaps exact");
        }
    }

    private static TextureStore GameStore()
    {
        var store = new TextureStore();
        GameTextures.Register(store);
        return store;
    }

    private static TexturePixels Pixels(TextureStore store, string name)
    {
        Assert.True(store.TryFind(name, out TextureHandle handle), name);
        return store[handle].Pixels;
    }

    [Theory]
    [InlineData(8, 3)]
    [InlineData(16, 77)]
    public void NoiseRepeatsEveryPeriodSoTexturesTileWithoutSeams(int period, int seed)
    {
        for (float u = 0; u < period; u += 0.37f)
        {
            Assert.Equal(TileNoise.Value(u, 1.3f, period, seed), TileNoise.Value(u + period, 1.3f, period, seed), 4);
            // Shifts down instead of up, so negative coordinates are covered: with period 8, -8
            // must match 0.
            Assert.Equal(TileNoise.Value(2.1f, u, period, seed), TileNoise.Value(2.1f, u - period, period, seed), 4);
        }
    }

    [Theory]
    [InlineData(BuiltinTexture.BlobShadow)]
    [InlineData(BuiltinTexture.Particle)]
    public void SoftSpritesAreOpaqueInTheMiddleAndClearAtTheRim(BuiltinTexture texture)
    {
        TexturePixels t = ProceduralTextures.Build(texture);
        int mid = t.Width / 2;

        Assert.True(t.Get(mid, mid).A > 200);
        // A rim that was not fully clear would show the sprite's square outline.
        Assert.Equal(0, t.Get(0, 0).A);
        Assert.Equal(0, t.Get(0, mid).A);
        Assert.True(t.Get(mid, mid).A > t.Get(mid + t.Width / 4, mid).A);
    }

    [Fact]
    public void RoadMarkingsPaintTheCentreDashOnlyOnTheFirstHalf()
    {
        TexturePixels t = Pixels(GameStore(), GameTextures.RoadMarkings);

        Assert.True(t.Get(128, 40).R > 150, "dash");
        Assert.True(t.Get(128, 200).R < 120, "gap between dashes");
        // Sampled in the same row as the gap, so the dark centre there is not just an unpainted
        // row.
        Assert.True(t.Get(12, 200).R > 150, "edge line runs the whole way");
    }
}
