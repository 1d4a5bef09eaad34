using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>
/// Shows the ring, pin and minimap mark at a vehicle's driver door exactly while that door is where the
/// firefighter must go (<see cref="IStreetMission.DriverDoor"/>): before the first drive and on foot on the way,
/// never at the site, where the hose and the fires come first.
/// </summary>
public sealed class DriverDoorMarker : Component
{
    /// <summary>The door's ground ring, a child of the door zone; it carries the minimap mark.</summary>
    public GameObject? Marker;

    protected override void LateUpdate()
    {
        if (Marker == null) return;
        var gm = StreetMission.Of(Runtime);
        bool show = gm != null && ReferenceEquals(gm.DriverDoor, Transform);
        if (Marker.ActiveSelf != show) Marker.SetActive(show);
    }
}
