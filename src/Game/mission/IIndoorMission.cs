using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.UI;

namespace FireRescue.Game.Mission;

/// <summary>
/// What the firefighter's zones and the spray ask of the mission inside a house. The interior controller
/// registers itself in its runtime's services when it starts (<see cref="IndoorMission.For"/> finds it), so the
/// street's shared components reach it without knowing the interior's code.
/// </summary>
public interface IIndoorMission
{
    /// <summary>The firefighter entered a tagged volume indoors.</summary>
    void ZoneEntered(PlayerManager player, Collider other);

    /// <summary>The firefighter left a tagged volume indoors.</summary>
    void ZoneLeft(PlayerManager player, Collider other);

    /// <summary>Health per second lost in the current level's fires.</summary>
    float FireDamagePerSecond { get; }

    /// <summary>The firefighter's health is gone in a fire.</summary>
    void BurntOut();

    /// <summary>A spray hit weakened a burning fire.</summary>
    void SprayHitBurningFire(FireDensity fire);

    /// <summary>The first hit on a fire with no strength left: it goes out.</summary>
    void SprayPutOut(GameObject fire);

    /// <summary>The strength bar every fire sets its maximum on when it starts.</summary>
    Slider? StrengthBar { get; }
}

/// <summary>The interior mission of the open house, if any.</summary>
public static class IndoorMission
{
    /// <summary>The interior mission registered in the component's runtime, while its scene is a house.</summary>
    public static IIndoorMission? For(Component c) =>
        c.Runtime.Services.Find<IIndoorMission>() is { } m && Content.InteriorScenes.IsInterior(c.Runtime.Scenes.ActiveSceneName) ? m : null;
}
