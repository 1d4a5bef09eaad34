namespace FireRescue.Game.Content;

/// <summary>vehicles.json: the garage's vehicles in vehicle-index order.</summary>
public sealed record VehiclesFileDef
{
    public IReadOnlyList<VehicleDef> Vehicles { get; init; } = [];
}
