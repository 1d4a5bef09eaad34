using FireRescue.Engine;

namespace FireRescue.Game.World;

/// <summary>
/// The street mission as the objects placed in it see it: what they read of the mission and the few things they
/// change. The mission controller implements it and registers itself in its runtime while it lives
/// (<see cref="StreetMission.Of"/>); outside a street mission (an interior, a bare test scene) there is none.
/// World objects depend on this, not on the controller, so the mission can hold them without a cycle.
/// </summary>
public interface IStreetMission
{
    int LevelIndex { get; }

    /// <summary>The firefighter on foot.</summary>
    GameObject? CurrentCharacter { get; }

    /// <summary>The mission has ended (its result scene is loading).</summary>
    bool MissionEnded { get; }

    /// <summary>The running level's object (its checkpoint, its route), null before one is placed.</summary>
    GameObject? LevelObject { get; }

    /// <summary>The level's site: where the guidance line leads once the hose is taken.</summary>
    Transform? SitePoint { get; }

    /// <summary>The firefighter's guidance line.</summary>
    NavmeshPathDraw? GuidanceLine { get; }

    /// <summary>The burning fire nearest to a point, or null when none burns.</summary>
    Transform? NearestBurningFire(System.Numerics.Vector3 from);

    /// <summary>The player is driving.</summary>
    bool CarDrive { get; }

    /// <summary>
    /// The parked vehicle's driver door (its get-in zone) while getting in is what the firefighter has to do next:
    /// before the vehicle has reached the site, whenever he is on foot. Null while driving and once at the site.
    /// </summary>
    Transform? DriverDoor { get; }

    /// <summary>The vehicle's get-in button is shown.</summary>
    bool GetInShown { get; }

    /// <summary>The mission clock runs (the tutorial stops it while a card is read).</summary>
    bool IsRunTime { get; set; }

    /// <summary>The bystander knocked over last, until it stands up again.</summary>
    GameObject? NPCPlayer { get; set; }

    /// <summary>The objective has been read and closed once (the clock is the mission's from then on).</summary>
    bool ObjectiveClosed { get; }

    /// <summary>The objective panel is shown.</summary>
    bool ObjectiveShown { get; }

    /// <summary>Shows the mission objective.</summary>
    void ObjectiveOpen();

    /// <summary>Where the hose trail starts: the coupling of the source in use (vehicle or hydrant); null when none.</summary>
    GameObject? HoseStartPoint { get; }

    /// <summary>The point on the firefighter that the hose trail follows, and the nozzle in the hand.</summary>
    Transform? HoseFollowPoint { get; }

    Transform? Nozzle { get; }
}
