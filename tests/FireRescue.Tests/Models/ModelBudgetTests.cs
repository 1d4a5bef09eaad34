/*
 * Holds every catalogued model to a triangle limit for its kind and checks sharing and part names.
 * A lazy catalogue builds the models once and pairs each with its budget under a unique label.
 * Models turns it into theory rows, while the part name test walks it directly. A model added to
 * one of the listed sources is picked up without editing the tests, as long as its label is new.
 */
using FireRescue.Engine.Rendering;
using FireRescue.Game.Models;

namespace FireRescue.Tests.Models;

public class ModelBudgetTests
{
    /// <summary>
    /// Largest triangle count allowed for one model of each kind; a model exactly at the limit
    /// passes.
    /// </summary>
    private const int Vehicle = 600, Person = 500, Building = 150, Prop = 120, CivilianCar = 150;

    // Every model once, under a label of its own: buildings share their name on every side, so the side is part of
    // the label, and a label seen twice fails here rather than letting the runner drop a case as a duplicate.
    private static readonly Lazy<IReadOnlyDictionary<string, (ModelDef Model, int Budget)>> Catalogue = new(() =>
    {
        var all = new Dictionary<string, (ModelDef, int)>();
        void Add(string label, ModelDef m, int budget)
        {
            if (!all.TryAdd(label, (m, budget)))
                throw new InvalidOperationException($"two models are labelled '{label}'");
        }
        foreach (var id in VehicleModels.ServiceIds) Add(id, VehicleModels.Get(id), Vehicle);
        for (int i = 0; i < VehicleModels.CivilianColorCount; i++) Add($"civilian car {i}", VehicleModels.CivilianCar(i), CivilianCar);
        for (int i = 0; i < PeopleModels.OutfitCount; i++) Add($"firefighter {i}", PeopleModels.Firefighter(i), Person);
        for (int i = 0; i < PeopleModels.CivilianLookCount; i++)
        {
            Add($"bystander {i}", PeopleModels.Bystander(i), Person);
            Add($"injured {i}", PeopleModels.Injured(i), Person);
        }
        foreach (var m in PropModels.All()) Add($"prop {m.Name}", m, Prop);
        foreach (BuildingKind kind in Enum.GetValues<BuildingKind>())
            foreach (BuildingSide side in Enum.GetValues<BuildingSide>())
                Add($"{BuildingModels.IdOf(kind)} {side}", BuildingModels.Get(BuildingSpec.Default(kind, side)), Building);
        return all;
    });

    /// <summary>
    /// The rows carry only a label and two numbers, so a failing case is identified by its label
    /// and count.
    /// </summary>
    public static TheoryData<string, int, int> Models()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var (label, (model, budget)) in Catalogue.Value)
            rows.Add(label, model.Triangles, budget);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryModelStaysInsideItsTriangleBudget(string name, int triangles, int budget)
    {
        Assert.True(triangles <= budget, $"{name}: {triangles} triangles, budget {budget}");
        // An empty model would meet any budget, so it is rejected separately.
        Assert.True(triangles > 0, name);
    }

    /// <summary>
    /// Firefighter indices wrap around: 2 and 2 + OutfitCount must give the same instance. Asking
    /// for a building by kind must also share the model of that kind's default shape, while
    /// different extinguisher skins stay separate objects.
    /// </summary>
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
        // Parts are looked up by name through IndexOf, where a second part of the same name could
        // not be told apart from the first. The message lists the repeated names of the model.
        foreach (var (label, (model, _)) in Catalogue.Value)
        {
            var dupes = model.Parts.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(dupes.Count == 0, $"{label}: {string.Join(", ", dupes)}");
        }
    }
}
