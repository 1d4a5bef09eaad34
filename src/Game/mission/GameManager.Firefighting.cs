using FireRescue.Engine;
using FireRescue.Engine.Particles;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Foundation;
using FireRescue.Game.Models;
using FireRescue.Game.Platform;
using FireRescue.Game.World;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>
    /// Applies the chosen extinguisher skin to the firefighters' extinguishers: the outfit templates' ones as
    /// well as the current firefighter's, since the mission runs this before it copies the chosen outfit.
    /// </summary>
    public void ChangeExtinguisherTexture()
    {
        int skin = Runtime.Prefs.GetInt(PrefKeys.extinguisherselect);
        if (skin < 0 || skin >= Extinguishertexture.Length) return;
        ExtinguisherSkin = Extinguishertexture[skin];
        foreach (var template in Character) Paint(template);
        Paint(CurrentCharacter);
    }

    private void Paint(GameObject? firefighter)
    {
        var ext = firefighter?.GetComponent<PlayerManager>()?.Extinguisher;
        ext?.GetComponentInChildren<ModelRenderer>(true)?.SetPartColor(PropModels.ExtinguisherBodyPart, ExtinguisherSkin);
    }

    /// <summary>The skin colour chosen for this mission.</summary>
    public Color ExtinguisherSkin { get; private set; } = Color.Red;

    private PlayerManager? Player => CurrentCharacter?.GetComponent<PlayerManager>();

    /// <summary>Handler of the connect button: take, connect, return or disconnect equipment at a hose source.</summary>
    public void ConnectPipeToCar()
    {
        Click();
        StartCoroutine(FaderIn());
        ConnectPipeButton.SetActive(false);
        DriveACarSecondBtn.SetActive(false);
        WaterOFFGO.SetActive(false);
        WaterOnGO.SetActive(true);

        var line = GuidanceLine;
        if (line != null && Levels.Length > LevelIndex)
        {
            line.destination = Levels[LevelIndex].LevelsSpawnPos.Transform;
            line.GameObject.SetActive(true);
        }

        if (!PickNPCInjured)
        {
            var car = ParkedCar;
            RewardedBtn.SetActive(false);
            FireDensityBar.GameObject.SetActive(false);

            var hydrant = FireHydrantScrpt;
            if (hydrant != null && hydrant.PlayerOnHydrant)
            {
                ExtinguisherBtn.SetActive(false);
                WaterButton.SetActive(false);
                if (IsPipeConnect)
                {
                    hydrant.IsHydrant = false;
                    IfPipeIsConnected();
                }
                else
                {
                    if (IsExtiguisherOnHand) ReturnExtinguisher();
                    hydrant.IsHydrant = true;
                    IfPipeIsNotConnected();
                }
            }
            else if (car != null && car.WaterPipeSourceFromCar)
            {
                WaterButton.SetActive(false);
                ExtinguisherBtn.SetActive(false);
                if (car.iscar)
                {
                    if (IsExtiguisherOnHand) ReturnExtinguisher();
                    else
                    {
                        if (FireHydrantScrpt != null && FireHydrantScrpt.IsHydrant)
                        {
                            FireHydrantScrpt.IsHydrant = false;
                            IfPipeIsConnected();
                        }
                        IsCarPipeConnect = true;
                        IfExtiguisherNotOnHand();
                    }
                }
                else if (IsPipeConnect)
                {
                    IsCarPipeConnect = false;
                    IfPipeIsConnected();
                }
                else
                {
                    IsCarPipeConnect = true;
                    IfPipeIsNotConnected();
                }
            }
        }
        StartCoroutine(FaderOut());
    }

    private void ReturnExtinguisher()
    {
        IsCarPipeConnect = false;
        IsExtiguisherOnHand = false;
        Controls();
    }

    /// <summary>Handler of the water button: start or stop the water.</summary>
    public void WaterBttn()
    {
        Click();
        if (WaterOn)
        {
            if (PickNPCInjured) return;
            WaterOFFGO.SetActive(true);
            WaterOnGO.SetActive(false);
            WaterOn = false;
            HoseRow(spraying: true);
        }
        else
        {
            FireDensityBar.GameObject.SetActive(false);
            RewardedBtn.SetActive(false);
            WaterOFFGO.SetActive(false);
            WaterOnGO.SetActive(true);
            WaterOn = true;
            HoseRow(spraying: false);
        }
    }

    /// <summary>Handler of the extinguisher button: start or stop the spray; the door-break sequence ends with it too.</summary>
    public void ExtinguishirBttn()
    {
        Click();
        WaterButton.SetActive(false);
        if (Extinguisher)
        {
            if (PickNPCInjured) return;
            Extinguisher = false;
            ExtinguisherBtn.SetActive(true);
            ExtinguisherOnGO.SetActive(false);
            ExtinguisherOFFGO.SetActive(true);
            ExtinguisherRow(spraying: true);
        }
        else
        {
            FireDensityBar.GameObject.SetActive(false);
            RewardedBtn.SetActive(false);
            Extinguisher = true;
            ExtinguisherBtn.SetActive(true);
            ExtinguisherOnGO.SetActive(true);
            ExtinguisherOFFGO.SetActive(false);
            ExtinguisherRow(spraying: false);
        }
    }

    /// <summary>Connects a hose at the vehicle or the hydrant in use and starts its trail there.</summary>
    public void IfPipeIsNotConnected()
    {
        IsPipeConnect = true;
        WaterOn = true;
        WaterButton.SetActive(true);
        Pose(FirefighterPose.HoseReady);
        var pm = Player;
        SetNozzleAim(pm, true);
        Show(pm?.WaterHoseParticles, false);
        Show(pm?.Extinguisher, false);
        Show(pm?.WaterHose, true);
        Aim(false, "Default");

        var car = ParkedCar;
        if (IsCarPipeConnect && car != null)
        {
            car.WaterHosePipe.SetActive(true);
            CarHosePipe = car.WaterHosePipe;
        }
        else if (FireHydrantScrpt != null && FireHydrantScrpt.IsHydrant)
        {
            FireHydrantScrpt.WaterHosePipe.SetActive(true);
            CarHosePipe = FireHydrantScrpt.WaterHosePipe;
        }
        PipeGenerator?.SetActive(true);
        HoseTrail?.Reconnected();
    }

    /// <summary>
    /// Disconnects the hose: the coupling at its source goes, the trail is cleared and the hands are emptied. Driving
    /// off calls it too, so it also hands back an extinguisher and hides the buttons that belong to the site.
    /// </summary>
    public void IfPipeIsConnected()
    {
        IsPipeConnect = false;
        // The coupling that was shown on connecting, wherever it is: the connect step clears the hydrant's flag
        // before calling here, so the flag cannot tell where the hose was.
        if (CarHosePipe != null)
        {
            CarHosePipe.SetActive(false);
            // A hydrant left behind for another one is no longer in use either.
            var used = CarHosePipe.GetComponentInParent<FireHydrantscpt>();
            if (used != null) used.IsHydrant = false;
        }
        else if (ParkedCar is { } car && car.WaterHosePipe != null) car.WaterHosePipe.SetActive(false);
        else if (FireHydrantScrpt != null && FireHydrantScrpt.IsHydrant) FireHydrantScrpt.WaterHosePipe.SetActive(false);
        CarHosePipe = null;
        WaterButton.SetActive(false);
        HoseTrail?.DestroyWaypoints();
        if (IsExtiguisherOnHand)
        {
            IsExtiguisherOnHand = false;
            ExtinguisherBtn.SetActive(false);
        }
        IsCarPipeConnect = false;
        ConnectPipeButton.SetActive(false);
        Controls();
        PipeGenerator?.SetActive(false);
    }

    /// <summary>Takes the car's extinguisher, idle in the hand.</summary>
    public void IfExtiguisherNotOnHand()
    {
        ExtinguisherBtn.SetActive(true);
        ExtinguisherOnGO.SetActive(true);
        ExtinguisherOFFGO.SetActive(false);
        IsExtiguisherOnHand = true;
        Extinguisher = true;
        ExtinguisherRow(spraying: false);
    }

    /// <summary>Back to empty hands; the buttons are the caller's business.</summary>
    public void Controls()
    {
        WaterOn = false;
        Extinguisher = false;
        Pose(FirefighterPose.EmptyHands);
        var pm = Player;
        SetNozzleAim(pm, false);
        Show(pm?.WaterHose, false);
        Show(pm?.Extinguisher, false);
        Aim(false, "Default");
    }

    private void HoseRow(bool spraying)
    {
        Pose(spraying ? FirefighterPose.Spraying : FirefighterPose.HoseReady);
        var pm = Player;
        SetNozzleAim(pm, spraying);
        Show(pm?.WaterHose, true);
        Show(pm?.WaterHoseParticles, spraying);
        Show(pm?.Extinguisher, false);
        Aim(spraying, spraying ? "ActionState" : "Default");
    }

    private void ExtinguisherRow(bool spraying)
    {
        Pose(spraying ? FirefighterPose.ExtinguisherSpraying : FirefighterPose.ExtinguisherReady);
        var pm = Player;
        Show(pm?.Axe, false);
        Show(pm?.WaterHose, false);
        Show(pm?.Extinguisher, true);
        Show(pm?.ExtinguisherParticles, spraying);
        Aim(spraying, spraying ? "extinguisherstate" : "Default");
    }

    /// <summary>Writes the seven equipment parameters as one set.</summary>
    private void Pose(FirefighterPoseSet pose)
    {
        if (PlayerAnimator is { } a) pose.ApplyTo(a);
    }

    /// <summary>The camera state for the case; while spraying the firefighter turns with the view, so the jet goes where the player looks.</summary>
    private void Aim(bool spraying, string cameraState)
    {
        var ctrl = CharacterController;
        if (ctrl == null) return;
        ctrl.FaceCameraHeading = spraying;
        ctrl.Camera?.SetState(cameraState);
    }

    private static void SetNozzleAim(PlayerManager? pm, bool on)
    {
        var look = pm?.WaterHose?.GetComponent<lookcamera>();
        if (look != null) look.LookAt = on;
    }

    /// <summary>Shows or hides an equipment object; a spray starts as it is shown.</summary>
    private static void Show(GameObject? go, bool on)
    {
        if (go == null) return;
        go.SetActive(on);
        if (on) go.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>The hose trail on the first child of the hose object.</summary>
    private PipeGenerator? HoseTrail =>
        PipeGenerator != null && PipeGenerator.Transform.ChildCount > 0
            ? PipeGenerator.Transform.GetChild(0).GameObject.GetComponent<PipeGenerator>()
            : null;
}
