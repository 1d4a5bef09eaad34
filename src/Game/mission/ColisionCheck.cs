using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Mission;

/// <summary>
/// On each spray's particle system (the hose jet and the extinguisher): every reported particle hit weakens
/// the fire it landed on, shows the strength bar and the put-out button, and puts a fire whose strength is
/// gone out on the next hit; a bystander in the way is knocked over.
/// </summary>
public sealed class ColisionCheck : Component
{
    public ParticleSystem? Particles;
    /// <summary>Strength one hit takes from a fire.</summary>
    public int offvalue = 200;
    /// <summary>The device has vibrated for the current run of hits on fires.</summary>
    public bool OneTimeVibrate;

    protected override void Start() => Particles = GetComponent<ParticleSystem>();

    /// <summary>One report is one hit, whatever the emitter's stream looks like.</summary>
    protected override void OnParticleCollision(GameObject other) => Hit(other);

    /// <summary>The hit rule for one reported particle that landed on <paramref name="other"/>.</summary>
    public void Hit(GameObject other)
    {
        bool street = Runtime.Scenes.ActiveSceneName == "GameScene";
        var gm = street ? GameManager.instance : null;
        var indoors = gm == null ? IndoorMission.For(this) : null;
        var fire = other.Layer == Layers.Fire ? other.GetComponent<FireDensity>() : null;
        if (fire == null || fire.FireDensityNumber <= 0) gm?.SprayHitSomething();

        if (other.Layer != Layers.Fire)
        {
            if (other.Tag == "NormalNPC") gm?.KnockDownBystander(other);
            OneTimeVibrate = false;
            return;
        }

        if (fire == null) return;
        if (fire.FireDensityNumber > 0)
        {
            offvalue = 200;
            fire.FireDensityNumber -= offvalue;
            if (!OneTimeVibrate)
            {
                OneTimeVibrate = true;
                if (Runtime.Prefs.GetInt(PrefKeys.vibration_on_off) == 0) Runtime.Device.Vibrate();
            }
            gm?.SprayHitBurningFire(fire);
            indoors?.SprayHitBurningFire(fire);
        }
        else if (!fire.IsFireOff)
        {
            fire.IsFireOff = true;
            if (gm != null)
            {
                gm.RewardedBtn.SetActive(false);
                gm.FireOFF(other);
            }
            else indoors?.SprayPutOut(other);
        }
    }
}
