using FireRescue.Game.Mission;

namespace FireRescue.Bench;

/// <summary>
/// Turns the street mission's two sprays on and off, so a benchmark can alternate frames with and without
/// them inside one run: the first time lays the parked vehicle's hose, then the water and the extinguisher's
/// foam start and stop together.
/// </summary>
internal sealed class SprayToggle
{
    private bool _laid;

    public bool On { get; private set; }

    public void Set(GameManager gm, bool on)
    {
        if (on == On) return;
        On = on;
        var pm = gm.CurrentCharacter!.GetComponent<PlayerManager>()!;
        if (!_laid)
        {
            _laid = true;
            var car = gm.ScenCar!.GetComponent<CarManager>()!;
            gm.PlayerVehicle = car.PipeColider;
            gm.IsCarPipeConnect = true;
            gm.IfPipeIsNotConnected();
        }
        // The water button starts and stops the hose's water.
        gm.WaterBttn();
        pm.Extinguisher!.SetActive(on);
        pm.ExtinguisherParticles!.SetActive(on);
        var foam = pm.ExtinguisherParticles.GetComponent<Engine.Particles.ParticleSystem>()!;
        if (on) foam.Play();
        else foam.Stop();
    }
}
