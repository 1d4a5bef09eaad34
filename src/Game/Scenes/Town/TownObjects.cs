using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Mission;

namespace FireRescue.Game.Scenes.Town;

/// <summary>What <see cref="TownBuilder.Build"/> made that the mission needs to reach.</summary>
public sealed class TownObjects
{
    public required GameObject Root { get; init; }
    /// <summary>Start point of the vehicles ("CarSpawnPos").</summary>
    public required GameObject CarSpawnPos { get; init; }
    /// <summary>Start point of the firefighter ("PlayerSpawnPos").</summary>
    public required GameObject PlayerSpawnPos { get; init; }
    /// <summary>The hydrants "Hydrant0".."HydrantN" in town order.</summary>
    public required IReadOnlyList<FireHydrantscpt> Hydrants { get; init; }
    /// <summary>Every building object by its town id.</summary>
    public required IReadOnlyDictionary<string, GameObject> Buildings { get; init; }
    /// <summary>Street lights and poles, each tagged "Pole" with a trigger volume.</summary>
    public required IReadOnlyList<GameObject> Poles { get; init; }
    public required SceneEnvironment Environment { get; init; }
    /// <summary>Day or night for the street ("Environment").</summary>
    public required Platform.StreetLighting Lighting { get; init; }
}
