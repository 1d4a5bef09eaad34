/*
 * Round-trips a baked navigation area through its byte form and checks that the copy answers like
 * the source. Sample bakes the area that both tests use. One test compares settings, grid, cells
 * and path queries; the other damages the bytes in one of five ways and expects FromBytes to
 * throw.
 */
using System.Buffers.Binary;
using System.Numerics;
using FireRescue.Engine.Navigation;
using static FireRescue.Tests.Navigation.NavFixtures;

namespace FireRescue.Tests.Navigation;

public class NavAreaStoreTests
{
    // A room beside an open field, a pillar in the field: two regions and paths that turn.
    private static NavArea Sample() =>
        Bake(12f, [.. Room(4f), NavObstacle.Box(new Vector2(8, 0), new Vector2(1, 3), 30f), NavObstacle.Circle(new Vector2(-8, 6), 1.5f)]);

    [Fact]
    public void AnAreaReadBackAnswersEveryQueryAsTheBakedOne()
    {
        var baked = Sample();
        var read = NavArea.FromBytes(baked.ToBytes());

        Assert.Equal(baked.Settings, read.Settings);
        Assert.Equal((baked.GridWidth, baked.GridHeight, baked.ComponentCount), (read.GridWidth, read.GridHeight, read.ComponentCount));
        for (int z = 0; z < baked.GridHeight; z++)
            for (int x = 0; x < baked.GridWidth; x++)
                Assert.Equal(baked.IsCellWalkable(x, z), read.IsCellWalkable(x, z));
        var (a, b) = (new NavPath(), new NavPath());
        // The first pair crosses the field, the second starts inside the closed room and so cannot
        // reach its goal, and the third has the pillar's centre (-8, 6) on its straight line.
        foreach (var (from, to) in new[] { (P(-10, -10), P(10, 10)), (P(0, 0), P(10, 0)), (P(-11, 5), P(-5, 7)) })
        {
            Assert.Equal(baked.FindPath(from, to, a), read.FindPath(from, to, b));
            Assert.Equal(a.Status, b.Status);
            Assert.Equal(a.Corners.ToArray(), b.Corners.ToArray());
            Assert.Equal(baked.IsReachable(from, to), read.IsReachable(from, to));
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a run too long")]
    [InlineData("a region out of range")]
    [InlineData("runs that stop early")]
    [InlineData("an open border")]
    public void BytesThatAreNoAreaAreRefused(string damage)
    {
        byte[] data = Sample().ToBytes();
        // A 28-byte header is followed by 8-byte runs, an int region and then an int length, so
        // the cases below can aim at a single field.
        int runs = (data.Length - 28) / 8;
        switch (damage)
        {
            case "cut short": data = data[..20]; break;
            case "a run too long": BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28 + 4), 1 << 28); break;
            // Hits the region field of the middle run; 99 is far above the two regions baked.
            case "a region out of range": BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28 + 8 * (runs / 2)), 99); break;
            // Dropping the last run leaves its cells without a value.
            case "runs that stop early": data = data[..^8]; break;
            default:
                // The first run is the blocked border and the first row's blocked edge; make it walkable.
                BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), 1);
                break;
        }
        Assert.Throws<InvalidDataException>(() => NavArea.FromBytes(data));
    }
}
