using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Mission;

/// <summary>
/// A house interior as the firefighter's zone triggers and the spray's hits see it: they serve the street and
/// the interiors alike and hand what happens indoors to this. The interior's controller implements it and
/// registers itself in its runtime while it lives (<see cref="IndoorMission.Of"/>), so the mission code never
/// names the interior.
/// </summary>
public interface IIndoorMission
{
    /// <summary>The firefighter entered a tagged volume indoors.</summary>
    void ZoneEntered(PlayerManager player, Collider other);

    /// <summary>The firefighter left a tagged volume indoors.</summary>
    void ZoneLeft(PlayerManager player, Collider other);

    /// <summary>Health lost per second in the current interior level's fires.</summary>
    float FireDamagePerSecond { get; }

    /// <summary>Health gone in a fire indoors: the interior mission fails.</summary>
    void Burnt();

    /// <summary>The strength bar of the fire being sprayed.</summary>
    Slider? FireDensityBar { get; }

    /// <summary>A spray hit weakened a burning fire.</summary>
    void SprayHitBurningFire(FireDensity fire);

    /// <summary>A spray hit put out the fire <paramref name="fire"/>.</summary>
    void SprayedOut(GameObject fire);
}
