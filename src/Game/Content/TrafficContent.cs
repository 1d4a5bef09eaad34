/*
 * Loads the embedded traffic placement on first use and checks it against the shipped town before
 * handing it out. Templates and paths are referred to by index: a car names a template, a path and
 * a point, and each path names a town lane whose points the car's point indexes. Validation
 * gathers its errors in one list, and an empty list means the placement is usable.
 */
namespace FireRescue.Game.Content;

/// <summary>Reads and checks traffic.json, the traffic placement, against the town it runs in.</summary>
public static class TrafficContent
{
    public const string File = "traffic.json";

    /// <summary>Fewest cars the town should have driving at once.</summary>
    public const int MinimumCars = 30;

    /// <summary>
    /// `Lazy` runs this once and also keeps an exception it throws, so after a failed load each
    /// later access throws the same error again.
    /// </summary>
    private static readonly Lazy<TrafficFileDef> ShippedTraffic = new(() =>
    {
        string text = ContentLoader.ReadEmbedded(File) ?? throw new ContentException(new ContentError(File, "", "file not found"));
        var traffic = ContentJson.Read<TrafficFileDef>(File, text);
        var errors = Validate(traffic, GameContent.Shipped.Town);
        if (errors.Count > 0) throw new ContentException(errors);
        return traffic;
    });

    /// <summary>The placement shipped inside the game, read and checked once.</summary>
    public static TrafficFileDef Shipped => ShippedTraffic.Value;

    /// <summary>Reads the placement from its text (a shape error names the field).</summary>
    public static TrafficFileDef Read(string text) => ContentJson.Read<TrafficFileDef>(File, text);

    /// <summary>Everything wrong with a placement: unknown lanes, templates, paths or points, too few cars.</summary>
    public static List<ContentError> Validate(TrafficFileDef traffic, TownDef town)
    {
        var errors = new List<ContentError>();
        // Maps each lane id to its point count. `ToDictionary` throws on a repeated id, so the
        // town's lane ids must be unique before this runs.
        var lanes = town.Lanes.ToDictionary(l => l.Id, l => l.Points.Count);
        if (traffic.Templates.Count == 0) errors.Add(new ContentError(File, "templates", "no car templates"));
        for (int i = 0; i < traffic.Templates.Count; i++)
        {
            var t = traffic.Templates[i];
            // Written as a negated range so that NaN, which fails both comparisons, is reported
            // too.
            if (!(t.Speed > 0 && t.Speed <= 20)) errors.Add(new ContentError(File, $"templates[{i}].speed", $"{t.Speed} is not between 0 and 20 m/s"));
            if (t.StartPoint < 0) errors.Add(new ContentError(File, $"templates[{i}].startPoint", "is negative"));
        }
        for (int i = 0; i < traffic.Paths.Count; i++)
            if (!lanes.ContainsKey(traffic.Paths[i])) errors.Add(new ContentError(File, $"paths[{i}]", $"no town lane '{traffic.Paths[i]}'"));
        var taken = new HashSet<(int, int)>();
        for (int i = 0; i < traffic.Cars.Count; i++)
        {
            var c = traffic.Cars[i];
            string at = $"cars[{i}]";
            if (c.Template < 0 || c.Template >= traffic.Templates.Count) errors.Add(new ContentError(File, at + ".template", $"no template {c.Template}"));
            // The checks below index `traffic.Paths` with this value, so a bad path ends this
            // car's checks here.
            if (c.Path < 0 || c.Path >= traffic.Paths.Count)
            {
                errors.Add(new ContentError(File, at + ".path", $"no path {c.Path}"));
                continue;
            }
            // A path naming an unknown lane was reported in the paths loop, so its points are not
            // checked again. On a lane of 5 points the valid values are 0 to 4.
            if (lanes.TryGetValue(traffic.Paths[c.Path], out int points) && (c.Point < 0 || c.Point >= points))
                errors.Add(new ContentError(File, at + ".point", $"path {c.Path} has no point {c.Point}"));
            if (!taken.Add((c.Path, c.Point))) errors.Add(new ContentError(File, at, $"another car already starts at point {c.Point} of path {c.Path}"));
        }
        if (traffic.Cars.Count < MinimumCars)
            errors.Add(new ContentError(File, "cars", $"{traffic.Cars.Count} cars; the town needs at least {MinimumCars}"));
        return errors;
    }
}
