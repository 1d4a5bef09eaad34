namespace FireRescue.Game.Content;

/// <summary>The fire station: its building and where the vehicle and the firefighter start.</summary>
public sealed record StationDef
{
    public required string Building { get; init; }
    public required PoseDef CarSpawnPos { get; init; }
    public required PoseDef PlayerSpawnPos { get; init; }
}
