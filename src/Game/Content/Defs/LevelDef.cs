using System.Numerics;
using System.Text.Json.Serialization;

namespace FireRescue.Game.Content;

/// <summary>
/// One street level: where the fire is, what burns, who is hurt, which doors break, the route from the station,
/// the checkpoint that ends the drive, the ambulance, the hydrants to use and the time limit. Names of the
/// mission fields are kept as they are (<c>TotalFire</c>, <c>StrecherCheckPoint</c>...).
/// </summary>
public sealed record LevelDef
{
    public int Index { get; init; }
    public required string Id { get; init; }
    /// <summary>The building on fire; none for the street site of level 0.</summary>
    public string? Site { get; init; }
    public string SiteName { get; init; } = "";
    /// <summary><see cref="TimesOfDay.Night"/> sets the street at night (dark sky, lamps, headlights); absent is day.</summary>
    public string? TimeOfDay { get; init; }
    [JsonPropertyName("LevelObjective")]
    public required string LevelObjective { get; init; }
    [JsonPropertyName("TotalFire")]
    public int TotalFire { get; init; }
    [JsonPropertyName("TotalInjuredCharacter")]
    public int TotalInjuredCharacter { get; init; }
    /// <summary>Time limit in seconds.</summary>
    [JsonPropertyName("LevelTime")]
    public float LevelTime { get; init; }
    /// <summary>Health per second lost while standing in one of this level's fire volumes.</summary>
    public float FireDamage { get; init; } = 6f;
    [JsonPropertyName("CharcterCameraMoveForTruck")]
    public int CharcterCameraMoveForTruck { get; init; }
    [JsonPropertyName("CharcterCameraMoveForCar")]
    public int CharcterCameraMoveForCar { get; init; }
    /// <summary>Where the level object is placed; also the guidance line's first destination.</summary>
    [JsonPropertyName("LevelsSpawnPos")]
    public required PoseDef LevelsSpawnPos { get; init; }
    /// <summary>Where the parked vehicle stands when the level starts at its site (level 1).</summary>
    [JsonPropertyName("LevlCarSpawnPos")]
    public PoseDef? LevlCarSpawnPos { get; init; }
    /// <summary>The trigger volume on the road in front of the site that ends the drive.</summary>
    public required VolumeDef Checkpoint { get; init; }
    /// <summary>The route line from the station's start point to the checkpoint, along road centre lines.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];
    public IReadOnlyList<FireDef> Fires { get; init; } = [];
    [JsonPropertyName("InjuredNPC")]
    public IReadOnlyList<InjuredDef> InjuredNPC { get; init; } = [];
    [JsonPropertyName("DoorBreakForInterior")]
    public IReadOnlyList<DoorDef> DoorBreakForInterior { get; init; } = [];
    public PoseDef? Ambulance { get; init; }
    [JsonPropertyName("StrecherCheckPoint")]
    public VolumeDef? StrecherCheckPoint { get; init; }
    public IReadOnlyList<BystanderDef> Bystanders { get; init; } = [];
    /// <summary>Ids of the town hydrants meant for this level.</summary>
    public IReadOnlyList<string> Hydrants { get; init; } = [];
    /// <summary>Extra solid objects of the level: the burnt-out police car of level 0, a car on fire...</summary>
    public IReadOnlyList<LevelPropDef> Props { get; init; } = [];
    [JsonPropertyName("GoToInterior1")]
    public bool GoToInterior1 { get; init; }
    [JsonPropertyName("GoToInterior2")]
    public bool GoToInterior2 { get; init; }
    [JsonPropertyName("GoToInterior3")]
    public bool GoToInterior3 { get; init; }
    /// <summary>The house entrance volume (tag "insidehouse") when one of the interior flags is set.</summary>
    public VolumeDef? Entrance { get; init; }
    /// <summary>What the time limit was worked out from (see <see cref="LevelTiming"/>).</summary>
    public LevelEstimateDef? Estimate { get; init; }

    [JsonIgnore]
    public bool IsNight => TimeOfDay == TimesOfDay.Night;

    [JsonIgnore]
    public bool HasInterior => GoToInterior1 || GoToInterior2 || GoToInterior3;

    /// <summary>The interior scene the house opens (the first flag set wins, as the entrance button decides), or null.</summary>
    [JsonIgnore]
    public string? InteriorScene => GoToInterior1 ? InteriorScenes.All[0] : GoToInterior2 ? InteriorScenes.All[1] : GoToInterior3 ? InteriorScenes.All[2] : null;
}
