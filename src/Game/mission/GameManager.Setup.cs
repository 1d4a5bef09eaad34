/*
 * Turns the stored choices into a running street mission and stages its opening. StartLevel places
 * copies of the level, the firefighter, the driven vehicle and the parked one, fills the HUD, then
 * branches on the level index: 0 plays a timed cut scene, 1 starts on foot at the site, and all
 * but 0 open the objective panel. Closing that panel goes through an ad call, and the clock
 * restarts only in its callback. The other methods work on the objects StartLevel stores, so it
 * has to run first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Mission;

public sealed partial class GameManager
{
    /// <summary>Builds the mission from the stored level, vehicle and outfit.</summary>
    public void StartLevel()
    {
        CharacterIndex = Runtime.Prefs.GetInt(PrefKeys.characterselect);
        // A damaged or hand-edited store must not crash the mission: out-of-range indexes build the nearest level and vehicle.
        LevelIndex = StoredIndex.LevelSelect(Runtime.Prefs, Levels.Length);
        // One index picks from both vehicle arrays, so the shorter length is the limit: with 4
        // Cars and 3 SceneCars the length passed is 3.
        CarIndex = StoredIndex.CarSelect(Runtime.Prefs, Math.Min(Cars.Length, SceneCars.Length));

        var level = Levels[LevelIndex];
        Runtime.GetSystem<NightLights>().SetLevel(LevelIndex);
        var spawn = level.LevelsSpawnPos.Transform;
        CurrentLevel = Instantiate(level.LevelPrefabs, spawn.Position, spawn.Rotation);
        CurrentLevel.Name = "CurrentLevel";
        CurrentCharacter = Instantiate(Character[CharacterIndex], PlayerSpawnPos.Transform.Position, PlayerSpawnPos.Transform.Rotation);
        CurrentCharacter.Name = "CurrentCharacter";
        CurrentCar = Instantiate(Cars[CarIndex], CarSpawnPos.Transform.Position, CarSpawnPos.Transform.Rotation);
        CurrentCar.Name = "CurrentCar";

        // The parked vehicle stands at its own height, read from the template itself.
        var parkedY = SceneCars[CarIndex].GetComponent<CarManager>()!.PositionY;
        var p = CarSpawnPos.Transform.Position;
        // Only the height is replaced: a point at (10, 0, 5) with PositionY 0.6 becomes (10, 0.6,
        // 5). The spawn point itself moves, after CurrentCar was placed, so the driven copy was
        // made at the earlier height.
        CarSpawnPos.Transform.Position = new Vector3(p.X, parkedY, p.Z);
        ScenCar = Instantiate(SceneCars[CarIndex], CarSpawnPos.Transform.Position, CarSpawnPos.Transform.Rotation);
        ScenCar.Name = "ScenCar";

        CurrentLvlMnger = CurrentLevel.GetComponent<LevelManager>();
        // Both vehicle copies exist from here on; the driven one stays inactive while the parked
        // one stands in for it.
        CurrentCar.SetActive(false);
        PlayerAnimator = CurrentCharacter.GetComponentInChildren<Animator>(true);

        LevelTimeText.Value = FormatClock(CurrentLvlMnger!.LevelTime);
        TotalFireTxt.Value = CurrentLvlMnger.TotalFire.ToString(CultureInfo.InvariantCulture);
        TotalInjuredCharacterTxt.Value = CurrentLvlMnger.TotalInjuredCharacter.ToString(CultureInfo.InvariantCulture);

        var carType = CurrentCar.GetComponent<CarManager>()?.CarType;
        var follow = CarFollowCamera;
        if (follow != null)
        {
            // With the field defaults a truck is followed from 11 back and 4.6 up, a car from 7.5
            // and 3.2. Any other type, or a vehicle without a CarManager, leaves the camera's
            // values as they were.
            if (carType == "truck") { follow.Distance = TruckCameraPosition; follow.Height = TruckCameraHight; }
            else if (carType == "car") { follow.Distance = CarCameraPosition; follow.Height = CarCameraHight; }
        }
        SetMinimapTarget(CurrentCharacter);

        Runtime.Prefs.SetInt(PrefKeys.levltotalfire, CurrentLvlMnger.TotalFire);
        // Must come before the level branch below: Levl2Start sets this flag to 1, and a later
        // reset would undo that.
        Runtime.Prefs.SetInt(PrefKeys.user_getout_from_car, 0);
        UpdateSliders();

        if (LevelIndex == 1) Levl2Start();
        else if (LevelIndex == 0)
        {
            Get_Out_Button.SetActive(false);
            LvlCutScneStart();
        }
        if (LevelIndex != 0) ObjectiveOpen();
        StartCoroutine(FaderOut());

        // The flag is stored as 1 at once, so later mission starts skip this event as long as the
        // stored value is kept.
        if (Runtime.Prefs.GetInt(PrefKeys.user_enter_a_maingame) == 0)
        {
            Runtime.Prefs.SetInt(PrefKeys.user_enter_a_maingame, 1);
            Runtime.Platform.LogEvent("GameProgression", "LevelStarted", "0");
        }
        Runtime.Platform.LogEvent("LevelProgression", "LevelStarted", "Level" + Runtime.Prefs.GetInt(PrefKeys.levelselect).ToString(CultureInfo.InvariantCulture));
        Runtime.Platform.CrashLog("Reached Main-Game");
    }

    /// <summary>Level-0 intro: the cut-scene object shows for 4.2 s with the HUD and minimap hidden.</summary>
    public void LvlCutScneStart()
    {
        StartCoroutine(FaderOut());
        MainCanvas.SetActive(false);
        SetMinimapCanvasEnabled(false);
        // The cut-scene object is optional; without one the HUD is still hidden until IntroEnd
        // brings it back.
        CurrentLvlMnger!.LevlCutScne?.SetActive(true);
        StartCoroutine(IntroEnd());
    }

    /// <summary>
    /// Undoes LvlCutScneStart after the wait, so whatever is hidden there has to be shown again
    /// here. The level is checked for null because it may be gone by then.
    /// </summary>
    private IEnumerator IntroEnd()
    {
        yield return new WaitForSeconds(4.2f);
        MainCanvas.SetActive(true);
        SetMinimapCanvasEnabled(true);
        CurrentLvlMnger?.LevlCutScne?.SetActive(false);
    }

    /// <summary>Level-1 opening: the firefighter starts on foot beside the parked vehicle at the site.</summary>
    public void Levl2Start()
    {
        // A non-zero value makes DriverDoor return null, so the player is not sent to the driver's
        // door before the work on foot.
        Runtime.Prefs.SetInt(PrefKeys.user_getout_from_car, 1);
        var lvl = CurrentLvlMnger!;
        // Without a site point the vehicle stays where StartLevel put it. The move comes before
        // PlayerSpawnPosAfterDrive is read, so a point parented to the vehicle is read at the
        // site.
        if (lvl.LevlCarSpawnPos != null)
            ScenCar!.Transform.SetPositionAndRotation(lvl.LevlCarSpawnPos.Transform.Position, lvl.LevlCarSpawnPos.Transform.Rotation);
        SirenLights(false);
        SetMinimapTarget(CurrentCharacter);
        Get_Out_Button.SetActive(false);
        if (CarFollowCamera != null) CarFollowCamera.Target = null;
        CurrentCar!.SetActive(false);
        ScenCar!.SetActive(true);
        var car = ScenCar.GetComponent<CarManager>()!;
        car.GateColider.SetActive(true);
        if (car.GateColider.Transform.ChildCount > 0) car.GateColider.Transform.GetChild(0).GameObject.SetActive(false);
        CarDrive = false;
        CarCamera.SetActive(false);
        CharacterCanvas.SetActive(true);
        CharacterController?.SetCameraHorizontalAngle(car.iscar ? lvl.CharcterCameraMoveForCar : lvl.CharcterCameraMoveForTruck);
        var at = car.PlayerSpawnPosAfterDrive.Transform.Position;
        CharacterController?.Teleport(at);
        // A firefighter without a ThirdPersonController is placed directly, since the Teleport
        // call above is then skipped.
        if (CharacterController == null) CurrentCharacter!.Transform.Position = at;
        CharacterCamera.SetActive(true);
        CurrentCharacter!.SetActive(true);
        CarCanvas.SetActive(false);
        lvl.LevelWaypoints?.SetActive(false);
        car.PipeColider.SetActive(true);
        // The first child is the hose point ring that HoseSourceMarkers later switches as
        // equipment is taken or dropped.
        if (car.PipeColider.Transform.ChildCount > 0) car.PipeColider.Transform.GetChild(0).GameObject.SetActive(true);
        var line = GuidanceLine;
        if (line != null)
        {
            // The line belongs to the current firefighter and leads to the parked vehicle's hose
            // point; the destination is set before the line is shown.
            line.destination = car.PipeColider.Transform;
            line.GameObject.SetActive(true);
        }
    }

    /// <summary>True once the player has closed the objective panel: from then on the clock is the mission's own.</summary>
    public bool ObjectiveClosed { get; private set; }

    /// <summary>Opens the objective panel; the clock stops while it is open.</summary>
    public void ObjectiveOpen()
    {
        Runtime.Platform.HideBanner();
        Runtime.Platform.ShowMREC();
        IsRunTime = false;
        var lvl = CurrentLvlMnger!;
        ObjectiveFireText.Value = lvl.TotalFire.ToString(CultureInfo.InvariantCulture);
        ObjectiveInjuredText.Value = lvl.TotalInjuredCharacter.ToString(CultureInfo.InvariantCulture);
        ObjectiveMessg.Value = lvl.LevelObjective;
        ObjectivePanel.SetActive(true);
    }

    /// <summary>Handler of the objective panel's close button.</summary>
    public void ObjectiveClsoe()
    {
        Runtime.Platform.ShowBanner();
        Runtime.Platform.HideMREC();
        // Neither the panel nor the clock changes on the button press itself; both wait for the
        // callback.
        Runtime.Platform.ShowInterstitialAfterBuffer(true, FunctionalityCalledAfterDelayForAd_Objective, 0.5f);
    }

    /// <summary>
    /// ObjectiveClosed turns true here, so readers of IStreetMission see the panel as closed only
    /// once the ad call has called back.
    /// </summary>
    private void FunctionalityCalledAfterDelayForAd_Objective()
    {
        Click();
        ObjectiveClosed = true;
        StartClock();
        ObjectivePanel.SetActive(false);
    }

    /// <summary>
    /// A null target leaves the minimap following what it followed before.
    /// </summary>
    internal void SetMinimapTarget(GameObject? target)
    {
        if (minimap != null && target != null) minimap.Target = target.Transform;
    }

    /// <summary>
    /// Switches just the Canvas when there is one, leaving the MiniMap object itself active;
    /// otherwise the whole object is switched.
    /// </summary>
    private void SetMinimapCanvasEnabled(bool on)
    {
        var canvas = MiniMap?.GetComponent<Canvas>();
        if (canvas != null) canvas.Enabled = on;
        else MiniMap?.SetActive(on);
    }
}
