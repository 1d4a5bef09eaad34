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

    /// <summary>The player is driving.</summary>
    bool CarDrive { get; }

    /// <summary>The vehicle's get-in button is shown.</summary>
    bool GetInShown { get; }

    /// <summary>The mission clock runs (the tutorial stops it while a card is read).</summary>
    bool IsRunTime { get; set; }

    /// <summary>The bystander knocked over last, until it stands up again.</summary>
    GameObject? NPCPlayer { get; set; }

    /// <summary>Shows the mission objective.</summary>
    void ObjectiveOpen();

    /// <summary>Where the hose trail starts: the coupling of the source in use (vehicle or hydrant); null when none.</summary>
    GameObject? HoseStartPoint { get; }

    /// <summary>The point on the firefighter that the hose trail follows, and the nozzle in the hand.</summary>
    Transform? HoseFollowPoint { get; }

    Transform? Nozzle { get; }
}
