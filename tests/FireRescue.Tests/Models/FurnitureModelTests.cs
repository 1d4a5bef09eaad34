using System.Numerics;
using FireRescue.Game.Content;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Models;

public sealed class FurnitureModelTests
{
    /// <summary>The walkable floor and the colliders come from the catalogue; what is drawn must fill the same box.</summary>
    [Fact]
    public void TheFurnitureCatalogueHoldsTheBoxEachModelFills()
    {
        var catalogue = ContentLoader.LoadEmbedded().Interiors.Furniture;
        Assert.Equal(FurnitureModels.Ids.Order(), catalogue.Select(f => f.Id).Order());
        foreach (var shape in catalogue)
        {
            var (min, max) = FurnitureModels.Extent(FurnitureModels.Get(shape.Id));
            Assert.True(Vector3.Distance(min, shape.Min) < 0.01f && Vector3.Distance(max, shape.Max) < 0.01f,
                $"'{shape.Id}' fills {min}..{max}, the catalogue says {shape.Min}..{shape.Max}");
        }
    }
}
