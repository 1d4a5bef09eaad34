using System.Text.Json.Serialization;

namespace FireRescue.Game.Content;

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
