using System.Globalization;
using FireRescue.Engine;
using FireRescue.Engine.Tweens;
using FireRescue.Engine.UI;
using FireRescue.Game.Foundation;

namespace FireRescue.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>
    /// Level buttons from the stored progress: covers off up to the highest unlocked level, star rows from each
    /// level's best, and the newest unlocked level glittering. Child 0 is the normal face, 1 the selected face,
    /// 2 the star row, 3 the lock cover.
    /// </summary>
    public void levlUnlockCheck()
    {
        int u = StoredIndex.LevelUnlocked(Runtime.Prefs, Levels.Length);
        for (int b = 0; b < Levels.Length; b++)
        {
            var t = Levels[b].Transform;
            if (b <= u)
            {
                t.GetChild(3).GameObject.SetActive(false);
                SetShine(t.GetChild(0), false);
                SetShine(t.GetChild(1), false);
            }
            int s = Runtime.Prefs.GetInt(PrefKeys.total_stars_per_lvl + b.ToString(CultureInfo.InvariantCulture));
            if (s is >= 1 and <= 3)
            {
                var row = t.GetChild(2);
                for (int k = 0; k < 3 && k < row.ChildCount; k++)
                {
                    var img = row.GetChild(k).GameObject.GetComponent<Image>();
                    if (img != null) img.Sprite = k < s ? LevlStarFilled : LevlStarUnFilled;
                }
            }
        }
        if (Levels.Length == 0) return;
        SetShine(Levels[u].Transform.GetChild(0), true);
        // The keyboard starts on the newest level, the one a player most likely wants.
        for (int b = 0; b < Levels.Length; b++)
            if (Levels[b].GetComponent<Button>() is { } button) button.FocusFirst = b == u;
    }

    /// <summary>A tap on a level button: highlight it, show its brief, and offer to play it only when it is unlocked.</summary>
    public void LevelSelect(int index)
    {
        MenuSound.Click();
        if (index < 0 || index >= Levels.Length) return;
        foreach (var level in Levels)
        {
            level.Transform.GetChild(0).GameObject.SetActive(true);
            level.Transform.GetChild(1).GameObject.SetActive(false);
        }
        var chosen = Levels[index].Transform.GetChild(1);
        chosen.GameObject.SetActive(true);
        SetShine(chosen, true);
        if (StoredIndex.LevelUnlocked(Runtime.Prefs, Levels.Length) >= index)
        {
            Runtime.Prefs.SetInt(PrefKeys.levelselect, index);
            LvlSelctBtn.SetActive(true);
            // A keyboard player chose with Enter: the next Enter plays it.
            if (Runtime.UI.FocusVisible) Runtime.UI.SetFocus(LvlSelctBtn.GetComponent<Button>());
        }
        else LvlSelctBtn.SetActive(false);
        MissionBrifePerLevel(index);
    }

    public void MissionBrifePerLevel(int lvlindex)
    {
        if (lvlindex < 0 || lvlindex >= levldetails.Length) return;
        var d = levldetails[lvlindex];
        var inv = CultureInfo.InvariantCulture;
        PerLevlTimeConvertor(d.TotalTimePerLevel, MissionTimePerlvl);
        MissionObjectiveTxt.Value = d.MissionObjective;
        totalInjurdPerLvl.Value = d.TotalInjured.ToString(inv);
        totalFirePerLvl.Value = d.TotalFire.ToString(inv);
        MissionRewardPerlvl.Value = d.TotalRewardPerLevel.ToString(inv);
    }

    /// <summary>Seconds as two-digit minutes and seconds: 125 → 02:05, 6000 → 100:00.</summary>
    public void PerLevlTimeConvertor(int totaltime, Text widget) => widget.Value = FormatMinutes(totaltime);

    public static string FormatMinutes(int totaltime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", totaltime / 60, totaltime % 60);

    /// <summary>The level-list tween for the newest unlocked level: "1" for 1-6, "2" for 7-12, "3" for 13-18, "4" for 19-20.</summary>
    public static string? LevelTweenFor(int unlocked) => unlocked switch
    {
        >= 1 and <= 6 => "1",
        >= 7 and <= 12 => "2",
        >= 13 and <= 18 => "3",
        >= 19 and <= 20 => "4",
        _ => null,
    };

    private void RestartLevelTween()
    {
        // The raw stored value picks the group, as written; an out-of-range one keeps the last choice.
        var id = LevelTweenFor(Runtime.Prefs.GetInt(PrefKeys.levelunlocked));
        if (id != null) AnimationID = id;
        if (AnimationID.Length == 0 || LevelContent == null) return;
        foreach (var tween in LevelContent.Tweens)
            if (tween.Id == AnimationID) tween.Restart();
    }

    private static void SetShine(Transform face, bool on)
    {
        var shine = face.GameObject.GetComponent<UIShine>();
        if (shine != null) shine.Enabled = on;
    }

    // --- the level selection's own vehicle chooser ---

    public void NextVehicleInLevelSelct()
    {
        temp = temp + 1 > 5 ? 0 : temp + 1;
        ShowChooserVehicle();
    }

    public void PreviousVehicleInLevelSelct()
    {
        temp = temp - 1 < 0 ? 5 : temp - 1;
        ShowChooserVehicle();
    }

    private void ShowChooserVehicle()
    {
        if (CarsInLevelSelection.Length == 0 || garagescpt == null || temp >= garagescpt.cardetail.Length) return;
        for (int i = 0; i < CarsInLevelSelection.Length; i++) CarsInLevelSelection[i].GameObject.SetActive(i == temp);
        var car = garagescpt.cardetail[temp];
        VehiclePriceInLevl.Value = car.VehiclePrice.ToString(CultureInfo.InvariantCulture);
        BuyBtnInLevlSelect.SetActive(car.IsVehicleLocked);
        SelectBtnInLevlSelect.SetActive(!car.IsVehicleLocked);
        MarkChooserPictures();
    }

    public void BuyVehicleInLevl()
    {
        var car = garagescpt.cardetail[temp];
        if (car.IsVehicleLocked && Runtime.Prefs.GetInt(PrefKeys.coins) >= car.VehiclePrice)
        {
            car.IsVehicleLocked = false;
            DeductAmount(car.VehiclePrice);
            car.VehiclePrice = 0;
            Runtime.Prefs.SetInt(PrefKeys.vehiclebuy + temp.ToString(CultureInfo.InvariantCulture), 1);
            BuyBtnInLevlSelect.SetActive(false);
            SelectBtnInLevlSelect.SetActive(true);
            VehiclePriceInLevl.Value = "0";
            garagescpt.CarUnlockCheck();
        }
        Runtime.Prefs.Save();
    }

    public void SelectVehicleInLevelSelct()
    {
        Runtime.Prefs.SetInt(PrefKeys.carselect, temp);
        MarkChooserPictures();
    }

    // The chosen vehicle's picture wears its chosen sprite, the others their plain one.
    private void MarkChooserPictures()
    {
        int chosen = StoredIndex.CarSelect(Runtime.Prefs, CarsInLevelSelection.Length);
        for (int i = 0; i < CarsInLevelSelection.Length; i++)
        {
            var sprites = i == chosen ? CarsSelectedSprite : CarsUnSelectedSprite;
            if (i < sprites.Length && sprites[i] != null) CarsInLevelSelection[i].Sprite = sprites[i];
        }
    }
}
