using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Models;

public class ModelBudgetTests
{
    private const int Vehicle = 600, Person = 500, Building = 150, Prop = 120, CivilianCar = 150;

    public static IEnumerable<object[]> Models()
    {
        foreach (var id in VehicleModels.ServiceIds) yield return Row(VehicleModels.Get(id), Vehicle);
        for (int i = 0; i < VehicleModels.CivilianColorCount; i++) yield return Row(VehicleModels.CivilianCar(i), CivilianCar);
        for (int i = 0; i < PeopleModels.OutfitCount; i++) yield return Row(PeopleModels.Firefighter(i), Person);
        for (int i = 0; i < PeopleModels.CivilianLookCount; i++)
        {
            yield return Row(PeopleModels.Bystander(i), Person);
            yield return Row(PeopleModels.Injured(i), Person);
        }
        foreach (var m in PropModels.All()) yield return Row(m, Prop);
        foreach (BuildingKind kind in Enum.GetValues<BuildingKind>())
            foreach (BuildingSide side in Enum.GetValues<BuildingSide>())
                yield return Row(BuildingModels.Get(BuildingSpec.Default(kind, side)), Building);
    }

    private static object[] Row(ModelDef m, int budget) => new object[] { m.Name, m.Triangles, budget };

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryModelStaysInsideItsTriangleBudget(string name, int triangles, int budget)
    {
        Assert.True(triangles <= budget, $"{name}: {triangles} triangles, budget {budget}");
        Assert.True(triangles > 0, name);
    }

    [Fact]
    public void ModelsAreBuiltOnceAndShared()
    {
        Assert.Same(VehicleModels.Get(VehicleModels.FireTruck), VehicleModels.Get(VehicleModels.FireTruck));
        Assert.Same(PeopleModels.Firefighter(2), PeopleModels.Firefighter(2 + PeopleModels.OutfitCount));
        Assert.Same(BuildingModels.Get(BuildingKind.Shop), BuildingModels.Get(BuildingSpec.Default(BuildingKind.Shop)));
        Assert.NotSame(PropModels.Extinguisher(0), PropModels.Extinguisher(1));
    }

    [Fact]
    public void PartNamesAreUniqueSoTheGameCanFindEachOne()
    {
        foreach (var row in Models())
        {
            string name = (string)row[0];
            var model = Find(name);
            var dupes = model.Parts.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(dupes.Count == 0, $"{name}: {string.Join(", ", dupes)}");
        }
    }

    private static ModelDef Find(string name)
    {
        foreach (var id in VehicleModels.ServiceIds) if (id == name) return VehicleModels.Get(id);
        for (int i = 0; i < VehicleModels.CivilianColorCount; i++) if (VehicleModels.CivilianCar(i).Name == name) return VehicleModels.CivilianCar(i);
        for (int i = 0; i < PeopleModels.OutfitCount; i++) if (PeopleModels.Firefighter(i).Name == name) return PeopleModels.Firefighter(i);
        for (int i = 0; i < PeopleModels.CivilianLookCount; i++)
        {
            if (PeopleModels.Bystander(i).Name == name) return PeopleModels.Bystander(i);
            if (PeopleModels.Injured(i).Name == name) return PeopleModels.Injured(i);
        }
        foreach (var m in PropModels.All()) if (m.Name == name) return m;
        return BuildingModels.Get(Enum.GetValues<BuildingKind>().First(k => BuildingModels.IdOf(k) == name));
    }
}
