using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.UI;
using FireRescue.Game.Mission;

namespace FireRescue.Game.Interior;

// What the shared zone triggers and spray hits hand indoors (IIndoorMission); registered in the runtime for as
// long as this controller is the instance.
public sealed partial class InteriorGameManager : IIndoorMission
{
    private Runtime? _registeredIn;

    void IIndoorMission.ZoneEntered(PlayerManager player, Collider other) => InteriorZones.Enter(player, other);
    void IIndoorMission.ZoneLeft(PlayerManager player, Collider other) => InteriorZones.Exit(player, other);
    float IIndoorMission.FireDamagePerSecond => InteriorZones.FireDamagePerSecond;
    void IIndoorMission.Burnt() => InteriorZones.Burnt();
    Slider? IIndoorMission.FireDensityBar => FireDensityBar;
    void IIndoorMission.SprayHitBurningFire(FireDensity fire) => SprayHitBurningFire(fire);

    void IIndoorMission.SprayedOut(GameObject fire)
    {
        InteriorRewardedBtn.SetActive(false);
        InteriorFireOFF(fire);
    }

    private void RegisterIndoorMission()
    {
        _registeredIn = Runtime;
        _registeredIn.Services.Set<IIndoorMission>(this);
    }

    // By the runtime kept at registration: a destroyed object may no longer know its scene.
    private void UnregisterIndoorMission()
    {
        if (_registeredIn != null && ReferenceEquals(_registeredIn.Services.Find<IIndoorMission>(), this))
            _registeredIn.Services.Remove<IIndoorMission>();
        _registeredIn = null;
    }
}
