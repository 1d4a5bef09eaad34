namespace FireRescue.Game.Content;

/// <summary>
/// What each level asks for before it is placed in the town: the kind of site, the fires' strengths, how many
/// injured, doors and hydrants, the interior it leads to, how far from the station, how much the fire hurts,
/// where on the buildings the fires burn (<see cref="FirePlacement"/>) and whether it is set at night.
/// </summary>
internal sealed record LevelDesign(
    string SiteKind,
    string? BlockKind,
    int[] Strengths,
    int Injured,
    int Doors,
    int Hydrants,
    int Interior,
    float TargetRoute,
    float FireDamage,
    int Bystanders,
    string SiteName,
    string Objective,
    FirePlacement Fires = FirePlacement.Windows,
    string? TimeOfDay = null);
