using System.Collections;
using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Rendering;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;
using FireRescue.Game.Platform;

namespace FireRescue.Game.Menu;

/// <summary>
/// The vehicle panel: one vehicle at a time in the showroom with its name, price and stat bars; buy with coins,
/// a free trial for a rewarded video, and choose the mission's vehicle. Entered from the level selection,
/// choosing starts the mission.
/// </summary>
public sealed class GarageScript : Component
{
    /// <summary>Reward id of the free-trial video.</summary>
    public const string TrialRewardId = "watch_ad_for_car";

    public CarDetails[] cardetail = Array.Empty<CarDetails>();
    public GameObject[] CarContainerBtn = Array.Empty<GameObject>();
    public Text PriceText = null!, NameText = null!;
    public Slider PressureFill = null!, VelocityFill = null!, CapacityFill = null!;
    public GameObject SelectBtn = null!, BuyBtn = null!, TrialBtn = null!;
    public Sprite? vehicleselectsprite, vehicleUnselectsprite;
    public MenuManager Menu = null!;

    private int CarSelectindex;

    /// <summary>Index of the vehicle on display.</summary>
    public int ShownIndex => CarSelectindex;

    protected override void Start() => CheckCars();

    public void CheckCars()
    {
        CarSelect(0);
        CarUnlockCheck();
    }

    /// <summary>Shows vehicle <paramref name="i"/>; also the handler of the vehicle buttons.</summary>
    public void CarSelect(int i)
    {
        if (i < 0 || i >= cardetail.Length) return;
        MenuSound.Click();
        foreach (var c in cardetail) c.Vehicle?.SetActive(false);
        var car = cardetail[i];
        bool locked = car.IsVehicleLocked;
        SelectBtn.SetActive(!locked);
        TrialBtn.SetActive(locked);
        BuyBtn.SetActive(locked);
        if (!locked) car.VehiclePrice = 0;
        car.Vehicle?.SetActive(true);
        NameText.Value = car.VehicleName;
        PriceText.Value = car.VehiclePrice.ToString(CultureInfo.InvariantCulture);
        PressureFill.Value = car.VehiclePressure;
        VelocityFill.Value = car.VehicleVelocity;
        CapacityFill.Value = car.VehicleCapacity;
        CarSelectindex = i;
    }

    /// <summary>Applies the stored ownership to the catalogue and the vehicle buttons.</summary>
    public void CarUnlockCheck()
    {
        for (int i = 0; i < cardetail.Length; i++)
        {
            if (Runtime.Prefs.GetInt(PrefKeys.vehiclebuy + i.ToString(CultureInfo.InvariantCulture)) != 1) continue;
            if (i < CarContainerBtn.Length && CarContainerBtn[i].Transform.ChildCount > 2)
                CarContainerBtn[i].Transform.GetChild(2).GameObject.SetActive(false);
            cardetail[i].IsVehicleLocked = false;
        }
        SetButtonSprites(-1);
    }

    public void SelectVehicleBtn()
    {
        MenuSound.Click();
        Runtime.Prefs.SetInt(PrefKeys.carselect, CarSelectindex);
        SetButtonSprites(CarSelectindex);
        Runtime.Platform.LogEvent("VehicleSelection", "ButtonClick", "SelectVehicle");
        if (Runtime.Prefs.GetInt(PrefKeys.loadtovehiclescreen) == 1) StartCoroutine(delayTransition());
    }

    public void BuyVehicle()
    {
        MenuSound.Click();
        var car = cardetail[CarSelectindex];
        string result;
        if (car.IsVehicleLocked && Runtime.Prefs.GetInt(PrefKeys.coins) >= car.VehiclePrice)
        {
            Menu.DeductAmount(car.VehiclePrice);
            car.VehiclePrice = 0;
            car.IsVehicleLocked = false;
            Runtime.Prefs.SetInt(PrefKeys.vehiclebuy + CarSelectindex.ToString(CultureInfo.InvariantCulture), 1);
            SelectBtn.SetActive(true);
            TrialBtn.SetActive(false);
            BuyBtn.SetActive(false);
            PriceText.Value = "0";
            PopUpManager.instance?.ShowPopup(MenuTexts.BoughtVehicle, MenuTexts.Congratulation, OneBtn: true, BtnChunkes: false);
            result = "BuyVehicle";
        }
        else
        {
            PopUpManager.instance?.ShowPopup(MenuTexts.NotEnoughCoins, MenuTexts.Sorry, OneBtn: false, BtnChunkes: true);
            result = "BuyVehicle-NotEnoughCoins";
        }
        Runtime.Platform.LogEvent("VehicleSelection", "ButtonClick", result);
        Runtime.Prefs.Save();
        CarUnlockCheck();
    }

    public void WatchAdToTrial()
    {
        MenuSound.Click();
        Runtime.Platform.FetchAndCheckRewardedAd(TrialRewardId, GrantTrial);
    }

    /// <summary>What the reward dispatch does once the trial video was watched: the pop-up stops the clock until closed.</summary>
    public void GrantTrial()
    {
        PopUpManager.instance?.ShowPopup(MenuTexts.VehicleTrial, MenuTexts.Congratulations, true, false, TimeScale: 0f);
        AfterRewardGetVehicle();
    }

    /// <summary>The trial vehicle becomes the mission's vehicle without being bought.</summary>
    public void AfterRewardGetVehicle()
    {
        Runtime.Prefs.SetInt(PrefKeys.carselect, CarSelectindex);
        SelectVehicleBtn();
    }

    private IEnumerator delayTransition()
    {
        Menu.BlockInput();
        Menu.PlayTransition(2);
        yield return new WaitForSeconds(1.3f);
        Menu.PlayTransition(3);
        StartCoroutine(Menu.LoadingSceneDelay(1, SceneNames.GameScene));
    }

    private void SetButtonSprites(int chosen)
    {
        for (int i = 0; i < CarContainerBtn.Length; i++)
        {
            var img = CarContainerBtn[i].GetComponent<Image>();
            if (img != null) img.Sprite = i == chosen ? vehicleselectsprite : vehicleUnselectsprite;
        }
    }

    /// <summary>One vehicle of the catalogue; the lock and price change in memory as the player buys.</summary>
    public sealed class CarDetails
    {
        public GameObject? Vehicle;
        public string VehicleName = "";
        public int VehiclePrice;
        public float VehicleVelocity, VehiclePressure, VehicleCapacity;
        public bool IsVehicleLocked;
    }
}
