/*
 * Swaps the player between walking and driving by switching objects on and off: a drivable
 * vehicle, a parked one and the firefighter, each mode with its own camera and canvas. DriveACar
 * puts the drivable vehicle where the parked one stands, and Get_Out_Car moves the parked one to
 * where the drive ended. CarDrive records the mode and keeps either swap from running twice in a
 * row. SirenLights applies the siren to both vehicles, and characterReachedPos builds on
 * Get_Out_Car to lead the player to the hose point.
 */
using System.Collections;
using FireRescue.Engine;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>
    /// Looked up afresh on each read from the parent of PlayerVehicle; null if there is no vehicle,
    /// no parent or no CarManager on it, so callers read it once and test it.
    /// </summary>
    private CarManager? ParkedCar => PlayerVehicle?.Transform.Parent?.GameObject.GetComponent<CarManager>();

    /// <summary>Handler of the get-in buttons: swaps the firefighter and the parked vehicle for the drivable one.</summary>
    public void DriveACar()
    {
        Click();
        StartCoroutine(FaderIn());
        // A second press while driving skips the swap, but the click, the fades and the log event
        // still happen.
        if (!CarDrive)
        {
            SirenLights(IsSirenOn);
            SetMinimapTarget(CurrentCar);
            CarDrive = true;
            Get_In_Button.SetActive(false);
            DriveACarSecondBtn.SetActive(false);
            if (LevelIndex != 0) Get_Out_Button.SetActive(true);
            var parked = ParkedCar;
            parked?.GateColider.SetActive(false);
            CarCanvas.SetActive(true);
            CharacterCanvas.SetActive(false);
            CarCamera.SetActive(true);
            CharacterCamera.SetActive(false);
            CurrentCharacter!.SetActive(false);
            // The pose is copied while the drivable vehicle is still hidden, so it appears where
            // the parked one stood. With no parked vehicle it keeps its own pose.
            if (parked != null)
                CurrentCar!.Transform.SetPositionAndRotation(parked.Transform.Position, parked.Transform.Rotation);
            if (parked != null) parked.GameObject.SetActive(false);
            CurrentCar!.SetActive(true);
            // A hidden vehicle's sound cannot start: the siren state is applied again now that it is shown.
            if (IsSirenOn) SirenLights(true);
            CurrentCar.GetComponent<VehicleController>()?.Teleport(CurrentCar.Transform.Position, CurrentCar.Transform.Rotation);
            if (CarFollowCamera != null) CarFollowCamera.Target = CurrentCar.GetComponent<VehicleController>();
            PipeGenerator?.SetActive(false);
            IsPipeConnect = true;
            // Despite its name this call disconnects: it hides the coupling, clears the trail,
            // empties the hands and leaves IsPipeConnect false, so no hose stays attached to a
            // vehicle that drives off.
            IfPipeIsConnected();
            var type = CurrentCar.GetComponent<CarManager>()?.CarType;
            // Only these two types set the follow camera's distance and height; with another type,
            // or none, the camera keeps its previous values.
            if (type == "truck")
            {
                if (CarFollowCamera != null) { CarFollowCamera.Distance = TruckCameraPosition; CarFollowCamera.Height = TruckCameraHight; }
                CarHosePipe?.SetActive(false);
            }
            else if (type == "car" && CarFollowCamera != null)
            {
                CarFollowCamera.Distance = CarCameraPosition;
                CarFollowCamera.Height = CarCameraHight;
            }
            CarCanvas.GetComponent<DrivingControls>()?.ReleaseBrake();
        }
        StartCoroutine(FaderOut());
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "DriveCar");
    }

    /// <summary>Handler of the get-out button; also the arrival at the site.</summary>
    public void Get_Out_Car()
    {
        Click();
        StartCoroutine(FaderIn());
        if (CarDrive)
        {
            // Silences the vehicles without touching IsSirenOn. A siren left on therefore goes
            // quiet here and sounds again at the next DriveACar.
            SirenLights(false);
            SetMinimapTarget(CurrentCharacter);
            Get_Out_Button.SetActive(false);
            if (CarFollowCamera != null) CarFollowCamera.Target = null;
            CurrentCar!.SetActive(false);
            DriveACarSecondBtn.SetActive(true);
            var parked = ParkedCar;
            if (parked != null)
            {
                // Must come before the firefighter is placed below, so that a spawn point attached
                // to the parked vehicle is read at its new position.
                parked.Transform.SetPositionAndRotation(CurrentCar.Transform.Position, CurrentCar.Transform.Rotation);
                parked.GameObject.SetActive(true);
                parked.GateColider.SetActive(true);
                if (parked.GateColider.Transform.ChildCount > 0) parked.GateColider.Transform.GetChild(0).GameObject.SetActive(false);
            }
            CarDrive = false;
            CarCamera.SetActive(false);
            CharacterCanvas.SetActive(true);
            var lvl = CurrentLvlMnger!;
            if (parked != null)
            {
                CharacterController?.SetCameraHorizontalAngle(parked.iscar ? lvl.CharcterCameraMoveForCar : lvl.CharcterCameraMoveForTruck);
                var at = parked.PlayerSpawnPosAfterDrive.Transform.Position;
                // With a controller the move goes through its Teleport; the plain position write
                // serves only a firefighter without one. Either way it happens before the
                // firefighter is shown.
                if (CharacterController != null) CharacterController.Teleport(at);
                else CurrentCharacter!.Transform.Position = at;
            }
            CharacterCamera.SetActive(true);
            CurrentCharacter!.SetActive(true);
            CarCanvas.SetActive(false);
        }
        StartCoroutine(FaderOut());
        // Stands outside the CarDrive test, so it is checked even when the player was already on
        // foot. With level 0 stored, getting out on the checkpoint completes the level one second
        // later.
        if (Runtime.Prefs.GetInt(PrefKeys.levelselect) == 0 && IsOnCheckPoint) StartCoroutine(delayinlevlcomp());
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "GetOutFromCar");
    }

    private IEnumerator delayinlevlcomp()
    {
        yield return new WaitForSeconds(1f);
        LevelComplete();
    }

    /// <summary>Handler of the siren button.</summary>
    public void SirenonOff()
    {
        Click();
        IsSirenOn = !IsSirenOn;
        SirenLights(IsSirenOn);
        if (IsSirenOn) Captions.Show(Runtime, Captions.Siren, 2.5f);
        Runtime.Platform.LogEvent("MainGame", "ButtonClick", "Siren");
    }

    /// <summary>Applies the siren state to the drivable vehicle and the parked one.</summary>
    public void SirenLights(bool on)
    {
        // Either vehicle may be missing, and the other is still updated. Sound and traffic
        // clearing belong to the drivable one alone; the parked one gets just lights and
        // animation.
        var car = CurrentCar?.GetComponent<CarManager>();
        if (car != null)
        {
            var src = car.audioSource ?? car.GetComponent<Engine.Audio.AudioSource>();
            if (src != null)
            {
                // Read from the preferences on each call, so a changed sound setting takes effect
                // the next time the siren state is applied.
                src.Volume = Runtime.Prefs.GetFloat(PrefKeys.sound);
                if (on) src.Play(); else src.Stop();
            }
            foreach (var l in car.CarLights) l?.SetActive(on);
            car.GetComponent<World.TrafficClearway>()?.SetOn(on);
        }
        var parked = ParkedCar;
        if (parked != null)
        {
            foreach (var l in parked.CarLights) l?.SetActive(on);
            if (parked.PoliceSirenAnima != null) parked.PoliceSirenAnima.Enabled = on;
        }
        if (car?.PoliceSirenAnima != null) car.PoliceSirenAnima.Enabled = on;
    }

    /// <summary>Arrival at the mission site: out of the vehicle, route line off, guidance to the hose point.</summary>
    public void characterReachedPos()
    {
        // Runs first so that the parked vehicle is already shown at the arrival point when its
        // hose collider becomes the guidance target. If the player is already on foot, the swap
        // inside is skipped and the guidance is still set.
        Get_Out_Car();
        CurrentLvlMnger?.LevelWaypoints?.SetActive(false);
        var parked = ParkedCar;
        if (parked == null) return;
        parked.PipeColider.SetActive(true);
        if (parked.PipeColider.Transform.ChildCount > 0) parked.PipeColider.Transform.GetChild(0).GameObject.SetActive(true);
        var line = GuidanceLine;
        if (line != null)
        {
            line.destination = parked.PipeColider.Transform;
            line.GameObject.SetActive(true);
        }
    }
}
