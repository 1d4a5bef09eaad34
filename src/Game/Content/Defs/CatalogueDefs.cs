using System.Text.Json.Serialization;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>vehicles.json: the garage's vehicles in vehicle-index order.</summary>
public sealed record VehiclesFileDef
{
    public IReadOnlyList<VehicleDef> Vehicles { get; init; } = [];
}

/// <summary>
/// One vehicle: its model, whether it is a truck (hose) or a car (extinguisher), its driving feel, its follow
/// camera and its garage price. Speeds are metres per second; steering is the wheels' largest angle in degrees.
/// </summary>
public sealed record VehicleDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    [JsonPropertyName("CarType")]
    public required string CarType { get; init; }
    [JsonPropertyName("iscar")]
    public bool Iscar { get; init; }
    /// <summary>Height of the parked version.</summary>
    [JsonPropertyName("PositionY")]
    public float PositionY { get; init; }
    public required string Model { get; init; }
    public float Mass { get; init; }
    /// <summary>Metres per second squared at full throttle.</summary>
    public float Acceleration { get; init; }
    public float TopSpeed { get; init; }
    public float ReverseSpeed { get; init; }
    /// <summary>Metres per second squared of full braking.</summary>
    public float Brake { get; init; }
    /// <summary>0–1: how much sideways slip is removed each step.</summary>
    public float Grip { get; init; }
    public float Steering { get; init; }
    public float CameraDistance { get; init; }
    public float CameraHeight { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
    /// <summary>The garage's water-pressure bar, 0–1 (shown only; the missions do not read it).</summary>
    public float Pressure { get; init; }
    /// <summary>The garage's tank-capacity bar, 0–1 (shown only).</summary>
    public float Capacity { get; init; }
}

/// <summary>characters.json: the six firefighter outfits in outfit-index order.</summary>
public sealed record CharactersFileDef
{
    public IReadOnlyList<OutfitDef> Outfits { get; init; } = [];
}

/// <summary>A firefighter outfit: its colours (the model kit draws them), price and whether it is owned at first.</summary>
public sealed record OutfitDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Coat { get; init; }
    public Color Trousers { get; init; }
    public Color Stripe { get; init; }
    public Color Helmet { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}

/// <summary>items.json: the axes and the extinguisher skins of the store.</summary>
public sealed record ItemsFileDef
{
    public IReadOnlyList<AxeDef> Axes { get; init; } = [];
    public IReadOnlyList<ExtinguisherSkinDef> Extinguishers { get; init; } = [];
}

/// <summary>An axe: head and handle colours, price, owned at first or not.</summary>
public sealed record AxeDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Head { get; init; }
    public Color Handle { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}

/// <summary>An extinguisher skin: body and band colours, price, owned at first or not.</summary>
public sealed record ExtinguisherSkinDef
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public Color Body { get; init; }
    public Color Band { get; init; }
    public int Price { get; init; }
    public bool Unlocked { get; init; }
}
