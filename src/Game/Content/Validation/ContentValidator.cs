/*
 * Runs every section check over one shared Errors collector and hands back its list, so a single
 * run reports all the problems instead of stopping at the first. Validate calls the section
 * methods one after another, and the order of those calls is the order of the errors. Vehicles,
 * outfits, axes and extinguisher skins follow the same pattern: list size, unique ids, a first
 * entry that is unlocked and free, then the values of each entry. A failed check does not end its
 * section, so later checks must cope with lists that are empty or too short.
 */
namespace FireRescue.Game.Content;

/// <summary>
/// Checks the meaning of the content: counts, references, ranges, that things stand inside the town and not
/// inside buildings, that routes run along roads from the station to the checkpoint, that every part of a
/// level can be walked to from its checkpoint on the town's walkable area, and that each time limit leaves a
/// good player more than 120 s. Each error names the file and the field.
/// </summary>
public static partial class ContentValidator
{
    public const int LevelCount = 20;
    /// <summary>
    /// This is an exact count, not a minimum: ValidateVehicles reports a seventh vehicle just as it
    /// reports a missing one, so adding content means changing this number too.
    /// </summary>
    public const int VehicleCount = 6;
    public const int OutfitCount = 6;
    public const int AxeCount = 2;
    public const int MinHydrants = 16;
    public const int MinStrength = 600;
    public const int MaxStrength = 2400;
    public const float MaxHydrantDistance = 90f;

    /// <summary>Every error found, in file order; empty when the content is good.</summary>
    public static IReadOnlyList<ContentError> Validate(GameContent content, TownGeometry? geometry = null)
    {
        var e = new Errors();
        // The geometry is built from the town unless the caller passes one. A geometry passed in
        // has to belong to content.Town, because the town check receives both and the level checks
        // rely on it.
        var geo = geometry ?? new TownGeometry(content.Town);
        ValidateTown(content.Town, geo, e);
        ValidateLevels(content.Levels, geo, e);
        ValidateVehicles(content.Vehicles, e);
        ValidateCharacters(content.Characters, e);
        ValidateItems(content.Items, e);
        ValidateInteriors(content.Interiors, content.Levels, e);
        ValidateRewards(content.Rewards, e);
        return e.List;
    }

    /// <summary>A one-line summary of good content for the validate command.</summary>
    public static string Summary(GameContent c) =>
        $"{c.Levels.Levels.Count} levels, {c.Vehicles.Vehicles.Count} vehicles, {c.Characters.Outfits.Count} outfits, " +
        $"{c.Items.Axes.Count} axes, {c.Items.Extinguishers.Count} extinguisher skins; town of {c.Town.Blocks.Count} blocks, " +
        $"{c.Town.Buildings.Count} buildings, {c.Town.Hydrants.Count} hydrants, {c.Town.Lanes.Count} traffic lanes; " +
        $"{c.Interiors.Houses.Count} houses with {c.Interiors.Levels.Count} interior levels";

    private static void ValidateVehicles(VehiclesFileDef file, Errors e)
    {
        const string f = ContentFiles.Vehicles;
        var v = file.Vehicles;
        // A wrong count is only recorded. The checks on v[0] below therefore test Count > 0
        // themselves, or an empty list would throw instead of being reported.
        if (v.Count != VehicleCount) e.Add(f, "vehicles", $"{v.Count} vehicles, expected {VehicleCount}");
        UniqueIds(f, "vehicles", v.Select(x => x.Id).ToList(), e);
        if (v.Count > 0 && v[0].CarType != "truck") e.Add(f, "vehicles[0].CarType", $"'{v[0].CarType}': the first vehicle must be a truck");
        if (v.Count > 0 && (!v[0].Unlocked || v[0].Price != 0)) e.Add(f, "vehicles[0].unlocked", "the first vehicle must be owned from the start at price 0");
        // The comparison is exact and case-sensitive, so a vehicle typed "Truck" counts as
        // neither; it can cause a shortfall here as well as its own CarType error in the loop.
        int trucks = v.Count(x => x.CarType == "truck"), cars = v.Count(x => x.CarType == "car");
        // Together with the exact total of six, the two minimums leave one valid split: four
        // trucks and two cars. Changing VehicleCount or either minimum changes that.
        if (trucks < 4) e.Add(f, "vehicles", $"{trucks} trucks, expected at least 4");
        if (cars < 2) e.Add(f, "vehicles", $"{cars} cars, expected at least 2");
        for (int i = 0; i < v.Count; i++)
        {
            var x = v[i];
            string p = $"vehicles[{i}]";
            // The flag is compared with the type only once the type is known to be valid, so a
            // misspelt CarType gives one error here, not two. A "car" whose Iscar is false fails
            // the second test.
            if (x.CarType is not ("truck" or "car")) e.Add(f, $"{p}.CarType", $"'{x.CarType}' is neither \"truck\" nor \"car\"");
            else if (x.Iscar != (x.CarType == "car")) e.Add(f, $"{p}.iscar", $"{x.Iscar.ToString().ToLowerInvariant()} does not match CarType '{x.CarType}'");
            if (string.IsNullOrWhiteSpace(x.Model)) e.Add(f, $"{p}.model", "empty model id");
            if (string.IsNullOrWhiteSpace(x.Name)) e.Add(f, $"{p}.name", "empty name");
            Positive(f, $"{p}.mass", x.Mass, e);
            Positive(f, $"{p}.acceleration", x.Acceleration, e);
            Positive(f, $"{p}.topSpeed", x.TopSpeed, e);
            Positive(f, $"{p}.reverseSpeed", x.ReverseSpeed, e);
            Positive(f, $"{p}.brake", x.Brake, e);
            Positive(f, $"{p}.cameraDistance", x.CameraDistance, e);
            Positive(f, $"{p}.cameraHeight", x.CameraHeight, e);
            if (x.Grip is <= 0 or > 1) e.Add(f, $"{p}.grip", $"{x.Grip} is outside (0, 1]");
            if (x.Steering is <= 0 or > 60) e.Add(f, $"{p}.steering", $"{x.Steering} degrees is outside (0, 60]");
            if (x.PositionY < 0) e.Add(f, $"{p}.PositionY", $"{x.PositionY} is below the ground");
            if (x.Price < 0) e.Add(f, $"{p}.price", $"{x.Price} is negative");
            // Zero passes here and for capacity, unlike grip and steering, whose ranges leave zero
            // out.
            if (x.Pressure is < 0 or > 1) e.Add(f, $"{p}.pressure", $"{x.Pressure} is outside [0, 1]");
            if (x.Capacity is < 0 or > 1) e.Add(f, $"{p}.capacity", $"{x.Capacity} is outside [0, 1]");
        }
    }

