/*
 * Checks the geometry of generated buildings and props by measuring the models. Building tests
 * vary the size or door side of a default shape and compare the resulting tiling and entrance with
 * it. Prop tests add up the door's pieces and compare the variants with one another.
 */
using System.Numerics;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Models;

public class BuildingAndPropTests
{
    /// <summary>
    /// One window tile covers about 3 metres. For the 12 by 10 by 15 flats the front needs 12 / 3 =
    /// 4 tiles, the side 10 / 3 = 3.33, rounded to 3, and the height about 5 storeys, with half a
    /// storey of tolerance.
    /// </summary>
    [Theory]
    [InlineData(BuildingKind.Flats, 12f, 10f, 15f)]
    [InlineData(BuildingKind.Flats, 24f, 9f, 30f)]
    [InlineData(BuildingKind.School, 30f, 12f, 6f)]
    public void WindowGridsScaleWithTheBuilding(BuildingKind kind, float w, float d, float h)
    {
        var shape = BuildingSpec.Default(kind) with { Width = w, Depth = d, Height = h };
        var m = BuildingModels.Get(shape);
        var front = m.Parts[m.IndexOf("walls")];
        var side = m.Parts[m.IndexOf("walls_side")];
        Assert.Equal(MathF.Round(w / 3f), front.Tiling.X);
        Assert.Equal(MathF.Round(d / 3f), side.Tiling.X);
        Assert.True(MathF.Abs(front.Tiling.Y - h / 3f) <= 0.5f, $"{front.Tiling.Y} storeys for {h} m");
        Assert.NotNull(front.TextureName);
        Assert.True(m.Triangles <= 150);
    }

    /// <summary>
    /// The two numbers are the outward direction of the side. Multiplying by it lets one comparison
    /// serve opposite sides: for Left, X * -1 must exceed half the width, so the entrance lies
    /// beyond the wall at negative X.
    /// </summary>
    [Theory]
    [InlineData(BuildingSide.Front, 0f, 1f)]
    [InlineData(BuildingSide.Back, 0f, -1f)]
    [InlineData(BuildingSide.Left, -1f, 0f)]
    [InlineData(BuildingSide.Right, 1f, 0f)]
    public void TheDoorIsOnTheDoorSide(BuildingSide side, float nx, float nz)
    {
        foreach (BuildingKind kind in Enum.GetValues<BuildingKind>())
        {
            var shape = BuildingSpec.Default(kind, side);
            var (entrance, _) = BuildingModels.Entrance(shape);
            if (nx != 0) Assert.True(entrance.X * nx > shape.Width / 2f, $"{kind} {side}: {entrance}");
            else Assert.True(entrance.Z * nz > shape.Depth / 2f, $"{kind} {side}: {entrance}");
        }
    }

    /// <summary>
    /// Equal volume alone would allow pieces that stick out, so each is also kept within the slab's
    /// width and height. The slab is centred on X but stands on Y = 0, hence the different lower
    /// bounds.
    /// </summary>
    [Fact]
    public void DoorChunksFillTheSlabExactly()
    {
        var size = PropModels.DoorSlabSize;
        float volume = 0;
        foreach (var (c, s) in PropModels.DoorChunks)
        {
            volume += s.X * s.Y * s.Z;
            Assert.True(c.X - s.X / 2f >= -size.X / 2f - 1e-4f && c.X + s.X / 2f <= size.X / 2f + 1e-4f);
            Assert.True(c.Y - s.Y / 2f >= -1e-4f && c.Y + s.Y / 2f <= size.Y + 1e-4f);
        }
        Assert.Equal(size.X * size.Y * size.Z, volume, 4);
        Assert.InRange(PropModels.DoorChunks.Count, 6, 8);
        // The chunk model is its own piece, centred so it tumbles about its middle.
        var chunk = PropModels.DoorChunk(3);
        Assert.Equal(Vector3.Zero, chunk.Parts[0].Local.Translation);
        Assert.True(PropModels.Door().IndexOf("door_slab") >= 0 && PropModels.Door().IndexOf("frame_top") >= 0);
    }

    /// <summary>
    /// Counting distinct colours or names shows that no two variants repeat, since a repeat would
    /// make the count fall below the number of variants.
    /// </summary>
    [Fact]
    public void SkinsAndVariantsDiffer()
    {
        var colours = Enumerable.Range(0, PropModels.ExtinguisherSkinCount)
            .Select(i => PropModels.Extinguisher(i).Parts[0].Color).Distinct().Count();
        Assert.Equal(PropModels.ExtinguisherSkinCount, colours);
        Assert.NotEqual(PropModels.Axe(0).Name, PropModels.Axe(1).Name);
        Assert.NotEqual(PropModels.Hydrant(false).Parts[1].Color, PropModels.Hydrant(true).Parts[1].Color);
        Assert.Equal(PropModels.TreeVariantCount, Enumerable.Range(0, PropModels.TreeVariantCount).Select(i => PropModels.Tree(i).Name).Distinct().Count());
    }
}
