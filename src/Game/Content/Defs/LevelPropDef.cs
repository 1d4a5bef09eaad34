using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>A solid model placed by the level (model id of the model kit).</summary>
public sealed record LevelPropDef
{
    public required string Id { get; init; }
    public required string Model { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
    /// <summary>Drawn charred (the wreck of level 0).</summary>
    public bool Burnt { get; init; }
}