    private static void ValidateCharacters(CharactersFileDef file, Errors e)
    {
        const string f = ContentFiles.Characters;
        var o = file.Outfits;
        if (o.Count != OutfitCount) e.Add(f, "outfits", $"{o.Count} outfits, expected {OutfitCount}");
        UniqueIds(f, "outfits", o.Select(x => x.Id).ToList(), e);
        // The short-circuit on Count keeps o[0] from being read when there are no outfits; the
        // count check above has already reported that case.
        if (o.Count > 0 && (!o[0].Unlocked || o[0].Price != 0)) e.Add(f, "outfits[0].unlocked", "the first outfit must be owned from the start at price 0");
        for (int i = 0; i < o.Count; i++)
            if (o[i].Price < 0) e.Add(f, $"outfits[{i}].price", $"{o[i].Price} is negative");
    }

    private static void ValidateItems(ItemsFileDef file, Errors e)
    {
        const string f = ContentFiles.Items;
        if (file.Axes.Count != AxeCount) e.Add(f, "axes", $"{file.Axes.Count} axes, expected {AxeCount}");
        if (file.Extinguishers.Count < MinExtinguishers) e.Add(f, "extinguishers", $"{file.Extinguishers.Count} extinguisher skins, expected at least {MinExtinguishers}");
        // Axes and extinguishers are checked in separate calls with separate sets, so an axe and
        // an extinguisher skin may share an id, but two axes may not.
        UniqueIds(f, "axes", file.Axes.Select(x => x.Id).ToList(), e);
        UniqueIds(f, "extinguishers", file.Extinguishers.Select(x => x.Id).ToList(), e);
        if (file.Axes.Count > 0 && (!file.Axes[0].Unlocked || file.Axes[0].Price != 0)) e.Add(f, "axes[0].unlocked", "the first axe must be owned from the start at price 0");
        if (file.Extinguishers.Count > 0 && (!file.Extinguishers[0].Unlocked || file.Extinguishers[0].Price != 0))
            e.Add(f, "extinguishers[0].unlocked", "the first extinguisher skin must be owned from the start at price 0");
        for (int i = 0; i < file.Axes.Count; i++)
            if (file.Axes[i].Price < 0) e.Add(f, $"axes[{i}].price", $"{file.Axes[i].Price} is negative");
        for (int i = 0; i < file.Extinguishers.Count; i++)
            if (file.Extinguishers[i].Price < 0) e.Add(f, $"extinguishers[{i}].price", $"{file.Extinguishers[i].Price} is negative");
    }

    private static void Positive(string file, string field, float value, Errors e)
    {
        // Written as a negated comparison so that NaN, for which every ordering comparison is
        // false, is reported along with zero and negative values.
        if (!(value > 0)) e.Add(file, field, $"{value} must be positive");
    }

    private static void UniqueIds(string file, string list, IReadOnlyList<string> ids, Errors e)
    {
        // The first use of an id is accepted and each later one is reported at its own index: "a",
        // "b", "a" gives one error, at [2]. Blank ids never enter the set, so two blanks give two
        // "empty id" errors and no duplicate error. Upper and lower case count as different.
        var seen = new HashSet<string>();
        for (int i = 0; i < ids.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(ids[i])) e.Add(file, $"{list}[{i}].id", "empty id");
            else if (!seen.Add(ids[i])) e.Add(file, $"{list}[{i}].id", $"'{ids[i]}' is used twice");
        }
    }

    /// <summary>The error list being filled.</summary>
    private sealed class Errors
    {
        public readonly List<ContentError> List = new();
        public void Add(string file, string field, string message) => List.Add(new ContentError(file, field, message));
    }
}
